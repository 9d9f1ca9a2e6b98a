namespace Tamlo.Client;

/// <summary>A menu that a key opens upright in front of the player's eyes, in place of any other.</summary>
public abstract class VrMenu : Component
{
    public ActionName inputActionReference_UISwitcher;
    public Key Key;

    /// <summary>What the key does, for the hint strip.</summary>
    public string Does = "";

    /// <summary>From the eyes, in their axes.</summary>
    public Vector3 offset = new(0, 0, 0.8f);

    public bool isUICanvasActive => Menu.Active;

    protected abstract SceneObject Menu { get; }

    private static SceneObject? eyeAnchor => UiCameraGetter.Instance?.myCamera.Object;

    public void OpenMenu(bool b)
    {
        if (b)
            VRMenusManager.instance?.closeAllMenus();
        if (b)
            PutBeforeEyes(Menu, offset);
        Menu.Active = b;
    }

    public static void PutBeforeEyes(SceneObject menu, Vector3 offset)
    {
        if (eyeAnchor is not { } eye)
            return;
        menu.Position = eye.ToWorld(offset);
        // A canvas is read along its forward, so it looks away from the eyes.
        menu.LookAt(2 * menu.Position - eye.Position, eye.Up);
        menu.Euler = Axis.Up * menu.Euler.Y;
    }

    protected override void OnEnable()
    {
        inputActionReference_UISwitcher.In(App).Bind(Key).Started.Add(Toggle);
        App.Hints.Show(this, new Hint($"{Key}", Does));
    }

    protected override void OnStart() => Menu.Active = false;

    protected override void OnDisable() => inputActionReference_UISwitcher.In(App).Started.Remove(Toggle);

    private void Toggle() => OpenMenu(!isUICanvasActive);
}
