namespace Tamlo.Content;

public static partial class Build
{
    /// <summary>A sound made of its wave, which gives -1 to 1 for each time in seconds, asked in order.</summary>
    public static SoundClip Synthesized(string name, double seconds, Func<double, double> wave)
    {
        const int rate = 22050;
        short Sample(int index) => (short)(short.MaxValue * Math.Clamp(wave((double)index / rate), -1, 1));

        return new()
        {
            Name = name,
            SampleRate = rate,
            Samples = [.. Enumerable.Range(0, (int)(seconds * rate)).Select(Sample)],
        };
    }

    /// <summary>The wave of a note, in semitones above middle C, some seconds after it was struck.</summary>
    public static double Struck(double note, double age, double fading) =>
        age < 0
            ? 0
            : Math.Sin(Math.Tau * 261.63 * Math.Pow(2, note / 12) * age)
                * Math.Min(1, age * 200)
                * Math.Exp(-fading * age);

    /// <summary>Bells struck one after another, in semitones above middle C.</summary>
    public static SoundClip Chime(string name, params int[] notes)
    {
        const double beat = 0.12;
        return Synthesized(
            name,
            notes.Length * beat + 0.6,
            time => notes.Select((note, place) => Struck(note, time - place * beat, fading: 9)).Sum() / 4
        );
    }
}
