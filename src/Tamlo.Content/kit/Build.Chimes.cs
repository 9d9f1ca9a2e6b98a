/*
 * Mixes decaying sine waves, one for each note and each starting 0.12 seconds after the one
 * before, into the 16-bit samples of a sound clip.
 */
namespace Tamlo.Content;

public static partial class Build
{
    /// <summary>Bells struck one after another, in semitones above middle C.</summary>
    public static SoundClip Chime(string name, params int[] notes)
    {
        const int rate = 22050;
        const double beat = 0.12;
        static double Bell(int note, double age) =>
            age < 0
                ? 0
                : Math.Sin(Math.Tau * 261.63 * Math.Pow(2, note / 12.0) * age)
                    * Math.Min(1, age * 200)
                    * Math.Exp(-9 * age);

        short Sample(int index) =>
            (short)(8000 * notes.Select((note, place) => Bell(note, (double)index / rate - place * beat)).Sum());

        // Two notes last 2 * 0.12 + 0.6 = 0.84 seconds, so the second, struck at 0.12, has 0.72
        // seconds to fade.
        return new()
        {
            Name = name,
            SampleRate = rate,
            Samples = [.. Enumerable.Range(0, (int)((notes.Length * beat + 0.6) * rate)).Select(Sample)],
        };
    }
}
