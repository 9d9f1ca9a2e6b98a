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
    internal Vector3 Position => new(x, y, z);
    internal Vector3 Euler => new(rx, ry, rz);
    internal Vector3 Scale => new(sx, sy, sz);

    /// <summary>The open scene's save on this device.</summary>
    internal static string FileIn(App app) =>
        Path.Combine(
            app.Platform.DataFolder,
            "TrainingSaves",
            $"{SafeFile.Name(SceneData.instance.tpName)}_{SafeFile.Name(SceneData.instance.sceneName)}.json"
        );
}
