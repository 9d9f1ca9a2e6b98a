namespace Tamlo.Client;

/// <summary>Logs when a pointer comes onto the control on its object.</summary>
public sealed class UiHoverEvent : Component
{
    protected override void OnCreate() => Object.Require<Control>().HoverChanged.Add(OnHover);

    private void OnHover(bool hasEntered)
    {
        if (!hasEntered)
            return;
        Log.Info("seh");
        if (Object.Layer == Layer.UI)
            Log.Info("Entered ui");
    }
}
