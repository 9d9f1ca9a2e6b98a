namespace Tamlo.Client;

/// <summary>A loaded model, as one placed object shows it. Objects with the same file share the importer.</summary>
public sealed record SpawnedObject(
    string? apiID,
    SceneObject model,
    string link,
    RuntimeMadeObject runtimemade,
    Model gltfImporter
);
