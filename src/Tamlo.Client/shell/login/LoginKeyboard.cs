/*
 * Follows the interface's focus: a focused text field becomes the receiver and brings the keys up,
 * except on a PC, and any other focus hides them. Key presses go to that receiver, or nowhere
 * while there is none.
 */
namespace Tamlo.Client;

/// <summary>Drawn keys for the login fields, which come up on the devices that have no real ones.</summary>
public sealed class LoginKeyboard : Component
{
    public Canvas canvas = null!;

    public TextField? keyBoardReciver { get; private set; }

    public void setKeyboardReciever(TextField field)
    {
        keyBoardReciver = field;
        canvas.Object.Active = DeviceManager.Instance.myDevice != device.PC;
    }

    public void OnInput(string input)
    {
        if (input == nameof(Key.Backspace))
            deleteFromString();
        else
            keyBoardReciver?.TakeInput(input);
    }

    public void OnFunction(KeyFunction function)
    {
        // Dropping the focus is enough, as Follow then hides the canvas.
        if (function == KeyFunction.Close)
            App.Ui.Focus(null);
    }

    public void deleteFromString()
    {
        // End comes first so that Backspace takes the last character wherever the caret stands.
        keyBoardReciver?.Press(Key.End);
        keyBoardReciver?.Press(Key.Backspace);
    }

    protected override void OnCreate() => App.Ui.FocusChanged.Add(Follow);

    private void Follow(Control? focused)
    {
        if (focused is TextField field)
            setKeyboardReciever(field);
        else
            canvas.Object.Active = false;
    }
}
