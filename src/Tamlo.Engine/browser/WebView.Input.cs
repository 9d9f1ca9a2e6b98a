/*
 * Translates the control's pointer, wheel, text and key events into PageInput messages for the
 * page. With no page open they are dropped, not queued. Pointer handlers go through PlaceOf, which
 * also records the place for the wheel, while focus news travels the other way, from Hear into
 * FollowFocus.
 */
namespace Tamlo.Engine;

public sealed partial class WebView
{
    private const float PixelsPerNotch = 100;

    /// <summary>
    /// OnWheel is given no pointer, so it scrolls at the place that the last press, release or move
    /// left here.
    /// </summary>
    private Vector2 pointedAt;

    protected internal override bool TakesTyping => true;
    protected internal override bool TakesDrags => true;
    protected internal override CursorShape Cursor => CursorShape.Arrow;

    /// <summary>Types a text, or presses a key that is named as pages name it: "Enter", "Backspace", "ArrowLeft".</summary>
    public void SendKey(string name) => page?.Send(new PageInput.Stroke(name));

    /// <summary>The same, for drawn keys that also serve text fields.</summary>
    public void SendKeyIfFocused(string name)
    {
        if (HasFocus)
            SendKey(name);
    }

    protected internal override void OnPress(Pointer pointer) =>
        page?.Send(new PageInput.Click(PlaceOf(pointer), IsDown: true, pointer.Clicks));

    protected internal override void OnRelease(Pointer pointer) =>
        page?.Send(new PageInput.Click(PlaceOf(pointer), IsDown: false, pointer.Clicks));

    protected internal override void OnMove(Pointer pointer) =>
        page?.Send(new PageInput.Move(PlaceOf(pointer), IsHeld: pointer.Pressed == this));

    protected internal override bool OnWheel(Vector2 notches)
    {
        // The vertical sign flips: notches of (0, 1) are sent as (0, -100).
        page?.Send(new PageInput.Wheel(pointedAt, notches * new Vector2(PixelsPerNotch, -PixelsPerNotch)));
        return true;
    }

    /// <summary>
    /// Length counts UTF-16 units, so an emoji made of two goes as a paste, not as a stroke.
    /// </summary>
    protected internal override void OnText(string text) =>
        page?.Send(text.Length == 1 ? new PageInput.Stroke(text) : new PageInput.Paste(text));

    protected internal override bool OnKey(KeyEvent key)
    {
        // Ctrl with Alt is how some keyboards type their extra signs.
        var commands = (App.Input.IsHeld(Key.Control) || App.Input.IsHeld(Key.Command)) && !App.Input.IsHeld(Key.Alt);
        // Shortcuts go by the key's label, other keys by Key itself. Copying runs a script, so the
        // clipboard changes only once its result is back.
        if (commands && key.Label == Key.V)
            page?.Send(new PageInput.Paste(App.Window.Clipboard));
        else if (commands && key.Label == Key.C)
            RunUnattended("getSelection().toString()", selected => App.Window.Clipboard = selected);
        else if (NameOf(commands ? key.Label : key.Key, commands) is { } name)
            page?.Send(new PageInput.Stroke(name, App.Input.IsHeld(Key.Shift), commands));
        return key.Key != Key.Escape;
    }

    private protected override void DescribeOverlay(Painter painter) { }

    /// <summary>
    /// Letters without a command key give null here, so OnKey sends no stroke for them; their text
    /// goes through OnText.
    /// </summary>
    private static string? NameOf(Key key, bool commands) =>
        key switch
        {
            Key.Left or Key.Right or Key.Up or Key.Down => $"Arrow{key}",
            Key.Enter or Key.Tab or Key.Backspace or Key.Delete => $"{key}",
            Key.Home or Key.End or Key.PageUp or Key.PageDown => $"{key}",
            Key.A or Key.Y or Key.Z when commands => $"{key}".ToLowerInvariant(),
            _ => null,
        };

    /// <summary>
    /// With Area at (100, 50) and 2 pixels to a point, a pointer at (110, 70) gives (20, 40).
    /// </summary>
    private Vector2 PlaceOf(Pointer pointer) =>
        pointedAt = (pointer.Point - new Vector2(Area.X, Area.Y)) * PixelsPerPoint;

    private void FollowFocus(bool isInField)
    {
        FieldFocusChanged.Raise(isInField);
        // Whoever has only clicked a link on a wall wants to walk on.
        if (!isInField && HasFocus && !IsPressed && Canvas is { InWorld: true })
            App.Ui.Focus(null);
    }
}
