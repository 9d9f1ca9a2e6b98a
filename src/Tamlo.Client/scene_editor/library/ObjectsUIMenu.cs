namespace Tamlo.Client;

/// <summary>The personal menu that holds the built-in lists, and the key that opens and closes it.</summary>
public sealed class ObjectsUIMenu : Component
{
    /// <summary>A canvas at the side of the view, which floats in VR.</summary>
    public SceneObject PersonalMenu = null!;

    /// <summary>From a VR player's eyes, clear of their tablet.</summary>
    public Vector3 FloatingOffset = new(0, 0.04f, 0.6f);

    public bool isUICanvasActive => PersonalMenu.Active;

    private InputAction inputActionReference_UISwitcher => field ??= App.Input.Action("Menus", "Objects").Bind(Key.B);

    public void OpenMenu(bool open)
    {
        if (open)
            VRMenusManager.instance?.closeAllMenus();
        if (open && DeviceManager.Instance.myDevice == device.VR)
            Float(PersonalMenu.Require<Canvas>());
        PersonalMenu.Active = open;
        if (open)
            TemplateNetworkSpawnManager.Instance?.showUi(true);
    }

    protected override void OnEnable() => inputActionReference_UISwitcher.Started.Add(Toggle);

    protected override void OnDisable() => inputActionReference_UISwitcher.Started.Remove(Toggle);

    private void Float(Canvas panel)
    {
        (panel.InWorld, panel.Margin, panel.HasShadow) = (true, 0, false);
        VrMenu.PutBeforeEyes(PersonalMenu, FloatingOffset);
    }

    private void Toggle() => OpenMenu(!isUICanvasActive && SceneMaker.Instance is not null);
}
