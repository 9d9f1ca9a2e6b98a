/*
 * Computes the vehicles' sounds from formulas and wraps a clip in a source set up for 3D playback.
 * Engine, Rotor and Bang each pass Clip a function of the time and of a smoothed noise.
 */
namespace Tamlo.Content;

/// <summary>Each is a second long and made of whole cycles, so that it loops without a click.</summary>
public static class VehicleSounds
{
    /// <summary>It plays while it is enabled, and starts off.</summary>
    public static SoundSource Source(SoundClip clip) =>
        new()
        {
            Clip = clip,
            Loops = true,
            PlaysOnEnable = true,
            Enabled = false,
            Volume = 0.4f,
            SpatialBlend = 1,
            NearRange = 8,
            Range = 70,
        };

    public static SoundClip Engine() =>
        Clip(
            "Engine",
            (time, rumble) =>
                (0.4f * Wave(56, time) + 0.25f * Wave(112, time) + 0.12f * Wave(168, time) + 0.3f * rumble)
                * (0.8f + 0.2f * Wave(28, time))
        );

    /// <summary>
    /// The pulse swings between 0.1 and 1, and cubing makes that 0.001 to 1, hence 13 distinct
    /// beats a second.
    /// </summary>
    public static SoundClip Rotor() =>
        Clip(
            "Rotor",
            (time, rumble) => (rumble + 0.4f * Wave(78, time)) * MathF.Pow(0.55f + 0.45f * Wave(13, time), 3)
        );

    public static SoundClip Bang() => Clip("Bang", (time, rumble) => 2 * rumble * MathF.Exp(-8 * time));

    private static float Wave(float hertz, float time) => MathF.Sin(MathF.Tau * hertz * time);

    private static SoundClip Clip(string name, Func<float, float, float> level)
    {
        // The noise keeps 94% of its last value at each sample, which dulls the hiss, so samples
        // depend on those before them.
        var (dice, rumble) = (new Dice(3), 0f);
        return Synthesized(name, 1, time => level((float)time, rumble = float.Lerp(rumble, dice.Within(2), 0.06f)));
    }
}
