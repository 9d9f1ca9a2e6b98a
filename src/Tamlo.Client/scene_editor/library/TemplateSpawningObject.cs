/*
 * Places a built-in entry in the scene when its tile is clicked. An environment is first
 * downloaded as a bundle, while other entries go straight to Spawn; SpawnFrom then asks the
 * manager to place it, and closes the menu or shows the failure on the tile.
 */
namespace Tamlo.Client;

/// <summary>A tile of a built-in list.</summary>
public sealed class TemplateSpawningObject : DownloadTile
{
    public Label ObjectName = null!;
    public Image image = null!;

    /// <summary>
    /// Set from the click until SpawnFrom succeeds or Fail runs, so that further clicks don't place
    /// the entry twice.
    /// </summary>
    private bool isBusy;

    public NetworkObjectTemplate obj { get; private set; } = new();
    public objectType type { get; private set; } = objectType.obj;

    public void setObjectData(NetworkObjectTemplate entry, objectType list)
    {
        (obj, type, image.Texture) = (entry, list, entry.image);
        ObjectName.Text = Object.Name = entry.name;
        Object.Require<Control>().Tooltip = entry.description;
        // An environment starts as not owned, and turns owned if the size reported for its bundle
        // is zero or less.
        SetOwned(list != objectType.env);
        if (list == objectType.env)
            BundleLoader.Instance.GetBundlesTotalSize([entry.templateName], size => SetOwned(size <= 0));
    }

    public void OnClickObject()
    {
        if (TemplateNetworkSpawnManager.Instance is not { } lists || isBusy)
            return;
        isBusy = true;
        if (type != objectType.env)
        {
            Spawn("Clicked 6 ");
            return;
        }
        CacheSystem.Instance.DownloadBundleWithoutQueue(
            obj.templateName,
            showAcceptanceUi: true,
            () => Spawn("Clicked 7 "),
            Fail,
            percent => ShowProgress($"Downloaded {percent:0}%")
        );

        // The tile may have been rebuilt during the download, and the room left.
        void Spawn(string line)
        {
            if (!lists.Exists())
                return;
            lists.App.Log.Info(line);
            // Runs on the manager rather than on this tile, so rebuilding the tiles does not take
            // the routine's owner away.
            lists.Run(() => SpawnFrom(lists));
        }
    }

    private async Task SpawnFrom(TemplateNetworkSpawnManager lists)
    {
        if (await lists.SpawnObject(obj.templateName, type, obj.name) is null)
        {
            Fail($"Failed to load {obj.name}");
            return;
        }
        isBusy = downloadingTxt.Object.Active = false;
        SetOwned(true);
        lists.showUi(false);
    }

    private void Fail(string error)
    {
        (isBusy, downloadingTxt.Object.Active) = (false, true);
        downloadingTxt.ShowError(error);
    }
}
