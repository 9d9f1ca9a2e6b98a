using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tamlo.Engine;

// Each test first moves both shapes so that this one is at the origin, where floats are finest.
internal readonly partial record struct ConvexShape
{
    private const float Touching = 2e-4f;

    /// <summary>The share of a motion that may lead into a surface and still count as running along it.</summary>
    private const float Grazing = 1e-3f;

    private const int MostAdvances = 24;

    public Vector3 FaceNormal => Vector3.Normalize(Vector3.Cross(X, Y));

    /// <summary>Of two concave shapes, the smaller counts as its hull.</summary>
    public bool Overlaps(in ConvexShape other)
    {
        if (IsBall)
        {
            // The box around the other settles most, without a search.
            var box = other.Bounds;
            var nearest = Vector3.Distance(Vector3.Clamp(Center, box.Min, box.Max), Center);
            var farthest = Vector3.Max(Vector3.Abs(Center - box.Min), Vector3.Abs(box.Max - Center)).Length();
            if (nearest > Radius || farthest < Radius)
                return farthest < Radius;
        }
        if (IsConcave && (!other.IsConcave || HalfSize.Length() > other.HalfSize.Length()))
            return other.Overlaps(this);
        foreach (var piece in other.PiecesIn(new(this)))
            if (!IsApartFrom(piece, out var gap) || gap.Distance <= 0)
                return true;
        return false;
    }

    /// <summary>Where it is sunk into another shape. The meeting's distance is the depth.</summary>
    public bool Penetrates(in ConvexShape other, out Meeting meeting)
    {
        if (Radius + other.Radius > 0.02f && IsApartFrom(other, out var gap))
        {
            meeting = gap with { Distance = -gap.Distance };
            return gap.Distance < 0;
        }

        var (a, b) = (Moved(-Center), other.Moved(-Center));
        var found = NarrowPhase.MprEpa(
            a,
            b,
            JQuaternion.Identity,
            default,
            out _,
            out var on,
            out var n,
            out var depth
        );
        meeting = new(Center + (Vector3)on, -(Vector3)n, depth);
        return found && meeting.Point.IsFinite() && meeting.Normal.IsFinite();
    }

    /// <summary>How far apart the rounded shapes are: zero or less where they meet.</summary>
    public float GapTo(in ConvexShape other) => IsApartFrom(other, out var gap) ? gap.Distance : 0;

    /// <summary>
    /// Where it first meets another shape on its way. A shape that it starts within is not met, nor one that it touches
    /// and moves along or away from.
    /// </summary>
    public bool Sweep(Vector3 direction, float distance, in ConvexShape other, out Meeting meeting)
    {
        if (other.IsTriangle && HalfSize == Vector3.Zero)
            return other.MeetsRay(Center, direction, distance, out meeting);
        if (!IsApartFrom(other, out meeting) || meeting.Distance < -Radius)
            return false;

        // The gap can close no faster than it does now, so going as far as would close it never overshoots.
        var travelled = 0f;
        for (var i = 0; i < MostAdvances; i++)
        {
            var closing = -Vector3.Dot(direction, meeting.Normal);
            if (closing < Grazing)
                return false;
            if (meeting.Distance < Touching)
                break;
            travelled += meeting.Distance / closing;
            if (travelled > distance)
                return false;

            // Cores that all but touch no longer tell which way the surface faces.
            var isApart = Moved(direction * travelled).IsApartFrom(other, out var next);
            var isClear = isApart && next.Distance + Radius + other.Radius > 5 * Touching;
            meeting = isClear ? next : new(next.Point, meeting.Normal, 0);
        }
        meeting = meeting with { Distance = travelled };
        return true;
    }

    /// <summary>Whether the cores are apart. The gap is that between the rounded shapes, so it may be negative.</summary>
    private bool IsApartFrom(in ConvexShape other, out Meeting gap)
    {
        var (a, b) = (Moved(-Center) with { Radius = 0 }, other.Moved(-Center) with { Radius = 0 });
        var isApart = NarrowPhase.Distance(
            a,
            b,
            JQuaternion.Identity,
            default,
            out var own,
            out _,
            out var n,
            out var d
        );
        var normal = -(Vector3)n;
        gap = new(Center + (Vector3)own + normal * (other.Radius - d), normal, d - Radius - other.Radius);
        return isApart && normal.IsFinite();
    }

    /// <summary>For a triangle.</summary>
    public bool MeetsRay(Vector3 origin, Vector3 direction, float length, out Meeting meeting)
    {
        const float Seam = 1e-5f;
        var (across, offset) = (Vector3.Cross(direction, Y), origin - Center);
        var (turned, scale) = (Vector3.Cross(offset, X), 1 / Vector3.Dot(X, across));
        var (u, v) = (Vector3.Dot(offset, across) * scale, Vector3.Dot(direction, turned) * scale);
        var distance = Vector3.Dot(Y, turned) * scale;
        meeting = new(origin + direction * distance, scale > 0 ? FaceNormal : -FaceNormal, distance);
        return u >= -Seam && v >= -Seam && u + v <= 1 + Seam && distance > 0 && distance <= length;
    }
}
