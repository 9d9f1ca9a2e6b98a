/*
 * Turns keys into caret moves, edits and commands. Press and TakeInput bring in keys from drawn
 * keyboards and lead to OnKey, while plain text goes to Type. OnKey tries a caret move first, then
 * erasing, then Enter, and last the letter commands.
 */
namespace Tamlo.Engine;

public sealed partial class TextField
{
    /// <summary>Does what a key such as Backspace, Left or Enter does, for a keyboard drawn in the world.</summary>
    public void Press(Key key) => OnKey(new(key, IsDown: true));

    /// <summary>Takes a <see cref="DrawnKeys.InputReceived"/>.</summary>
    public void TakeInput(string input)
    {
        // Tab is handled here because OnKey only declines it, and Press drops that answer. The
        // length test below keeps a single "A" as text, although it is also the name of a key.
        if (input == "Tab")
            App.Ui.MoveFocus(1);
        else if (input.Length > 1 && Enum.TryParse<Key>(input.Replace("Arrow", ""), out var key))
            Press(key);
        else
            Type(input);
    }

    protected internal override bool OnKey(KeyEvent key)
    {
        // While an input method is at work, the keys are its own.
        if (composition != "")
            return true;
        var commands = App.Input.IsHeld(Key.Control) || App.Input.IsHeld(Key.Command);
        var byWord = commands || App.Input.IsHeld(Key.Alt);
        var selects = App.Input.IsHeld(Key.Shift);
        if (Destination(key.Key, byWord, selects) is { } index)
            Edit(() => editor.MoveTo(index, selects));
        else if (key.Key is Key.Backspace or Key.Delete)
            Erase(key.Key == Key.Backspace ? editor.Before(byWord) : editor.After(byWord));
        else if (key.Key == Key.Enter)
            Enter(submits: commands || Kind != FieldKind.Lines);
        // Ctrl with Alt is how some keyboards type their extra signs.
        else if (commands && !App.Input.IsHeld(Key.Alt))
            Command(key.Label);
        // Tab and Escape are left for others to use. Any other key counts as used, even one that
        // changed nothing here.
        return key.Key is not (Key.Tab or Key.Escape);
    }

    private int? Destination(Key key, bool byWord, bool selects)
    {
        var caret = Block.PlaceOf(editor.Caret);
        // Without Shift, Left and Right collapse a selection to its near end: with 2 to 5
        // selected, Left goes to 2 and Right to 5. Null means that the key does not move the
        // caret.
        return key switch
        {
            Key.Left => editor.HasSelection && !selects ? editor.From : editor.Before(byWord),
            Key.Right => editor.HasSelection && !selects ? editor.To : editor.After(byWord),
            Key.Home => byWord ? 0 : Block.LineAt(caret.Y).Start,
            Key.End => byWord ? Text.Length : Block.LineAt(caret.Y).End,
            Key.Up => Block.IndexAt(caret - new Vector2(0, Style.LineHeight)),
            Key.Down => Block.IndexAt(caret + new Vector2(0, Style.LineHeight)),
            _ => null,
        };
    }

    /// <summary>Erases the selection, or without one from the caret to a place.</summary>
    private void Erase(int upTo)
    {
        if (!editor.HasSelection)
            editor.MoveTo(upTo, selects: true);
        // Still without a selection when upTo is the caret itself, and then there is nothing to
        // edit.
        if (editor.HasSelection)
            Edit(() => editor.Replace(""));
    }

    private void Enter(bool submits)
    {
        if (!submits)
        {
            Type("\n");
            return;
        }
        // Press can reach a field without the focus, and another control must not lose it then.
        // The focus is dropped before Submitted, so a handler can give it to something else and
        // have that last.
        if (HasFocus)
            App.Ui.Focus(null);
        Submitted.Raise(Text);
    }

    private void Command(Key letter)
    {
        switch (letter)
        {
            case Key.A:
                editor.Select(0, Text.Length);
                break;
            // The condition covers both letters, so a secret field neither copies nor cuts, and
            // its selection stays.
            case Key.C or Key.X when editor.HasSelection && Kind != FieldKind.Secret:
                App.Window.Clipboard = Text[editor.From..editor.To];
                // The selection is what gets erased, so the place passed here has no effect.
                if (letter == Key.X)
                    Erase(editor.Caret);
                break;
            case Key.V:
                Type(App.Window.Clipboard);
                break;
            case Key.Z:
                Edit(editor.Undo);
                break;
        }
    }
}
