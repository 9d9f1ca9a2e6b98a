namespace Tamlo.Client;

/// <summary>The environments, objects and effects that come with the application, and their placing.</summary>
public sealed class TemplateNetworkSpawnManager : Component
{
    private const float Ahead = 3;

    public List<NetworkObjectTemplate> environementsTemplates = [];
    public List<NetworkObjectTemplate> objectsTemplate = [];
    public List<NetworkObjectTemplate> effectsTemplate = [];

    // Each list's panel, and where its tiles go.
    public SceneObject envUi = null!;
    public SceneObject objectsUi = null!;
    public SceneObject effectsui = null!;
    public SceneObject spawnContentEnv = null!;
    public SceneObject spawnContentObj = null!;
    public SceneObject spawnContentEffect = null!;

    /// <summary>Carries a <see cref="TemplateSpawningObject"/>.</summary>
    public SceneObject templateUi = null!;

    /// <summary>Holds the panels, and closes with them.</summary>
    public ObjectsUIMenu objectsMenu = null!;

    /// <summary>The list that is shown.</summary>
    public objectType type;

    public static TemplateNetworkSpawnManager? Instance => Slot.Of<TemplateNetworkSpawnManager>();

    /// <summary>The scene's environment, whoever placed it.</summary>
    public RuntimeMadeObject? spawnedEnv => Environments.LastOrDefault();

    private static IEnumerable<RuntimeMadeObject> Environments =>
        SceneMaker.Instance?.PlacedObjects.Where(placed => placed.IsEnvironment) ?? [];

    public static string KeyOf(string templateName, objectType type) =>
        type switch
        {
            objectType.env => templateName,
            objectType.obj => $"Objects/{templateName}",
            _ => $"Effects/{templateName}",
        };

    public void setEnvType() => type = objectType.env;

    public void setObjectType() => type = objectType.obj;

    public void setEffectType() => type = objectType.effect;

    public void showUi(bool show)
    {
        envUi.Active = objectsUi.Active = effectsui.Active = false;
        if (!show)
        {
            objectsMenu.OpenMenu(false);
            return;
        }
        var (panel, content, entries) = type switch
        {
            objectType.env => (envUi, spawnContentEnv, environementsTemplates),
            objectType.obj => (objectsUi, spawnContentObj, objectsTemplate),
            _ => (effectsui, spawnContentEffect, effectsTemplate),
        };
        panel.Active = true;
        content.DestroyChildren();
        foreach (var entry in entries.Where(entry => entry.isEnabled))
            templateUi.Instantiate(content).Require<TemplateSpawningObject>().setObjectData(entry, type);
    }

    /// <summary>Places an entry in front of the local player. An environment takes the place of the last, once it stands.</summary>
    /// <param name="objectName">The entry's <see cref="NetworkObjectTemplate.templateName"/>.</param>
    /// <param name="templatename">The name that it is to have.</param>
    /// <returns>Null if its template cannot be had, or there is no player yet.</returns>
    public async Task<SceneObject?> SpawnObject(string objectName, objectType type, string templatename)
    {
        if (PlayerMovement.Instance is not { } player)
            return null;
        var (key, ahead) = (KeyOf(objectName, type), AheadOf(player));
        var (isEnvironment, isObject) = (type == objectType.env, type == objectType.obj);
        var position = isEnvironment
            ? ahead with
            {
                Y = Surroundings.PivotHeight,
            }
            : PlacingSpot.Before(player, isObject ? ahead + player.mainCamera.Object.Up : ahead);
        object?[] creationData = [isObject, isEnvironment, true, true, true];
        var spawner = NetworkBundleSpawner.Instance;
        if (await spawner.TrySpawn(key, position, Quaternion.Identity, creationData, !isEnvironment) is not { } made)
            return null;

        made.Name = templatename;
        var placed = made.Require<RuntimeMadeObject>();
        if (isEnvironment)
            foreach (var old in Environments.ToArray())
                old.OnClickDelete();
        TransformGizmo.Instance?.SelectTarget(made);
        Announce(placed, key, type);
        return made;
    }

    protected override void OnCreate() => Slot.Claim(this);

    /// <summary>Along the line of sight, but never within the player whom the camera follows, nor under their floor.</summary>
    private static Vector3 AheadOf(PlayerMovement player)
    {
        var (eye, feet) = (player.mainCamera.Object, player.Object.Position);
        var behind = Math.Max(0, Vector3.Dot((feet - eye.Position) with { Y = 0 }, eye.Forward));
        var ahead = eye.Position + (behind + Ahead) * eye.Forward;
        return ahead with { Y = Math.Max(ahead.Y, feet.Y + 0.5f) };
    }

    private void Announce(RuntimeMadeObject placed, string key, objectType type)
    {
        var (made, isEffect) = (placed.Object, type is not (objectType.env or objectType.obj));
        if (isEffect)
            placed.View.Call(To.AllBuffered, placed.SetTypeManualy, TypeWord.Effect);
        if (ToolsGenerator.Instance is null)
        {
            placed.View.Call(To.AllBuffered, placed.RPC_Network_Props, made.Name);
            placed.View.Call(To.AllBuffered, placed.SetSpawnedFromApi, true);
            return;
        }
        Log.Info($"Placing {key}");
        var record = ToolsGenerator.createBuiltInData(made, made.Position, made.Euler, made.LocalScale);
        // Objects and environments are solid, whatever they were created with, and their records must say so.
        (record.Description, record.isTrigger, record.isUnityEnvironement) = (key, isEffect, type == objectType.env);
        placed.SendRecord(made.Name, "", TypeWord.BuiltIn, WebJson.Write(record));
    }
}
