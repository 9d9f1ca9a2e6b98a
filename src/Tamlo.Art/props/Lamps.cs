/*
 * Builds the looks of placed lights. The sun is one finished Prop that glows by its own paint; the
 * others return a Fixture, with a painted body, glass left unpainted for the light's colour, and
 * the point the light comes from. Glass, cage, roof and source are placed by separate numbers, so
 * a change to a post's height has to be repeated in each of them.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

/// <summary>A lamp whose glass is apart, to be shown in the colour of its light, which sits in the glass.</summary>
public sealed record Fixture(Prop Body, Shape Glass, Vector3 Source);

/// <summary>What a placed light can look like. Those on a post stand at the origin; the others are centred on it.</summary>
public static class Lamps
{
    public static Prop Sun()
    {
        // Each ray is lifted first and turned afterwards, so it swings round the origin and keeps
        // 3 cm clear of the ball. Twelve steps of 30 degrees close the circle with long and short
        // still alternating.
        var rays = Repeat(
            12,
            index =>
                Cone(0.04f, index % 2 == 0 ? 0.16f : 0.1f, sides: 6)
                    .Above(0.21f)
                    .Turn(z: index * 30)
                    .Paint(Orange.Glowing)
        );
        // The share of white rises with height, from 0.02 at the bottom to 0.38 at the top.
        var ball = Sphere(0.18f, 18).Paint(at => Yellow.Mix(White, 0.2f + at.Y).Glowing);
        return (ball + rays).Solid();
    }

    /// <summary>Its arm reaches along +Z, and it shines down.</summary>
    public static Fixture Street()
    {
        var post = Lathe(
            [(0, 0), (0.15f, 0), (0.14f, 0.06f), (0.08f, 0.1f), (0.07f, 0.7f), (0.042f, 0.78f), (0.036f, 2.5f)],
            10
        );
        // Starts where the post ends and finishes at z = 0.6, inside the head, which begins at
        // 0.525.
        var arm = Tube(Curve.Bow(new(0, 2.5f, 0), new(0, 3.05f, 0), new(0, 3.02f, 0.6f), 8), 0.034f);
        var head = Slab(0.26f, 0.09f, 0.55f, 0.1f, 0.025f).Move(0, 3.02f, 0.8f);
        // Post and overhang are made solid one by one, not as a single whole.
        var body = post.Paint(Slate).Solid() + (arm + head).Paint(Slate).Solid();
        // The glass is centred on the head's underside, so its lower 6 cm shows. The source is
        // lower still, 6.5 cm beneath it.
        return new(body, Sphere(0.1f, 12).Scale(1, 0.6f, 2).Move(0, 2.975f, 0.82f), new(0, 2.85f, 0.82f));
    }

    public static Fixture Park()
    {
        var post = Lathe(
            [
                (0, 0),
                (0.16f, 0),
                (0.15f, 0.08f),
                (0.08f, 0.14f),
                (0.065f, 0.55f),
                (0.035f, 0.62f),
                (0.03f, 1.85f),
                (0.11f, 1.98f),
                (0, 1.98f),
            ],
            10
        );
        // The bars lean outwards as the glass does, 5 mm further out at the foot and at the top.
        var cage = Rod(new(0, 1.98f, 0.105f), new(0, 2.32f, 0.175f), 0.01f, 4).Around(6);
        var roof = Cone(0.24f, 0.15f, 0.02f, 6).Above(2.32f) + Sphere(0.035f, 8).Above(2.46f);
        // Added to the body after the solid parts, and not made solid themselves.
        var bands = (
            Torus(0.04f, 0.014f, 10, 6).Move(0, 1.8f, 0) + Torus(0.062f, 0.016f, 10, 6).Move(0, 0.56f, 0)
        ).Paint(Brass);
        var glass = Cone(0.1f, 0.34f, 0.17f, 6).Above(1.98f);
        return new(post.Paint(Pine).Solid() + (cage + roof).Paint(Pine).Solid() + bands, glass, new(0, 2.15f, 0));
    }

    /// <summary>It hangs from its socket.</summary>
    public static Fixture Bulb()
    {
        // The origin is at the widest part, which is why the source can be the default zero
        // vector. The open top at 0.19 is hidden in the socket, which starts at 0.18.
        var glass = Lathe(
            [
                (0, -0.13f),
                (0.06f, -0.115f),
                (0.11f, -0.07f),
                (0.13f, 0),
                (0.11f, 0.07f),
                (0.065f, 0.13f),
                (0.052f, 0.19f),
            ],
            16,
            crease: 60
        );
        var thread = Repeat(3, index => Torus(0.05f, 0.01f, 14, 6).Move(0, 0.2f + index * 0.024f, 0)).Paint(Brass);
        var socket = Lathe(
            [(0.048f, 0.18f), (0.048f, 0.26f), (0.062f, 0.26f), (0.055f, 0.33f), (0.012f, 0.36f), (0, 0.36f)],
            14
        );
        return new((thread + socket.Paint(Navy)).Solid(), glass, default);
    }
}
