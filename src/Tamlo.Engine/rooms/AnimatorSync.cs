namespace Tamlo.Engine;

/// <summary>Gives the other copies' animator the parameters of the owner's, whenever either of them turns up.</summary>
public sealed class AnimatorSync : NetworkComponent, IStreamed
{
    /// <summary>Without one it takes the first active animator in the object's tree, such as that of a loaded avatar.</summary>
    public Animator? Animator;

    /// <summary>A float for a value. For a trigger an int that counts its firings, so that a lost state loses none.</summary>
    private ValueTable shared = [];
    private Animator? found;

    private Animator? Target =>
        Animator.OrNull() ?? (found is { IsRunning: true } ? found : found = Object.GetInTree<Animator>());

    public void WriteState(List<object?> values)
    {
        if (Target is not { } animator)
            return;
        shared = [];
        foreach (var parameter in animator.Parameters)
            shared[parameter.Name] =
                parameter.Kind == ParameterKind.Trigger
                    ? (object)animator.TimesFired(parameter.Name)
                    : animator.ValueOf(parameter.Name);
        values.Add(shared);
    }

    public void ReadState(StreamedState state)
    {
        if (state.Values is not [ValueTable next])
            return;
        if (!state.IsFirst && Target is { } animator)
            foreach (var parameter in animator.Parameters)
                if (next.Get<int>(parameter.Name) > shared.Get<int>(parameter.Name))
                    animator.Fire(parameter.Name);
        shared = next;
    }

    protected internal override void OnFrame()
    {
        if (View.IsMine || Target is not { } animator)
            return;
        foreach (var parameter in animator.Parameters)
            if (shared.TryGet<float>(parameter.Name, out var value))
                animator.Set(parameter.Name, value);
    }
}
