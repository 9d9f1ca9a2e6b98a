namespace Tamlo.Client;

/// <summary>Records and shows the address that the application was started or activated with.</summary>
public sealed class DeepLinkManager : Component
{
    public Label activationMsg = null!;

    public static DeepLinkManager? Instance => Slot.Of<DeepLinkManager>();

    public string deeplinkURL { get; private set; } = "[none]";

    public void OnDeepLinkActivated(string address)
    {
        deeplinkURL = address;
        activationMsg.Text += string.Concat(address.Split('?').Select(piece => $"{piece}  "));
    }

    public void GetParamsWindows()
    {
        deeplinkURL = "tamlo//";
        activationMsg.Text += string.Concat(App.Platform.CommandLine.Select(argument => $" {argument} "));
    }

    protected override void OnCreate()
    {
        if (!this.KeepIfFirst())
            return;
        App.Links.Activated.Add(OnDeepLinkActivated);
        if (OperatingSystem.IsWindows())
            GetParamsWindows();
        else if (App.Links.LaunchAddress is { } address)
            OnDeepLinkActivated(address);
    }
}
