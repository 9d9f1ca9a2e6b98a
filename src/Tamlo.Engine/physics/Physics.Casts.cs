namespace Tamlo.Engine;

// A cast passes out of whatever it starts in. None of these allocate.
public sealed partial class Physics
{
    public const Layer Castable = ~Layer.IgnoreCasts;

    /// <param name="triggers">Whether triggers can be hit too.</param>
    /// <param name="except">A tree to pass through, such as the caster's own.</param>
    public CastHit? CastRay(
        Ray ray,
        float distance = float.PositiveInfinity,
        Layer mask = Castable,
        bool triggers = false,
        SceneObject? except = null
    ) => CastSphere(ray, 0, distance, mask, triggers, except);

    /// <inheritdoc cref="CastRay"/>
    public CastHit? CastLine(
        Vector3 from,
        Vector3 to,
        Layer mask = Castable,
        bool triggers = false,
        SceneObject? except = null
    ) => CastRay(new(from, to - from), Vector3.Distance(from, to), mask, triggers, except);

    /// <inheritdoc cref="CastRay"/>
    public CastHit? CastSphere(
        Ray ray,
        float radius,
        float distance = float.PositiveInfinity,
        Layer mask = Castable,
        bool triggers = false,
        SceneObject? except = null
    )
    {
        TakeInChanges();
        var sphere = ConvexShape.Sphere(ray.Origin, MathF.Max(radius, 0));
        var filter = new ColliderFilter(mask, triggers, except);
        return index?.Sweep(sphere, ray.Direction, MathF.Min(distance, ConvexShape.WorldLimit), filter);
    }

    /// <summary>Replaces what a list holds with the colliders that reach into a sphere.</summary>
    public void FindInSphere(
        Vector3 center,
        float radius,
        List<Collider> found,
        Layer mask = Castable,
        bool triggers = false
    ) => FindIn(ConvexShape.Sphere(center, radius), found, new(mask, triggers));

    /// <summary>Replaces what a list holds with the colliders that reach into a box.</summary>
    public void FindInBox(
        Vector3 center,
        Vector3 size,
        Quaternion rotation,
        List<Collider> found,
        Layer mask = Castable,
        bool triggers = false
    )
    {
        var box = ConvexShape.Box(default, size).Transformed(new BodyPose(center, rotation).Matrix);
        FindIn(box, found, new(mask, triggers));
    }

    private void FindIn(in ConvexShape region, List<Collider> found, ColliderFilter filter)
    {
        TakeInChanges();
        found.Clear();
        if (index is null || !(region.Center + region.HalfSize).IsFinite())
            return;
        foreach (var collider in index.In(new(region)))
            if (filter.Accepts(collider) && region.Overlaps(collider.Shape))
                found.Add(collider);
    }
}
