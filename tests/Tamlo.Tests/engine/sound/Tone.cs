namespace Tamlo.Tests;

internal static class Tone
{
    /// <summary>A second of each frequency in turn, on the left channel alone.</summary>
    public static SoundClip Of(params int[] hertz)
    {
        const int Rate = 8000;
        var left = hertz.SelectMany(each =>
            Enumerable.Range(0, Rate).Select(i => (short)(16384 * Math.Sin(Math.Tau * each * i / Rate)))
        );
        return new()
        {
            SampleRate = Rate,
            IsStereo = true,
            Samples = [.. left.SelectMany(sample => new short[] { sample, 0 })],
        };
    }

    /// <summary>The peak level of each side of some stereo samples, and the frequency of the two together.</summary>
    public static (double Left, double Right, double Hertz) Measure(short[] samples, int rate)
    {
        var frames = samples.Chunk(2).ToArray();
        var loud = frames.Select(frame => frame[0] + frame[1]).Where(sum => Math.Abs(sum) > 100).ToArray();
        var rises = loud.Zip(loud.Skip(1)).Count(pair => pair.First < 0 && pair.Second > 0);
        return (Level(0), Level(1), (double)rises * rate / frames.Length);

        double Level(int side) => Math.Sqrt(2 * frames.Average(frame => Math.Pow(frame[side] / 32768.0, 2)));
    }
}
