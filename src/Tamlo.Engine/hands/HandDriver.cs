namespace Tamlo.Engine;

/// <summary>Works a hand with the mouse, or a finger, and the keys. <see cref="App.Hands"/> is the one that runs.</summary>
public abstract partial class HandDriver : Component
{
    /// <summary>"Edit what is under the pointer", which is <see cref="Hand.Hovered"/>.</summary>
    public static ActionName Edit => new(Map, "Edit");

    private const string Map = "Hand";

    /// <summary>A notch of the wheel holds the stick over for this many seconds.</summary>
    private const float StickTime = 0.12f;

    private InputAction press = null!;
    private InputAction turn = null!;
    private InputAction wheel = null!;
    private InputAction motion = null!;
    private double stickUntil;
    private Vector2 pixel;

    /// <summary>The hand that the mouse works now.</summary>
    public abstract Hand Active { get; }

    /// <summary>While it holds something the wheel is the hand's, and must not zoom.</summary>
    public bool IsHolding => Active.Held is not null;

    /// <summary>The line of sight under the pointer.</summary>
    private protected Ray Sight { get; private set; }

    /// <summary>How far the mouse has moved in this frame, in points.</summary>
    private protected Vector2 Motion => motion.Value / App.Ui.Scale;

    private protected Vector2 Wheel => wheel.Value;

    protected override void OnCreate()
    {
        press = Relay("Press", Key.MouseLeft, actions => actions.Grip, onlyWhileHolding: false);
        Relay("Trigger", Key.F, actions => actions.Trigger, onlyWhileHolding: true);
        Relay("PrimaryButton", Key.G, actions => actions.PrimaryButton, onlyWhileHolding: true);
        turn = App.Input.Action(Map, "Turn").Bind(Key.R);
        motion = App.Input.Action(Map, "Motion").BindPointerMotion();
        wheel = App.Input.Action(Map, "Wheel").BindWheel();
        wheel.Performed.Add(this, OnWheel);
        Edit.In(App).Bind(Key.E);
    }

    protected override void OnEnable()
    {
        // One mouse can't work two drivers, as it would when a player arrives in a scene that had a hand of its own.
        App.HandDrivers.LastOrDefault()?.Suspend();
        App.HandDrivers.Add(this);
    }

    protected override void OnDisable()
    {
        if (App.Hands == this)
            Suspend();
        App.HandDrivers.Remove(this);
    }

    protected internal sealed override void OnFrame()
    {
        if (App.Hands != this || App.Stage.MainCamera is not { } camera)
            return;
        IsTurning = IsHolding && turn.IsPressed;
        pixel = IsTurning ? pixel : App.Input.WorldPointerPosition;
        Sight = camera.RayThrough(pixel);
        if (Clock.HasReached(stickUntil))
            Active.Actions.Stick.In(App).Drive(default);

        Drive(camera.Object);
        Carry(camera.Object);
        Active.PassOnButtons();
        ShowCues();
    }

    /// <summary>Places and points the hand, and passes its grip on.</summary>
    private protected abstract void Drive(SceneObject eye);

    private protected virtual void Suspend()
    {
        RestActiveHand();
        (App.Ui.WorldCursor, App.Ui.MousePicksWorld, IsTurning) = (CursorShape.Arrow, true, false);
        App.Hints.Show(this);
    }

    private protected void RestActiveHand()
    {
        Active.Rest();
        var actions = Active.Actions;
        foreach (var name in new[] { actions.Grip, actions.Trigger, actions.PrimaryButton, actions.Stick })
            name.In(App).Drive(default);
    }

    /// <summary>Whether the mouse is on the UI or out of the window. A press that got past the UI is not, wherever the mouse was left.</summary>
    private protected bool IsOffWorld =>
        !press.WasPressed
        && (App.Input.IsPointerAway || App.Ui.Mouse.Hit is not null || App.Ui.Mouse.Pressed is not null);

    private InputAction Relay(string name, Key key, Func<HandActions, ActionName> target, bool onlyWhileHolding)
    {
        var action = App.Input.Action(Map, name).Bind(key);
        action.Started.Add(this, () => PassOn(IsHolding || !onlyWhileHolding));
        action.Canceled.Add(this, () => PassOn(false));
        return action;

        void PassOn(bool isDown)
        {
            if (App.Hands == this)
                target(Active.Actions).In(App).Drive(isDown ? Vector2.UnitX : default);
        }
    }

    private void OnWheel(Vector2 notches)
    {
        if (App.Hands != this || Active.Held is not { } held || notches.Y == 0)
            return;
        if (App.Input.IsHeld(Key.Control) && !held.Slides)
            Flick(held.StickIsSideways ? -notches.Y : notches.Y);
        else
            Push(notches.Y);
    }

    /// <summary>One notch tilts the stick up a little, and a run of them all the way. A sideways one goes right.</summary>
    internal void Flick(float notches)
    {
        var tilt = Clock.HasReached(stickUntil) && Math.Abs(notches) < 2 ? 0.4f : 1;
        var way = Math.Sign(notches);
        Active.Actions.Stick.In(App).Drive(Active.Held is { StickIsSideways: true } ? new(way, 0) : new(0, tilt * way));
        stickUntil = Clock.Time + StickTime;
    }

    private void ShowCues()
    {
        var use = HandTarget.Running<Interactable>(Active.Hovered);
        App.Ui.WorldCursor = IsHolding || use is not null || Active.InRange is not null ? CursorShape.Hand : default;
        if (Active.Held is { } held)
            App.Hints.Show(this, [.. HintsFor(held).Where(hint => hint.Does != "")]);
        else if (Active.InRange is not null)
            App.Hints.Show(this, new Hint("Hold click", Active.IsInReach ? "Grab" : "Pull"));
        else if (Active.Takeable is not null)
            App.Hints.Show(this, new Hint("", "Go closer to take it"));
        else
            App.Hints.Show(this, use is null ? [] : [new("Click", use.Does)]);
    }

    private static Hint[] HintsFor(Grabbable held) =>
        [
            held.Slides ? new("Wheel", "Turn it by 5°")
            : held.Object.Get<Hinge>() is null ? new("Wheel", "Nearer, farther")
            : new("Drag", "Swing it round"),
            new("R + mouse", "Turn it"),
            new("F", held.TriggerDoes),
            new("G", held.PrimaryButtonDoes),
            new("Ctrl + wheel", held.StickDoes),
            new(
                "Let go",
                held.Berth is { IsSeat: true } ? "Put it here"
                    : held.ReturnsHome ? "Put it back"
                    : ""
            ),
        ];
}
