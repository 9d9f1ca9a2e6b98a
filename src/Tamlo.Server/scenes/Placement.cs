using System.Globalization;
using System.Text.Json.Nodes;

namespace Tamlo.Server;

/// <summary>The nine texts that say where an element stands.</summary>
internal static class Placement
{
    /// <summary>
    /// Gives an element those that it lacks: from a list such as <c>"Position": [0, 1, 2]</c>, which is quicker to
    /// write by hand, or else so that it stands at the origin in its own size.
    /// </summary>
    public static JsonObject Fill(JsonObject element)
    {
        foreach (var name in (ReadOnlySpan<string>)["Position", "Scale", "Rotation"])
        {
            var numbers = element.Remove(name, out var list) ? Three(name, list) : new Vector3(name == "Scale" ? 1 : 0);
            for (var axis = 0; axis < 3; axis++)
                element[name + "XYZ"[axis]] ??= numbers[axis].ToString("0.000", CultureInfo.InvariantCulture);
        }
        return element;
    }

    private static Vector3 Three(string name, JsonNode? list) =>
        list is JsonArray { Count: 3 } three && three.All(RecordForm.IsNumber)
            ? new([.. three.GetValues<float>()])
            : throw new Refusal($"'{name}' must be a list of three numbers.");
}
