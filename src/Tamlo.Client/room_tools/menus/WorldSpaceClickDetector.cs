namespace Tamlo.Client;

/// <summary>Makes a button of its object's collider.</summary>
public sealed class WorldSpaceClickDetector : Component
{
    public Signal onButtonClick { get; } = new();

    protected override void OnCreate() =>
        Object.GetOrAdd<Interactable>().Selected.Add(this, _ => onButtonClick.Raise());
}
