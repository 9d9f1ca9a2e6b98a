using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>What keeps, shares and runs a scene's events and tasks.</summary>
public static class Scenario
{
    public static SceneObject Make(TamloEventsScenariosUiManager panel, TamloTriggerEventsUiManager editor) =>
        Node(
            "Scenario",
            new NetworkView(),
            new NetworkEventsTriggerManager(),
            new TamloTriggerEventManager(),
            new TamloEventsScenarios(),
            panel,
            editor
        );
}
