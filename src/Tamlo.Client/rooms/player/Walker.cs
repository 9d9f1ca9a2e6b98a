namespace Tamlo.Client;

/// <summary>Walks, runs and jumps the local PC or mobile player, the way that the camera looks.</summary>
public sealed class Walker : Component
{
    /// <summary>A jump counts this long after the ground was left, and this long before it is reached.</summary>
    private const float Grace = 0.12f;

    /// <summary>Real gravity makes a jump feel like floating.</summary>
    private const float Gravity = 1.9f * Physics.Gravity;

    /// <summary>The keys are shown until they have been in use for this many seconds, from each change of what the player may do.</summary>
    private const float LearningTime = 15;

    /// <summary>In metres a second.</summary>
    public float WalkSpeed = 2.2f;
    public float RunSpeed = 4.6f;

    /// <summary>The speeds at which the clips' feet keep their grip.</summary>
    public float WalkClipSpeed = 1;
    public float RunClipSpeed = 1;
    public float JumpHeight = 0.9f;

    /// <summary>In metres a second, each second. In the air it is half.</summary>
    public float Acceleration = 22;
    public float TurnSharpness = 14;

    private Vector3 velocity;
    private float rise;
    private float sinceGround;
    private float practice;
    private (bool MayWalk, bool MayLook, bool IsPromoted) practisedIn;
    private float sinceJumpAsked = float.PositiveInfinity;

    private static readonly Hint LookKey = new("Right drag", "Look");
    private static readonly Hint[] WalkKeys = [new("W A S D", "Walk"), new("Shift", "Run"), new("Space", "Jump")];
    private static readonly Hint[] AllKeys = [.. WalkKeys, LookKey];

    private PlayerMovement Player => field ??= Object.Require<PlayerMovement>();
    private CharacterCollider Body => Player.controller;

    protected override void OnCreate() => Enabled = Player.pv.IsMine;

    protected override void OnFrame()
    {
        var actions = PlayerActions.Current;
        if (Body.Enabled)
        {
            var wish = Player.MayWalk ? Wish(actions.Move.Value) : default;
            Steer(wish * (actions.Run.IsPressed ? RunSpeed : WalkSpeed));
            Travel(Player.MayWalk && actions.Jump.WasPressed);
        }
        else
            (velocity, rise) = (default, 0);
        Animate();
        ShowKeys(actions);
    }

    /// <summary>
    /// Only the keys that work now, from the player's state alone. Whatever gives the player other moves, such as a
    /// freeze that ends or a promotion, has them shown again.
    /// </summary>
    private void ShowKeys(PlayerActions actions)
    {
        var state = (MayWalk: Player.MayWalk && Body.Enabled, MayLook: Player.canRotate, Player.admp.isAdmin);
        if (state != practisedIn)
            (practisedIn, practice) = (state, 0);
        var isLearning = practice < LearningTime && App.Hands is not { IsHolding: true };
        // Keys pressed in vain teach nothing.
        practice += isLearning && state.MayWalk && actions.Move.IsPressed ? Clock.Delta : 0;
        if (!isLearning)
            App.Hints.Show(this);
        else if (state.MayWalk)
            App.Hints.Show(this, state.MayLook ? AllKeys : WalkKeys);
        else
            App.Hints.Show(this, state.MayLook ? [LookKey] : []);
    }

    private Vector3 Wish(Vector2 stick)
    {
        stick /= Math.Max(1, stick.Length());
        return Angles.Euler(0, Player.mainCamera.Object.Euler.Y, 0).Apply(new(stick.X, 0, stick.Y));
    }

    private void Steer(Vector3 wanted)
    {
        velocity = velocity.MovedTowards(wanted, Acceleration * (Body.IsGrounded ? 1 : 0.5f) * Clock.Delta);
        if (Player.MayWalk && CameraManager.Instance is { isFps: true })
            Object.Euler = new(0, Player.mainCamera.Object.Euler.Y, 0);
        else if (wanted != default)
            Object.Rotation = Quaternion.Slerp(
                Object.Rotation,
                Angles.Looking(wanted),
                1 - MathF.Exp(-TurnSharpness * Clock.Delta)
            );
    }

    private void Travel(bool isJumpAsked)
    {
        sinceJumpAsked = isJumpAsked ? 0 : sinceJumpAsked + Clock.Delta;
        if (sinceJumpAsked < Grace && sinceGround < Grace)
            (rise, sinceJumpAsked, sinceGround) = (MathF.Sqrt(2 * Gravity * JumpHeight), Grace, Grace);

        // The mean of the frame's speeds, so that a jump is as high on a slow machine.
        var lost = Gravity * Clock.Delta;
        Body.Move((velocity + Axis.Up * (rise - lost / 2)) * Clock.Delta);
        rise = Body.IsGrounded || Body.HitCeiling ? 0 : rise - lost;
        sinceGround = Body.IsGrounded ? 0 : sinceGround + Clock.Delta;
    }

    private void Animate()
    {
        var speed = (Body.Velocity with { Y = 0 }).Length();
        var isRunning = speed > (WalkSpeed + RunSpeed) / 2;
        Player.anim.Set("isRunning", isRunning);
        Player.anim.Set("isAirborne", Body.Enabled && sinceGround >= Grace);

        // Rounded, or it would never rest and be sent for ever.
        var pace = speed / (isRunning ? RunClipSpeed : WalkClipSpeed);
        Player.anim.Set("Pace", MathF.Round(Math.Clamp(pace, 0.5f, 2), 1));
    }
}
