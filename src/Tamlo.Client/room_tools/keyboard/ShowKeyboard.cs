namespace Tamlo.Client;

/// <summary>Brings up the virtual keyboard for the text field or the web view on its object.</summary>
public sealed class ShowKeyboard : Component
{
    public enum KeyboardPosition
    {
        UnderField,
        CloseToPlayer,
    }

    public WebView? webview;
    public KeyboardPosition keyboardPosition;

    /// <summary>In metres, like the three below.</summary>
    public float fieldDistance = 0.5f;
    public float fieldVerticalOffset = -1.5f;
    public float playerDistance = 0.9f;
    public float playerVerticalOffset = -0.5f;

    /// <summary>Stands for the player. Left empty, it is the main camera.</summary>
    public SceneObject? playerSource;
    public bool closeOnInactivity = true;

    private VirtualKeyboard? keyboard;

    public TextField? inputfield { get; private set; }
    public SceneObject? positionSource { get; private set; }

    private Control? Served => (Control?)webview ?? inputfield;

    public static string MapFunctionKeyToWebView(KeyFunction key) =>
        DrawnKeys.NameOf(key) ?? $"{KeyFunction.UNDEFINED}";

    public void OpenKeyboard()
    {
        if (VirtualKeyboard.Instance is not { } opened || inputfield is null)
            return;
        // Whoever had it lets go first.
        opened.Close();
        keyboard = opened;
        if (webview is not null)
        {
            opened.Keys.ValuePressed.Add(changeWebViewValue);
            opened.Keys.FunctionPressed.Add(changeWebViewValue);
        }
        opened.Preview.Object.Active = webview is null;
        (opened.Target, opened.ClosesWhenIdle, opened.Preview.Kind) = (inputfield, closeOnInactivity, inputfield.Kind);
        opened.Present(
            inputfield.Text,
            numbers: inputfield.Kind is FieldKind.Digits or FieldKind.Integer or FieldKind.Decimal
        );
        opened.Closed.Add(OnClosedKeyboard);
        // What is on the screen would cover keys in the world, and fingers reach the screen best.
        if (Served is { Canvas.InWorld: true } && DeviceManager.Instance.myDevice != device.MOBILE)
            Place(opened);
    }

    public void changeValue(string text) => keyboard?.Preview.SetSilently(text);

    public void changeWebViewValue(ValueKey key)
    {
        // Not with its value, which may belong to a password.
        Log.Info("Changed web view text value");
        webview?.SendKey(keyboard?.Keys.IsShifted == true ? key.ShiftValue : key.Value);
    }

    public void changeWebViewValue(KeyFunction key)
    {
        if (key == KeyFunction.Enter)
            keyboard?.Close();
        Log.Info($"{key}");
        if (MapFunctionKeyToWebView(key) is var name and not nameof(KeyFunction.UNDEFINED))
            webview?.SendKey(name);
    }

    public void OnClosedKeyboard()
    {
        keyboard?.Keys.ValuePressed.Remove(changeWebViewValue);
        keyboard?.Keys.FunctionPressed.Remove(changeWebViewValue);
        keyboard?.Closed.Remove(OnClosedKeyboard);
        keyboard = null;
    }

    protected override void OnCreate()
    {
        inputfield = Object.Get<TextField>();
        webview ??= Object.Get<WebView>();
        inputfield?.Focused.Add(OpenKeyboard);
        inputfield?.Pressed.Add(ReopenKeyboard);
        inputfield?.Changed.Add(changeValue);
        webview?.FieldFocusChanged.Add(OnPageFocus);
        Served?.Unfocused.Add(CloseKeyboard);
    }

    protected override void OnDisable() => CloseKeyboard();

    private void CloseKeyboard() => keyboard.OrNull()?.Close();

    private void ReopenKeyboard()
    {
        if (keyboard is null)
            OpenKeyboard();
    }

    /// <summary>A page can move its focus by itself, which counts only while the user is at work in it.</summary>
    private void OnPageFocus(bool isInField)
    {
        if (!isInField)
            CloseKeyboard();
        else if (webview!.HasFocus && keyboard is null && VirtualKeyboard.Instance is { Preview: var preview })
        {
            Log.Info("Focused new field");
            (inputfield, preview.Text) = (preview, "");
            preview.Kind = FieldKind.Text;
            OpenKeyboard();
            Log.Info("Init webview keyboard");
        }
    }

    private void Place(VirtualKeyboard opened)
    {
        var (source, distance, height) =
            keyboardPosition == KeyboardPosition.UnderField
                ? (Object, fieldDistance, fieldVerticalOffset)
                : (playerSource ?? App.Stage.MainCamera?.Object, playerDistance, playerVerticalOffset);
        positionSource = source;
        if (source is null)
        {
            opened.Close();
            return;
        }
        var ahead = source.Forward with { Y = 0 };
        ahead = ahead.Length() < 1e-4f ? default : Vector3.Normalize(ahead);
        opened.PlaceAt(source.Position + ahead * distance + Axis.Up * height);
    }
}
