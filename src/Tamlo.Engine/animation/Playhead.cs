/*
 * Tracks the time within a state's clip, wrapping it for loops and otherwise holding it at either
 * end.
 */
namespace Tamlo.Engine;

/// <summary>How far an animator has got in a state.</summary>
internal struct Playhead(MotionState state)
{
    public readonly MotionState? State => state;
    public readonly float Length => state?.Clip?.Length ?? 0;
    public float Time { get; private set; }
    public bool HasFinished { get; private set; }

    public void Advance(float seconds)
    {
        var time = Time + (float.IsFinite(seconds) ? seconds : 0);
        var loops = state.Loops && Length > 0;
        HasFinished = time >= Length || (loops && HasFinished);
        // Floor also wraps backward play: in a 2 second loop, -0.5 becomes 1.5.
        Time = loops ? time - MathF.Floor(time / Length) * Length : Math.Clamp(time, 0, Length);
    }
}
