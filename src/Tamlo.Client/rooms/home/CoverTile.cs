namespace Tamlo.Client;

/// <summary>A tile whose picture is fetched once, when it is first wanted.</summary>
public abstract class CoverTile : Component
{
    public Image imageBG = null!;

    public string imageLink { get; protected set; } = "";
    public bool imageInit { get; private set; }

    public void InitImage()
    {
        if (!imageInit)
            ApiConnection.Instance.getCachedImage(imageLink, imageBG);
        imageInit = true;
    }
}
