namespace Tamlo.Client;

/// <summary>Makes the home menus inert while the user is on the way to a room.</summary>
public sealed class HomeUIDisabler : Component
{
    /// <summary>The groups of the home screen. The third carries the <see cref="TamloSpaceDownloader"/>.</summary>
    public List<Widget> cgl = [];

    /// <summary>One group over the whole interface.</summary>
    public Widget AllUis = null!;

    public static HomeUIDisabler? Instance => Slot.Of<HomeUIDisabler>();

    public void disableMenus() => cgl.ForEach(group => group.Interactable = false);

    protected override void OnCreate() => Slot.Claim(this);
}
