/*
 * Turns key presses into signals and shows one of three layouts at a time. PressValue and
 * PressFunction are the ways in; each raises its own signal and then, where there is text or a
 * name to give, InputReceived. The shift state is not stored: it is whether Capitals is active,
 * with isLocked beside it to tell a lock from a single shift.
 */
namespace Tamlo.Engine;

public enum KeyFunction
{
    Enter,
    Tab,
    ABC,
    Symbol,
    Previous,
    Next,
    Close,
    Dictate,
    Shift,
    CapsLock,
    Space,
    Backspace,
    UNDEFINED,
}

public readonly record struct ValueKey(string Value, string ShiftValue);

/// <summary>Keys to click. They switch their own layouts, and only tell what was pressed.</summary>
public sealed class DrawnKeys : Component
{
    public SceneObject Letters = null!;
    public SceneObject Capitals = null!;

    /// <summary>Digits and signs.</summary>
    public SceneObject Numbers = null!;

    /// <summary>
    /// Whether Capitals stay after a value is typed. It matters only while they show.
    /// </summary>
    private bool isLocked;

    public Signal<ValueKey> ValuePressed { get; } = new();
    public Signal<KeyFunction> FunctionPressed { get; } = new();

    /// <summary>Either kind, as the text that it types or by its <see cref="NameOf"/>.</summary>
    public Signal<string> InputReceived { get; } = new();

    public bool IsShifted => Capitals.Active;

    /// <summary>What web pages call it, if it does anything to a text.</summary>
    public static string? NameOf(KeyFunction function) =>
        function switch
        {
            KeyFunction.Enter or KeyFunction.Tab or KeyFunction.Backspace => $"{function}",
            KeyFunction.Previous => "ArrowLeft",
            KeyFunction.Next => "ArrowRight",
            KeyFunction.Space => " ",
            _ => null,
        };

    public void PressValue(string value)
    {
        var key = new ValueKey(value, value.ToUpperInvariant());
        ValuePressed.Raise(key);
        // Must come before the layout changes below, since IsShifted reads the layout: after
        // Shift, "a" goes out as "A" and the letters return.
        InputReceived.Raise(IsShifted ? key.ShiftValue : key.Value);
        if (IsShifted && !isLocked)
            Show(Letters);
    }

    public void PressFunction(KeyFunction function)
    {
        if (function is KeyFunction.Shift or KeyFunction.CapsLock)
        {
            // Either key leaves Capitals if they show, so Shift also ends a CapsLock.
            Show(IsShifted ? Letters : Capitals);
            isLocked = function == KeyFunction.CapsLock;
        }
        else if (function is KeyFunction.ABC or KeyFunction.Symbol)
            Show(function == KeyFunction.ABC ? Letters : Numbers);
        // Listeners find the new layout already in place.
        FunctionPressed.Raise(function);
        if (NameOf(function) is { } name)
            InputReceived.Raise(name);
    }

    public void Show(SceneObject layout)
    {
        foreach (var each in (SceneObject[])[Letters, Capitals, Numbers])
            each.Active = each == layout;
    }
}
