namespace Tamlo.Client;

/// <summary>Bind a button to it to see in the log whether a hand's press arrives.</summary>
public sealed class ButtonInteraction : Component
{
    public void OnButtonPressed() => Log.Info("Button Pressed.");
}
