namespace Tamlo.Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InOutSine,
    OutBack,
}

public static class Easing
{
    /// <summary>The frame that a share of the way in each frame was meant for.</summary>
    private const float NominalFrame = 1 / 60f;

    /// <summary>
    /// How much of the way a follower goes in some seconds, if it goes that share of what is left in each sixtieth of a
    /// second: so that it keeps up as well at any frame rate.
    /// </summary>
    public static float Following(float sharePerFrame, float seconds) =>
        1 - MathF.Pow(1 - Math.Clamp(sharePerFrame, 0, 1), seconds / NominalFrame);

    /// <summary>The share of the way covered at a share of the time.</summary>
    public static float At(this Ease ease, float t) =>
        ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
            Ease.OutBack => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
            _ => t,
        };
}
