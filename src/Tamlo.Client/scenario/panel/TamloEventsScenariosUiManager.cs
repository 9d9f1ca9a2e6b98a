namespace Tamlo.Client;

/// <summary>The events panel, which also loads and saves the scene's events and tasks, whether it is shown or not.</summary>
public sealed partial class TamloEventsScenariosUiManager : Component
{
    public static TamloEventsScenariosUiManager? Instance => Slot.Of<TamloEventsScenariosUiManager>();

    private static TamloTriggerEventManager Registry => Slot.Require<TamloTriggerEventManager>();
    private static TamloEventsScenarios Runner => Slot.Require<TamloEventsScenarios>();
    private static NetworkEventsTriggerManager Relay => Slot.Require<NetworkEventsTriggerManager>();

    protected override void OnCreate() => Slot.Claim(this);
}
