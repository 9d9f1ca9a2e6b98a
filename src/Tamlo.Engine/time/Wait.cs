namespace Tamlo.Engine;

/// <summary>What a routine yields. A task, a tween or a running routine can be yielded as it is.</summary>
public readonly struct Wait
{
    private Wait(float duration, object? subject) => (Duration, Subject) = (duration, subject);

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    internal float Duration { get; }
    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(seconds, null);

    /// <summary>Until the first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(0, condition);

    /// <summary>Runs other steps as part of this routine, starting at once.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(0, steps);

    public static implicit operator Wait(Task task) => Until(() => task.IsCompleted);

    public static implicit operator Wait(Routine routine) => Until(() => !routine.IsRunning);

    public static implicit operator Wait(Tween tween) => Until(() => !tween.IsRunning);
}
