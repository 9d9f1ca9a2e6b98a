/*
 * Draws the on-screen keyboard and wires its keys to a DrawnKeys, which receives every press.
 * KeyPanel makes three layouts, small letters, capitals and numbers, and hides all but the first;
 * Keyboard wraps such a panel with a preview field and the components that manage it. The layouts
 * are built from the same helpers: Signs for characters, FunctionKey for commands, KeyRow for the
 * grid and FootRow for the last line.
 */
using Tamlo.Client;

namespace Tamlo.Content;

public static partial class Build
{
    /// <summary>Narrow enough to stand beside the tablet on the smallest screen.</summary>
    private const float KeysWidth = 536;

    /// <summary>In the world, above the keys, where their tooltips hide none of them.</summary>
    private const float KeyTipRoom = 40;

    /// <summary>On the screen the keys stand above the HUD's dock, which stays within reach while one types.</summary>
    private const float AboveTheDock = 2 * Theme.ScreenMargin + Theme.ControlHeight + 2 * Theme.Gap;

    /// <summary>The keyboard that comes up for any field or page on the devices that have no real one.</summary>
    public static SceneObject Keyboard()
    {
        // The preview must exist before KeyPanel runs, since it is placed in the panel above the
        // keys. It is untouchable, so it only displays.
        var keyboard = new VirtualKeyboard { Preview = TextField("").Named("Preview").Untouchable() };
        (keyboard.Panel, keyboard.Keys) = KeyPanel(keyboard.Preview);
        // The tablet has the right of the screen.
        keyboard.Panel.AlignX = Align.Start;
        return Node("Keyboard", keyboard, new KeyboardOffer(), new KeyboardManager(), keyboard.Panel);
    }

    /// <summary>Hidden keys for the foot of the screen, which can also be put into the world.</summary>
    public static (Canvas Panel, DrawnKeys Keys) KeyPanel(Widget? above = null)
    {
        // Made before any layout because each button's handler is bound to this object; the
        // finished layouts are then stored back on it so that it can switch between them.
        var keys = new DrawnKeys();
        keys.Letters = Letters(keys, capitals: false).Object;
        keys.Capitals = Letters(keys, capitals: true).Inactive().Object;
        keys.Numbers = Numbers(keys).Inactive().Object;
        // All three layouts are children of the one panel, and with two of them inactive only the
        // letters take part at first. The panel itself is hidden too, and set to the screen; a
        // caller that wants it in the world sets InWorld afterwards, as SchoolScreen does.
        var panel = WorldPanel("Keys", KeysWidth, keys, above, keys.Letters, keys.Capitals, keys.Numbers)
            .Metres(0.8f)
            .Padded(Theme.WideGap)
            .Gap(Theme.Gap)
            .Aligned(Align.End, Align.End)
            .Margin(new(Theme.ScreenMargin, Theme.ScreenMargin, Theme.ScreenMargin, AboveTheDock))
            .Ordered(900)
            .Where(it => (it.InWorld, it.LeavesFocus, it.Border, it.Headroom) = (false, true, Theme.Line, KeyTipRoom))
            .Inactive();
        return (panel, keys);
    }

    /// <summary>
    /// The capitals flag changes only the labels of the letter keys. Each row comes to eleven keys,
    /// for example Shift plus ten signs.
    /// </summary>
    private static Widget Letters(DrawnKeys keys, bool capitals) =>
        Column(
                KeyRow(Signs(keys, "1234567890"), FunctionKey(keys, KeyFunction.Backspace, "delete", "Delete")),
                KeyRow(Signs(keys, "qwertyuiop@", capitals)),
                KeyRow([
                    FunctionKey(keys, KeyFunction.CapsLock, "arrow-big-up-dash", "Caps lock"),
                    .. Signs(keys, "asdfghjkl:", capitals),
                ]),
                KeyRow([
                    FunctionKey(keys, KeyFunction.Shift, "arrow-big-up", "Shift"),
                    .. Signs(keys, "zxcvbnm-./", capitals),
                ]),
                FootRow(keys, Button("#+=").OnClick(keys.PressFunction, KeyFunction.Symbol))
            )
            .Gap(6);

    /// <summary>
    /// Each string of signs holds eleven characters, or ten where Delete fills the row. Adding a
    /// sign means taking another out.
    /// </summary>
    private static Widget Numbers(DrawnKeys keys) =>
        Column(
                KeyRow(Signs(keys, "1234567890"), FunctionKey(keys, KeyFunction.Backspace, "delete", "Delete")),
                KeyRow(Signs(keys, ".,-+*=_?!'\"")),
                KeyRow(Signs(keys, "#$%&()[];<>")),
                KeyRow(Signs(keys, "\\^`{|}~€£ëâ")),
                KeyRow(Signs(keys, "éèêàçîïôùûœ")),
                FootRow(keys, Button("ABC").OnClick(keys.PressFunction, KeyFunction.ABC))
            )
            .Gap(6);

    /// <summary>
    /// Not a grid: Space grows into whatever width the other keys leave. The first key is passed in
    /// because it alone differs, leading to the symbols from the letters and back again from the
    /// numbers.
    /// </summary>
    private static Widget FootRow(DrawnKeys keys, Button layout) =>
        Row(
                layout.Padded(0).Width(60),
                FunctionKey(keys, KeyFunction.Tab, "arrow-right-to-line", "Next field"),
                Button("Space").OnClick(keys.PressFunction, KeyFunction.Space).Grow(),
                FunctionKey(keys, KeyFunction.Previous, "chevron-left", "Cursor left"),
                FunctionKey(keys, KeyFunction.Next, "chevron-right", "Cursor right"),
                FunctionKey(keys, KeyFunction.Enter, "corner-down-left", "Enter").Primary().Width(60),
                FunctionKey(keys, KeyFunction.Close, "keyboard-off", "Put the keyboard away")
            )
            .Gap(6);

    /// <summary>
    /// Expects eleven keys in all, one for each column. Their own width is set to 0 so that the
    /// grid sizes them alike, whatever their labels.
    /// </summary>
    private static Widget KeyRow(IEnumerable<Button> keys, params Button[] more) =>
        Grid(11, keys.Concat(more).Select(key => (Piece)key.Width(0))).Gap(6);

    /// <summary>
    /// The value sent is the sign as written, even under a capital label: the key shown as "Q"
    /// still sends "q", so case is left to DrawnKeys. The string is read char by char, so a sign
    /// that needs two chars, such as an emoji, would split into two keys.
    /// </summary>
    private static IEnumerable<Button> Signs(DrawnKeys keys, string signs, bool capitals = false) =>
        signs.Select(sign =>
            Button($"{(capitals ? char.ToUpperInvariant(sign) : sign)}").Padded(0).OnClick(keys.PressValue, $"{sign}")
        );

    private static Button FunctionKey(DrawnKeys keys, KeyFunction function, string icon, string name) =>
        IconButton(icon, name).OnClick(keys.PressFunction, function);
}
