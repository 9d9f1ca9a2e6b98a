namespace Tamlo.Engine;

/// <summary>Ties its object to the weighted middle of others. One that is destroyed no longer counts.</summary>
public abstract class Follower : Component
{
    private readonly List<(SceneObject Object, float Weight)> sources = [];

    /// <summary>From that middle to the point that is followed.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>One that is followed already only gets its new weight.</summary>
    public void AddSource(SceneObject source, float weight)
    {
        sources.RemoveAll(each => each.Object == source);
        sources.Add((source, weight));
    }

    protected internal override void OnLateFrame()
    {
        sources.RemoveAll(static each => each.Object.IsDestroyed);
        var (sum, total) = (Vector3.Zero, 0f);
        foreach (var (source, weight) in sources)
            (sum, total) = (sum + source.Position * weight, total + weight);
        if (total > 0)
            Follow(sum / total + Offset);
    }

    private protected abstract void Follow(Vector3 point);
}

/// <summary>Turns its object's forward to the point.</summary>
public sealed class GazeFollower : Follower
{
    private protected override void Follow(Vector3 point) => Object.LookAt(point);
}

/// <summary>Puts its object at the point.</summary>
public sealed class PlaceFollower : Follower
{
    private protected override void Follow(Vector3 point) => Object.Position = point;
}
