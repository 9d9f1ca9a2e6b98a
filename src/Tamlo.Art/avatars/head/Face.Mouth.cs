namespace Tamlo.Art;

internal sealed partial class Face
{
    private const float MouthY = -0.083f;

    // What shut lips hide must keep some height, or it would have no triangles to open with.
    private const float Sliver = 0.000002f;

    /// <summary>Bands on the skin, from the lower lip up: lip, tongue, the dark of the mouth, teeth, lip.</summary>
    private void Mouth()
    {
        var lip =
            skin * (female ? new Vector3(0.8f, 0.36f, 0.42f) : new Vector3(0.8f, 0.56f, 0.54f))
            + new Vector3(0.05f, 0.012f, 0.015f);
        float fullness = (female ? 1.25f : 0.9f) * (1 + 0.4f * mien.Funnel);
        float shut = 0.0038f;
        float gap = 0.024f * mien.JawOpen + 0.007f * mien.Stretch;
        float teeth = 0.006f * mien.JawOpen + 0.006f * mien.Stretch;
        float top = 0.002f * mien.JawOpen + 0.002f * mien.Stretch;

        var lower = MouthLine(top - shut - gap - Sliver);
        var tongue = MouthLine(top - shut - gap + 0.008f * mien.JawOpen);
        var bite = MouthLine(top - teeth - Sliver);
        var upper = MouthLine(top);
        figure.Patch(lip, MouthLine(top - shut - gap - 0.0048f * fullness), lower);
        figure.Patch(Dye.Of(0xC9585C), lower, tongue);
        figure.Patch(Dye.Of(0x5A2024), tongue, bite);
        figure.Patch(Dye.Of(0xFAF8F2), bite, upper);
        figure.Patch(lip * 0.85f, upper, MouthLine(top + 0.0022f * fullness));
    }

    /// <summary>A line from corner to corner that passes the given height above the middle of the shut mouth.</summary>
    private Knot[] MouthLine(float height)
    {
        float halfWidth =
            0.031f + 0.012f * mien.Smile - 0.011f * mien.Funnel + 0.006f * mien.Stretch - 0.004f * mien.JawOpen;
        return
        [
            .. Profile
                .Steps(-84, 84, 10)
                .Select(a =>
                {
                    float across = Turn.Sin(a);
                    // A narrowed eye takes its side of the mouth down with it, or a frown would keep the resting smile.
                    float wide = across > 0 ? mien.Right.Wide : mien.Left.Wide;
                    float curl =
                        0.009f + 0.024f * mien.Smile - 0.001f * mien.Funnel + 0.026f * wide - 0.003f * mien.JawOpen;
                    float y = MouthY + curl * (across * across - 0.3f) + height * (0.3f + 0.7f * Turn.Cos(a));
                    return skull.Front(halfWidth * across, y, 0.0018f + 0.003f * mien.JawOpen + 0.0005f * mien.Funnel);
                }),
        ];
    }
}
