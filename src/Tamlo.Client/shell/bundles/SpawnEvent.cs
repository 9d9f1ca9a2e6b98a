/*
 * Carries a spawned object's data between clients as a table of named entries. The spawner fills a
 * record and sends the result of ToTable, and a receiving client passes the raised event to Read
 * before it loads anything. The keys in the two methods must match.
 */
namespace Tamlo.Client;

/// <summary>The content of the room event that announces a spawned object.</summary>
internal sealed record SpawnEvent(
    string TemplateName,
    Vector3 Position,
    Quaternion Rotation,
    int ViewId,
    bool UsesExtension,
    object?[]? CustomData,
    int[] ChildIds
)
{
    /// <summary>Null if an entry is missing or of another type, or if a view's id is not one of the sender's own.</summary>
    public static SpawnEvent? Read(ToClient.Event raised)
    {
        var table = raised.Content;
        var customData = table.GetValueOrDefault("customdata");
        // Custom data and child ids may be absent, giving null and an empty array, but a wrong
        // type in either rejects the event. The object's own id is checked together with the
        // children's, so one foreign id is enough for null.
        if (
            table.TryGet<string>("templatename", out var name)
            && table.TryGet<Vector3>("position", out var position)
            && table.TryGet<Quaternion>("rotation", out var rotation)
            && table.TryGet<int>(Protocol.ViewKey, out var id)
            && table.TryGet<bool>("userTemplateExtension", out var usesExtension)
            && customData is null or object?[]
            && table.GetValueOrDefault("childsIds", Array.Empty<int>()) is int[] childIds
            && childIds.Append(id).All(each => ViewIds.Creator(each) == raised.Sender.Player)
        )
            return new(name, position, AsRotation(rotation), id, usesExtension, (object?[]?)customData, childIds);
        return null;
    }

    public ValueTable ToTable()
    {
        ValueTable table = [];
        // Left out when empty, which Read turns back into an empty array.
        if (ChildIds.Length > 0)
            table["childsIds"] = ChildIds;
        table["templatename"] = TemplateName;
        table["position"] = Position;
        table["rotation"] = Rotation;
        table[Protocol.ViewKey] = ViewId;
        table["userTemplateExtension"] = UsesExtension;
        table["customdata"] = CustomData;
        return table;
    }

    /// <summary>
    /// A length of zero, NaN or infinity cannot be normalized and gives the identity. For example,
    /// (0, 0, 0, 2) has a squared length of 4 and becomes (0, 0, 0, 1).
    /// </summary>
    private static Quaternion AsRotation(Quaternion sent) =>
        float.IsNormal(sent.LengthSquared()) ? Quaternion.Normalize(sent) : Quaternion.Identity;
}
