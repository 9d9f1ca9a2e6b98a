namespace Tamlo.Client;

/// <summary>One line of a training save. The pose is in the world, in degrees, and the scale is local.</summary>
/// <param name="isLocalObject">It has no file.</param>
/// <param name="additionalData">Its record as JSON.</param>
public sealed record TranningObject(
    string? name,
    float x,
    float y,
    float z,
    float rx,
    float ry,
    float rz,
    float sx,
    float sy,
    float sz,
    bool gravity,
    bool isEnv,
    bool isBoxCollider,
    bool isTrigger,
    string? link,
    bool isLocalObject,
    string? myType,
    string? additionalData
)
{
    internal Vector3 Position => NumberText.ForPose(new(x, y, z), otherwise: 0);
    internal Vector3 Euler => NumberText.ForPose(new(rx, ry, rz), otherwise: 0);
    internal Vector3 Scale => NumberText.ForPose(new(sx, sy, sz), otherwise: 1);

    /// <summary>The open scene's save on this device.</summary>
    internal static string FileIn(App app) =>
        Path.Combine(
            app.Platform.DataFolder,
            "TrainingSaves",
            $"{SafeFile.Name(SceneData.instance.tpName)}_{SafeFile.Name(SceneData.instance.sceneName)}.json"
        );

    internal static TranningObject Of(RuntimeMadeObject placed)
    {
        var (position, euler, scale) = (placed.Object.Position, placed.Object.Euler, placed.Object.LocalScale);
        var current =
            placed.objectData is SceneElement ? ToolsGenerator.UpdateObjectsData(placed, isClone: false) : null;
        return new(
            placed.myName,
            position.X,
            position.Y,
            position.Z,
            euler.X,
            euler.Y,
            euler.Z,
            scale.X,
            scale.Y,
            scale.Z,
            placed.HasGravity,
            placed.env,
            placed.isBoxCollider,
            placed.isTrigger,
            placed.spawnedLink,
            isLocalObject: placed.spawnedLink == "",
            placed.mytype,
            WebJson.Write(current ?? placed.objectData)
        );
    }

    internal SceneElement? ReadRecord() => SceneElement.Parse(TypeWord.KindOf(myType ?? ""), additionalData);

    /// <summary>Whether it was saved from that object. The surroundings get a new identity in every room, but there is only one.</summary>
    internal bool Is(RuntimeMadeObject placed, SceneElement? record) =>
        record switch
        {
            TPDocument { isUnityEnvironement: true } => placed.objectData is TPDocument { isUnityEnvironement: true },
            { randomNumber: { } identity } => identity == (placed.objectData as SceneElement)?.randomNumber,
            _ => placed.myName == name && placed.mytype == myType && placed.spawnedLink == link,
        };

    /// <summary>What to spawn it from, or null if that is not known.</summary>
    internal (string Key, object?[] CreationData)? Template(SceneElement? record)
    {
        object?[] flags = [gravity, isEnv, isBoxCollider, isTrigger, false];
        if (record is not null && SceneMaker.KindOf(record) is { } kind)
            return (SceneMaker.TemplateFor(kind, record), flags);
        if (!isLocalObject)
            return Enum.TryParse(myType, out kind) ? (SceneMaker.TemplateFor(kind), flags) : null;
        return name?.ToLowerInvariant() is "cube" or "sphere" or "capsule"
            ? (SceneMaker.ModelTemplate, flags)
            : (name ?? "", [true, false, true, false, false]);
    }
}
