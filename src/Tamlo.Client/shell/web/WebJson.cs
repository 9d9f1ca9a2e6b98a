using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Tamlo.Client;

/// <summary>Records to and from JSON, for the web service, peers and files alike. Safe from any thread.</summary>
public static class WebJson
{
    /// <summary>A null leaves a member at its default, so that a list that starts empty is never null.</summary>
    private static readonly JsonSerializerSettings Reading = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        ContractResolver = new ListsWithoutHoles(),
    };

    public static string Write(object? record) => JsonConvert.SerializeObject(record);

    /// <summary>The record, or else what is wrong with the text.</summary>
    public static (T? Record, string? Problem) Read<T>(string? text)
        where T : class
    {
        var (record, problem) = Read(text, typeof(T));
        return ((T?)record, problem);
    }

    public static (object? Record, string? Problem) Read(string? text, Type type)
    {
        try
        {
            var record = JsonConvert.DeserializeObject(text ?? "", type, Reading);
            return (record, record is null ? "The text is empty." : null);
        }
        catch (Exception exception)
            when (exception
                    is JsonException
                        or FormatException
                        or OverflowException
                        or InvalidCastException
                        or ArgumentException
            )
        {
            return (null, exception.Message);
        }
    }

    public static void TruncateLongStrings(JToken tree, int maxLength)
    {
        if (tree is JValue { Value: string text } value && text.Length > maxLength)
            value.Value = text[..maxLength];
        else if (tree is JContainer container)
            foreach (var child in container)
                TruncateLongStrings(child, maxLength);
    }

    /// <summary>Drops the nulls from a list of our records, which nobody who walks it expects.</summary>
    private sealed class ListsWithoutHoles : DefaultContractResolver
    {
        protected override JsonArrayContract CreateArrayContract(Type type)
        {
            var contract = base.CreateArrayContract(type);
            if (!type.IsArray && contract.CollectionItemType?.Assembly == typeof(WebJson).Assembly)
                contract.OnDeserializedCallbacks.Add((read, _) => DropNulls(read as System.Collections.IList));
            return contract;
        }

        private static void DropNulls(System.Collections.IList? list)
        {
            for (var i = (list?.Count ?? 0) - 1; i >= 0; i--)
                if (list![i] is null)
                    list.RemoveAt(i);
        }
    }
}
