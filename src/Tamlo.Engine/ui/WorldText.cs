using System.Diagnostics.CodeAnalysis;

namespace Tamlo.Engine;

/// <summary>Text that stands in the world, centred on its object. It reads along +X, for someone looking along +Z.</summary>
public sealed class WorldText : Renderer
{
    /// <summary>The size it is set in, whatever it is shown at.</summary>
    private const float Em = 96;
    private const float MostPixels = 2048;
    private const int MostLines = 100;

    private readonly Typesetter typesetter = new();
    private readonly Surface surface = new(hasMipmaps: true);
    private readonly Sheet sheet = new();

    [AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    /// <summary>In metres. Capitals are about three quarters as tall.</summary>
    public float FontSize { get; set; } = 0.2f;

    /// <summary>In metres. With 0, only very long lines wrap.</summary>
    public float WrapWidth { get; set; }

    public Color Color { get; set; } = Color.White;
    public Align TextAlign { get; set; } = Align.Center;
    public bool IsBold { get; set; }
    public bool IsItalic { get; set; }

    /// <summary>Whether <see cref="RichText"/> tags are obeyed.</summary>
    public bool IsRich { get; set; }

    /// <summary>Its width and height in metres, before its object's scale.</summary>
    public Vector2 Size => Area.Size * MetresPerPoint;

    public override Bounds Bounds => Sheet.BoundsOf(Area, PointsToWorld);

    private float MetresPerPoint => float.IsFinite(FontSize) ? Math.Max(FontSize, 1e-4f) / Em : 0;

    private TextBlock Block =>
        typesetter.Break(
            typesetter.Shape(Text, new(Em, IsBold, IsItalic), IsRich),
            WrapWidth > 0 ? WrapWidth / MetresPerPoint : 40 * Em,
            MostLines
        );

    /// <summary>With room at the sides for letters that lean out.</summary>
    private Rect Area => new(0, 0, Block.Lines.Max(line => line.Width) + Em / 4, Block.Height);

    private Matrix4x4 PointsToWorld =>
        Matrix4x4.CreateTranslation(new(-Area.Center, 0))
        * Matrix4x4.CreateScale(new Vector3(1, -1, 1) * MetresPerPoint)
        * Object.Matrix;

    public override Mesh? MeshFor(Camera camera, out Matrix4x4 toWorld)
    {
        toWorld = PointsToWorld;
        var area = Area;
        var scale = Math.Min(1, MostPixels / Math.Max(area.Width, area.Height));
        surface.Update(
            Vector2.Round(area.Size * scale),
            scale,
            painter =>
            {
                painter.State = new(area, Color);
                painter.Text(Block, new Edges(Em / 8, 0).Inside(area), TextAlign, Align.Start);
            }
        );
        sheet.Show(surface.Texture!, area, new(0, 0, 1, 1));
        return sheet.Mesh;
    }

    protected override void OnCreate()
    {
        Own(surface);
        (Material, CastsShadows) = (Own(sheet).Material, false);
    }
}
