namespace Tamlo.Engine;

/// <summary>
/// Words that a person is told to read, on a canvas in the world or on a thing, such as an instruction screen, a
/// label or a presented page. What floats over the world or is held asks <see cref="Covers"/> where it may go, so
/// that it is never seen over them.
/// </summary>
public sealed class ReadingMatter : Component
{
    /// <summary>
    /// Whether something seen at these points of the world would lie over reading matter from this eye: in the same
    /// part of the window and nearer than the words' far edge. What lies behind the words is hidden by them instead.
    /// </summary>
    public static bool Covers(App app, Camera eye, IEnumerable<Vector3> points, SceneObject? self = null) =>
        Seen(eye, points) is { } thing
        && app.Stage.ReadingMatter.Where(matter =>
                self is null || !(matter.Object.IsWithin(self) || self.IsWithin(matter.Object))
            )
            .Any(matter =>
                matter.SeenBy(eye) is { } words && !words.Box.Intersect(thing.Box).IsEmpty && thing.Near < words.Far
            );

    protected override void OnEnable() => App.Stage.ReadingMatter.Add(this);

    protected override void OnDisable() => App.Stage.ReadingMatter.Remove(this);

    /// <summary>The corners of what a thing shows: its meshes and sprites, and its canvases in the world.</summary>
    public static IEnumerable<Vector3> CornersOf(SceneObject thing) =>
        thing
            .AllInTree<Renderer>()
            .Where(shown => shown.Object.IsLive)
            .SelectMany(shown => CornersOf(shown.Bounds))
            .Concat(
                thing.AllInTree<Canvas>().Where(canvas => canvas.InWorld && canvas.Object.IsLive).SelectMany(CornersOf)
            );

    public static IEnumerable<Vector3> CornersOf(Bounds box) =>
        Enumerable
            .Range(0, 8)
            .Select(corner => new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z
            ));

    public static IEnumerable<Vector3> CornersOf(Canvas canvas)
    {
        var area = canvas.Area;
        return
        [
            canvas.WorldPointOf(new(area.X, area.Y)),
            canvas.WorldPointOf(new(area.Right, area.Y)),
            canvas.WorldPointOf(new(area.X, area.Bottom)),
            canvas.WorldPointOf(new(area.Right, area.Bottom)),
        ];
    }

    /// <summary>Where in the window the words are seen, and how far from the eye they are, if before it.</summary>
    public (Rect Box, float Near, float Far)? SeenBy(Camera eye) =>
        Object.IsLive
            ? Seen(eye, Object.Get<Canvas>() is { InWorld: true } canvas ? CornersOf(canvas) : CornersOf(Object))
            : null;

    private static (Rect Box, float Near, float Far)? Seen(Camera eye, IEnumerable<Vector3> points)
    {
        var (box, near, far) = (default(Rect?), float.MaxValue, float.MinValue);
        foreach (var point in points)
        {
            if (eye.PixelOf(point) is not { } pixel)
                return null;
            var depth = Vector3.Dot(point - eye.Object.Position, eye.Object.Forward);
            (near, far) = (Math.Min(near, depth), Math.Max(far, depth));
            box = box is { } some
                ? Rect.FromEdges(
                    Math.Min(some.X, pixel.X),
                    Math.Min(some.Y, pixel.Y),
                    Math.Max(some.Right, pixel.X),
                    Math.Max(some.Bottom, pixel.Y)
                )
                : new Rect(pixel.X, pixel.Y, 0, 0);
        }
        return box is { } seen
            ? (seen with { Width = Math.Max(seen.Width, 1), Height = Math.Max(seen.Height, 1) }, near, far)
            : null;
    }
}
