namespace Tamlo.Client;

/// <summary>Turns what is on show.</summary>
public sealed class Turntable : Component
{
    private const float AskedSpeed = 140;

    /// <summary>By itself it only sways to either side, so that it is seen in depth but mostly face to face.</summary>
    private const float SwayAngle = 35;

    private const float SwaySeconds = 8;

    private Vector3 front;
    private float heading;
    private float swayTime;

    /// <summary>1 turns its front to the viewer's left, -1 to the right.</summary>
    [Transient]
    public int Direction { get; set; }

    /// <summary>When it stops doing so, it faces the viewer again.</summary>
    public bool TurnsByItself
    {
        get;
        set
        {
            if (field && !value && IsAttached)
                FaceViewer();
            field = value;
        }
    } = true;

    public void Turn(int direction) => Direction = direction;

    protected override void OnCreate() => front = Object.LocalEuler;

    /// <summary>Whoever opens the preview is met face to face, not where it was left turning.</summary>
    protected override void OnEnable() => FaceViewer();

    protected override void OnFrame()
    {
        heading += Clock.Delta * Direction * AskedSpeed;
        if (TurnsByItself && Direction == 0)
            swayTime += Clock.Delta;
        var sway = TurnsByItself ? SwayAngle * MathF.Sin(MathF.Tau * swayTime / SwaySeconds) : 0;
        Object.LocalEuler = front + Axis.Up * (heading + sway);
    }

    protected override void OnDisable() => Direction = 0;

    private void FaceViewer()
    {
        (heading, swayTime) = (0, 0);
        Object.LocalEuler = front;
    }
}
