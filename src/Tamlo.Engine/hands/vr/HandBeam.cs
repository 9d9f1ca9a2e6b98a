namespace Tamlo.Engine;

/// <summary>The ray of a hand in VR. It is drawn up to what it is on, and works canvases in the world as a mouse would.</summary>
public sealed class HandBeam : Component
{
    public Polyline Line = null!;
    public SceneObject Dot = null!;
    public Color IdleColor = Color.White;

    /// <summary>While it is on something that answers.</summary>
    public Color KeenColor = Color.White;

    private const float IdleLength = 3;

    /// <summary>In metres along the beam: how finely, and how far at most, it is drawn back from a control it is on.</summary>
    private const float Step = 0.005f,
        Fade = 0.3f;

    /// <summary>In points, kept clear round the control.</summary>
    private const float Margin = 2;

    private Pointer? pointer;
    private Vector3? end;

    public UiHit? UiHit => pointer?.Hit;

    private Hand Hand => field ??= Object.Require<Hand>();

    protected internal override void OnLateFrame()
    {
        Line.Enabled = Dot.Active = end is not null;
        if (end is not { } point)
            return;
        var isKeen = Hand.Held is not null || Hand.Hovered is not null || pointer?.Hovered is { IsUsable: true };
        Line.EndColor = isKeen ? KeenColor : IdleColor;
        Line.StartColor = Line.EndColor.WithAlpha(0.6f);
        var control = pointer?.Hovered is { IsUsable: true, Canvas.InWorld: true } hovered ? hovered : null;
        Line.Points = [Line.Object.Position, control is null ? point : ShortOf(control, point)];
        // A control that is aimed at lights up, and a dot would hide its sign, as the beam would.
        Dot.Active = Hand.Held is null && control is null && (Hand.Hit is not null || UiHit is not null);
        (Dot.Position, Dot.Scale) = (point, new(0.4f + Vector3.Distance(point, Object.Position)));
    }

    /// <summary>
    /// Where the beam from the hand stops so that, as the eye sees it, it comes up to the control and does not cross it.
    /// </summary>
    private Vector3 ShortOf(Control control, Vector3 point)
    {
        if (App.Stage.MainCamera?.Object.Position is not { } eye)
            return point;
        var face = ((Edges)Margin).Around(control.Area);
        var (from, reach) = (Line.Object.Position, Vector3.Distance(Line.Object.Position, point));
        for (var back = 0f; back < Math.Min(reach, Fade); back += Step)
        {
            var stop = Vector3.Lerp(point, from, back / reach);
            if (
                control.Canvas!.Meet(new(eye, Vector3.Normalize(stop - eye))) is not { } seen
                || !face.Contains(seen.Point)
            )
                return stop;
        }
        return Vector3.Lerp(point, from, Math.Min(1, Fade / reach));
    }

    protected override void OnDisable() => SwitchOff();

    /// <returns>Whether the UI has the hand's grip, which then takes nothing in the world.</returns>
    internal bool Point(Ray? ray, Vector2 scroll)
    {
        var grip = Hand.Actions.Grip.In(App);
        pointer ??= App.Ui.AddPointer();
        pointer.Aim(Hand.Held is null ? ray : null);
        var isOnUi = UiHit is not null || pointer.Pressed is not null;
        isOnUi |= grip.WasPressed && pointer.Press();
        if (grip.WasReleased && !grip.IsPressed)
            pointer.Release();
        if (scroll != Vector2.Zero)
            pointer.Scroll(scroll);

        Hand.Point(isOnUi ? null : ray);
        end = Hand.Held is not null ? Hand.CarryPoint : ray?.At(UiHit?.Distance ?? Hand.Hit?.Distance ?? IdleLength);
        return isOnUi;
    }

    internal void SwitchOff()
    {
        pointer?.Dispose();
        (pointer, end) = (null, null);
    }
}
