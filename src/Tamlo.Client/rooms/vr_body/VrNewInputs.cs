/*
 * Turns the grip and trigger actions of both hands into pairs of pressed and released signals.
 * OnCreate ties each action to its pair through Relay, whose one handler serves both of the
 * action's events. A pressed signal carries true and a released one false.
 */
namespace Tamlo.Client;

/// <summary>Passes the controllers' grips and triggers on to whatever a scene binds.</summary>
public sealed class VrNewInputs : Component
{
    /// <summary>
    /// OnCreate resolves these four names once, so another action has to be set before then.
    /// </summary>
    public ActionName Rgrip = new HandActions(HandSide.Right).Grip;
    public ActionName Lgrip = new HandActions(HandSide.Left).Grip;
    public ActionName Rtrigger = new HandActions(HandSide.Right).Trigger;
    public ActionName Ltrigger = new HandActions(HandSide.Left).Trigger;

    public Signal<bool> onClickRightGrip { get; } = new();
    public Signal<bool> onReleaseRightGrip { get; } = new();
    public Signal<bool> onClickLeftGrip { get; } = new();
    public Signal<bool> onReleaseLeftGrip { get; } = new();
    public Signal<bool> onClickRightTrigger { get; } = new();
    public Signal<bool> onReleaseRightTrigger { get; } = new();
    public Signal<bool> onClickLeftTrigger { get; } = new();
    public Signal<bool> onReleaseLeftTrigger { get; } = new();

    protected override void OnCreate()
    {
        Relay(Rgrip.In(App), onClickRightGrip, onReleaseRightGrip);
        Relay(Lgrip.In(App), onClickLeftGrip, onReleaseLeftGrip);
        Relay(Rtrigger.In(App), onClickRightTrigger, onReleaseRightTrigger);
        Relay(Ltrigger.In(App), onClickLeftTrigger, onReleaseLeftTrigger);
    }

    private void Relay(InputAction action, Signal<bool> pressed, Signal<bool> released)
    {
        action.Performed.Add(this, _ => Report());
        action.Canceled.Add(this, Report);

        // The state read now picks the signal, not the event that arrived. While the component is
        // not running the event is dropped, not kept: a grip let go in that time raises no release
        // later.
        void Report()
        {
            if (IsRunning)
                (action.IsPressed ? pressed : released).Raise(action.IsPressed);
        }
    }
}
