/*
 * Builds the face on the surface of a skull: a grid of skin with the ears, then nose, mouth and
 * the two eyes. Half of the skin is made and mirrored, while nose and mouth cross the middle and
 * are drawn once. The mien only shifts positions, so nothing in Draw may add, skip or reorder
 * pieces because of it.
 */
namespace Tamlo.Art;

/// <summary>Models a head with its features, all but the crown, which the hair covers. Every mien gives the same triangles in the same order.</summary>
internal sealed partial class Face(Figure figure, AvatarLook look, Mien mien)
{
    private readonly Skull skull = new(look.Body);
    private readonly Vector3 skin = Dye.Of(look.Skin);
    private readonly bool female = look.Body == BodyType.Female;

    public void Draw()
    {
        // The skin goes up to latitude 65, well past the front hairline at 35 to 39, so it runs on
        // beneath the cap of hair.
        float[] latitudes = [-90, -72, -59, -47, -36, -25, -12, 2, 15, 28, 42, 65];
        float[] angles = [0, 13, 27, 42, 58, 74, 90, 108, 130, 155, 180];
        figure.BothSides(() =>
        {
            // Jawed comes first, so the flush is measured from where the skin ends up. Angles 0 to
            // 180 cover the right half only.
            figure.Patch(
                skin,
                latitudes.Select(latitude =>
                    Array.ConvertAll(angles, angle => Flushed(Jawed(skull.Skin(angle, latitude))))
                )
            );
            Ear();
        });
        Nose();
        Mouth();
        Eye(mien.Right, side: 1);
        figure.OnTheLeft(() => Eye(mien.Left, side: -1));
    }

    /// <summary>Warms the cheeks.</summary>
    private Knot Flushed(Knot knot)
    {
        var point = knot.Position - Skull.Centre;
        // The centre of the flush is on the right cheek, and the left gets its own by mirroring.
        // The result replaces the knot's Tint, so any shading has to come after this.
        float flush = Profile.Bump(Vector3.Distance(point, new(0.072f, -0.056f, 0.09f)), 0.04f);
        return knot with { Tint = Vector3.Lerp(Vector3.One, new(1.02f, 0.72f, 0.72f), flush * (female ? 1 : 0.6f)) };
    }

    /// <summary>Lets the chin drop with an open mouth.</summary>
    private Knot Jawed(Knot knot)
    {
        var point = knot.Position - Skull.Centre;
        // The chin moves fully below -0.125 and in front of 0.06, and not at all above -0.075 or
        // behind -0.02. That keeps the back of the jaw still as the front drops by up to 0.012.
        float share = Profile.Ease(-0.075f, -0.125f, point.Y) * Profile.Ease(-0.02f, 0.06f, point.Z);
        return knot.Moved(new(0, -0.012f * share * mien.JawOpen, 0));
    }

    private void Nose()
    {
        float size = female ? 0.85f : 1.05f;
        Knot[] Row(float y, float halfWidth, float height, float warmth) =>
            [
                .. Profile
                    .Steps(-90, 90, 6)
                    .Select(a =>
                    {
                        // At the ends of the row the cosine is 0, which leaves a lift of -0.002
                        // and sinks the sides of the nose into the face.
                        var knot = skull.Front(halfWidth * size * Turn.Sin(a), y, height * size * Turn.Cos(a) - 0.002f);
                        return knot with
                        {
                            Normal = default,
                            Tint = Vector3.Lerp(Vector3.One, new(0.96f, 0.76f, 0.72f), warmth),
                        };
                    }),
            ];

        // Rows go from the base up to the bridge. A warmth above 1 is deliberate extrapolation, as
        // Lerp does not clamp: 1.6 brings the second component to 1 - 0.24 * 1.6 = 0.616.
        figure.Patch(
            skin,
            Row(-0.06f, 0.008f, 0.001f, 1.6f),
            Row(-0.057f, 0.016f, 0.013f, 1.1f),
            Row(-0.049f, 0.019f, 0.021f, 0.8f),
            Row(-0.04f, 0.015f, 0.018f, 0.4f),
            Row(-0.028f, 0.012f, 0.008f, 0.1f),
            Row(-0.014f, 0.009f, 0.001f, 0)
        );
    }

    private void Ear()
    {
        var centre = skull.Around(93, -11, 0.007f);
        var facing = Vector3.Normalize(new(1, 0, 0.65f));
        Knot[] Ring(float outward, float size, float light) =>
            Array.ConvertAll(
                Figure.Ring(
                    centre + facing * outward,
                    facing,
                    Vector3.UnitY,
                    new Vector2(0.02f, 0.028f) * size,
                    10,
                    Bone.Head
                ),
                knot => knot with { Tint = new(light, light * light, light * light) }
            );

        // The first ring is buried in the head, the second is the full outline, and the last
        // shrinks to a point behind the rim, which hollows the ear. Squaring the light makes the
        // dark middle redder.
        figure.Tube(
            skin,
            Ring(-0.018f, 0.4f, 0.9f),
            Ring(-0.002f, 1, 0.97f),
            Ring(0.005f, 0.72f, 0.96f),
            Ring(0.001f, 0, 0.62f)
        );
    }
}
