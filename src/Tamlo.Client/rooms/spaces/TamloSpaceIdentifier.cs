/*
 * Fills one tile of the home list from a space: its name, picture and devices, and whether it can
 * be clicked. TamloSpaceManager calls Show straight after instantiating the tile, and the tile
 * keeps both the space and that manager.
 */
namespace Tamlo.Client;

/// <summary>A space's tile.</summary>
public sealed class TamloSpaceIdentifier : Component
{
    public Label textName = null!;
    public Label deviceText = null!;
    public Image image = null!;

    /// <summary>Lies over the picture of a space that this device cannot play.</summary>
    public SceneObject redTint = null!;

    public List<string> additionalDownloadKeys = [];

    public TamloSpaceScene myScene { get; private set; } = new();
    public TamloSpaceManager? myManager { get; private set; }
    public Texture? tamloImage => myScene.tamloImage;

    /// <summary>
    /// The manager has already put the default image into a space without a picture of its own.
    /// </summary>
    internal void Show(TamloSpaceScene space, TamloSpaceManager manager)
    {
        (myScene, myManager) = (space, manager);
        (textName.Text, image.Texture) = (space.tamloSceneName, tamloImage);
        deviceText.Text = TamloSpaceManager.getPerfectDeviceText(space);
        Object.Name = $"{textName.Text} {deviceText.Text}";
        var isPlayable = TamloSpaceManager.isPlayableForMe(space);
        (Object.Require<Button>().Interactable, redTint.Active) = (isPlayable, !isPlayable);
    }
}
