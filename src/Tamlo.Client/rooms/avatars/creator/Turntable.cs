namespace Tamlo.Client;

/// <summary>Turns what is on show.</summary>
public sealed class Turntable : Component
{
    private const float AskedSpeed = 140;
    private const float OwnSpeed = 25;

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
                Object.LocalEuler = Vector3.Zero;
            field = value;
        }
    } = true;

    public void Turn(int direction) => Direction = direction;

    protected override void OnFrame() =>
        Object.LocalEuler +=
            Axis.Up * Clock.Delta * (Direction == 0 && TurnsByItself ? OwnSpeed : Direction * AskedSpeed);

    /// <summary>Whoever opens the preview is first met face to face, not where it was left turning.</summary>
    protected override void OnEnable() => Object.LocalEuler = Vector3.Zero;

    protected override void OnDisable() => Direction = 0;
}
