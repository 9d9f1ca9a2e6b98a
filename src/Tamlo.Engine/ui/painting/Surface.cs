/*
 * Keeps a texture in step with marks that a callback describes anew on each Update. Update
 * compares the new list with the last one, turns the differences into pixel regions, and has Paint
 * clear and redraw just those. Pictures are resampled once per size and version, and are dropped
 * when no current mark uses them. A change of size or scale disposes everything and starts with an
 * empty list, so that all marks count as new.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tamlo.Engine;

/// <summary>A texture that is kept equal to a list of marks, by repainting only where the list has changed.</summary>
internal sealed class Surface(bool hasMipmaps) : IDisposable
{
    private const int LargestPicture = 4096;

    private readonly Dictionary<(Texture Of, float Version, int Width, int Height), SKImage> pictures = [];
    private List<Mark> previous = [];
    private float scale;

    /// <summary>
    /// Null before the first Update and after Dispose. Update replaces and disposes it when the
    /// size or scale changes, so it should be read again after each call.
    /// </summary>
    public Texture? Texture { get; private set; }
    public List<Mark> Marks { get; private set; } = [];

    /// <returns>Whether any pixel was painted.</returns>
    public bool Update(Vector2 pixels, float pixelsPerPoint, Action<Painter> describe)
    {
        var (width, height) = (Math.Max(1, (int)pixels.X), Math.Max(1, (int)pixels.Y));
        if (Texture?.Width != width || Texture.Height != height || scale != pixelsPerPoint)
        {
            Dispose();
            (Texture, scale) = (Texture.Blank(width, height), pixelsPerPoint);
            (Texture.IsPremultiplied, Texture.HasMipmaps) = (true, hasMipmaps);
        }

        (previous, Marks) = (Marks, previous);
        // The list swapped in still holds the marks from the update before last; only its storage
        // is reused.
        Marks.Clear();
        describe(new(Marks, scale));
        // This also returns false for a new texture without marks, so a caller that must notice a
        // new texture compares Texture as well.
        if (CollectionsMarshal.AsSpan(Marks).SequenceEqual(CollectionsMarshal.AsSpan(previous)))
            return false;
        Paint(Texture, RegionsOf(Differences()));
        ForgetPictures(keep: [.. Marks.Where(mark => mark.Kind == MarkKind.Picture).Select(KeyOf)]);
        return true;
    }

    /// <summary>Boxes of whole pixels that cover the marks and do not overlap.</summary>
    public List<Rect> RegionsOf(IEnumerable<Mark> marks)
    {
        List<Rect> regions = [];
        foreach (var mark in marks)
        {
            // Edges are rounded outwards so that partly covered pixels are repainted too: at scale
            // 2, a reach from 1.3 to 2.6 becomes pixels 2 to 6.
            var reach = mark.Reach;
            var region = Rect.FromEdges(
                    MathF.Floor(reach.X * scale),
                    MathF.Floor(reach.Y * scale),
                    MathF.Ceiling(reach.Right * scale),
                    MathF.Ceiling(reach.Bottom * scale)
                )
                .Intersect(new(0, 0, Texture!.Width, Texture.Height));
            // The union can touch regions that the mark itself did not, so the search repeats
            // until it meets none.
            while (regions.FindIndex(other => !other.Intersect(region).IsEmpty) is >= 0 and var met)
            {
                region = region.Union(regions[met]);
                regions.RemoveAt(met);
            }
            if (!region.IsEmpty)
                regions.Add(region);
        }
        return regions;
    }

    /// <summary>
    /// Update calls this too, and the surface can be used again afterwards.
    /// </summary>
    public void Dispose()
    {
        Texture?.Dispose();
        Texture = null;
        Marks.Clear();
        ForgetPictures(keep: []);
    }

    /// <summary>The marks that came or went, and those that changed places in the order.</summary>
    private IEnumerable<Mark> Differences()
    {
        // Only the stretch between the common start and the common end matters. From A B C D E to
        // A X C Y E it is B C D against X C Y; C is kept in order, so B, D, X and Y are returned.
        // Had kept marks changed places, the whole stretch would be.
        var same = previous.Zip(Marks).TakeWhile(pair => pair.First == pair.Second).Count();
        var (before, after) = (previous[same..], Marks[same..]);
        while (before is [.., var last] && after is [.., var other] && last == other)
        {
            before.RemoveAt(before.Count - 1);
            after.RemoveAt(after.Count - 1);
        }

        var kept = before.Intersect(after).ToHashSet();
        var isSameOrder = before.Where(kept.Contains).SequenceEqual(after.Where(kept.Contains));
        return before.Concat(after).Where(mark => !isSameOrder || !kept.Contains(mark));
    }

    private unsafe void Paint(Texture texture, List<Rect> regions)
    {
        // Skia draws straight into the texture's memory, which must not move meanwhile.
        fixed (byte* pixels = texture.Pixels)
        {
            var format = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(format, (nint)pixels, format.RowBytes);
            var (canvas, imageOf) = (surface.Canvas, (Func<Mark, SKImage>)ImageOf);
            foreach (var region in regions)
            {
                using var restore = new SKAutoCanvasRestore(canvas);
                // The region is in pixels, so it is clipped to before the canvas is scaled to
                // points. The clip also confines Clear to the region.
                canvas.ClipRect(region.ToSkia());
                canvas.Clear();
                canvas.Scale(scale);
                var inPoints = region.Scaled(1 / scale);
                // Unchanged marks are drawn as well, in list order, since Clear wiped them from
                // the region too.
                foreach (ref var mark in CollectionsMarshal.AsSpan(Marks))
                    if (!mark.Reach.Intersect(inPoints).IsEmpty)
                        canvas.Draw(mark, imageOf);
                texture.MarkChanged(region);
            }
        }
    }

    private (Texture Of, float Version, int Width, int Height) KeyOf(Mark picture)
    {
        // Each side is limited by itself: 3000 by 100 points at scale 2 gives 4096 by 200, which
        // drawing stretches back over the area.
        var size = Vector2.Clamp(Vector2.Round(picture.Area.Size * scale), Vector2.One, new(LargestPicture));
        return ((Texture)picture.Source!, picture.Amount, (int)size.X, (int)size.Y);
    }

    private SKImage ImageOf(Mark picture)
    {
        var key = KeyOf(picture);
        if (!pictures.TryGetValue(key, out var image))
            pictures[key] = image = SkiaMarks.Resample(key.Of, key.Width, key.Height);
        return image;
    }

    private void ForgetPictures(HashSet<(Texture, float, int, int)> keep)
    {
        // Removing entries while enumerating a Dictionary is allowed in .NET, so no copy of the
        // keys is needed.
        foreach (var (key, image) in pictures)
            if (!keep.Contains(key) && pictures.Remove(key))
                image.Dispose();
    }
}
