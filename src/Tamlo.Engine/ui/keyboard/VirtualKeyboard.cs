namespace Tamlo.Engine;

/// <summary>The keyboard for those who have none: it floats in the world, or rests at the foot of the screen.</summary>
public sealed class VirtualKeyboard : Component
{
    private const float IdleTime = 30;

    /// <summary>On an object below this one.</summary>
    public Canvas Panel = null!;
    public DrawnKeys Keys = null!;

    /// <summary>Repeats the target's text above the keys.</summary>
    public TextField Preview = null!;

    private double usedAt;

    public static VirtualKeyboard? Instance => Slot.Of<VirtualKeyboard>();

    [Transient]
    public TextField? Target { get; set; }

    [Transient]
    public bool ClosesWhenIdle { get; set; }

    public Signal Closed { get; } = new();
    public bool IsOpen => Panel.Object.Active;

    /// <summary>Opens it on the screen.</summary>
    public void Present(string text, bool numbers)
    {
        Preview.SetSilently(text);
        Keys.Show(numbers ? Keys.Numbers : Keys.Letters);
        (Panel.InWorld, Panel.Object.Active, usedAt) = (false, true, Clock.Time);
    }

    /// <summary>Moves it into the world, turned to the viewer.</summary>
    public void PlaceAt(Vector3 position)
    {
        (Panel.InWorld, Panel.Object.Position) = (true, position);
        if (App.Stage.MainCamera is { } viewer)
            Panel.Object.Rotation = Angles.Looking(position - viewer.Object.Position);
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        Panel.Object.Active = false;
        Closed.Raise();
    }

    protected override void OnCreate()
    {
        Slot.Take(this);
        Keys.InputReceived.Add(Type);
        Keys.FunctionPressed.Add(OnFunction);
    }

    protected internal override void OnFrame()
    {
        if (IsOpen && ClosesWhenIdle && Clock.Time - usedAt > IdleTime)
            Close();
    }

    private void Type(string input)
    {
        usedAt = Clock.Time;
        Target.OrNull()?.TakeInput(input);
    }

    private void OnFunction(KeyFunction function)
    {
        usedAt = Clock.Time;
        if (function == KeyFunction.Close)
            Close();
    }
}
