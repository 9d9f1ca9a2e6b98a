namespace Tamlo.Engine;

// The solver sees only where a body ends each step, which may be on the far side of a thin floor.
internal sealed partial class SolverBody
{
    /// <summary>How far a body is left sunk into what it ran into, so that the next step finds the contact.</summary>
    private const float Bite = 1e-3f;

    private void PreventTunnelling(ColliderIndex index)
    {
        if (Native.Contacts.Count == 0)
            StopAtFirstObstacle(index);
        foreach (var shape in shapes.Values)
            KeepCoreOut(shape, index);
    }

    /// <summary>Takes back the rest of a flight's step. The velocity stays, so the impact is seen at full speed.</summary>
    private void StopAtFirstObstacle(ColliderIndex index)
    {
        var motion = Pose.Position - previous.Position;
        var (direction, free) = (motion.Unit(), motion.Length());
        if (free < 2 * Bite)
            return;
        foreach (var shape in shapes.Values)
        {
            var start = shape.InBody.Transformed(previous.Matrix);
            if (index.Sweep(start, direction, free, ObstaclesOf(shape)) is { Distance: > 0 } hit)
                free = hit.Distance;
        }
        if (free + Bite < motion.Length())
            Place(previous with { Position = previous.Position + direction * (free + Bite) });
    }

    /// <summary>
    /// A body that slides or tumbles cannot be swept whole, or every seam would trip it. But as long as the middle of
    /// each shape stays on the near side, its contacts push the right way.
    /// </summary>
    private void KeepCoreOut(SolverShape shape, ColliderIndex index)
    {
        const int MostSurfaces = 3;
        var core = ConvexShape.Sphere(previous.At(shape.InBody.Middle).Position, shape.InBody.HalfThickness / 2);
        for (var i = 0; i < MostSurfaces; i++)
        {
            var motion = Pose.At(shape.InBody.Middle).Position - core.Center;
            var (direction, distance) = (motion.Unit(), motion.Length());
            if (distance < core.Radius / 4 || index.Sweep(core, direction, distance, ObstaclesOf(shape)) is not { } hit)
                return;
            var overshoot = (hit.Distance - distance) * Vector3.Dot(direction, hit.Normal);
            Native.Data.Position = Pose.Position + hit.Normal * overshoot;
            Refile();
        }
    }

    private ColliderFilter ObstaclesOf(SolverShape shape) =>
        new(Layer.All, Except: Object, Mover: shape.Collider, SkipsLoose: true);
}
