namespace Tamlo.Client;

/// <summary>Lets content act when an object is switched on or off.</summary>
public sealed class EnableEvent : Component
{
    public Signal onEnable { get; } = new();
    public Signal onDisable { get; } = new();

    protected override void OnEnable() => onEnable.Raise();

    protected override void OnDisable() => onDisable.Raise();
}
