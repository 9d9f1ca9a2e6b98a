/*
 * Translates SDL keyboard and mouse button input into the engine's Key values. A keyboard event
 * carries two of them: one from the scancode, which is the key's place on the board, and a label
 * from the keycode, which follows the user's layout. Nothing is stored between calls, and input
 * without a match becomes Key.None.
 */
using SDL;
using static SDL.SDL_Scancode;

namespace Tamlo.Desktop;

internal static class KeyMap
{
    public static KeyEvent EventOf(SDL_KeyboardEvent input)
    {
        var key = At(input.scancode);
        // On a French layout the key at the place of Q types 'a', so it gives Key.Q with the label
        // Key.A. The one at the place of M types a comma, and its label is None rather than a
        // wrong M. Keys outside the letters are labelled by place.
        var label = (int)input.key switch
        {
            >= 'a' and <= 'z' and var letter => Key.A + (letter - 'a'),
            _ when key is >= Key.A and <= Key.Z => Key.None,
            _ => key,
        };
        return new(key, input.down, input.repeat) { Label = label };
    }

    public static Key Of(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => Key.MouseLeft,
            SDLButton.SDL_BUTTON_RIGHT => Key.MouseRight,
            SDLButton.SDL_BUTTON_MIDDLE => Key.MouseMiddle,
            _ => Key.None,
        };

    /// <summary>
    /// The ranges work by offset, so Key must keep its letters, D1 to D9 and F1 to F12 in unbroken
    /// runs. SDL numbers 0 after 9, hence its own case.
    /// </summary>
    private static Key At(SDL_Scancode place) =>
        place switch
        {
            >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (place - SDL_SCANCODE_A),
            >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.D1 + (place - SDL_SCANCODE_1),
            >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (place - SDL_SCANCODE_F1),
            SDL_SCANCODE_0 => Key.D0,
            SDL_SCANCODE_SPACE => Key.Space,
            SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
            SDL_SCANCODE_ESCAPE => Key.Escape,
            SDL_SCANCODE_TAB => Key.Tab,
            SDL_SCANCODE_BACKSPACE => Key.Backspace,
            SDL_SCANCODE_DELETE => Key.Delete,
            SDL_SCANCODE_INSERT => Key.Insert,
            SDL_SCANCODE_LEFT => Key.Left,
            SDL_SCANCODE_RIGHT => Key.Right,
            SDL_SCANCODE_UP => Key.Up,
            SDL_SCANCODE_DOWN => Key.Down,
            SDL_SCANCODE_HOME => Key.Home,
            SDL_SCANCODE_END => Key.End,
            SDL_SCANCODE_PAGEUP => Key.PageUp,
            SDL_SCANCODE_PAGEDOWN => Key.PageDown,
            SDL_SCANCODE_KP_PLUS => Key.KeypadPlus,
            SDL_SCANCODE_KP_MINUS => Key.KeypadMinus,
            SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
            SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL => Key.Control,
            SDL_SCANCODE_LALT or SDL_SCANCODE_RALT => Key.Alt,
            SDL_SCANCODE_LGUI or SDL_SCANCODE_RGUI => Key.Command,
            _ => Key.None,
        };
}
