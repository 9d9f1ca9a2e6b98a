/*
 * Draws one eye with its lids and brow. Face calls Eye once per side with that side's mien, and
 * the left one is built as a right eye and mirrored. Shapes are laid out in flat coordinates
 * around the middle of the eye, and OnEye puts them on the skull at a lift that decides which
 * layer covers which. Expression moves the knots but leaves their number and order alone.
 */
namespace Tamlo.Art;

// An eye is three layers on the skin: the white, the iris that slides over it, and the lids that frame both.
internal sealed partial class Face
{
    private const float EyeX = 0.047f;
    private const float EyeY = -0.008f;
    private const int LidSides = 16;

    // The eye bone lies deep in the head and carries only this share of the iris, which so stays between its layers.
    private const float IrisShare = 0.2f;

    /// <summary>
    /// The pivot for the right eye lies 0.026 nearer the middle of the head than the eye's own
    /// centre, at x = 0.021.
    /// </summary>
    public static Vector3 EyePivot => Skull.Centre + new Vector3(EyeX - 0.026f, EyeY, 0.02f);

    private void Eye(EyeMien eye, int side)
    {
        var hair = Dye.Of(look.HairColour);
        // The white is shaped from a wide-open eye and not from the current mien, so it stays
        // still while the lids cover more or less of it.
        var rest = LidEdge(new(Wide: 1), smile: 0, browInnerUp: 0);
        Knot[] white =
        [
            .. rest.Select(at =>
                (OnEye(at * 1.08f, 0.0008f) with { Normal = Vector3.UnitZ }).Shaded(at.Y > 0.008f ? 0.75f : 1)
            ),
        ];
        figure.Tube(
            Dye.Of(0xFFFFFF),
            white,
            Array.ConvertAll(white, _ => OnEye(Vector2.Zero, 0.001f) with { Normal = Vector3.UnitZ })
        );
        // The first test that holds decides: dark hair or dark skin gives brown, then hair low in
        // its second component gives green, and all else gives blue.
        Iris(
            Dye.Of(
                hair.X < 0.25f || skin.Y < 0.4f ? 0x5A3A22
                : hair.Y < 0.2f ? 0x4C8250
                : 0x3C7CA8
            ),
            side
        );
        Lids(eye);
        Brow(Vector3.Lerp(hair, Dye.Of(0x2A1C16), 0.45f), eye);
    }

    /// <summary>
    /// The side matters only for the glint. On the left, side -1 puts it at -0.001 - 0.0055 =
    /// -0.0065, which the mirroring turns to +0.0065.
    /// </summary>
    private void Iris(Vector3 colour, int side)
    {
        Knot[] Circle(Vector2 centre, float radius, float lift, int sides = 14) =>
            [
                .. Profile
                    .Around(sides)
                    .Select(a =>
                        OnEye(centre + new Vector2(Turn.Cos(a), Turn.Sin(a)) * radius, lift) with
                        {
                            Bond = new(Bone.Head, Bone.RightEye, IrisShare),
                        }
                    ),
            ];

        var centre = new Vector2(-0.001f, 0.0008f);
        var pupil = Circle(centre, 0.0092f, 0.003f);
        // The ring shades from a dark rim at 0.45 to a bright inner edge at 1.7, next to the black
        // pupil.
        figure.Tube(
            colour,
            [.. Circle(centre, 0.0162f, 0.0028f).Select(knot => knot.Shaded(0.45f))],
            [.. pupil.Select(knot => knot.Shaded(1.7f))]
        );
        // A circle of radius 0 gives 14 knots in one place, which closes the disc while matching
        // the pupil's count.
        figure.Tube(Dye.Of(0x100C0C), pupil, Circle(centre, 0, 0.003f));
        // Both eyes catch the light on the same side, and as if they faced it.
        var glint = centre + new Vector2(0.0055f * side, 0.0058f);
        Knot[] Glint(float radius) =>
            Array.ConvertAll(
                Circle(glint, radius, 0.0036f, 6),
                knot => knot with { Normal = Vector3.Normalize(new(0, 1, 1)) }
            );
        figure.Tube(Vector3.One, Glint(0.0038f), Glint(0));
    }

    private void Lids(EyeMien eye)
    {
        var edge = LidEdge(eye, mien.Smile, mien.BrowInnerUp);
        Vector2[] round = [.. Profile.Around(LidSides).Select(a => new Vector2(Turn.Cos(a), Turn.Sin(a)))];
        // The lower lid lies 0.0006 deeper, so the upper one covers it where they overlap in a
        // blink. The limit of -0.1 counts the corners, where Y is about 0, as upper lid.
        Knot[] Loop(Func<int, Vector2> at, float lift) =>
            [.. round.Select((way, i) => Flushed(OnEye(at(i), way.Y < -0.1f ? lift - 0.0006f : lift)))];
        // Width of the dark line outside the opening. Below it is a mere 0.0001, which keeps the
        // loop complete without showing lashes. On a female face it widens from 0.0038 to 0.0068
        // at the outer corner.
        float Lash(int i) =>
            round[i].Y < -0.1f ? 0.0001f
            : female ? 0.0038f + 0.003f * Math.Max(0, round[i].X)
            : 0.003f;

        var lashes = Loop(i => edge[i] + round[i] * Lash(i), 0.0052f);
        // The outermost loop is sunk 0.002 under the skin, which hides the join. The lid then
        // bulges out and ends at the lash line.
        figure.Tube(
            skin,
            Loop(i => round[i] * new Vector2(0.038f, 0.036f), -0.002f),
            Loop(i => round[i] * new Vector2(0.031f, 0.028f), 0.0048f),
            lashes
        );
        figure.Tube(Dye.Of(0x2A1A16), lashes, Loop(i => edge[i], 0.0052f));
    }

    /// <summary>The opening between the lids, from the outer corner over the top.</summary>
    private static Vector2[] LidEdge(EyeMien eye, float smile, float browInnerUp) =>
        [
            .. Profile
                .Around(LidSides)
                .Select(a =>
                {
                    var (across, up) = (Turn.Cos(a), Turn.Sin(a));
                    // At the middle of the upper lid this is 0.0162 at rest and 0.0222 with Wide
                    // at 1. A smile lifts the lower lid from -0.0138 to -0.0088. A raised inner
                    // brow lifts the inner half of the upper lid and lowers the outer half.
                    float open =
                        up > 0
                            ? up * (0.0162f + 0.006f * eye.Wide - 0.006f * browInnerUp * across)
                            : up * (0.0138f + 0.002f * eye.Wide - 0.005f * smile);
                    // A shut upper lid overlaps the lower, so that it stays shut whatever else the face is doing.
                    float shut = up > 0 ? -0.0105f * up : 0.0035f * up;
                    // With Blink at 1 the upper lid reaches -0.0105 and the lower -0.0035, an
                    // overlap of 0.007. The last term tilts the eye, its outer corner 0.001 up and
                    // its inner one 0.001 down.
                    return new Vector2(0.0228f * across, float.Lerp(open, shut, eye.Blink) + 0.001f * across);
                }),
        ];

    private void Brow(Vector3 colour, EyeMien eye)
    {
        Knot[] Edge(float side, float lift) =>
            [
                .. Profile
                    .Steps(0, 1, 5)
                    .Select(t =>
                    {
                        float arch = 0.0055f * float.SinPi(t * 0.85f + 0.12f) - 0.0035f * t;
                        // Here t runs from the inner end to the outer. BrowInnerUp raises the
                        // inner end by 0.016 and lowers the outer by 0.005, which gives a worried
                        // slant, while Wide lifts the whole brow evenly.
                        float raise =
                            mien.BrowInnerUp * float.Lerp(0.016f, -0.005f, MathF.Pow(t, 0.75f)) + 0.008f * eye.Wide;
                        float half =
                            (female ? 0.0033f : 0.0044f)
                            * Profile.Through(t, (0, 0.75f), (0.2f, 1.1f), (0.7f, 0.9f), (1, 0.3f));
                        return OnEye(new(float.Lerp(-0.026f, 0.029f, t), 0.035f + arch + raise + side * half), lift);
                    }),
            ];

        figure.Patch(colour, Edge(-1, 0.0066f), Edge(1, 0.0058f));
    }

    /// <summary>
    /// Turns an offset from the eye's centre into a point on the skull. Positive X is towards the
    /// outer corner.
    /// </summary>
    private Knot OnEye(Vector2 at, float lift) => skull.Front(EyeX + at.X, EyeY + at.Y, lift);
}
