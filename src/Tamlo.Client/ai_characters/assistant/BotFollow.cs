namespace Tamlo.Client;

/// <summary>Has the assistant go after the local player, in a straight line.</summary>
public sealed class BotFollow : Component
{
    /// <summary>In metres a second. Any faster, and walking feet would slide.</summary>
    private const float RunningFrom = 3;

    public SceneObject? target;
    public bool follow;
    public float stoppingDistance = 5;

    /// <summary>For each metre of distance.</summary>
    public float speed = 2;
    public float minSpeed = 2;
    public float maxSpeed = 4;

    private Animator? animator;
    private bool isWalking;

    public void SetAnimator(Animator controller) => animator = controller;

    public void SetFollowPlayer(bool on)
    {
        target ??= PlayerMovement.Instance?.Object;
        follow = on;
        if (!on)
            PlayAnimation(walk: false);
    }

    public void PlayAnimation(bool walk)
    {
        isWalking = walk;
        animator?.Set(PlayerMovement.Status, walk ? TalkingAvatar.Walking : TalkingAvatar.Idle);
    }

    protected override void OnFrame()
    {
        if (!follow)
            return;
        if (!target.Exists())
        {
            Log.Warning("Target is not assigned.");
            return;
        }

        var way = target.Position - Object.Position;
        if (way.Length() > stoppingDistance)
            Walk(way);
        // Only on stopping, or it could never gesture while it talks.
        else if (isWalking)
        {
            PlayAnimation(walk: false);
            Log.Info("Follower is close to the target and stops.");
        }
    }

    private void Walk(Vector3 way)
    {
        var pace = Math.Clamp(way.Length() * speed, minSpeed, maxSpeed);
        PlayAnimation(walk: true);
        animator?.Set("isRunning", pace > RunningFrom);
        Object.Rotation = Angles.Looking(way with { Y = 0 });
        Object.Position += way.Unit() * pace * Clock.Delta;
    }
}
