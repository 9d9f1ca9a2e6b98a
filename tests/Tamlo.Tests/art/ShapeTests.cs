/*
 * Checks the mesh builder by geometry instead of by stored meshes. Each solid in the table is
 * paired with its volume from school formulas, and one test sums over its triangles to prove that
 * it is closed, faces outwards and has the right size. The other tests fix the order of turns and
 * the way a merged shape is split for drawing.
 */
using Tamlo.Art;
using static Tamlo.Art.Shape;

namespace Tamlo.Tests;

public class ShapeTests
{
    /// <summary>
    /// An L with an area of 3, so 6 when extruded by 2. The last point lies in the middle of a
    /// straight edge, a case that can upset the cutting into triangles.
    /// </summary>
    private static readonly Vector2[] Ell = Outline.Of((0, 0), (0, 2), (1, 2), (1, 1), (2, 1), (2, 0), (1, 0));

    /// <summary>
    /// The cup, for example, is a cylinder of 8π less a bore of π. The mirrored sphere is stretched
    /// to twice its height, so 4.19 becomes 8.38.
    /// </summary>
    private static readonly Dictionary<string, (Shape Shape, float Volume)> Solids = new()
    {
        ["box"] = (Box(1, 2, 3), 6),
        ["bevelled box"] = (Box(1, 2, 3, 0.05f), 5.97f),
        ["cylinder"] = (Cylinder(1, 2, 48), MathF.Tau),
        ["bevelled cylinder"] = (Cylinder(1, 2, 48, 0.02f), MathF.Tau),
        ["cone"] = (Cone(1, 3, sides: 48), MathF.PI),
        ["sphere"] = (Sphere(1, 48), 4.19f),
        ["faceted sphere"] = (Sphere(1, 48).Faceted(), 4.19f),
        ["capsule"] = (Capsule(1, 4, 48), 4.19f + MathF.Tau),
        ["torus"] = (Torus(2, 0.5f, 48, 32), 9.87f),
        ["cup"] = (Lathe([(0, 0), (2, 0), (2, 2), (1, 2), (1, 1), (0, 1)], 48), 7 * MathF.PI),
        ["concave extrusion"] = (Extrude(Ell, 2), 6),
        ["extrusion traced the other way"] = (Extrude([.. Ell.Reverse()], 2, 0.02f), 6),
        ["slab"] = (Slab(2, 1, 3, 0.1f, 0.02f), 5.98f),
        ["bent tube"] = (Tube(Curve.Bent(0.5f, new(0, 0, 0), new(0, 5, 0), new(5, 5, 0)), 0.1f, 32), 0.302f),
        ["mirrored and stretched"] = (Sphere(1, 48).Mirror().Scale(1, 2, 1).Turn(10, 20, 30).Move(1, 2, 3), 8.38f),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_is_closed_faces_outwards_and_has_its_volume(string name)
    {
        var (shape, volume) = Solids[name];
        var (enclosed, openings) = (0f, Vector3.Zero);

        foreach (var (a, b, c) in shape.Triangles)
        {
            var front = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            // A sixth of this product is the signed volume between the triangle and the origin.
            // Over a closed surface the sum is the volume enclosed, and triangles that face
            // inwards would lower it.
            enclosed += Vector3.Dot(a.Position, front) / 6;
            // The area vectors of a closed surface cancel out, so a hole leaves a remainder.
            openings += front;
            // The normals may lean up to 60 degrees from the face, which leaves room for smooth
            // shading.
            Assert.All([a, b, c], corner => Assert.True(Vector3.Dot(corner.Normal, Vector3.Normalize(front)) > 0.5f));
        }

        // Flat facets cut off a little of a round solid: 48 sides hold about 99.7% of the circle.
        Assert.InRange(enclosed / volume, 0.97f, 1.02f);
        Assert.InRange(openings.Length(), 0, 1e-3f);
    }

    [Fact]
    public void Turning_applies_Z_then_X_then_Y()
    {
        // The box starts on X. The turn about Z takes it to Y, the one about X to Z, and the one
        // about Y back to X. With Y first and Z last it would end at -X.
        var turned = Box(0.01f, 0.01f, 0.01f).Move(1, 0, 0).Turn(90, 90, 90);

        Assert.InRange(Vector3.Distance(Vector3.UnitX, turned.Max), 0, 0.01f);
    }

    [Fact]
    public void A_merged_shape_splits_into_one_draw_for_each_finish()
    {
        var shape =
            Box(1, 1, 1).Paint(Palette.Red) + Box(2, 2, 2).Paint(Palette.Steel) + Disc(1, 5).Paint(Palette.Blue);

        // Red and blue are both matte, so the box's 12 triangles join the pentagon's 3 although
        // steel was added between them.
        Assert.Equal(
            [(Finish.Matte, 15), (Finish.Metal, 12)],
            shape.ByFinish().Select(part => (part.Finish, part.Shape.TriangleCount))
        );
        // 0x80 is 0.502 of full brightness in sRGB, which is 0.216 in linear light.
        Assert.Equal(0.216f, Tint.Hex(0x808080).Linear.X, 0.001f);
    }
}
