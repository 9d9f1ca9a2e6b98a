namespace Tamlo.Client;

// What has been deleted in this room. A save removes only that: a record may lack an object for many other reasons.
public sealed partial class ToolsGenerator
{
    /// <summary>The kind under which the deletion of the scene's environment is noted.</summary>
    private const string EnvironmentKind = "ENVIRONMENT";

    private readonly HashSet<(string Kind, string Identity)> deleted = [];

    private static (string Kind, string Identity)? KeyOf(RuntimeMadeObject placed) =>
        placed switch
        {
            { IsEnvironment: true } => (EnvironmentKind, ""),
            { objectData: SceneElement { randomNumber: { Length: > 0 } identity } record } => (record.Kind, identity),
            _ => null,
        };

    private void NoteDeletion(RuntimeMadeObject placed)
    {
        if (KeyOf(placed) is not var (kind, identity) || (placed.IsEnvironment && HasSuccessor(placed)))
            return;
        deleted.Add((kind, identity));
        // Whoever saves may not have joined yet. It waits a frame, so a scene that is merely closing says nothing.
        if (Network.IsMaster)
            After(0, () => View.Call(To.Latest.Under($"{kind} {identity}"), RPC_Deleted, kind, identity));
    }

    /// <summary>A replaced environment is overwritten by the next, which a saver who fails to spawn it must not erase.</summary>
    private static bool HasSuccessor(RuntimeMadeObject environment) =>
        SceneMaker.Instance?.PlacedObjects.Any(other =>
            other != environment && other is { IsEnvironment: true, Object.IsDoomed: false }
        ) == true;

    /// <summary>Anybody may be the master, so this is only a claim, which the save checks against the room.</summary>
    [RemoteCall]
    public void RPC_Deleted(string kind, string identity)
    {
        if (Network.Room is { IsCatchingUp: true })
            deleted.Add((kind, identity));
    }

    /// <returns>Whatever was deleted and has not come back. A resource that was never placed cannot have been.</returns>
    private (string Kind, string Identity)[] DetectDeletedObjects(RuntimeMadeObject[] current, TP scene)
    {
        Log.Info("[BatchSave] Detecting deleted objects...");
        var present = current.Select(KeyOf).OfType<(string, string)>().ToHashSet();
        Log.Info($"[BatchSave] Current objects have {present.Count} valid IDs");
        var spared = current
            .Select(placed => placed.objectApiID)
            .Concat(scene.Elements.Where(record => !record.IsPlaced).Select(record => record.randomNumber))
            .Where(identity => !string.IsNullOrEmpty(identity))
            .ToHashSet();
        (string Kind, string Identity)[] gone =
        [
            .. deleted.Where(key => !present.Contains(key) && !spared.Contains(key.Identity)),
        ];
        Log.Info($"[BatchSave] Found {gone.Length} deleted objects");

        var stubs = new TP();
        foreach (var (kind, identity) in gone)
            if (SceneElement.OfKind(kind) is { } stub)
            {
                stub.randomNumber = identity;
                stubs.Add(stub);
            }
            else if (kind == EnvironmentKind)
                stubs.environnementUnity = new();
        deletedObjectsData = new() { data = stubs };
        return gone;
    }
}
