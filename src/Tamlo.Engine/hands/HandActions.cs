namespace Tamlo.Engine;

public enum HandSide
{
    Right,
    Left,
}

/// <summary>The input actions of one hand. No key is bound to them: whatever stands in for the hand drives them.</summary>
public readonly record struct HandActions(HandSide Side)
{
    /// <summary>Selects, and holds what it has grabbed.</summary>
    public ActionName Grip => new(Map, "Grip");

    public ActionName Trigger => new(Map, "Trigger");
    public ActionName PrimaryButton => new(Map, "PrimaryButton");
    public ActionName Stick => new(Map, "Stick");

    private string Map => $"XR{Side}Hand";
}
