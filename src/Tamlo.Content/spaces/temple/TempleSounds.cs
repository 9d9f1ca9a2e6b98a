/*
 * Computes the temple's sounds instead of loading them: each method gives Synthesized a name, a
 * length in seconds and a function from time to sample. Harp and Drums play note lists through
 * Round, Bell adds up struck tones directly, and Caw and Rumble shape waves of their own.
 */
namespace Tamlo.Content;

internal static class TempleSounds
{
    /// <summary>A slow round for those who wait.</summary>
    public static SoundClip Harp()
    {
        // 16 notes of 0.7 seconds make 11.2 seconds, exactly one round, which the loop needs.
        int[] notes = [2, 9, 14, 15, 14, 9, 10, 9, 6, 7, 6, 3, 2, -3, 0, 3];
        return Synthesized("Harp", notes.Length * 0.7, time => 0.22 * Round(notes, 0.7, time, fading: 2));
    }

    /// <summary>The same scale, hurried on by a drum.</summary>
    public static SoundClip Drums()
    {
        const double beat = 0.25;
        int[] notes =
        [
            2,
            3,
            6,
            7,
            9,
            7,
            6,
            3,
            2,
            2,
            9,
            9,
            10,
            9,
            7,
            6,
            7,
            9,
            10,
            12,
            14,
            12,
            10,
            9,
            7,
            6,
            3,
            6,
            2,
            2,
            -3,
            -3,
        ];
        // Four notes at twice the beat last 2 seconds, so they fit four times into the melody's 8.
        // Keep that a whole number, or the loop jumps.
        int[] bass = [-22, -22, -15, -22];
        return Synthesized(
            "Drums",
            notes.Length * beat,
            time => 0.16 * Round(notes, beat, time, fading: 6) + 0.4 * Round(bass, 2 * beat, time, fading: 11)
        );
    }

    /// <summary>
    /// The higher tones are quieter and fade faster, so the strike is bright and the end dull.
    /// </summary>
    public static SoundClip Bell() =>
        Synthesized(
            "Bell",
            0.35,
            time => 0.35 * Struck(26, time, 10) + 0.2 * Struck(41.2, time, 14) + 0.1 * Struck(47, time, 20)
        );

    public static SoundClip Caw() =>
        Synthesized(
            "Caw",
            0.7,
            time =>
            {
                // Splits 0.7 seconds into two equal caws.
                var age = time % 0.35;
                // A sawtooth whose pitch is the slope of its phase, 620 - 660 * age: it falls from
                // 620 to 389 Hz within a caw. The sine roughens it 70 times a second.
                var rasp = (age * (620 - 330 * age) % 1 * 2 - 1) * (0.6 + 0.4 * Math.Sin(Math.Tau * 70 * age));
                // Swells and dies within 0.26 seconds; Min then holds the sine at its zero, which
                // leaves a pause before the next caw.
                return 0.35 * rasp * Math.Sin(Math.PI * Math.Min(1, age / 0.26));
            }
        );

    /// <summary>Stone grinding on stone.</summary>
    public static SoundClip Rumble()
    {
        // The level carries over from sample to sample, so the function must be called once for
        // each, in order of time.
        var (dice, level) = (new Dice(1), 0.0);
        return Synthesized(
            "Rumble",
            3,
            time => (level = 0.97 * level + dice.Within(0.08f)) * Math.Sin(Math.PI * time / 3)
        );
    }

    /// <summary>Plucked notes that repeat for ever. The last few ring on into the first, so a loop has no seam.</summary>
    private static double Round(int[] notes, double beat, double time, double fading)
    {
        var (now, sum) = ((int)(time / beat), 0.0);
        for (var back = 0; back < 4; back++)
        {
            // At time 0 with 16 notes, back = 1 gives index 15 and an age of one beat: the last
            // note still ringing. Adding the length keeps the index from going negative, given at
            // least three notes. A note is dropped after four beats, so fading must have quietened
            // it by then.
            var (note, age) = (notes[(now - back + notes.Length) % notes.Length], time - (now - back) * beat);
            sum += Struck(note, age, fading) + 0.3 * Struck(note + 12, age, 2 * fading);
        }
        return sum;
    }
}
