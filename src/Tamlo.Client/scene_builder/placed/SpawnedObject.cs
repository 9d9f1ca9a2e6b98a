namespace Tamlo.Client;

/// <summary>A model that a placed object shows.</summary>
public sealed class SpawnedObject(
    string? apiID,
    SceneObject model,
    string link,
    RuntimeMadeObject runtimemade,
    Model gltfImporter
)
{
    public string? apiID { get; } = apiID;
    public SceneObject model { get; } = model;
    public string link { get; } = link;
    public RuntimeMadeObject runtimemade { get; } = runtimemade;

    /// <summary>The parsed file, which every entry with this link shares.</summary>
    public Model gltfImporter { get; } = gltfImporter;
}
