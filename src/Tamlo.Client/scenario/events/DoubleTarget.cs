namespace Tamlo.Client;

/// <summary>What one entry of an event works on.</summary>
/// <param name="AdditionalTarget">The new parent of a ChangeParent; none means the original one.</param>
/// <param name="AdditionalTargetName">An animation's name, or the number of a counter's action or condition.</param>
public sealed record DoubleTarget(
    SceneObject? target = null,
    SceneObject? AdditionalTarget = null,
    string AdditionalTargetName = ""
);
