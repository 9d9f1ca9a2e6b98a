/*
 * Turns a few ground points into a smooth closed loop, paves it in strips of colour, and builds
 * free-standing pieces to set beside it. The loop is sampled once, when a Circuit is made;
 * headings and paving both read those samples and wrap from the last to the first. The static
 * builders use neither the loop nor its width, so they need no Circuit.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

/// <summary>A closed racing track, flat on the ground, through points (x, z).</summary>
public sealed class Circuit(float width, params (float X, float Z)[] through)
{
    public static readonly Tint Asphalt = Tint.Hex(0x565C69);

    /// <summary>
    /// An even number keeps the count of line points even, so the kerbs and dashes still alternate
    /// where the loop closes.
    /// </summary>
    private const int StepsBetweenPoints = 10;

    /// <summary>Points along its middle, the first at the start.</summary>
    public IReadOnlyList<Vector3> Line { get; } =
        Spline([.. through.Select(point => new Vector3(point.X, 0, point.Z))]);

    /// <summary>The way that it runs at a point of the line, in degrees.</summary>
    public float HeadingAt(int index) => float.RadiansToDegrees(MathF.Atan2(Ahead(index).X, Ahead(index).Z));

    /// <summary>
    /// Each step of the line gets five strips that meet edge to edge. The kerbs lie outside the
    /// given width, so a track of width 8 covers 9.4.
    /// </summary>
    public Shape Surface() =>
        Repeat(
            Line.Count,
            index =>
            {
                var (edge, kerb) = (width / 2, index % 2 == 0 ? Red : White);
                return Strip(index, -edge, -0.1f).Paint(Asphalt)
                    + Strip(index, -0.1f, 0.1f).Paint(index % 2 == 0 ? White : Asphalt)
                    + Strip(index, 0.1f, edge).Paint(Asphalt)
                    + (Strip(index, -edge - 0.7f, -edge) + Strip(index, edge, edge + 0.7f)).Paint(kerb);
            }
        );

    /// <summary>Level paint of two colours, in squares, centred on the origin.</summary>
    public static Shape Chequers(int across, int along, float size) =>
        Repeat(
            across * along,
            at =>
                Patch(size, size)
                    .At((at % across - (across - 1) / 2f) * size, (at / across - (along - 1) / 2f) * size)
                    .Paint((at % across + at / across) % 2 == 0 ? White : Ink)
        );

    /// <summary>A level rectangle.</summary>
    public static Shape Patch(float width, float depth) => Panel(width, depth).Turn(x: -90);

    /// <summary>An arch across a track that runs along Z.</summary>
    public static Prop Gate(float span, Tint tint)
    {
        var post =
            Cylinder(0.4f, 3.4f, 12).Above().Paint(tint.Glossy).Solid()
            + Cylinder(0.6f, 0.5f, 12, 0.1f).Above().Paint(White);
        // Half a circle, stretched to run from post top to post top and to rise from 3.4 to 6.2 in
        // the middle. Its 26 steps give the 27 points that 13 bands of two steps need.
        var bow = Outline
            .Arc(1, 0, 180, 26)
            .Select(at => new Vector3(at.X * span / 2, 3.4f + at.Y * 2.8f, 0))
            .ToArray();
        // Neighbouring bands share a point: band 0 takes points 0 to 2, band 12 takes 24 to 26.
        // The spheres are a little thinner than the tube and fill the joints from within.
        return post.Row(2, span)
            + Repeat(
                13,
                band => Tube(bow[(2 * band)..(2 * band + 3)], 0.4f, 10).Paint((band % 2 == 0 ? White : tint).Glossy)
            )
            + Repeat(13, band => Sphere(0.39f, 8).Move(bow[2 * band]).Paint(White.Glossy));
    }

    /// <summary>
    /// The bars of the H stand 1.2 either side of the middle and are 0.6 wide, so the 1.8 crossbar
    /// just fills the gap. The H is lifted by 0.015 because paint in the same plane as the rings
    /// would flicker.
    /// </summary>
    public static Shape Helipad(Tint tint) =>
        Ring(0, 4.6f).Paint(Navy)
        + Ring(4.6f, 5).Paint(tint)
        + Ring(5, 5.8f).Paint(Navy)
        + (Patch(0.6f, 4).Row(2, 2.4f) + Patch(1.8f, 0.6f)).Move(0, 0.015f, 0).Paint(White)
        + Sphere(0.12f, 8).At(0, 5.5f).Around(12).Paint(Lamplight);

    /// <summary>A level ring of paint.</summary>
    public static Shape Ring(float inner, float outer) => Lathe([(outer, 0), (inner, 0)], 32);

    /// <summary>
    /// Tyres 0.26 thick are stacked 0.25 apart, so they touch with no gap, and the lowest rests on
    /// the ground.
    /// </summary>
    public static Prop TyreStack(Tint top) =>
        Repeat(3, at => Torus(0.3f, 0.13f, 10, 5).Move(0, 0.13f + at * 0.25f, 0).Paint(at == 2 ? top : Ink)).Solid();

    public static Prop Grandstand(float length)
    {
        // Every tier reaches down to the ground, one deeper and 0.4 higher than the one in front.
        // A length of 9 gives 11 seats, which take up 8.4 of it.
        var tiers = Prop.Repeat(
            4,
            tier =>
                Box(length, 0.4f * (tier + 1), 1).Above().At(0, -tier).Paint(Stone).Solid()
                + Box(0.6f, 0.1f, 0.45f)
                    .Row((int)(length / 0.8f), 0.78f)
                    .Above(0.4f * (tier + 1))
                    .At(0, -tier)
                    .Paint(Bright(tier))
        );
        var awning = Repeat(
            10,
            at => Box(length / 10, 0.08f, 4.6f).At((at - 4.5f) * length / 10, 0).Paint(at % 2 == 0 ? Coral : White)
        );
        // The awning is tilted about its own middle before it is lifted, so its front edge is the
        // higher. Above the posts, at Z = -3.4, its underside is about 4.18 up, and posts of 4.2
        // just reach into it.
        return tiers
            + awning.Turn(x: -8).Move(0, 4.5f, -1.4f)
            + Cylinder(0.08f, 4.2f).Above().Row(4, length / 3.1f).At(0, -3.4f).Paint(White);
    }

    /// <summary>
    /// Each cone starts with the radius at which the one below ends, 0.265 after the first. The
    /// sock is stacked upright and then tipped by 100 degrees as one piece, so it hangs 10 degrees
    /// below level.
    /// </summary>
    public static Shape Windsock() =>
        Cylinder(0.05f, 4.5f).Above().Paint(White)
        + Repeat(
                5,
                at =>
                    Cone(0.3f - at * 0.035f, 0.36f, 0.265f - at * 0.035f, 10)
                        .Above(at * 0.36f)
                        .Paint(at % 2 == 0 ? Coral : White)
            )
            .Turn(z: 100)
            .Move(0, 4.3f, 0);

    /// <summary>
    /// Takes the direction from the point before to the point after, which must differ. An index
    /// equal to Line.Count gives the same answer as 0, and Strip relies on that for its last piece.
    /// </summary>
    private Vector3 Ahead(int index) =>
        Vector3.Normalize(Line[(index + 1) % Line.Count] - Line[(index + Line.Count - 1) % Line.Count]);

    /// <summary>From one point of the line to the next, between two distances to its left.</summary>
    private Shape Strip(int index, float from, float to) =>
        Sheet([from, to], [index, index + 1])
            .Warp(at => Line[(int)at.Y % Line.Count] + Vector3.Cross(Ahead((int)at.Y), Vector3.UnitY) * at.X);

    /// <summary>
    /// A Catmull-Rom curve from b to c, shaped by their neighbours a and d, so the line passes
    /// through every given point. Step 0 yields b itself; c is left to the next index, so no point
    /// comes twice. Four points give 40.
    /// </summary>
    private static Vector3[] Spline(Vector3[] points) =>
        [
            .. from index in Enumerable.Range(0, points.Length)
            from step in Enumerable.Range(0, StepsBetweenPoints)
            let t = (float)step / StepsBetweenPoints
            let a = points[(index + points.Length - 1) % points.Length]
            let b = points[index]
            let c = points[(index + 1) % points.Length]
            let d = points[(index + 2) % points.Length]
            select b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a))),
        ];
}
