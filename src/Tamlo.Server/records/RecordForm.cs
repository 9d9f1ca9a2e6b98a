using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tamlo.Server;

/// <summary>
/// The members of one kind of record, with their JSON types and defaults. What one client saves every other client
/// must be able to read, so a member of the wrong type is refused. Members that the form lacks pass untouched.
/// </summary>
internal sealed class RecordForm
{
    public static readonly RecordForm Empty = new([]);

    private readonly ImmutableArray<Member> members;

    private RecordForm(ImmutableArray<Member> members) => this.members = members;

    private sealed record Member(string Name, string Kind, Func<JsonNode?, bool> Accepts, Func<JsonNode?> Default);

    /// <summary>Each of these methods takes member names separated by spaces.</summary>
    public RecordForm Texts(string names, string? initial = null) => With(names, "a text", IsText, () => initial);

    public RecordForm Flags(string names, bool initial = false) => With(names, "true or false", IsFlag, () => initial);

    public RecordForm Integers(string names, int initial = 0) =>
        With(names, "a whole number", node => node is JsonValue value && value.TryGetValue(out int _), () => initial);

    public RecordForm Numbers(string names, float initial = 0) => With(names, "a number", IsNumber, () => initial);

    public RecordForm Records(string names, RecordForm form) =>
        With(names, "a record", node => node is null || form.Accepts(node), () => null);

    public RecordForm Lists(string names, RecordForm form) => Lists(names, "a list of records", form.Accepts);

    public RecordForm FlagLists(string names) => Lists(names, "a list of flags", IsFlag);

    public RecordForm TextLists(string names) => Lists(names, "a list of texts", IsText);

    public RecordForm And(RecordForm more) => new([.. members, .. more.members]);

    public JsonObject Check(JsonNode? node) =>
        Accepts(node) ? (JsonObject)node! : throw new Refusal("A record was expected.");

    /// <summary>Gives the record every member that it lacks, with its default.</summary>
    public JsonObject Complete(JsonObject record)
    {
        foreach (var member in members)
        {
            if (!record.ContainsKey(member.Name))
                record[member.Name] = member.Default();
        }
        return record;
    }

    /// <summary>A record of this form alone, with the values that another has for its members.</summary>
    public JsonObject Pick(JsonObject from) =>
        new(
            members.Select(member =>
                KeyValuePair.Create(member.Name, from[member.Name]?.DeepClone() ?? member.Default())
            )
        );

    private bool Accepts(JsonNode? node)
    {
        if (node is not JsonObject record)
            return false;
        foreach (var (name, value) in record)
        {
            // Clients fall back on a name in any letter case.
            foreach (var member in members)
            {
                if (member.Name.Equals(name, StringComparison.OrdinalIgnoreCase) && !member.Accepts(value))
                    throw new Refusal($"'{name}' must be {member.Kind}.");
            }
        }
        return true;
    }

    private RecordForm Lists(string names, string kind, Func<JsonNode?, bool> accepts) =>
        With(names, kind, node => node is null || (node is JsonArray list && list.All(accepts)), () => new JsonArray());

    private RecordForm With(string names, string kind, Func<JsonNode?, bool> accepts, Func<JsonNode?> initial) =>
        new([.. members, .. names.Split(' ').Select(name => new Member(name, kind, accepts, initial))]);

    private static bool IsText(JsonNode? node) =>
        node?.GetValueKind() is null or JsonValueKind.String or JsonValueKind.Number;

    private static bool IsFlag(JsonNode? node) => node?.GetValueKind() is JsonValueKind.True or JsonValueKind.False;

    public static bool IsNumber(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out float number) && float.IsFinite(number);
}
