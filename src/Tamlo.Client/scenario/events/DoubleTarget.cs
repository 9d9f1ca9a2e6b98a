namespace Tamlo.Client;

/// <summary>What one entry of an event works on.</summary>
/// <param name="AdditionalTarget">The new parent of a ChangeParent; none means the original one.</param>
/// <param name="AdditionalTargetName">An animation's name, or the number of a counter's action or condition.</param>
public sealed record DoubleTarget(
    SceneObject? target = null,
    SceneObject? AdditionalTarget = null,
    string AdditionalTargetName = ""
)
{
    private readonly FollowedObject followedTarget = new(target);
    private readonly FollowedObject followedParent = new(AdditionalTarget);

    /// <summary>One that has been put back in its place after a delete, if it is gone.</summary>
    public SceneObject? target
    {
        get => followedTarget.Current;
        init => followedTarget = new(value);
    }

    public SceneObject? AdditionalTarget
    {
        get => followedParent.Current;
        init => followedParent = new(value);
    }

    /// <summary>By the objects that it works on now.</summary>
    public bool Equals(DoubleTarget? other) =>
        other is not null
        && (target, AdditionalTarget, AdditionalTargetName)
            == (other.target, other.AdditionalTarget, other.AdditionalTargetName);

    public override int GetHashCode() => AdditionalTargetName.GetHashCode();
}
