namespace Tamlo.Client;

/// <summary>Names the camera through which the local user sees the panels in the world.</summary>
public sealed class UiCameraGetter : Component
{
    public Camera myCamera = null!;

    public static UiCameraGetter? Instance => Slot.Of<UiCameraGetter>();

    protected override void OnCreate() => Slot.Claim(this);
}
