namespace Tamlo.Client;

/// <summary>A tile for something that has to be on the device before it can be used.</summary>
public abstract class DownloadTile : Component
{
    protected const float MessageTime = 3;

    /// <summary>Says by its colour whether the thing is here.</summary>
    public Icon ownerShipImage = null!;
    public Color ownedColor;
    public Color notOwnedColor;
    public StatusLine downloadingTxt = null!;

    public bool isOwned { get; private set; }

    protected void SetOwned(bool owned) =>
        (isOwned, ownerShipImage.Ink, ownerShipImage.Name) = owned
            ? (true, ownedColor, "circle-check")
            : (false, notOwnedColor, "download");

    protected void ShowProgress(string text)
    {
        downloadingTxt.Object.Active = true;
        downloadingTxt.Show(text);
    }
}
