using Newtonsoft.Json;

namespace Tamlo.Client;

/// <summary>A stored animation has a member for each notification, which holds nothing.</summary>
internal sealed class EmptyObjectConverter : JsonConverter
{
    public override bool CanConvert(Type type) => true;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer)
    {
        reader.Skip();
        return existing;
    }
}
