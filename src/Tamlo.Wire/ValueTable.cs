namespace Tamlo.Wire;

/// <summary>Named values: the properties of a room or a player, the content of an event, or a filter on either.</summary>
public sealed class ValueTable : Dictionary<string, object?>
{
    public const int MaxEntries = 256;

    public ValueTable() { }

    public ValueTable(int capacity)
        : base(capacity) { }

    public ValueTable(IEnumerable<KeyValuePair<string, object?>> entries)
        : base(entries) { }

    /// <summary>The value under the key, or the default when it is missing or of another type.</summary>
    public T? Get<T>(string key) => TryGet<T>(key, out var value) ? value : default;

    public bool TryGet<T>(string key, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out T value)
    {
        var found = this.GetValueOrDefault(key);
        value = found is T typed ? typed : default;
        return found is T;
    }

    public bool Matches(ValueTable filter) =>
        filter.All(wanted => TryGetValue(wanted.Key, out var value) && Equals(value, wanted.Value));

    /// <summary>A copy with the changes made. A null value removes its key.</summary>
    public ValueTable With(ValueTable changes) =>
        new(this.Where(entry => !changes.ContainsKey(entry.Key)).Concat(changes.Where(entry => entry.Value != null)));
}
