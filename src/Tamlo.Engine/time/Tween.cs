namespace Tamlo.Engine;

/// <summary>A change over time, made by <see cref="Tweens"/>. It ends with its target, without completing.</summary>
public sealed class Tween : ITimed
{
    private readonly IDestroyable target;
    private readonly float duration;
    private readonly Func<Action<float>> begin;
    private Action<float>? apply;
    private Action? completed;
    private Ease ease = Ease.OutQuad;
    private float elapsed;

    /// <param name="begin">Reads the starting value, once the delay is over, and gives what applies a share of the change.</param>
    internal Tween(App app, IDestroyable target, float duration, Func<Action<float>> begin)
    {
        (this.target, this.duration, this.begin) = (target, duration, begin);
        app.Timeline.Add(this);
    }

    /// <summary>True, also while paused, until it completes or is killed.</summary>
    public bool IsRunning { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public Tween Eased(Ease ease)
    {
        this.ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        elapsed = -seconds;
        return this;
    }

    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Ends it where it is, without completing.</summary>
    public void Kill() => IsRunning = false;

    bool ITimed.Advance(Clock clock)
    {
        IsRunning &= !target.IsDestroyed;
        if (!IsRunning || IsPaused || (elapsed += clock.Delta) < 0)
            return IsRunning;

        var isOver = elapsed >= duration - 1e-4f;
        (apply ??= begin())(isOver ? 1 : ease.At(elapsed / duration));
        if (isOver && IsRunning)
        {
            IsRunning = false;
            completed?.Invoke();
        }
        return IsRunning;
    }
}
