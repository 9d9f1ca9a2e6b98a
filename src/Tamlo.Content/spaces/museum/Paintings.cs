/*
 * Computes each picture as a function from a point to a colour, with no stored image or state. X
 * and Y run from -1 to 1, and Y grows downwards. Dab finds the brush stroke that covers the point;
 * colours taken from the stroke look painted, while shapes tested against the point itself keep
 * clean edges. Layers are tested from front to back, and the first match wins.
 */
using static System.MathF;
using static Tamlo.Art.Palette;

namespace Tamlo.Content;

/// <summary>The museum's pictures, half as wide again as they are high: see <see cref="Build.Painted"/>.</summary>
internal static class Paintings
{
    public static Tint Harbour(float x, float y)
    {
        const float horizon = 0.15f;
        var (dab, chance) = Dab(x, y, 0.09f, 0.022f);
        var fromSun = Distance(x, y, 0.35f, -0.12f);
        var isHull = y is > 0.42f and < 0.52f && Abs(x + 0.4f) < 0.2f - (y - 0.42f) * 0.6f;
        // Two sails share this test, with a slit of 0.006 on either side of the mast. The aft one
        // starts at -0.3, the other lower, at -0.15. The pattern on aft always matches and only
        // names the offset.
        var isSail =
            y is > -0.3f and < 0.39f
            && x + 0.4f is var aft
            && Abs(aft) > 0.006f
            && aft < (y + 0.3f) * 0.25f
            && -aft < (y + 0.15f) * 0.25f;
        var sky = Purple
            .Mix(Blue, 0.4f)
            .Mix(Orange, Unit(dab.Y + 0.8f + chance * 0.2f))
            .Mix(Yellow, Unit(0.75f - fromSun));
        var glitter = Abs(dab.X - 0.35f) < (0.08f + (dab.Y - horizon) * 0.3f) * chance * 1.6f;
        return isHull ? Ink
            : isSail ? Paper.Shade(0.75f + 0.25f * chance)
            : y > horizon ? (glitter ? Yellow.Mix(Coral, chance) : Teal.Mix(Navy, Unit(dab.Y * 0.7f + chance * 0.4f)))
            : fromSun < 0.17f ? Paper.Mix(Yellow, 0.4f)
            : sky;
    }

    public static Tint Poppies(float x, float y)
    {
        var (dab, chance) = Dab(x, y, 0.03f, 0.045f);
        var ridge = -0.15f + 0.1f * Sin(dab.X * 2.5f + 1);
        var isCloud = Sin(dab.X * 5) + Sin(dab.Y * 11 + dab.X * 3) + chance > 1.5f;
        // Thins out with distance: at the bottom chance must pass 0.55, while above -0.125 the
        // bound exceeds 1 and no poppy appears.
        var isPoppy = chance > 0.95f - 0.4f * dab.Y && Distance(x, y, dab.X, dab.Y) < 0.023f;
        return Distance(dab.X, dab.Y, -0.55f, -0.4f) < 0.24f + 0.08f * chance ? Pine.Mix(Leaf, chance)
            : Abs(x + 0.55f) < 0.015f && y is > -0.3f and < 0.05f ? Bark
            : dab.Y < ridge ? (isCloud ? White : Blue.Mix(PaleBlue, Unit(dab.Y + 1.2f + chance * 0.2f)))
            : isPoppy ? Red
            : Yellow.Mix(Leaf, Unit(0.45f + dab.Y * 0.4f + chance * 0.3f));
    }

    public static Tint Night(float x, float y)
    {
        var (dab, chance) = Dab(x, y + 0.05f * Sin(x * 7), 0.06f, 0.02f);
        var fromMoon = Distance(x, y, 0.55f, -0.5f);
        // The angle's factor must stay whole, or a seam would show where Atan2 jumps by a full
        // turn.
        var eddy = Sin(Distance(x, y, -0.3f, -0.35f) * 20 + Atan2(y + 0.35f, x + 0.3f) * 2);
        var (star, luck) = Dab(x, y, 0.2f, 0.3f);
        return y > 0.62f + 0.12f * Sin(x * 3 + 2) ? Ink.Mix(Pine, chance * 0.4f)
            : y > 0.35f + 0.14f * Sin(x * 4) ? Navy.Mix(Teal, chance * 0.4f)
            : fromMoon < 0.2f || (luck > 0.6f && Distance(x, y, star.X, star.Y) < 0.035f * luck) ? Yellow
            : Navy.Mix(Blue, Unit(0.3f + 0.3f * eddy + 0.3f * chance + dab.Y * 0.2f))
                .Mix(Yellow, Unit(0.45f - fromMoon) * 2 * chance);
    }

    public static Tint Squares(float x, float y)
    {
        var (across, down) = ((x + 1) * 1.5f, y + 1);
        // Gives rings 0 to 3 from the middle outwards; 7.9 rather than 8 keeps the very edge, 0.5
        // * 7.9 = 3.95, in ring 3.
        var ring = (int)(Max(Abs(across % 1 - 0.5f), Abs(down % 1 - 0.5f)) * 7.9f);
        var cell = (int)across + 3 * (int)down;
        return Bright(cell * 3 + ring * (cell % 3 + 1)).Shade(0.88f + 0.12f * Dab(x, y, 0.012f, 0.08f).Chance);
    }

    /// <summary>The middle of the brush stroke that covers a point, and a number from 0 to 1 that is the stroke's own.</summary>
    private static (Vector2 Middle, float Chance) Dab(float x, float y, float width, float height)
    {
        // With strokes of 0.09 by 0.022, the point (0.1, 0.03) falls in row 1, shifted by 0.618,
        // and gets the middle (0.124, 0.022). Chance depends on that middle alone, so the whole
        // stroke agrees.
        var row = Round(y / height);
        var shift = row * 0.618f;
        var middle = new Vector2((Round(x / width + shift) - shift) * width, row * height);
        return (middle, Abs(Sin(middle.X * 127.1f + middle.Y * 311.7f) * 437.5f) % 1);
    }

    /// <summary>
    /// X is stretched by 1.5 to match the 3:2 picture, so that circles come out round.
    /// </summary>
    private static float Distance(float x, float y, float toX, float toY) => float.Hypot((x - toX) * 1.5f, y - toY);

    private static float Unit(float amount) => Math.Clamp(amount, 0, 1);
}
