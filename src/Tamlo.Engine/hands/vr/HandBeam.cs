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
        Line.Points = [Line.Object.Position, point];
        Dot.Active = Hand.Held is null && (Hand.Hit is not null || UiHit is not null);
        (Dot.Position, Dot.Scale) = (point, new(0.4f + Vector3.Distance(point, Object.Position)));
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
