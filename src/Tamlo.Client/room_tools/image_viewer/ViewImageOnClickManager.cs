using System.Runtime.InteropServices;

namespace Tamlo.Client;

/// <summary>The panel that shows a picture large: on the screen, or in VR floating before the player.</summary>
public sealed class ViewImageOnClickManager : Component
{
    private const float JumpSpeed = 1000;
    private const float GlideSpeed = 10;

    public Image verticalImage = null!;
    public Image horizontalImage = null!;
    public SceneObject parent = null!;
    public LazyFollow? lazyFollow;

    private Texture? mirrored;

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
