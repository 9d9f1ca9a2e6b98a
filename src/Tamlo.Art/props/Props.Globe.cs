/*
 * Models a desk globe in units of the ball's own radius. Earth lays flat continents, drawn in
 * degrees, over a ball by passing their vertices through OnGlobe. Globe adds the mount and foot
 * and scales the lot, with Solid last so that the collision box fits the final size.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

public static partial class Props
{
    /// <summary>The Earth on a stand, for a desk or a plinth.</summary>
    public static Prop Globe(float radius = 0.2f)
    {
        var meridian = Outline.Arc(1.12f, -90, 90, 10).Select(point => new Vector3(point, 0)).ToArray();
        var mount = Tube(meridian, 0.035f, 5) + Rod(new(0, -1.18f, 0), new(0, 1.18f, 0), 0.03f, 5);
        var foot = Lathe([(0, 0), (0.62f, 0), (0.6f, 0.08f), (0.16f, 0.18f), (0.07f, 0.3f), (0.09f, 0.5f)], 14);
        // Tilting comes before the lift, so the ball turns about its centre. The ring's lowest
        // point, 1.6 - 1.155 = 0.445, lies just below the foot's top at 0.5, so the two join.
        var tilted = (Earth() + mount.Paint(Brass)).Turn(z: -23).Move(0, 1.6f, 0);
        return (tilted + foot.Paint(Walnut)).Scale(radius).Solid();
    }

    /// <summary>A ball of radius 1 about the origin, with Africa towards the front.</summary>
    public static Shape Earth()
    {
        // Coasts, in degrees east and north.
        // csharpier-ignore
        Vector2[][] lands =
        [
            Outline.Of((-16, 14), (-8, 34), (10, 36), (32, 30), (43, 12), (51, 11), (40, -5), (35, -24), (20, -35), (12, -15), (9, 4), (-8, 5)),
            Outline.Of((-9, 39), (-3, 48), (10, 56), (8, 62), (25, 70), (60, 69), (62, 45), (60, 25), (45, 16), (36, 34), (22, 40), (5, 43)),
            Outline.Of((60, 69), (105, 76), (120, 72), (121, 30), (106, 10), (91, 22), (78, 8), (70, 22), (60, 25), (62, 45)),
            Outline.Of((120, 72), (175, 68), (160, 56), (140, 53), (130, 38), (121, 30)),
            Outline.Of((-165, 68), (-125, 70), (-95, 67), (-88, 54), (-74, 61), (-57, 52), (-76, 37), (-82, 29), (-97, 28), (-80, 9), (-104, 19), (-124, 39), (-135, 57), (-160, 58)),
            Outline.Of((-80, 9), (-62, 10), (-35, -7), (-42, -22), (-58, -37), (-70, -55), (-71, -19), (-81, -5)),
            Outline.Of((114, -22), (131, -12), (143, -13), (153, -27), (147, -38), (131, -31), (116, -34)),
        ];
        // Only vertices are moved onto the ball, so big triangles are split first; left whole,
        // they would cut through the sea.
        var land = Merge(lands.Select(Polygon)).Subdivided().Subdivided().Mirror();
        var sea = Sphere(1, 24).PaintFaces(at => MathF.Abs(at.Y) > 0.96f ? White : Blue);
        return sea + land.Map(OnGlobe);
    }

    private static ShapeVertex OnGlobe(ShapeVertex flat)
    {
        var (round, up) = (Outline.Polar(1, flat.Position.X), Outline.Polar(1, flat.Position.Y));
        var outwards = new Vector3(round.Y * up.X, up.Y, round.X * up.X);
        // This is 1 at 24 degrees north or south and falls to 0 at 12 and 36. At 30 it is 0.5,
        // which mixes in 0.4 of Sand.
        var dryness = MathF.Max(0, 1 - MathF.Abs(MathF.Abs(flat.Position.Y) - 24) / 12);
        return new(outwards * 1.018f, outwards, Grass.Mix(Sand, dryness * 0.8f));
    }
}
