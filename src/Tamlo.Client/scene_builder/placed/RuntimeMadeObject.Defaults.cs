namespace Tamlo.Client;

// Showing one of the toolbox's default objects, whose model every client has already.
public sealed partial class RuntimeMadeObject
{
    private SceneObject? defaultModel;

    private static List<defaultObj> Defaults => ToolsGenerator.Instance?.defaultObjects ?? [];

    /// <summary>Only the end of its link counts, since each client may know the web host by another name.</summary>
    private defaultObj? DefaultOfRecord =>
        objectData is TPDocument { Description: defaultObj.Mark }
            ? Defaults.Find(entry => entry.obj is not null && spawnedLink.EndsWith(entry.uniqueId))
            : null;

    private void BecomeDefault(string index)
    {
        spawnedLink = "";
        if (!int.TryParse(index, out var at) || Defaults.ElementAtOrDefault(at) is not { } entry)
            return;
        Rename(entry.name);
        ShowDefault(entry);
    }

    private void ShowDefault(defaultObj entry)
    {
        defaultModel?.Destroy();
        defaultModel = entry.obj?.Instantiate(Object);
        FinishLoading();
        Run(addColliderToSceneObjects());
    }
}
