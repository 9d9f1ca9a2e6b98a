namespace Tamlo.Engine;

/// <summary>A key, by where it is on a US keyboard, or a button of the pointer. A touch is the left button.</summary>
// csharpier-ignore
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Space, Enter, Escape, Tab, Backspace, Delete, Insert,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    Shift, Control, Alt, Command,
    MouseLeft, MouseRight, MouseMiddle,
}
