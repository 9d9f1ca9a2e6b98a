/*
 * Makes tables, desks and stands whose tops end exactly at their stated height, because each top
 * is set at that height less its own thickness. TableHeight is the common measure, and some
 * methods let a caller pass another. Painted parts are added up and Solid() turns the sum into a
 * Prop.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

public static partial class Props
{
    /// <summary>The height of every desk's and table's top.</summary>
    public const float TableHeight = 0.75f;

    /// <summary>A school desk; the usual width seats two.</summary>
    public static Prop Desk(float width = 1.5f)
    {
        var top = Slab(width, 0.035f, 0.65f, 0.05f).Above(TableHeight - 0.035f);
        // The tube's radius of 0.022 takes the hoop to 0.722, just into the top, whose underside
        // is at 0.715. This height and the rail's are plain numbers, so they have to be changed
        // along with TableHeight.
        var hoop = Curve.Bent(0.06f, new(0, 0, -0.28f), new(0, 0.7f, -0.25f), new(0, 0.7f, 0.25f), new(0, 0, 0.28f));
        var frame = Tube(hoop, 0.022f, 4).Move(width / 2 - 0.08f, 0, 0).AndMirror();
        var rail = Box(width - 0.16f, 0.06f, 0.02f).Move(0, 0.68f, 0.22f);
        // Faces within 1 mm of the table height are Birch, which picks out the writing surface;
        // those lower down are Oak.
        return (top.PaintFaces(at => at.Y > TableHeight - 0.001f ? Birch : Oak) + (frame + rail).Paint(Navy)).Solid();
    }

    /// <summary>Its drawers are in front, where the teacher sits.</summary>
    public static Prop TeachersDesk()
    {
        var top = Slab(1.9f, 0.045f, 0.85f, 0.04f, 0.008f).Above(TableHeight - 0.045f).Paint(Walnut);
        var drawer = Box(0.4f, 0.17f, 0.02f).Paint(Teal) + Box(0.14f, 0.02f, 0.05f).Paint(Birch);
        // Drawers 0.17 high at a step of 0.19 leave gaps of 0.02. The box ends at 0.71, 5 mm
        // inside the top, so no slit shows.
        var pedestal =
            Box(0.46f, 0.62f, 0.74f, 0.012f).Above(0.09f).Paint(White)
            + Repeat(3, index => drawer.Move(0, 0.21f + index * 0.19f, 0.375f))
            + Legs(0.36f, 0.62f, 0.09f, 0.025f).Paint(Navy);
        // Reaches 1 cm into each pedestal, whose inner side is at 0.67 - 0.23 = 0.44.
        var apron = Box(0.9f, 0.45f, 0.02f).Above(0.26f).At(0, -0.33f).Paint(Teal);
        return (top + pedestal.At(0.67f, 0).AndMirror() + apron).Solid();
    }

    public static Prop Table(float width = 1.6f, float depth = 0.9f, float height = TableHeight)
    {
        var top = Slab(width, 0.04f, depth, 0.06f, 0.008f).Above(height - 0.04f).Paint(Oak);
        // Legs and apron both end at height - 0.04, the underside of the top. Width and depth must
        // be more than 0.16, which is taken off each.
        var frame =
            Legs(width - 0.16f, depth - 0.16f, height - 0.04f, 0.035f)
            + Box(width - 0.16f, 0.07f, depth - 0.16f).Above(height - 0.11f);
        return (top + frame.Paint(Oak.Shade(0.75f))).Solid();
    }

    public static Prop RoundTable(float radius = 0.5f, float height = TableHeight)
    {
        // The leg slants in from 0.75 of the radius at the floor to half of it above, and ends 1
        // cm inside the top.
        var leg = Rod(new(0, 0, radius * 0.75f), new(0, height - 0.03f, radius * 0.5f), 0.022f, 6).Paint(Oak);
        return (Cylinder(radius, 0.04f, 20, 0.01f).Above(height - 0.04f).Paint(White) + leg.Around(3)).Solid();
    }

    /// <summary>For showing something off.</summary>
    public static Prop Plinth(float height = 0.95f, float radius = 0.28f) =>
        (
            Cylinder(radius * 0.85f, height - 0.02f, 20).Above().Paint(White)
            + Cylinder(radius, 0.06f, 20, 0.012f).Above().Paint(White.Shade(0.8f))
            + Cylinder(radius, 0.05f, 20, 0.012f).Above(height - 0.05f).Paint(White)
        ).Solid();
}
