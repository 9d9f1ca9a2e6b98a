/*
 * Builds what covers the body from the waist down: trousers, or a skirt with legs under it, the
 * tails of a long coat, and shoes. Heights are measured from the ground. Legs are loops drawn on
 * the right and mirrored, whereas skirt and tails are open rows that go once round the torso,
 * lined so that they can be seen from within. Shoe draws the right one only. Torso.Sides must be
 * even, since seams and folds rely on a knot at exactly 180 degrees.
 */
namespace Tamlo.Art;

internal sealed partial class Tailor
{
    private const float Knee = 0.48f;

    /// <summary>Trousers whose waistband is at the given height.</summary>
    private void Trousers(float waistband)
    {
        // Taken in under a long coat, or they show through its back.
        float tuck = look.Outfit == Outfit.LabCoat ? 0.02f : 0;
        var seat = torso.Ring(0.85f, -tuck);
        figure.Tube(bottom, seat, torso.Ring(Torso.Hem), torso.Ring(waistband, -0.002f));
        // Half of the seat, from front middle to back middle, closed by a knot at the crotch. That
        // makes Torso.Sides / 2 + 2 knots, which must equal LimbSides to join the leg loops: 16
        // sides would need 10.
        Knot[] legOpening = [new(new(0, 0.785f, -0.005f), Bone.Hips), .. seat[..(Torso.Sides / 2 + 1)]];
        figure.BothSides(() =>
        {
            var turnUp = LegRing(0.135f, 0.049f);
            figure.Hang(
                bottom,
                legOpening,
                LegRing(0.75f, 0.081f - tuck),
                LegRing(Knee + 0.07f, 0.065f),
                LegRing(Knee, 0.061f),
                LegRing(Knee - 0.07f, 0.059f),
                turnUp
            );
            // The brighter colour is capped at 1 for each channel when triangles are added, so
            // pale cloth may gain less than 1.35 times.
            figure.Hang(bottom * 1.35f, turnUp, LegRing(0.108f, 0.052f), Shade(LegRing(0.108f, 0), 0.3f));
        });
    }

    private void Skirt()
    {
        // Both 0 and 360 degrees are included, so a row closes without Tube. Below 0.8 every
        // second knot is darker, which draws the folds.
        Knot[] Row(float y, float slack) =>
            [
                .. Profile
                    .Steps(0, 360, Torso.Sides)
                    .Select((angle, i) => Draped(angle, y, slack).Shaded(i % 2 == 0 || y > 0.8f ? 1 : 0.72f)),
            ];

        Knot[][] rows =
        [
            Row(0.56f, 0.018f),
            Row(0.74f, 0.012f),
            Row(0.83f, 0.008f),
            Row(Torso.Hem, 0.004f),
            Row(0.975f, 0.003f),
        ];
        Lined(bottom, rows);
        // A dark lid just above the lining, facing down, so that nobody looks up into the trunk.
        figure.Patch(
            bottom * 0.2f,
            Array.ConvertAll(rows[2], _ => new Knot(new(0, 0.84f, 0), Bone.Hips)),
            Array.ConvertAll(rows[2], Inside)
        );
        figure.BothSides(() =>
            figure.Hang(
                bottom * 0.45f,
                LegRing(0.86f, 0.04f),
                LegRing(0.68f, 0.064f),
                LegRing(Knee + 0.06f, 0.057f),
                LegRing(Knee, 0.054f),
                LegRing(Knee - 0.06f, 0.052f),
                LegRing(0.33f, 0.056f),
                LegRing(0.15f, 0.038f),
                LegRing(0.08f, 0.036f)
            )
        );
    }

    /// <summary>The lower half of a long coat, which opens in front.</summary>
    private void CoatTails(Vector3 cloth)
    {
        // Clamping gathers the front knots at the edges of the opening: 14 degrees leaves a gap of
        // 28 at the hem, and 0 closes the waist. The edges then no longer count as the middle in
        // Draped, so each goes with its own thigh and the tails can part.
        Knot[] Row(float y, float slack, float opening) =>
            [
                .. Profile
                    .Steps(0, 360, Torso.Sides)
                    .Select(angle => Draped(Math.Clamp(angle, opening, 360 - opening), y, slack)),
            ];

        Lined(
            cloth,
            [
                Row(0.62f, 0.024f, 14),
                Row(0.75f, 0.02f, 10),
                Row(0.83f, 0.018f, 7),
                Row(Torso.Hem, 0.013f, 2),
                Row(Torso.Waist, 0, 0),
            ]
        );
    }

    /// <summary>A point of cloth that hangs from the hips. It goes with the nearer thigh, and so sits down with it.</summary>
    private Knot Draped(float angle, float y, float slack)
    {
        var knot = torso.Around(angle, y, slack);
        var at = knot.Position;
        bool isMiddle = angle % 180 == 0;
        // At 0.83 only the knots at the front and back middle leave the torso; the rest follow
        // from 0.8 down.
        if (y > (isMiddle ? 0.85f : 0.8f))
            return knot;
        Bond bond =
            isMiddle ? new Bond(Bone.LeftUpperLeg, Bone.RightUpperLeg, 0.5f)
            : at.X < 0 ? Bone.LeftUpperLeg
            : Bone.RightUpperLeg;
        // Pulls the cloth towards the middle plane, more behind than in front: a depth of -0.1
        // becomes -0.076.
        return new(at with { Z = at.Z * (at.Z < 0 ? 0.76f : 0.88f) }, bond);
    }

    private void Lined(Vector3 cloth, Knot[][] rows)
    {
        figure.Patch(cloth, rows);
        // Reversing the lowest three rows makes the lining face inward. Rows must therefore come
        // from the hem upward, and there must be at least three.
        figure.Patch(cloth * 0.4f, rows[..3].Reverse().Select(row => Array.ConvertAll(row, Inside)));
    }

    private static Knot Inside(Knot knot) => knot with { Position = knot.Position * new Vector3(0.985f, 1, 0.98f) };

    private Knot[] LegRing(float y, float radius)
    {
        // The ease runs downward: the lower leg's share is 0 at 0.57, 0.5 at the knee and 1 at
        // 0.39.
        Bond bond =
            y > 0.7f
                ? new(Bone.Hips, Bone.RightUpperLeg, 0.95f)
                : new(Bone.RightUpperLeg, Bone.RightLowerLeg, Profile.Ease(Knee + 0.09f, Knee - 0.09f, y));
        // Girth counts fully up to 0.4 and not at all from 0.8, so at 0.6 a girth of 0.9 scales by
        // 0.95.
        radius *= float.Lerp(torso.Girth, 1, Profile.Ease(0.4f, 0.8f, y));
        var centre = Skeleton.Position(Bone.RightLowerLeg) with { Y = y };
        return Figure.Ring(centre, Vector3.UnitY, Vector3.UnitZ, new(radius, radius * 1.1f), LimbSides, bond, -90);
    }

    private void Shoe()
    {
        (float X, float Z)[] outline =
        [
            (0, 0.185f),
            (0.034f, 0.168f),
            (0.052f, 0.11f),
            (0.046f, 0.02f),
            (0.038f, -0.05f),
            (0, -0.072f),
            (-0.038f, -0.05f),
            (-0.044f, 0.02f),
            (-0.05f, 0.11f),
            (-0.036f, 0.168f),
        ];
        var ankle = Skeleton.Position(Bone.RightFoot) with { Y = 0 };
        float size = float.Lerp(1, torso.Girth, 0.7f);
        // Points ahead of the ankle scale by toe and the others by width, so a falling toe slopes
        // the instep back while the heel stays fuller. Height ignores size, which keeps each sole
        // on the ground.
        Knot[] Level(float y, float width, float toe) =>
            [
                .. outline.Select(at => new Knot(
                    ankle + new Vector3(at.X * width * size, y, at.Z * size * (at.Z > 0 ? toe : width)),
                    Bone.RightFoot
                )),
            ];

        var upper = Dye.Of(look.ShoeColour);
        figure.Tube(White * 0.5f, Level(0.001f, 0, 0), Level(0.001f, 1, 1));
        figure.Tube(White, Level(0, 1, 1), Level(0.024f, 1.02f, 1.01f));
        figure.Tube(
            upper,
            Level(0.022f, 1, 0.99f),
            Level(0.055f, 0.93f, 0.9f),
            Level(0.078f, 0.8f, 0.52f),
            Level(0.1f, 0.66f, 0.24f),
            Level(0.135f, 0.45f, 0.15f)
        );
        // Each lace is a strip 5 mm high that lies just in front of the upper: the lower one has a
        // depth of 0.108, where the shoe reaches about 0.105.
        foreach (var (y, z) in new[] { (0.075f, 0.108f), (0.087f, 0.087f) })
        {
            Knot Lace(float x, float drop) => new(ankle + new Vector3(x, y - drop, z * size), Bone.RightFoot);
            Knot[] lace = [Lace(-0.022f, 0.002f), Lace(0, 0), Lace(0.022f, 0.002f)];
            figure.Patch(White, lace, Array.ConvertAll(lace, knot => knot.Moved(new(0, 0.005f, -0.008f))));
        }
    }
}
