namespace Tamlo.Client;

// The master makes one networked object of each saved element. Every client then builds it from its own record.
public sealed partial class SceneMaker
{
    public const string ModelTemplate = "SceneMaker/GameObjectPrefab";

    /// <summary>The template for a type word, or null for a built-in object, which names its own, and for an unknown word.</summary>
    public static string? TemplateFor(string? typeWord) =>
        typeWord switch
        {
            "myobject" or "mychar" or "myenv" => ModelTemplate,
            "myimage" => "SceneMaker/ImagePrefab",
            "myvideo" => "SceneMaker/VideoPrefab",
            "myaudio" => "SceneMaker/AudioSourcePrefab",
            "PDF" => "SceneMaker/PdfPrefab",
            "mycamera" => "SceneMaker/CameraPrefab",
            "mytext" => "SceneMaker/TextPrefab",
            "mylight" => "SceneMaker/LightPrefab",
            _ => null,
        };

    /// <summary>Spawns the object of one record, or gives null for a kind that has no template.</summary>
    /// <param name="isLoadedFromApi">Everybody has the record already. Otherwise it is sent along.</param>
    /// <inheritdoc cref="NetworkBundleSpawner.SpawnObject" path="/exception"/>
    public async Task<SceneObject?> SpawnSavedSceneObjects(
        mytype kind,
        string? link,
        string? modelName,
        SceneElement record,
        bool isLoadedFromApi
    )
    {
        if (TemplateFor($"{kind}") is not { } key)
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
        return await NetworkBundleSpawner.Instance.SpawnObject(
            key,
            record.ReadPosition(),
            Quaternion.Identity,
            creationData
        );
    }
}
