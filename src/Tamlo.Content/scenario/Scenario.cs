using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>What keeps, shares and runs a scene's events and tasks.</summary>
public static class Scenario
{
    public static SceneObject Make() =>
        Node(
            "Scenario",
            new NetworkView(),
            new NetworkEventsTriggerManager(),
            new TamloTriggerEventManager(),
            new TamloEventsScenarios(),
            new TamloEventsScenariosUiManager(),
            new TamloTriggerEventsUiManager()
        );
}
