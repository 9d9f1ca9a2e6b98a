namespace Tamlo.Client;

/// <summary>Carries out the actions of a reply, for the whole room, and has the assistant say how the last one went.</summary>
public sealed class InteractionObjectSpawner : Component
{
    private const float Pause = 0.5f;

#pragma warning disable CS8981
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
            Lifetime.ThrowIfCancellationRequested();
        }
        botmanager.TypeMessageResult(list[0].msg);
    }

    public async Task<sentMessage> SpawnObject(InteractionObject order)
    {
        var name = order.objectToAffect;
        Log.Error($"Trying to spawn {name}");
        if (ToolsGenerator.Instance is { } toolbox && await Spawn(name, toolbox))
        {
            Log.Info($"found {name}");
            return Answer(order, order.description);
        }
        var failure = NotFound(order, " to spawn");
        Log.Error(failure);
        return Answer(order, failure);
    }

    public sentMessage DestroyObject(InteractionObject order) => Change(order, placed => placed.OnClickDelete());

    public sentMessage HideObject(InteractionObject order) =>
        Change(order, placed => placed.SetNetworkActive(false), " ");

    public sentMessage ShowObject(InteractionObject order) => Change(order, placed => placed.SetNetworkActive(true));

    public sentMessage ChangeName(InteractionObject order) =>
        Change(order, placed => placed.SetNetworkName(order.param));

    public sentMessage ChangeColor(InteractionObject order)
    {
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

    private static sentMessage Change(InteractionObject order, Action<RuntimeMadeObject> change, string ending = "")
    {
        if (FindObjectByNameInHireachy(order.objectToAffect) is not { } placed)
            return Answer(order, NotFound(order, ending));
        change(placed);
        return Answer(order, order.description);
    }

    private static async Task<bool> Spawn(string name, ToolsGenerator toolbox)
    {
        if (toolbox.ObjectsInSpawnlist.Find(entry => Match(entry.Object.Name, name)) is { } tool)
        {
            tool.SpawnSceneObject();
            return true;
        }
        if (TemplateNetworkSpawnManager.Instance is not { } builtIns)
            return false;

        (List<NetworkObjectTemplate>, objectType)[] lists =
        [
            (builtIns.objectsTemplate, objectType.obj),
            (builtIns.environementsTemplates, objectType.env),
            (builtIns.effectsTemplate, objectType.effect),
        ];
        foreach (var (entries, type) in lists)
            if (entries.Find(entry => Match(entry.name, name)) is { } found)
                return await builtIns.SpawnObject(found.templateName, type, found.name) is not null;
        return false;
    }
}
