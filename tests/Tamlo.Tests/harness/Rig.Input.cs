namespace Tamlo.Tests;

// The mouse and keyboard. Everything goes through the same queue as the real window's events.
public partial class Rig
{
    public Rig Send(params InputEvent[] events)
    {
        foreach (var input in events)
            App.Input.Push(input);
        Step();
        return this;
    }

    public Rig Hold(Key key) => Send(Change(key, isDown: true));

    public Rig Release(Key key) => Send(Change(key, isDown: false));

    /// <summary>Presses keys or buttons together and lets go: <c>Press(Key.Control, Key.A)</c>.</summary>
    public Rig Press(params Key[] keys) =>
        Send([.. keys.Select(key => Change(key, true))]).Send([.. keys.Reverse().Select(key => Change(key, false))]);

    /// <summary>
    /// Typing as the desktop window reports it: each key, by the name that our keys give it if any, and its text, which
    /// the window reports all the time. Send them in one go with a click to type at once.
    /// </summary>
    public InputEvent[] Keystrokes(string letters) =>
        [
            .. letters.SelectMany<char, InputEvent>(letter =>
            {
                var key = char.ToUpperInvariant(letter) switch
                {
                    >= 'A' and <= 'Z' and var upper => Key.A + (upper - 'A'),
                    >= '0' and <= '9' => Key.D0 + (letter - '0'),
                    ' ' => Key.Space,
                    _ => Key.None,
                };
                InputEvent[] shift = char.IsUpper(letter) ? [new KeyEvent(Key.Shift, true)] : [];
                InputEvent[] unshift = char.IsUpper(letter) ? [new KeyEvent(Key.Shift, false)] : [];
                return
                [
                    .. shift,
                    new KeyEvent(key, true),
                    new TextEvent($"{letter}"),
                    new KeyEvent(key, false),
                    .. unshift,
                ];
            }),
        ];

    public Rig PointAt(Vector2 pixel) => Send(new PointerMoveEvent(pixel, pixel - App.Input.PointerPosition));

    public Rig ClickAt(Vector2 pixel) => PointAt(pixel).Press(Key.MouseLeft);

    public Rig Wheel(float notches) => Send(new WheelEvent(new(0, notches)));

    private InputEvent Change(Key key, bool isDown) =>
        key >= Key.MouseLeft
            ? new PointerButtonEvent(key, isDown, App.Input.PointerPosition)
            : new KeyEvent(key, isDown);
}
