/*
 * Works out vertex normals from the triangles alone, ignoring the normals they had. Smooth splits
 * the shape into loose corners, groups them by place, averages the face normals that lie within
 * the crease angle, and lets FromCorners join equal corners again.
 */
namespace Tamlo.Art;

public sealed partial class Shape
{
    private const float DefaultCrease = 50;

    /// <summary>Every triangle flat, like a cut stone.</summary>
    public Shape Faceted() => Smooth(crease: 1);

    /// <summary>
    /// Rounds the shading over every edge that bends by less than <paramref name="crease"/> degrees. Triangles with
    /// no area are dropped.
    /// </summary>
    public Shape Smooth(float crease = DefaultCrease)
    {
        // Triangles without area go first, as NormalOf would give NaN for them; Loft makes such
        // triangles wherever a ring shrinks to a spot.
        var corners = Triangles.Where(HasArea).SelectMany(CornersOf).ToList();
        var atSpot = corners.ToLookup(corner => Spot(corner.Vertex.Position));
        var least = MathF.Cos(float.DegreesToRadians(crease));
        return FromCorners(
            corners.Select(corner =>
            {
                var sum = Vector3.Zero;
                foreach (var other in atSpot[Spot(corner.Vertex.Position)])
                {
                    // At the default 50 degrees the limit is about 0.643, so a cube's faces, whose
                    // dot is 0, stay sharp.
                    if (Vector3.Dot(other.Normal, corner.Normal) >= least)
                        sum += other.Normal * other.Angle;
                }
                // Opposite normals can cancel out, and then the corner keeps its own face's
                // normal.
                return corner.Vertex with { Normal = sum.Length() > 1e-6f ? Vector3.Normalize(sum) : corner.Normal };
            })
        );
    }

    private static Vector3 Spot(Vector3 position) => Vector3.Round(position * 20_000);

    private static bool HasArea((ShapeVertex A, ShapeVertex B, ShapeVertex C) face)
    {
        var (first, second) = (face.B.Position - face.A.Position, face.C.Position - face.A.Position);
        // Measured against the edge lengths, so the test doesn't depend on the shape's size.
        return Vector3.Cross(first, second).Length() > 1e-5f * (first.LengthSquared() + second.LengthSquared());
    }

    private static (ShapeVertex Vertex, Vector3 Normal, float Angle)[] CornersOf(
        (ShapeVertex A, ShapeVertex B, ShapeVertex C) face
    )
    {
        var (a, b, c) = (face.A.Position, face.B.Position, face.C.Position);
        var normal = NormalOf(face);
        return
        [
            (face.A, normal, AngleBetween(b - a, c - a)),
            (face.B, normal, AngleBetween(c - b, a - b)),
            (face.C, normal, AngleBetween(a - c, b - c)),
        ];
    }

    private static float AngleBetween(Vector3 first, Vector3 second) =>
        MathF.Atan2(Vector3.Cross(first, second).Length(), Vector3.Dot(first, second));
}
