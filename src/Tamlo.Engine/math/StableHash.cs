namespace Tamlo.Engine;

/// <summary>FNV-1a: the same in every process, unlike a string's own hash, so clients can compare what they send.</summary>
internal static class StableHash
{
    public const uint Start = 2166136261;
    private const uint Prime = 16777619;

    public static uint Of(string text) => Add(Start, text);

    public static uint Add(uint hash, string text)
    {
        foreach (var letter in text)
            hash = Add(hash, letter);
        return hash;
    }

    public static uint Add(uint hash, int value) => unchecked((hash ^ (uint)value) * Prime);
}
