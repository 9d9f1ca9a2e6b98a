namespace Tamlo.Client;

/// <summary>The event editor.</summary>
public sealed partial class TamloTriggerEventsUiManager : Component
{
    public static TamloTriggerEventsUiManager? Instance => Slot.Of<TamloTriggerEventsUiManager>();

    protected override void OnCreate() => Slot.Claim(this);
}
