namespace Tamlo.Client;

/// <summary>Marks a placed object that is a whole place. Hands pass it by, and the room's own place makes way for it.</summary>
public sealed class Surroundings : Component
{
    /// <summary>How far above its ground its pivot is.</summary>
    public const float PivotHeight = 1;

    protected override void OnEnable() => EnvironementSelector.Instance?.MakeWayFor(this, true);

    protected override void OnDisable() => EnvironementSelector.Instance?.MakeWayFor(this, false);
}
