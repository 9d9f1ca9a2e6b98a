namespace Tamlo.Client;

/// <summary>Lets the local player take out the room's tablet. In VR the tablet floats at this object, and so goes where they go.</summary>
public sealed class TabletteActivator : Component
{
    public ActionName tablette_inputRef = new("Tablet", "Toggle");
    public SceneObject mainCam = null!;
    public NetworkView pv = null!;
    public bool startOff = true;

    /// <summary>Only its Z counts: the distance from the eyes.</summary>
    public Vector3 tabletteStartPosition;

    /// <summary>From facing the player.</summary>
    public Vector3 tabletteStartRotation;

    /// <summary>In points, of a tablet that floats. 0 keeps it on the screen.</summary>
    public float FloatingHeight;

    /// <summary>Where it floats from this object: to one side, clear of what is being edited and of the keyboard.</summary>
    public Vector3 FloatingOffset = new(0.48f, 0.02f, 0);

    public static TabletteActivator? Instance => Slot.Of<TabletteActivator>();

    private static TabletteManager? tablette => TabletteManager.Instance;

    public void Toggle()
    {
        if (tablette is not { } tablet)
            return;
        tablet.Show(!tablet.IsShown);
        if (!tablet.IsShown)
            EnvEditor.Instance?.quitEditMode();
    }

    public void ResetPosition()
    {
        Object.Position = mainCam.Position + mainCam.Forward with { Y = 0 } * tabletteStartPosition.Z;
        Object.Euler = tabletteStartRotation + Axis.Up * mainCam.Euler.Y;
        Carry();
    }

    /// <summary>
    /// Where the eyes look, square to them, so that a tablet taken out in VR is whole in view however far up or down they
    /// look. It stays there while they look about.
    /// </summary>
    public void PutBeforeEyes()
    {
        Object.Position = mainCam.Position + mainCam.Forward * tabletteStartPosition.Z;
        Object.Rotation = mainCam.Rotation * Angles.Euler(tabletteStartRotation);
        Carry();
    }

    protected override void OnCreate() => Enabled = pv.IsMine && Slot.Claim(this);

    protected override void OnStart()
    {
        if (FloatingHeight > 0)
            tablette?.Float(FloatingHeight);
        tablette?.Show(!startOff);
    }

    protected override void OnEnable()
    {
        if (SceneMaker.Instance is not null)
            tablette_inputRef.In(App).Bind(Key.Tab).Started.Add(Toggle);
        tablette_inputRef.In(App).Enabled = SceneMaker.Instance is not null;
    }

    protected override void OnLateFrame() => Carry();

    protected override void OnDisable()
    {
        var action = tablette_inputRef.In(App);
        if (action.Enabled)
            Log.Error("disabled tablette event");
        action.Started.Remove(Toggle);
        // Tab goes back to moving the focus.
        action.Enabled = false;
    }

    private void Carry()
    {
        if (tablette is { IsShown: true, Screen: { InWorld: true } screen })
            (screen.Object.Position, screen.Object.Rotation) = (Object.ToWorld(FloatingOffset), Object.Rotation);
    }
}
