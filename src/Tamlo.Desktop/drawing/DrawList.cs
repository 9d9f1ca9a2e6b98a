namespace Tamlo.Desktop;

/// <summary>What one camera sees, in the order in which it is drawn.</summary>
internal sealed class DrawList
{
    /// <summary>Nearest first, so that what they hide is never shaded.</summary>
    public List<Entry> Solid { get; } = [];

    /// <summary>Screens, which are drawn after edges have been smoothed; then see-through things, farthest first.</summary>
    public List<Entry> Late { get; } = [];

    public void Fill(List<Drawable> all, Camera camera, Frustum frustum)
    {
        Solid.Clear();
        Late.Clear();
        var (eye, forward) = (camera.Object.Position, camera.Object.Forward);
        for (var i = 0; i < all.Count; i++)
        {
            var item = all[i];

            // A picture cannot be read while it is being drawn.
            if (
                !item.IsOn(camera.Sees)
                || !frustum.Touches(item.Bounds)
                || (camera.Target is { } own && item.Shows(own))
            )
                continue;
            var offset = item.Bounds.Center - eye;
            var distance = camera.IsOrthographic ? Vector3.Dot(offset, forward) : offset.Length();
            if (item.IsSeeThrough)
                Late.Add(new(item.Renderer.Order, -distance, i));
            else if (item.Material is { IsUnlit: true, BaseMap: not null })
                Late.Add(new(int.MinValue, distance, i));
            else
                Solid.Add(new(0, distance + item.Bounds.Size.Length() / 2, i));
        }
        Solid.Sort();
        Late.Sort();
    }

    public readonly record struct Entry(int Order, float Distance, int Index) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            (Order, Distance, Index).CompareTo((other.Order, other.Distance, other.Index));
    }
}
