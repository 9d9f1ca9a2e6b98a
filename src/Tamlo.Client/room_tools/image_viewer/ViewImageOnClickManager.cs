using System.Runtime.InteropServices;

namespace Tamlo.Client;

/// <summary>The panel that shows a picture large: on the screen, or in VR floating before the player.</summary>
public sealed class ViewImageOnClickManager : Component
{
    private const float JumpSpeed = 1000;
    private const float GlideSpeed = 10;

    /// <summary>The depth of the screen's bars at its top and its bottom, which a picture on the screen leaves clear.</summary>
    private const float Bars = 80;

    /// <summary>The panel's padding round the picture, and the close button beside it.</summary>
    private const float Around = 32;
    private const float Beside = 72;

    public Image verticalImage = null!;
    public Image horizontalImage = null!;
    public SceneObject parent = null!;
    public LazyFollow? lazyFollow;

    private Texture? mirrored;

    /// <summary>The size that each picture is made for, which it keeps in VR and shrinks from in a small window.</summary>
    private readonly Dictionary<Image, float> largest = [];

    public static ViewImageOnClickManager? Instance => Slot.Of<ViewImageOnClickManager>();

    public void Show(Texture picture, bool isPortrait, bool isMirrored)
    {
        mirrored?.Dispose();
        mirrored = isMirrored ? Mirror(picture) : null;
        (isPortrait ? verticalImage : horizontalImage).Texture = mirrored ?? picture;
        (verticalImage.Object.Active, horizontalImage.Object.Active) = (isPortrait, !isPortrait);
        UpdateSpeed();
        parent.Require<Canvas>().InWorld = DeviceManager.Instance.myDevice == device.VR;
        parent.Active = true;
    }

    public void UpdateSpeed()
    {
        lazyFollow?.movementSpeed = JumpSpeed;
        After(0.2f, RemoveSpeed);
    }

    public void RemoveSpeed() => lazyFollow?.movementSpeed = GlideSpeed;

    protected override void OnCreate()
    {
        if (!Slot.Claim(this))
            Object.Destroy();
    }

    protected override void OnDestroy() => mirrored?.Dispose();

    protected override void OnLateFrame()
    {
        if (!parent.Active)
            return;
        var onScreen = !parent.Require<Canvas>().InWorld;
        var room = App.Window.Size / App.Ui.Scale - new Vector2(Around + Beside, Around + 2 * Bars);
        foreach (var image in new[] { verticalImage, horizontalImage })
        {
            largest.TryAdd(image, image.Height);
            var height = onScreen ? Math.Min(largest[image], Math.Min(room.Y, room.X / image.Aspect)) : largest[image];
            (image.Width, image.Height) = (height * image.Aspect, height);
        }
    }

    private static Texture Mirror(Texture picture)
    {
        var copy = new Texture
        {
            Width = picture.Width,
            Height = picture.Height,
            Pixels = [.. picture.Pixels],
        };
        for (var row = 0; row < copy.Height; row++)
            MemoryMarshal.Cast<byte, int>(copy.Pixels.AsSpan()).Slice(row * copy.Width, copy.Width).Reverse();
        return copy;
    }
}
