using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tamlo.Server;

/// <summary>Reading records, which the service holds as JSON and never as classes of the client's.</summary>
internal static class Json
{
    public static JsonNode? Parse(string text)
    {
        try
        {
            // The depth leaves room for the envelope that a record is sent back in.
            var node = JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false, MaxDepth = 32 });
            // Texts are decoded lazily: a broken escape must show now, not when it has been stored.
            _ = node?.ToJsonString();
            return node;
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or ArgumentException)
        {
            throw new Refusal($"The JSON can't be read: {fault.Message}");
        }
    }

    /// <summary>A record that the service stored itself.</summary>
    public static JsonObject Stored(string text) => JsonNode.Parse(text)!.AsObject();

    /// <summary>Ids travel as decimal texts.</summary>
    public static long ToId(string? text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id)
            ? id
            : throw new Refusal("An id must be a whole number.");

    extension(JsonObject record)
    {
        /// <summary>A text member, which may have been sent as a number.</summary>
        public string? Text(string member) => record[member]?.ToString();

        public string Required(string member) =>
            record.Text(member) is { Length: > 0 } text ? text : throw new Refusal($"'{member}' is missing.");

        public long Id(string member) => ToId(record.Required(member));

        public JsonArray RequiredList(string member) =>
            record[member] as JsonArray ?? throw new Refusal($"'{member}' is missing.");

        /// <summary>The records of a list member. A missing list is empty.</summary>
        public IEnumerable<JsonObject> Each(string member) => (record[member] as JsonArray ?? []).Cast<JsonObject>();
    }
}
