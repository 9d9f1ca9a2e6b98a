/*
 * Decides which control gets the keys, and routes typed text and key presses to it. TakeTyping
 * receives the input and returns whether the UI keeps it; TakeKey offers a key to the open
 * dropdown, then to the focused control, and only then treats it as navigation. Every change of
 * focus goes through Focus, which does the notifying. StepFocus runs in each step after the
 * layout, to follow dialogs, drop a focus that can no longer be used and keep the window's text
 * area current.
 */
namespace Tamlo.Engine;

public sealed partial class UiSystem
{
    private Dialog? lastDialog;
    private Rect? typingArea;

    /// <summary>The control that gets the keys. A click gives the focus to text fields only, so Space still jumps.</summary>
    public Control? Focused { get; private set; }

    /// <summary>For a keyboard drawn in the world, which then types with <see cref="TextField.Type"/>.</summary>
    public Signal<Control?> FocusChanged { get; } = new();

    private Dialog? TopDialog => ScreenLayers.FindLast(layer => layer is Dialog) as Dialog;

    public void Focus(Control? control)
    {
        if (control == Focused)
            return;
        (var former, Focused) = (Focused, control);
        // Focused has already changed here, so handlers see the new control. A destroyed one is
        // told nothing.
        if (former is { IsDestroyed: false })
        {
            former.Call(_ => former.OnFocusChanged(false));
            former.Unfocused.Raise();
        }
        control?.Call(_ => control.OnFocusChanged(true));
        control?.Focused.Raise();
        FocusChanged.Raise(Focused);
    }

    private static IEnumerable<Control> Stops(Widget within) =>
        within.Tree.OfType<Control>().Where(control => control is { IsFocusable: true, IsUsable: true });

    private bool TakeTyping(InputEvent input)
    {
        var (focused, isTyping) = (Focused, Focused is { TakesTyping: true });
        // The window reports the text of keys whether or not a field is typed in.
        if (input is TextEvent text)
        {
            if (isTyping)
                focused!.Call(_ => focused!.OnText(text.Text));
        }
        else if (input is CompositionEvent composition)
            focused?.Call(_ => focused.OnComposition(composition.Text));
        else if (input is KeyEvent { IsDown: true } key && TakeKey(key))
            return true;
        // A key that nothing used still counts as taken while a field is typed in or a dialog is
        // open.
        return isTyping || TopDialog is not null;
    }

    private bool TakeKey(KeyEvent key)
    {
        var isUsed = OpenDropdown?.OnKey(key) == true;
        if (!isUsed && Focused is { } focused)
            focused.Call(_ => isUsed = focused.OnKey(key));
        if (isUsed)
            return true;

        switch (key.Key)
        {
            case Key.Tab:
                return MoveFocus(app.Input.IsHeld(Key.Shift) ? -1 : 1);
            case Key.Escape:
                return Escape();
            case Key.Enter or Key.Space when !key.IsRepeat && (OpenDropdown ?? Focused) is { } control:
                control.Call(_ => control.OnClick());
                return true;
            default:
                return false;
        }
    }

    private bool Escape()
    {
        if (OpenDropdown is { } open)
            open.Close();
        else if (TopDialog is { CanCancel: true } dialog)
            dialog.Cancel();
        else if (Focused is not null)
            Focus(null);
        else
            return false;
        return true;
    }

    /// <summary>With nothing focused, Tab belongs to an input action if one is bound to it.</summary>
    internal bool MoveFocus(int step)
    {
        OpenDropdown?.Close();
        LayOut();
        var scope = TopDialog ?? Focused?.LineageInLayer.Last();
        if (scope is null && !app.Input.Actions.Any(action => action.Enabled && action.Keys.Contains(Key.Tab)))
            scope = ScreenLayers.LastOrDefault(layer => Stops(layer).Any());
        if (scope is null || Stops(scope).ToList() is not [_, ..] stops)
            return false;

        var at = Focused is null ? -1 : stops.IndexOf(Focused);
        // With three stops and no focus, at is -1: step 1 leads to 0, while step -1 gives -2,
        // which is raised to -1 and wraps to 2. From 2, step 1 wraps to 0.
        var next = stops[(Math.Max(at + step, -1) + stops.Count) % stops.Count];
        Focus(next);
        next.LineageInLayer.OfType<ScrollList>().FirstOrDefault()?.Reveal(next);
        return true;
    }

    private void StepFocus()
    {
        // Only a dialog that has just come on top moves the focus. If it has no control to type
        // in, the focus is cleared.
        if (
            TopDialog is var dialog
            && dialog != lastDialog
            && dialog is not null
            && Focused?.Lineage.Contains(dialog) != true
        )
            Focus(Stops(dialog).FirstOrDefault(control => control.TakesTyping));
        lastDialog = dialog;
        if (Focused is { IsRunning: false } or { IsUsable: false })
            Focus(null);

        // Null while nothing is typed in, a zero area for a field in the world, and otherwise the
        // field's area in pixels.
        Rect? area = Focused is { TakesTyping: true, Canvas: { } canvas }
            ? (canvas.InWorld ? default : Focused.TypingArea.Scaled(Scale))
            : null;
        if (area != typingArea)
            app.Window.TextInputArea = typingArea = area;
    }
}
