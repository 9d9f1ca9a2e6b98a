/*
 * Dresses the skull in hair, starting with a cap that runs from the hairline to the crown and then
 * adding pieces that give the style its outline. Style picks the combination. Locks are placed in
 * degrees on the skull, with 0 at the front and positive angles to the right, while the mane and
 * the ponytail are given as offsets from the skull's centre. The points pass through Lit, which
 * ties them to the head and sets their lightness; Mane then changes the bond for hair that hangs
 * low.
 */
namespace Tamlo.Art;

/// <summary>Models hair: a cap over the scalp, and locks, curls or lengths on top. Places are (angle, latitude) on the skull.</summary>
internal sealed class Hairdresser(Figure figure, AvatarLook look)
{
    private static readonly Vector3 Band = Dye.Of(0xF2B84B);

    /// <summary>
    /// Built from the same body type as the skull in Face, so that cap and skin fit each other.
    /// </summary>
    private readonly Skull skull = new(look.Body);
    private readonly Vector3 hair = Dye.Of(look.HairColour);

    public void Style()
    {
        // The cap takes two thicknesses, for the sides and for the top. A style not listed here
        // adds no hair at all, not even the cap.
        switch (look.Hair)
        {
            case HairStyle.Buzz:
                Cap(0.007f, 0.009f);
                break;
            case HairStyle.Short:
                Cap(0.011f, 0.022f);
                SideSweep();
                break;
            case HairStyle.Quiff:
                Cap(0.008f, 0.02f);
                Quiff();
                break;
            case HairStyle.Curly:
                Cap(0.018f, 0.036f);
                Curls();
                break;
            case HairStyle.Bob:
                Cap(0.012f, 0.02f);
                Mane(-0.125f);
                Bangs();
                break;
            case HairStyle.Long:
                Cap(0.012f, 0.02f);
                Mane(-0.27f);
                Curtains();
                break;
            case HairStyle.Ponytail:
                Cap(0.01f, 0.017f);
                Curtains();
                Ponytail();
                break;
            case HairStyle.Bun:
                Cap(0.01f, 0.017f);
                Curtains();
                Bun();
                break;
        }
    }

    /// <summary>The latitude at which the hair ends: over the brow, down to a sideburn, round the ear, to the nape.</summary>
    private static float Hairline(float angle) =>
        Profile.Through(
            Math.Abs(angle),
            (0, 35),
            (19, 37),
            (38, 39),
            (56, 23),
            (68, 4),
            (74, -12),
            (82, -12),
            (88, 3),
            (102, 3),
            (114, -20),
            (140, -36),
            (180, -41)
        );

    private void Cap(float sides, float top)
    {
        // The first nine angles of half are corners of the hairline, so the cap's edge follows it
        // exactly there. The full circle has 26 angles, and an even count is needed for the light
        // and dark columns to alternate across the seam.
        float[] half = [19, 38, 56, 68, 74, 82, 88, 102, 114, 130, 147, 164];
        float[] angles = [0, .. half, 180, .. half.Reverse().Select(angle => -angle)];
        Knot[] Row(float rise) =>
            [
                .. angles.Select(
                    (angle, i) =>
                    {
                        // Rise goes from the hairline at 0 to the crown at 1. At the front, 0.47
                        // gives 35 + 0.47 * 55, about latitude 61.
                        float latitude = float.Lerp(Hairline(angle), 90, rise);
                        // The lowest row is sunk into the skin, so the hair seems to grow out of
                        // it and shows no gap. The next row is at full thickness already.
                        float lift = rise == 0 ? -0.002f : float.Lerp(sides, top, Profile.Ease(-10, 55, latitude));
                        return Lit(skull.Around(angle, latitude, lift)).Shaded(rise < 1 && i % 2 == 1 ? 0.85f : 1);
                    }
                ),
            ];

        figure.Tube(hair, Row(0), Row(0.04f), Row(0.17f), Row(0.32f), Row(0.47f), Row(0.63f), Row(0.8f), Row(1));
    }

    private void SideSweep()
    {
        Lock(new(-50, 62), new(-5, 52), new(34, 25), 0.034f, 0.022f);
        Lock(new(-55, 72), new(20, 62), new(54, 20), 0.036f, 0.027f);
        Lock(new(-80, 78), new(60, 72), new(72, 16), 0.036f, 0.024f);
        Lock(new(-46, 54), new(-20, 42), new(8, 25), 0.026f, 0.018f);
        Lock(new(-42, 60), new(-58, 42), new(-64, 12), 0.028f, 0.018f);
        // The angles run on past -180 to keep the path going round the back. Writing 170 for -190
        // would make the interpolation swing across the face.
        Lock(new(-110, 70), new(-190, 80), new(-250, 30), 0.04f, 0.02f);
    }

    /// <summary>
    /// These tips end 0.03 to 0.056 above the scalp, against the default 0.007, which makes the
    /// hair stand up and back.
    /// </summary>
    private void Quiff()
    {
        Lock(new(-40, 28), new(-30, 56), new(60, 62), 0.034f, 0.032f, tipLift: 0.05f);
        Lock(new(-18, 31), new(-2, 48), new(56, 46), 0.032f, 0.034f, tipLift: 0.056f);
        Lock(new(6, 31), new(22, 40), new(56, 32), 0.026f, 0.026f, tipLift: 0.04f);
        Lock(new(-58, 30), new(-70, 78), new(100, 62), 0.038f, 0.03f, tipLift: 0.04f);
        Lock(new(-84, 36), new(-130, 72), new(-215, 56), 0.04f, 0.024f, tipLift: 0.03f);
    }

    private void Bangs()
    {
        // The locks fan out, since the angle grows from 0.6 of its value at the root to 1.1 at the
        // tip. The tips reach latitude 19 in the middle and 6.5 at the sides, and the added 4
        // degrees sweep them slightly to the right.
        foreach (float angle in Profile.Steps(-50, 50, 4))
            Lock(
                new(angle * 0.6f, 76),
                new(angle * 0.9f, 42),
                new(angle * 1.1f + 4, 19 - Math.Abs(angle) * 0.25f),
                0.033f,
                0.019f
            );
    }

    /// <summary>
    /// All four locks start left of the middle, at -12 to -22, which makes an off-centre parting.
    /// Two fall to the right and two to the left.
    /// </summary>
    private void Curtains()
    {
        Lock(new(-18, 52), new(30, 40), new(74, -6), 0.032f, 0.017f);
        Lock(new(-22, 66), new(48, 58), new(88, 4), 0.036f, 0.02f);
        Lock(new(-12, 50), new(-48, 36), new(-75, -8), 0.028f, 0.017f);
        Lock(new(-14, 66), new(-62, 54), new(-90, 4), 0.032f, 0.019f);
    }

    private void Curls()
    {
        (float Rise, int Count)[] rows = [(0.16f, 13), (0.42f, 10), (0.7f, 6), (1, 1)];
        foreach (var (rise, count) in rows)
        foreach (var (index, turn) in Profile.Around(count).Index())
        {
            // Brings angles past 180 to the negative side, as Hairline covers 0 to 180 after
            // taking the absolute value.
            float angle = turn > 180 ? turn - 360 : turn;
            // The floor of 8 keeps curls off the sideburns and ears, where the hairline drops to
            // -12. There the first row starts at 8 + 0.16 * 82, about 21. A rise of 1 puts the
            // single last curl on the crown.
            float latitude = float.Lerp(Math.Max(Hairline(angle), Math.Abs(angle) < 120 ? 8 : -34), 90, rise);
            var curl = Lit(skull.Around(angle, latitude, 0.004f + 0.012f * Turn.Sin(latitude)));
            // The index gives three brightnesses in turn, 0.85, 0.97 and 1.09, so that
            // neighbouring curls stand apart.
            figure.Ball(hair * curl.Tint * (0.85f + 0.12f * (index % 3)), curl, new(0.042f, 0.038f, 0.042f), 7, 4);
        }
    }

    /// <summary>Hair that falls behind the cheeks to a height. Below the jaw it gathers behind the shoulders.</summary>
    private void Mane(float end)
    {
        Knot[] Row(float y, float size, float wave)
        {
            // Gathering starts at -0.11 and is complete at -0.21. It draws the hair in and moves
            // it back by 0.085, while the front opening widens from 62 to 100 degrees on either
            // side.
            float gather = Profile.Ease(-0.11f, -0.21f, y);
            float opening = Profile.Through(y, (-0.21f, 100), (-0.1f, 62), (0.1f, 62));
            Knot At(float angle, float radius, float drop)
            {
                var point = new Vector3(
                    Turn.Sin(angle) * radius * (1 - 0.12f * gather),
                    y - drop,
                    Turn.Cos(angle) * radius * (1 - 0.5f * gather) - 0.085f * gather - 0.003f
                );
                // Gathered hair follows the upper chest by up to 0.8, so long ends rest on the
                // back and do not swing with the head.
                return Lit(Skull.Centre + point) with { Bond = new(Bone.Head, Bone.UpperChest, gather * 0.8f) };
            }

            // Odd columns stand out by 0.003 and are lighter, which suggests strands.
            var outside = Profile
                .Steps(opening, 360 - opening, 16)
                .Select(
                    (angle, i) => At(angle, size + 0.003f * (i % 2), wave * (i % 2)).Shaded(i % 2 == 0 ? 0.8f : 1.05f)
                );
            // Runs back the other way to close the loop along a dark inner wall. Its order has to
            // oppose that of the outside, or the loop would cross itself.
            var inside = Profile.Steps(360 - opening, opening, 3).Select(angle => At(angle, 0.085f, 0).Shaded(0.45f));
            return [.. outside, .. inside];
        }

        // Rows go from the bottom up. The long mane at -0.27 gets more of them than the bob at
        // -0.125, as it has the bend behind the shoulders to follow.
        var fall = Profile.Steps(end + 0.025f, -0.02f, end < -0.2f ? 4 : 2).Select(y => Row(y, 0.143f, 0));
        // The first row is drawn in to 0.086, close to the inner wall at 0.085, and so closes the
        // underside. In the second, a drop of 0.012 on odd columns makes the ends jagged.
        figure.Tube(
            hair,
            [
                Row(end + 0.01f, 0.086f, 0),
                Row(end, 0.126f, 0.012f),
                .. fall,
                Row(0.035f, 0.139f, 0),
                Row(0.075f, 0.125f, 0),
                Row(0.11f, 0.09f, 0),
            ]
        );
    }

    private void Ponytail()
    {
        (float Y, float Z, float Radius)[] path =
        [
            (0.05f, -0.11f, 0.024f),
            (0.066f, -0.145f, 0.02f),
            (0.07f, -0.17f, 0.03f),
            (0.05f, -0.195f, 0.039f),
            (0, -0.203f, 0.045f),
            (-0.06f, -0.19f, 0.04f),
            (-0.125f, -0.17f, 0.026f),
            (-0.185f, -0.18f, 0),
        ];
        // The path stays in the plane X = 0, so UnitX is at right angles to it all the way. The
        // radius of 0 at the end closes the tip.
        figure.Strand(
            hair,
            8,
            _ => Vector3.UnitX,
            [.. path.Select(step => (Lit(Skull.Centre + new Vector3(0, step.Y, step.Z)), new Vector2(step.Radius)))]
        );
        // Placed where the path is thinnest, near Z = -0.145, and tilted along it. The band's
        // radius of 0.028 clears the hair's 0.02.
        Tie(Skull.Centre + new Vector3(0, 0.065f, -0.142f), new(0, 0.4f, -1), 0.028f);
    }

    private void Bun()
    {
        figure.Ball(hair, Lit(skull.Around(180, 54, 0.052f)), new(0.056f, 0.05f, 0.056f), 10, 6);
        // The band sits lower than the middle of the bun, at 0.02 against 0.052, and faces
        // straight out from the skull.
        var root = skull.Around(180, 54, 0.02f);
        Tie(root, root - Skull.Centre, 0.047f);
    }

    private void Tie(Vector3 centre, Vector3 axis, float radius)
    {
        Knot[] Ring(float along, float size) =>
            Figure.Ring(
                centre + Vector3.Normalize(axis) * along,
                axis,
                Vector3.UnitX,
                new(radius * size),
                10,
                Bone.Head
            );
        // The middle ring is the widest, which rounds the band, and the narrower ends sink into
        // the hair.
        figure.Tube(Band, Ring(-0.009f, 0.8f), Ring(0, 1.05f), Ring(0.009f, 0.8f));
    }

    /// <summary>A leaf of hair that lies along the scalp, bending towards its middle place on the way to its tip.</summary>
    private void Lock(Vector2 root, Vector2 bend, Vector2 tip, float halfWidth, float lift, float tipLift = 0.007f)
    {
        (float T, float Size)[] steps = [(0, 0.3f), (0.18f, 0.85f), (0.4f, 1), (0.62f, 0.88f), (0.82f, 0.55f), (1, 0)];
        figure.Strand(
            hair,
            5,
            point => point - Skull.Centre,
            [
                .. steps.Select(step =>
                {
                    // This is a quadratic curve, so bend pulls the lock without lying on it.
                    // Halfway, (-50, 62), (-5, 52) and (34, 25) give (-6.5, 47.75).
                    var place = Vector2.Lerp(Vector2.Lerp(root, bend, step.T), Vector2.Lerp(bend, tip, step.T), step.T);
                    // The lock starts near the scalp, arches to lift in the middle and ends at
                    // tipLift. The weight is 1 at the halfway point, so the change of base there
                    // makes no jump. Max keeps a tiny negative sine from turning into NaN in Pow.
                    float above = float.Lerp(
                        step.T < 0.5f ? 0.004f : tipLift,
                        lift,
                        MathF.Pow(Math.Max(0, float.SinPi(step.T)), 0.7f)
                    );
                    return (
                        Lit(skull.Around(place.X, place.Y, above)),
                        new Vector2(halfWidth, 0.006f + lift * 0.4f) * step.Size
                    );
                }),
            ]
        );
    }

    /// <summary>Hair is lighter towards the crown.</summary>
    private static Knot Lit(Vector3 point) =>
        new Knot(point, Bone.Head).Shaded(0.8f + 0.5f * Profile.Ease(-0.05f, 0.15f, point.Y - Skull.Centre.Y));
}
