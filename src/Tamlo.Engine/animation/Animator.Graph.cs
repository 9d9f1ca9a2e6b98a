/*
 * Holds the parameter values and chooses when the animator changes state. Advance calls
 * FollowGraph before it moves the playhead, so a state entered there is already posed in the same
 * frame. Values are kept by name, apart from the graph, whose parameters only supply initial
 * values and tell which names are triggers.
 */
namespace Tamlo.Engine;

public sealed partial class Animator
{
    private readonly Dictionary<string, float> values = [];
    private readonly Dictionary<string, int> firings = [];

    public IReadOnlyList<MotionParameter> Parameters => Graph?.Parameters ?? [];

    /// <summary>Sets an int or a float. A value outlives a change of graph, and may be set before there is one.</summary>
    public void Set(string parameter, float value) => values[parameter] = value;

    public void Set(string parameter, bool isOn) => Set(parameter, isOn ? 1 : 0);

    /// <summary>
    /// The count is separate from the value, so it still shows a firing after a transition has
    /// turned the trigger off.
    /// </summary>
    public void Fire(string trigger)
    {
        Set(trigger, true);
        firings[trigger] = TimesFired(trigger) + 1;
    }

    public float ValueOf(string parameter) =>
        values.TryGetValue(parameter, out var value) ? value : ParameterNamed(parameter)?.Initial ?? 0;

    public int IntOf(string parameter) => (int)ValueOf(parameter);

    public bool IsOn(string parameter) => ValueOf(parameter) != 0;

    internal int TimesFired(string trigger) => firings.GetValueOrDefault(trigger);

    private float SpeedOf(MotionState state) => state.Speed * (state.SpeedParameter is { } name ? ValueOf(name) : 1);

    private void FollowGraph()
    {
        var isHeld = false;
        foreach (var transition in Graph?.Transitions ?? [])
        {
            // Once a transition from any state has held the current one, later ones of that sort
            // are skipped, but those that name the current state can still leave it.
            var applies = transition.From is null ? !isHeld : transition.From == Playing;
            if (!applies || !Allows(transition))
                continue;

            // One from any state that leads here keeps it here, or it and a later one would take turns every frame.
            if (!UseTriggers(transition) && transition.From is null && transition.To == Playing)
            {
                isHeld = true;
                continue;
            }
            // Entering ends the search, so at most one transition is taken per call.
            var state =
                StateNamed(transition.To)
                ?? throw new InvalidOperationException($"{Graph} has no state '{transition.To}'.");
            Enter(state, transition.Fade);
            return;
        }
    }

    private bool Allows(MotionTransition transition)
    {
        foreach (var condition in transition.When)
            if (!condition.HoldsFor(ValueOf(condition.Parameter)))
                return false;
        // In a looping state HasFinished stays true after the first round, so AtEnd does not wait
        // for each later end.
        return HasFinished || !transition.AtEnd;
    }

    /// <summary>
    /// Called only once Allows has passed, so a transition that is turned down leaves its triggers
    /// on. A true result lets a transition from any state restart the state that is already
    /// playing.
    /// </summary>
    private bool UseTriggers(MotionTransition transition)
    {
        var usedAny = false;
        foreach (var condition in transition.When)
            if (ParameterNamed(condition.Parameter) is { Kind: ParameterKind.Trigger } && IsOn(condition.Parameter))
                (values[condition.Parameter], usedAny) = (0, true);
        return usedAny;
    }

    private MotionState? StateNamed(string name)
    {
        foreach (var state in Graph?.States ?? [])
            if (state.Name == name)
                return state;
        return null;
    }

    private MotionParameter? ParameterNamed(string name)
    {
        foreach (var parameter in Graph?.Parameters ?? [])
            if (parameter.Name == name)
                return parameter;
        return null;
    }
}
