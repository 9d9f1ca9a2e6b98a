namespace Tamlo.Engine;

// Positions here are those of the capsule's centre.
public sealed partial class CharacterCollider
{
    private const int MostSlides = 5;

    private ColliderFilter Filter => new(Obstacles, Except: Object, Mover: this);
    private float SlopeRadians => float.DegreesToRadians(Math.Clamp(SlopeLimit, 0, 89));

    private static Vector3 Landed(Vector3 from, CastHit below) => from - Axis.Up * (below.Distance - Hover);

    private bool IsWalkable(Vector3 normal) => normal.Y >= MathF.Cos(SlopeRadians) - 1e-3f;

    /// <summary>The edge of a step meets the capsule at a steep angle, so what counts is the surface just behind it.</summary>
    private bool CanStandOn(CastHit hit)
    {
        const float Inset = 0.01f;
        if (IsWalkable(hit.Normal))
            return true;
        var above = hit.Point - (hit.Normal with { Y = 0 }).Unit() * Inset + Axis.Up * 3 * Inset;
        var surface = App.Physics.Index.Sweep(ConvexShape.Sphere(above, 0), -Axis.Up, 5 * Inset, Filter);
        return surface is { } top && IsWalkable(top.Normal);
    }

    /// <summary>Pressed against a steep slope, only a slimmer capsule gets down to the ground that it hovers over.</summary>
    private bool IsAtFootOfSlope(Vector3 at)
    {
        var slimmer = Shape with { Center = at, Radius = MathF.Max(0, Shape.Radius - 4 * Hover) };
        return App.Physics.Index.Sweep(slimmer, -Axis.Up, 6 * Hover, Filter) is { } below && IsWalkable(below.Normal);
    }

    private CastHit? Sweep(Vector3 from, Vector3 direction, float distance) =>
        App.Physics.Index.Sweep(Shape with { Center = from }, direction, distance, Filter);

    /// <summary>Uses up as much of a motion as is free, and tells what stopped it.</summary>
    private CastHit? Advance(ref Vector3 at, ref Vector3 left)
    {
        var (direction, distance) = (left.Unit(), left.Length());
        if (distance < Negligible)
            return null;
        var hit = Sweep(at, direction, distance);
        var free = direction * (hit?.Distance ?? distance);
        (at, left) = (at + free, left - free);
        return hit;
    }

    /// <summary>Out of whatever it was put into, or has moved into it. Loose bodies give way by themselves.</summary>
    private Vector3 Freed(Vector3 at)
    {
        for (var i = 0; i < MostSlides && DeepestAt(at) is { Distance: > 1e-3f } meeting; i++)
            at += meeting.Distance * (IsWalkable(meeting.Normal) ? Axis.Up / meeting.Normal.Y : meeting.Normal);
        return at;
    }

    /// <summary>
    /// What it has sunk into is ground to be lifted onto, and what has moved into it pushes it aside. Something that
    /// has appeared all round it, such as a huge model, would push it through the floor: that it walks out of.
    /// </summary>
    private Meeting DeepestAt(Vector3 at)
    {
        var (capsule, deepest) = (Shape with { Center = at }, default(Meeting));
        foreach (var collider in App.Physics.Index.In(new(capsule)))
        {
            if (!Filter.Accepts(collider) || collider.Carrier!.IsDynamic)
                continue;
            foreach (var piece in collider.Shape.PiecesIn(new(capsule)))
                if (
                    capsule.Penetrates(piece, out var meeting)
                    && meeting.Distance > deepest.Distance
                    && (IsWalkable(meeting.Normal) || meeting.Distance <= capsule.Radius)
                )
                    deepest = meeting;
        }
        return deepest;
    }
}
