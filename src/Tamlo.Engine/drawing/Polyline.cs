using System.Runtime.InteropServices;

namespace Tamlo.Engine;

/// <summary>A line through points in the world, as wide from every side.</summary>
public sealed class Polyline : QuadRenderer
{
    public Polyline() => OwnMaterial.BaseMap = SoftEdges();

    public List<Vector3> Points { get; set; } = [];

    /// <summary>In metres.</summary>
    public float Width { get; set; } = 0.02f;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    public override Bounds Bounds
    {
        get
        {
            var box = Bounds.Of(CollectionsMarshal.AsSpan(Points));
            return Bounds.Around(box.Center, box.Size + new Vector3(Width * 2));
        }
    }

    protected override void LayOut(Camera camera)
    {
        for (var i = 1; i < Points.Count; i++)
        {
            // Each stretch runs half a width past an inner point, which fills the notch at a bend.
            var (from, to) = (Points[i - 1], Points[i]);
            var ahead = (to - from).Unit() * Width / 2;
            var sight = camera.IsOrthographic ? camera.Object.Forward : from - camera.Object.Position;
            var side = Vector3.Cross(sight, ahead).Unit() * Width / 2;
            (from, to) = (i > 1 ? from - ahead : from, i < Points.Count - 1 ? to + ahead : to);
            AddQuad([from + side, to + side, to - side, from - side], ColorAt(i - 1), ColorAt(i));
        }
    }

    /// <summary>Fades towards both sides, since nothing else smooths the edges of what is see-through.</summary>
    private static Texture SoftEdges() =>
        new()
        {
            Width = 1,
            Height = 6,
            HasMipmaps = false,
            Pixels =
            [
                .. new byte[] { 60, 255, 255, 255, 255, 60 }.SelectMany(alpha => new byte[] { 255, 255, 255, alpha }),
            ],
        };

    private Vector4 ColorAt(int point) => Color.Lerp(StartColor, EndColor, point / (Points.Count - 1f)).Linear;
}
