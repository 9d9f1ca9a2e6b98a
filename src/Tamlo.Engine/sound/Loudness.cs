namespace Tamlo.Engine;

public static class Loudness
{
    /// <summary>The root mean square, from 0 to 1. Speech is about 0.05 to 0.2.</summary>
    public static float Of(ReadOnlySpan<short> samples)
    {
        long squares = 0;
        foreach (var sample in samples)
            squares += sample * sample;
        return samples.IsEmpty ? 0 : MathF.Sqrt((float)squares / samples.Length) / -short.MinValue;
    }
}
