namespace Tamlo.Client;

/// <summary>On the devices that have no real keys, gives every field and web view a <see cref="ShowKeyboard"/> when it is first used.</summary>
public sealed class KeyboardOffer : Component
{
    /// <summary>Near enough to the middle of a flat window's view to be seen whole, and its lowest keys above the HUD's bar and the offers just above it.</summary>
    private const float VerticalOffset = -0.13f;

    protected override void OnCreate() => App.Ui.FocusChanged.Add(Equip);

    private void Equip(Control? focused)
    {
        if (
            DeviceManager.Instance.myDevice == device.PC
            || focused is not (TextField or WebView)
            || focused.Object.Get<ShowKeyboard>() is not null
        )
            return;
        var opener = new ShowKeyboard
        {
            keyboardPosition = ShowKeyboard.KeyboardPosition.CloseToPlayer,
            playerVerticalOffset = VerticalOffset,
        };
        focused.Object.Add(opener).OpenKeyboard();
    }
}
