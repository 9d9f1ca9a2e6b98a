namespace Tamlo.Client;

/// <summary>The personal menu that holds the built-in lists, and the key that opens and closes it.</summary>
public sealed class ObjectsUIMenu : Component
{
    public SceneObject PersonalMenu = null!;

    public bool isUICanvasActive => PersonalMenu.Active;

    private InputAction inputActionReference_UISwitcher => field ??= App.Input.Action("Menus", "Objects").Bind(Key.B);

    public void OpenMenu(bool open)
    {
        if (open)
            VRMenusManager.instance?.closeAllMenus();
        PersonalMenu.Active = open;
        if (open)
            TemplateNetworkSpawnManager.Instance?.showUi(true);
    }

    protected override void OnEnable() => inputActionReference_UISwitcher.Started.Add(Toggle);

    protected override void OnDisable() => inputActionReference_UISwitcher.Started.Remove(Toggle);

    private void Toggle() => OpenMenu(!isUICanvasActive && SceneMaker.Instance is not null);
}
