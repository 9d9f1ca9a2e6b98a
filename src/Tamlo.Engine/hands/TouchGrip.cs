namespace Tamlo.Engine;

/// <summary>
/// On-screen controls for a second finger, in place of the keys and the wheel that work what the first one holds.
/// They show while something is held, and only those that it has a use for.
/// </summary>
public sealed class TouchGrip : Component
{
    private const float DegreesPerSecond = 180;
    private const float RepeatsAfter = 0.4f;

    /// <summary>Short enough for the hand to take it as a run of notches.</summary>
    private const float RepeatsEvery = 0.08f;

    public SceneObject Panel = null!;
    public Button Trigger = null!;
    public Button PrimaryButton = null!;

    /// <summary>Each is in a row between two buttons that step it.</summary>
    public Label StickDoes = null!;
    public Label WheelDoes = null!;
    public Joystick Turner = null!;

    private Action? repeated;
    private double repeatAt;

    public void HoldTrigger(bool isDown) => Hold(App.Hands?.Active.Actions.Trigger, isDown);

    public void HoldPrimaryButton(bool isDown) => Hold(App.Hands?.Active.Actions.PrimaryButton, isDown);

    public void StepStick(int way) => Repeat(() => App.Hands?.Flick(way));

    public void StepWheel(int way) => Repeat(() => App.Hands?.Push(way));

    public void StopStepping() => repeated = null;

    protected internal override void OnFrame()
    {
        Panel.Active = App.Hands is { IsHolding: true };
        if (App.Hands is not { Active.Held: { } held } hands)
            return;
        (Trigger.Text, Trigger.Object.Active) = (held.TriggerDoes, held.TriggerDoes != "");
        (PrimaryButton.Text, PrimaryButton.Object.Active) = (held.PrimaryButtonDoes, held.PrimaryButtonDoes != "");
        (StickDoes.Text, StickDoes.Object.Parent!.Active) = (held.StickDoes, held.StickDoes != "");
        WheelDoes.Text = held.Slides ? "Turn it by 5°" : "Distance";

        hands.Turn(Turner.Value * new Vector2(-1, 1) * DegreesPerSecond * Clock.Delta);
        if (repeated is null || !Clock.HasReached(repeatAt))
            return;
        repeatAt = Clock.Time + RepeatsEvery;
        repeated();
    }

    private void Hold(ActionName? action, bool isDown) => action?.In(App).Drive(isDown ? Vector2.UnitX : default);

    private void Repeat(Action step)
    {
        (repeated, repeatAt) = (step, Clock.Time + RepeatsAfter);
        step();
    }
}
