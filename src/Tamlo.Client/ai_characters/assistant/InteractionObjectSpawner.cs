/*
 * Carries out a list of scene orders strictly one after another. DelayTheActions waits half a
 * second and runs Actions, which chooses a handler by the order's action text. Spawning looks in
 * the toolbox and then among the built-in templates, while the other handlers go through Change,
 * which finds the object, checks the edit right and applies the change. The handlers write their
 * outcome into the order's own message, and at the end Actions hands the first order's message to
 * the ChatBotManager.
 */
namespace Tamlo.Client;

/// <summary>
/// Carries out the actions of a reply, for the whole room, and has the assistant say how the last one went. It does nothing
/// that the asker could not do by hand: without edit rights, that leaves placing what the toolbox offers.
/// </summary>
public sealed class InteractionObjectSpawner : Component
{
    private const float Pause = 0.5f;
    private const string NotAllowed = "Only somebody who may edit this scene can ask me for that.";

#pragma warning disable CS8981
    /// <summary>
    /// Replies are matched against these member names as text and in exact case, so renaming a
    /// member changes the word a reply must use.
    /// </summary>
    public enum actions
#pragma warning restore CS8981
    {
        spawn,
        destroy,
        hide,
        show,
        color,
        rename,
    }

    private ChatBotManager botmanager => Object.Require<ChatBotManager>();

    /// <param name="list">Not empty, and all of one exchange.</param>
    public IEnumerable<Wait> DelayTheActions(List<InteractionObject> list)
    {
        yield return Wait.Seconds(Pause);
        Run(() => Actions(list));
    }

    public async Task Actions(List<InteractionObject> list)
    {
        foreach (var each in list)
        {
            // A spawn is awaited before the next order starts. An unknown action, such as "Spawn"
            // with a capital, falls to the last arm: nothing changes and the message's result
            // stays as it was.
            _ = each.action switch
            {
                nameof(actions.spawn) => await SpawnObject(each),
                nameof(actions.destroy) => DestroyObject(each),
                nameof(actions.hide) => HideObject(each),
                nameof(actions.show) => ShowObject(each),
                nameof(actions.color) => ChangeColor(each),
                nameof(actions.rename) => ChangeName(each),
                _ => null,
            };
            // Lifetime may be cancelled while a spawn is awaited; throwing here skips the
            // remaining orders and the report.
            Lifetime.ThrowIfCancellationRequested();
        }
        // An empty list would throw here. The first message carries the last outcome only because
        // the orders share one message, whose result each answer overwrites.
        botmanager.TypeMessageResult(list[0].msg);
    }

    public async Task<sentMessage> SpawnObject(InteractionObject order)
    {
        var name = order.objectToAffect;
        Log.Error($"Trying to spawn {name}");
        // The toolbox comes first and needs no edit right, so a name found in both places is
        // spawned from there. Without a ToolsGenerator the order fails, even for a built-in name.
        if (ToolsGenerator.Instance?.ObjectsInSpawnlist.Find(each => Match(each.Object.Name, name)) is { } tool)
            tool.SpawnSceneObject();
        else if (ToolsGenerator.Instance is null || FindBuiltIn(name) is not var (entry, type))
            return NotSpawned(order);
        else if (!UserData.Instance.MayEdit)
            return Answer(order, NotAllowed);
        else if (await TemplateNetworkSpawnManager.Instance!.SpawnObject(entry.templateName, type, entry.name) is null)
            return NotSpawned(order);
        Log.Info($"found {name}");
        return Answer(order, order.description);
    }

    public sentMessage DestroyObject(InteractionObject order) => Change(order, placed => placed.OnClickDelete());

    public sentMessage HideObject(InteractionObject order) =>
        Change(order, placed => placed.SetNetworkActive(false), " ");

    public sentMessage ShowObject(InteractionObject order) => Change(order, placed => placed.SetNetworkActive(true));

    public sentMessage ChangeName(InteractionObject order) =>
        Change(order, placed => placed.SetNetworkName(order.param));

    public sentMessage ChangeColor(InteractionObject order)
    {
        // A missing object is reported ahead of a bad colour: an unreadable colour for an absent
        // "Lamp" still enters Change, which answers "Couldnt find object [Lamp] to color" and
        // never applies the unset colour.
        if (Color.TryParseHtml(order.param, out var color) || FindObjectByNameInHireachy(order.objectToAffect) is null)
            return Change(order, placed => placed.ChangeMaterialsColors(color), " to color");
        Log.Error("Invalid color code: ");
        return Answer(order, "Failed to change color, Invalid color!");
    }

    /// <summary>The newest of that name, in any letter case.</summary>
    public static RuntimeMadeObject? FindObjectByNameInHireachy(string name) =>
        SceneMaker.Instance?.PlacedObjects.LastOrDefault(placed => Match(placed.myName, name));

    private static bool Match(string name, string other) => name.Equals(other, StringComparison.OrdinalIgnoreCase);

    private static string NotFound(InteractionObject order, string ending) =>
        $"Couldnt find object [{order.objectToAffect}]{ending}";

    private static sentMessage Answer(InteractionObject order, string text)
    {
        order.msg.result = text;
        return order.msg;
    }

    /// <summary>
    /// The name is checked before the right to edit, so a wrong name gets the not-found answer
    /// whoever asks. The order's description becomes the result only after the change has run.
    /// </summary>
    private static sentMessage Change(InteractionObject order, Action<RuntimeMadeObject> change, string ending = "")
    {
        if (FindObjectByNameInHireachy(order.objectToAffect) is not { } placed)
            return Answer(order, NotFound(order, ending));
        if (!UserData.Instance.MayEdit)
            return Answer(order, NotAllowed);
        change(placed);
        return Answer(order, order.description);
    }

    private sentMessage NotSpawned(InteractionObject order)
    {
        var failure = NotFound(order, " to spawn");
        Log.Error(failure);
        return Answer(order, failure);
    }

    /// <summary>
    /// Searches objects, then environments, then effects, and the first match decides the type. A
    /// result also means that the spawn manager exists, which SpawnObject relies on when it uses
    /// the instance without a check.
    /// </summary>
    private static (NetworkObjectTemplate, objectType)? FindBuiltIn(string name)
    {
        if (TemplateNetworkSpawnManager.Instance is not { } builtIns)
            return null;

        (List<NetworkObjectTemplate>, objectType)[] lists =
        [
            (builtIns.objectsTemplate, objectType.obj),
            (builtIns.environementsTemplates, objectType.env),
            (builtIns.effectsTemplate, objectType.effect),
        ];
        foreach (var (entries, type) in lists)
            if (entries.Find(entry => Match(entry.name, name)) is { } found)
                return (found, type);
        return null;
    }
}
