namespace Tamlo.Client;

/// <summary>Names the local player's own browser.</summary>
public sealed class MyWebViewInstance : Component
{
    public WebView webview = null!;

    public static MyWebViewInstance? Instance => Slot.Of<MyWebViewInstance>();

    protected override void OnCreate() => Slot.Claim(this);
}
