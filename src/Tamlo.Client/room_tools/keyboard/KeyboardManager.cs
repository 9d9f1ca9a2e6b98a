namespace Tamlo.Client;

/// <summary>Sends what is typed on the keys that belong to a panel into the text field that was selected last.</summary>
public sealed class KeyboardManager : Component
{
    public static KeyboardManager? Instance => Slot.Of<KeyboardManager>();

    public TextField? selectedField { get; private set; }
    public List<DrawnKeys> subscribedKeyboard { get; } = [];

    public void SubscribeToKeyboard(DrawnKeys keyboard)
    {
        UnSubscribeFromKeyboard(keyboard);
        keyboard.InputReceived.Add(OnRecievedInput);
        subscribedKeyboard.Add(keyboard);
    }

    public void UnSubscribeFromKeyboard(DrawnKeys keyboard)
    {
        keyboard.InputReceived.Remove(OnRecievedInput);
        subscribedKeyboard.Remove(keyboard);
    }

    public void SetSelectedField(TextField? field) => selectedField = field;

    public void ShowAllKeyboards(bool b)
    {
        subscribedKeyboard.RemoveAll(keyboard => keyboard.IsDestroyed);
        subscribedKeyboard.ForEach(keyboard => keyboard.Object.Active = b);
    }

    public void OnRecievedInput(string key)
    {
        if (selectedField.OrNull() is not { IsUsable: true } field)
            return;
        switch (key.ToLowerInvariant())
        {
            case "arrowup" or "arrowdown" or "arrowright" or "arrowleft" or "tab":
                break;
            case "backspace":
                field.Text = field.Text == "" ? "" : field.Text[..^1];
                break;
            // A field of one line can take no line break.
            case "enter" when field.Kind != FieldKind.Lines:
                field.Press(Key.Enter);
                break;
            case var name:
                field.Text += name == "enter" ? "\n" : key;
                break;
        }
    }

    protected override void OnCreate()
    {
        if (!Slot.Claim(this))
            Destroy();
    }
}
