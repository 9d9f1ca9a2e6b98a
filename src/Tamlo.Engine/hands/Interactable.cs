namespace Tamlo.Engine;

/// <summary>A thing in the world that can be clicked, or selected with a hand's ray.</summary>
public sealed class Interactable : HandTarget
{
    /// <summary>What a click does, for the hint strip.</summary>
    public string Does = "Use";

    public Signal<Hand> Selected { get; } = new();

    /// <summary>The hand that selected it has let go, wherever it points by now.</summary>
    public Signal<Hand> Deselected { get; } = new();
}
