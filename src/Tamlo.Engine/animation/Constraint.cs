namespace Tamlo.Engine;

/// <summary>Ties its object to the weighted middle of some others. One that has been destroyed no longer counts.</summary>
public abstract class Constraint : Component
{
    private readonly Dictionary<SceneObject, float> weights = [];

    /// <summary>From the middle of the sources, in the world's axes.</summary>
    public Vector3 Offset;

    public IReadOnlyCollection<SceneObject> Sources => weights.Keys;

    /// <summary>Adding one again changes its weight.</summary>
    public void AddSource(SceneObject source, float weight = 1) => weights[source] = weight;

    protected internal sealed override void OnLateFrame()
    {
        var (sum, total) = (Vector3.Zero, 0f);
        foreach (var (source, weight) in weights)
        {
            if (source.Exists())
                (sum, total) = (sum + source.Position * weight, total + weight);
            else
                weights.Remove(source);
        }
        if (total > 0)
            Apply(sum / total + Offset);
    }

    private protected abstract void Apply(Vector3 point);
}

/// <summary>Keeps its object facing its sources.</summary>
public sealed class LookAtConstraint : Constraint
{
    private protected override void Apply(Vector3 point) => Object.LookAt(point);
}

/// <summary>Keeps its object among its sources.</summary>
public sealed class PositionConstraint : Constraint
{
    private protected override void Apply(Vector3 point) => Object.Position = point;
}
