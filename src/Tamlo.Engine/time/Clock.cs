namespace Tamlo.Engine;

/// <summary>The app's time, in seconds. It moves only when the app is stepped.</summary>
public sealed class Clock(DateTimeOffset startedAt)
{
    public const float PhysicsStep = 1 / 50f;

    /// <summary>After a longer stall, timers catch up but motion does not: nothing should jump through a wall.</summary>
    private const float LongestFrame = 0.25f;

    /// <summary>Frame lengths are floats, so their sum may fall just short of the time they are meant to add up to.</summary>
    private const double Slack = 1e-4;

    private double unsimulated;

    public double Time { get; private set; }

    /// <summary>The length of this frame, for whatever moves.</summary>
    public float Delta { get; private set; }

    public long Frame { get; private set; }

    public DateTimeOffset Now => startedAt.AddSeconds(Time);

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    public float PhysicsBlend => (float)Math.Clamp(unsimulated / PhysicsStep, 0, 1);

    /// <summary>How many physics steps this frame has yet to take.</summary>
    internal int PhysicsStepsDue => (int)((unsimulated + Slack) / PhysicsStep);

    public bool HasReached(double time) => Time >= time - Slack;

    internal void Advance(float seconds)
    {
        Frame++;
        Time += seconds;
        Delta = Math.Min(seconds, LongestFrame);
        unsimulated += Delta;
    }

    internal bool TakePhysicsStep()
    {
        if (unsimulated < PhysicsStep - Slack)
            return false;
        unsimulated -= PhysicsStep;
        return true;
    }
}
