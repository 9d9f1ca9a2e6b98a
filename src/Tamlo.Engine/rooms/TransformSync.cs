namespace Tamlo.Engine;

/// <summary>
/// Keeps every copy of an object where its owner has it. The copies play the owner's poses back a little late, which
/// is what makes their motion even. To move an object that is another's, ask for its ownership first.
/// </summary>
public sealed class TransformSync : NetworkComponent, IStreamed
{
    public bool IncludesScale;

    /// <summary>Shares the local pose and not that in the world: for a part of something that moves.</summary>
    public bool RelativeToParent;

    private const float Farthest = 1e6f;
    private const int MaxWaitingPoses = 32;

    private readonly List<(int Time, Pose Pose)> path = [];

    /// <summary>How many times the owner has sent the object somewhere at once, as this copy last heard.</summary>
    private int jumps;

    /// <summary>The milliseconds played since the first pose of the path.</summary>
    private float played;
    private int shownVersion;

    /// <summary>When the owner's last pose arrived, by this app's clock.</summary>
    private double heardAt;

    private int Interval => 1000 / Network.StreamRate;
    private int LongestGap => 4 * Interval;

    private Pose Current =>
        RelativeToParent
            ? new(Object.LocalPosition, Object.LocalRotation, Object.LocalScale)
            : new(Object.Position, Object.Rotation, Object.Scale);

    /// <summary>
    /// The owner has just put the object somewhere else, as a teleport does: every copy goes there at once, rather
    /// than glide through whatever lies between.
    /// </summary>
    public void Jump()
    {
        if (View.IsMine)
            jumps++;
    }

    public void WriteState(List<object?> values)
    {
        var pose = Current;
        values.AddRange([pose.Position, pose.Rotation, IncludesScale ? pose.Scale : null, jumps]);
    }

    public void ReadState(StreamedState state)
    {
        if (View.IsRequested || state.Values is not [Vector3 position, Quaternion rotation, var third, int jumped])
            return;
        var scale = third as Vector3? ?? Vector3.One;
        if (position.Length() > Farthest || scale.Length() > Farthest || rotation.Length() is < 0.5f or > 2)
            return;

        var pose = new Pose(position, Quaternion.Normalize(rotation), scale);
        heardAt = Clock.Time;
        var hasJumped = jumped != jumps;
        jumps = jumped;
        if (state.IsFirst || hasJumped || !IsRunning || path.Count > MaxWaitingPoses)
        {
            path.Clear();
            Show(pose);
        }
        else if (path.Count < 2)
            SetOff(state.SentAt);
        // Two owners' clocks differ a little, and a hostile one's by any amount.
        var time = path is [.., var last]
            ? last.Time + Math.Clamp(state.SentAt - last.Time, 1, LongestGap)
            : state.SentAt;
        path.Add((time, pose));
    }

    protected internal override void OnLateFrame()
    {
        if (View.IsMine || View.IsRequested)
            path.Clear();
        else if (path.Count > 1)
            Play();
        // Local physics, or a model that has just loaded, must not leave this copy somewhere else.
        else if (path is [var rest] && Object.PoseVersion != shownVersion)
        {
            Show(rest.Pose);
            if (Clock.Time - heardAt > LongestGap / 1000.0)
                Settle();
        }
    }

    protected internal override void OnOwnerChanged()
    {
        if (!View.IsMine)
            return;
        if (path is [_, .., var last] && Object.PoseVersion == shownVersion)
            Show(last.Pose);
        path.Clear();
    }

    protected override void OnDisable()
    {
        if (!Enabled)
            path.Clear();
    }

    /// <summary>
    /// The owner has stopped sending, so its original rests there, and so does this copy. Were it to keep a speed that
    /// local physics gave it, it would be sent back in every frame and never fall asleep.
    /// </summary>
    private void Settle()
    {
        if (Object.Get<RigidBody>() is { IsKinematic: false } body)
            (body.Velocity, body.AngularVelocity) = (default, default);
    }

    /// <summary>Starts the path to a pose of that time. After a short gap, poses were lost and the motion never stopped.</summary>
    private void SetOff(int time)
    {
        if (path is not [var rest])
            path.Add((time - Interval, Current));
        else if (time - rest.Time > LongestGap)
            path[0] = (time - Interval, rest.Pose);
        // Half an interval in hand lets the next pose be late without a stutter.
        played = -Interval / 2f;
    }

    private void Play()
    {
        var behind = path[^1].Time - path[0].Time - played;
        played += Clock.Delta * 1000 * Math.Max(1, behind / (3 * Interval));
        while (path is [var passed, var next, ..] && played >= next.Time - passed.Time)
        {
            played -= next.Time - passed.Time;
            path.RemoveAt(0);
        }
        Show(
            path is [var from, var to, ..]
                ? from.Pose.Towards(to.Pose, Math.Max(0, played) / (to.Time - from.Time))
                : path[0].Pose
        );
    }

    private void Show(Pose pose)
    {
        if (RelativeToParent)
            (Object.LocalPosition, Object.LocalRotation) = (pose.Position, pose.Rotation);
        else
            (Object.Position, Object.Rotation) = (pose.Position, pose.Rotation);

        if (IncludesScale && RelativeToParent)
            Object.LocalScale = pose.Scale;
        else if (IncludesScale)
            Object.Scale = pose.Scale;
        shownVersion = Object.PoseVersion;
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public Pose Towards(Pose to, float amount) =>
            new(
                Vector3.Lerp(Position, to.Position, amount),
                Quaternion.Slerp(Rotation, to.Rotation, amount),
                Vector3.Lerp(Scale, to.Scale, amount)
            );
    }
}
