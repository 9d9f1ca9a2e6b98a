namespace Tamlo.Engine;

/// <summary>
/// Poses the objects below it, from a graph or a clip at a time. It does so after routines and tweens and before any
/// late frame, where other components can adjust the pose.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly Puppet puppet = new();
    private Playhead current;
    private Playhead earlier;
    private (float Done, float Length) fade;
    private bool isTied;

    /// <summary>Setting another starts it from its first state.</summary>
    public MotionGraph? Graph
    {
        get;
        set
        {
            if (field == value)
                return;
            (field, isTied) = (value, false);
            Enter(value?.States.FirstOrDefault(), 0);
        }
    }

    /// <summary>Clips outside any graph, each played once when asked for.</summary>
    public MotionClip[] Clips
    {
        get;
        set => (field, isTied) = (value, false);
    } = [];

    /// <summary>The name of the state or clip that is playing.</summary>
    public string? Playing => current.State?.Name;

    public bool IsPlaying => current.State is not null;
    public bool IsFading => fade.Done < fade.Length;

    /// <summary>The place in the current clip, in seconds.</summary>
    public float Time => current.Time;

    public float Length => current.Length;

    /// <summary>Whether the current state has been played through at least once.</summary>
    public bool HasFinished => current.HasFinished;

    /// <summary>Goes to a state of the graph, or else plays one of the clips. What is playing already carries on.</summary>
    /// <returns>False if nothing has that name.</returns>
    public bool Play(string name, float fadeSeconds = 0)
    {
        if (name == Playing)
            return true;
        var state = StateNamed(name);
        if (state is null && Clips.FirstOrDefault(each => each.Name == name) is { } clip)
            state = new(name, clip, Loops: false);
        if (state is not null)
            Enter(state, fadeSeconds);
        return state is not null;
    }

    /// <summary>Leaves everything as it stands.</summary>
    public void Stop() => Enter(null, 0);

    /// <summary>
    /// Looks again for the objects that its clips name. It does so by itself when its children change or one of those
    /// objects is destroyed.
    /// </summary>
    public void Rebind() => isTied = false;

    protected override void OnEnable()
    {
        isTied = false;
        App.Animators.Add(this);
    }

    protected override void OnDisable() => App.Animators.Remove(this);

    protected internal override void OnChildrenChanged() => Rebind();

    internal static void AdvanceAll(List<Animator> animators)
    {
        foreach (var animator in animators)
            if (animator.IsPlaying)
                animator.Call(static each => ((Animator)each).Advance());
    }

    private void Advance()
    {
        if (!isTied || puppet.IsBroken)
            Tie();
        FollowGraph();
        current.Advance(Clock.Delta * SpeedOf(current.State!));
        fade.Done += Clock.Delta;
        if (!IsFading)
            earlier = default;
        else if (earlier.State is { } state)
            earlier.Advance(Clock.Delta * SpeedOf(state));
        puppet.Show(earlier, current, IsFading ? fade.Done / fade.Length : 1);
        if (HasFinished && StateNamed(Playing!) is null)
            Stop();
    }

    private void Tie()
    {
        puppet.Tie(Object, (Graph?.States ?? []).Select(state => state.Clip).OfType<MotionClip>().Concat(Clips));
        isTied = true;
    }

    private void Enter(MotionState? state, float fadeSeconds)
    {
        // A fade that is cut short goes on from the mix it had reached.
        puppet.Freeze();
        earlier = IsFading ? default : current;
        current = state is null ? default : new(state);
        fade = (0, fadeSeconds);
    }
}
