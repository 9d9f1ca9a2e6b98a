namespace Tamlo.Client;

/// <summary>The keys under a web screen, and the button that shows them.</summary>
public sealed class PanelKeys : Component
{
    public DrawnKeys keys = null!;

    public void OnClickKeyboard()
    {
        KeyboardManager.Instance?.SubscribeToKeyboard(keys);
        KeyboardManager.Instance?.ShowAllKeyboards(!keys.Object.Active);
    }

    protected override void OnCreate() => keys.FunctionPressed.Add(OnFunction);

    private void OnFunction(KeyFunction function)
    {
        if (function == KeyFunction.Close)
            KeyboardManager.Instance?.ShowAllKeyboards(false);
    }
}
