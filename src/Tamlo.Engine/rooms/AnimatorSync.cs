namespace Tamlo.Engine;

/// <summary>Gives the other copies' animator the parameters of the owner's, whenever either of them turns up.</summary>
/// <remarks>
/// A state is the values alone, in the order of the graph's parameters, behind a check of their names and kinds: a
/// copy applies them only to a graph with the same parameters. Names would be most of every state that a walking
/// player sends. Most values are whole, and go as ints, which take a byte where a float takes five.
/// </remarks>
public sealed class AnimatorSync : NetworkComponent, IStreamed
{
    /// <summary>Without one it takes the first active animator in the object's tree, such as that of a loaded avatar.</summary>
    public Animator? Animator;

    private Animator? found;

    /// <summary>A value for each parameter; for a trigger, how often it has fired, so that a lost state loses none.</summary>
    private float[] shared = [];
    private int sharedCheck;
    private (IReadOnlyList<MotionParameter> Parameters, int Check) known;

    private Animator? Target =>
        Animator.OrNull() ?? (found is { IsRunning: true } ? found : found = Object.GetInTree<Animator>());

    public void WriteState(List<object?> values)
    {
        if (Target is not { } animator)
            return;
        var parameters = animator.Parameters;
        if (shared.Length != parameters.Count)
            shared = new float[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
            shared[i] =
                parameters[i].Kind == ParameterKind.Trigger
                    ? animator.TimesFired(parameters[i].Name)
                    : animator.ValueOf(parameters[i].Name);
        values.Add(CheckOf(parameters));
        foreach (var value in shared)
            values.Add(value == MathF.Round(value) && MathF.Abs(value) < 1 << 24 ? (int)value : (object)value);
    }

    public void ReadState(StreamedState state)
    {
        if (state.Values is not [int check, .. var sent])
            return;
        var next = new float[sent.Length];
        for (var i = 0; i < sent.Length; i++)
            switch (sent[i])
            {
                case int whole:
                    next[i] = whole;
                    break;
                case float value:
                    next[i] = value;
                    break;
                default:
                    return;
            }
        if (!state.IsFirst && check == sharedCheck && Target is { } animator && CheckOf(animator.Parameters) == check)
        {
            var parameters = animator.Parameters;
            for (var i = 0; i < Math.Min(parameters.Count, Math.Min(next.Length, shared.Length)); i++)
                if (parameters[i].Kind == ParameterKind.Trigger && next[i] > shared[i])
                    animator.Fire(parameters[i].Name);
        }
        (shared, sharedCheck) = (next, check);
    }

    protected internal override void OnFrame()
    {
        if (View.IsMine || Target is not { } animator || CheckOf(animator.Parameters) != sharedCheck)
            return;
        var parameters = animator.Parameters;
        for (var i = 0; i < Math.Min(parameters.Count, shared.Length); i++)
            if (parameters[i].Kind != ParameterKind.Trigger)
                animator.Set(parameters[i].Name, shared[i]);
    }

    private int CheckOf(IReadOnlyList<MotionParameter> parameters)
    {
        if (ReferenceEquals(known.Parameters, parameters))
            return known.Check;
        var check = StableHash.Start;
        foreach (var parameter in parameters)
            check = StableHash.Add(StableHash.Add(check, parameter.Name), (int)parameter.Kind);
        known = (parameters, unchecked((int)check));
        return known.Check;
    }
}
