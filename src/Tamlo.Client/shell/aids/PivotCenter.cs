namespace Tamlo.Client;

/// <summary>For checking a model: Y moves an object to the centre of its meshes, and T logs this object's size.</summary>
public sealed class PivotCenter : Component
{
    public SceneObject objectToPivot = null!;

    /// <summary>The longest side of any mesh under an object, in that mesh's own space.</summary>
    public float GetMaxBounds(SceneObject target)
    {
        var sides = MeshBounds(target)
            .SelectMany(box => new[] { box.Size.X, box.Size.Y, box.Size.Z })
            .DefaultIfEmpty()
            .ToArray();
        Log.Error($"max: {sides.Max()}");
        Log.Error($"min {sides.Min()}");
        return sides.Max();
    }

    protected override void OnStart()
    {
        this.OnKey(Key.Y, () => objectToPivot.Position = Enclosing(Vector3.Zero, MeshBounds(objectToPivot)).Center);
        this.OnKey(Key.T, Measure);
    }

    private static IEnumerable<Bounds> MeshBounds(SceneObject target) =>
        target.AllInTree<MeshRenderer>().Select(renderer => renderer.Mesh).OfType<Mesh>().Select(mesh => mesh.Bounds);

    private static Bounds Enclosing(Vector3 start, IEnumerable<Bounds> boxes) =>
        boxes.Aggregate(new Bounds(start, start), (all, box) => all.Including(box));

    private void Measure()
    {
        (var rotation, Object.Rotation) = (Object.Rotation, Quaternion.Identity);
        var size = Enclosing(Object.Position, Object.AllInTree<Renderer>().Select(renderer => renderer.Bounds)).Size;
        Log.Error($"The local bounds size of this model is ({size.X:F2}, {size.Y:F2}, {size.Z:F2})");
        Object.Rotation = rotation;
    }
}
