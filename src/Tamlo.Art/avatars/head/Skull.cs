namespace Tamlo.Art;

/// <summary>The form of a head, which the face is drawn on and the hair grows from. Heights are from its centre.</summary>
internal sealed class Skull(BodyType body)
{
    public const float Crown = 0.132f;
    public const float Chin = -0.146f;

    private const float HalfWidth = 0.114f;
    private const float HalfDepth = 0.118f;

    public static readonly Vector3 Centre = new(0, 1.618f, 0.008f);

    private readonly float jawSquareness = body == BodyType.Female ? 2.35f : 2.9f;

    /// <summary>The height of a latitude: 90 is the crown, -90 the chin.</summary>
    public static float Height(float latitude) => Turn.Sin(latitude) * (latitude > 0 ? Crown : -Chin);

    /// <summary>A point of the scalp, or above it. Angle 0 is the nose's side, 90 the right ear's.</summary>
    public Vector3 Around(float angle, float latitude, float lift = 0)
    {
        float y = Height(latitude);
        var oval = Profile.Oval(angle) * Girth(y);
        var point = new Vector3(oval.X * HalfWidth, y, oval.Y * HalfDepth + Jut(y));
        return Centre + point + Vector3.Normalize(point) * lift;
    }

    /// <summary>A point of the face seen from the front, shaded as the skin under it is.</summary>
    public Knot Front(float x, float y, float lift)
    {
        var point = new Vector3(x, y, Depth(x, y));
        var normal = NormalAt(point);
        return new(Centre + point + normal * lift, Bone.Head) { Normal = normal };
    }

    public Knot Skin(float angle, float latitude)
    {
        var point = Around(angle, latitude);
        return new(point, Bone.Head)
        {
            Normal = Math.Abs(latitude) < 90 ? NormalAt(point - Centre) : Vector3.UnitY * Math.Sign(latitude),
        };
    }

    private Vector3 NormalAt(Vector3 point)
    {
        float Slope(Vector3 axis) => Outside(point + axis * 0.001f) - Outside(point - axis * 0.001f);
        return Vector3.Normalize(new(Slope(Vector3.UnitX), Slope(Vector3.UnitY), Slope(Vector3.UnitZ)));
    }

    /// <summary>Zero on the skin, and growing outward.</summary>
    private float Outside(Vector3 point) =>
        MathF.Pow(Profile.OvalRadius(new(point.X / HalfWidth, (point.Z - Jut(point.Y)) / HalfDepth)), 2)
        - GirthSquared(point.Y);

    private float Depth(float x, float y) => HalfDepth * Girth(y) * Profile.OvalAt(x / (HalfWidth * Girth(y))) + Jut(y);

    private float Girth(float y) => MathF.Sqrt(Math.Max(0, GirthSquared(y)));

    private float GirthSquared(float y) =>
        1 - (y > 0 ? MathF.Pow(y / Crown, 2.3f) : MathF.Pow(y / Chin, jawSquareness));

    /// <summary>The jaw sits forward of the skull's middle.</summary>
    private static float Jut(float y) => y < 0 ? 0.042f * MathF.Pow(y / Chin, 2) : 0;
}
