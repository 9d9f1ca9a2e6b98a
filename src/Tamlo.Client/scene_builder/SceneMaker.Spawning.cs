namespace Tamlo.Client;

// The master makes one networked object of each saved element. Every client then builds it from its own record.
public sealed partial class SceneMaker
{
    public const string ModelTemplate = "SceneMaker/GameObjectPrefab";

    /// <summary>A template that is in memory spawns without a wait, so a large scene is spread over frames.</summary>
    private const int SpawnsPerFrame = 8;

    /// <summary>The key of a kind's template. A built-in object names its own in its record.</summary>
    public static string TemplateFor(mytype kind, SceneElement? record = null) =>
        kind switch
        {
            mytype.myimage => "SceneMaker/ImagePrefab",
            mytype.myvideo => "SceneMaker/VideoPrefab",
            mytype.myaudio => "SceneMaker/AudioSourcePrefab",
            mytype.PDF => "SceneMaker/PdfPrefab",
            mytype.mycamera => "SceneMaker/CameraPrefab",
            mytype.mytext => "SceneMaker/TextPrefab",
            mytype.mylight => "SceneMaker/LightPrefab",
            _ when record is TPDocument { Type: TypeWord.BuiltIn } builtIn => builtIn.Description ?? "",
            _ => ModelTemplate,
        };

    /// <summary>Null for a document of a type that this client does not know.</summary>
    public static mytype? KindOf(SceneElement record) =>
        Enum.TryParse(TypeWord.Of(record), out mytype kind) ? kind : null;

    /// <summary>Spawns the record's elements that are not in the room, one after another. One that fails is left out.</summary>
    public async Task spawnTPModels(bool isLoadedFromApi)
    {
        if (myTP is null)
            return;
        var inRoom = present.ToLookup(placed => placed.objectApiID);
        var (visited, spawned) = (0, 0);
        foreach (var record in myTP.Elements.DistinctBy(record => record.randomNumber).ToArray())
        {
            if (!record.IsPlaced || KindOf(record) is not { } kind)
                continue;
            if (inRoom[record.randomNumber].FirstOrDefault() is { } placed)
            {
                // A scale travels after its object, and the master that left may not have sent it.
                if (!IsRoomFilled)
                    placed.Object.LocalScale = record.ReadScale();
                continue;
            }
            if (
                await SpawnSavedSceneObjects(kind, record.FileAddress, record.Name, record, isLoadedFromApi) is not null
            )
                spawned++;
            if (++visited % SpawnsPerFrame == 0)
                await Delay(0);
        }
        Log.Info($"[ConcurrentLoading] Finished spawning {spawned} objects (GLTF loading continues in background)");
    }

    /// <summary>Spawns the object of one record, or gives null if its template cannot be had.</summary>
    /// <param name="isLoadedFromApi">Everybody has the record already. Otherwise it is sent along.</param>
    public async Task<SceneObject?> SpawnSavedSceneObjects(
        mytype kind,
        string? link,
        string? modelName,
        SceneElement record,
        bool isLoadedFromApi
    )
    {
        if (record is not TPDocument)
            kind = KindOf(record)!.Value;
        else if (TypeWord.KindOf($"{kind}") != record.Kind)
            return null;
        object?[] creationData =
        [
            record.gravity,
            false,
            !record.isMeshCollider,
            record.isTrigger,
            false,
            true,
            isLoadedFromApi ? record.randomNumber : null,
        ];
        var key = TemplateFor(kind, record);
        if (
            await Place(key, record.ReadPosition(), record.ReadRotation(), record.ReadScale(), creationData)
            is not { } made
        )
            return null;

        if (!isLoadedFromApi && made.Get<RuntimeMadeObject>() is { } placed)
            placed.SendRecord(modelName ?? "", link ?? "", $"{kind}", WebJson.Write(record));
        return made;
    }

    /// <summary>Spawns a template for the whole room, or logs why it can't and gives null.</summary>
    /// <param name="key">With or without its ending.</param>
    /// <exception cref="OperationCanceledException">The scene or the room was left meanwhile.</exception>
    public async Task<SceneObject?> Place(
        string key,
        Vector3 position,
        Vector3 euler,
        Vector3 scale,
        object?[] creationData
    )
    {
        Lifetime.ThrowIfCancellationRequested();
        var isComplete = key.EndsWith(NetworkBundleSpawner.TemplateExtension) || App.Bundles.Has(key);
        var spawner = NetworkBundleSpawner.Instance;
        var made = await spawner.TrySpawn(key, position, Angles.Euler(euler), creationData, !isComplete);
        made?.LocalScale = scale;
        return made;
    }
}
