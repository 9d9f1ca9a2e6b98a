/*
 * Gives drawing tests a small window in which a world point is easily turned into a pixel. The
 * constructor sets up the window and a camera, the static helpers make plain materials, squares
 * and pictures, and At draws a new frame on each call, so a reading shows the changes made just
 * before it.
 */
namespace Tamlo.Tests;

/// <summary>A tiny window whose camera looks straight at the square from -2 to 2 in X and Y, against black.</summary>
internal sealed class Easel : Rig
{
    /// <summary>
    /// The view is 4 units wide, so a unit takes 16 pixels: At(-0.5, 0.5) reads pixel (24, 24).
    /// </summary>
    public const int Side = 64;

    public Easel()
    {
        Window.Size = new(Side);
        Camera = AddCamera();
    }

    public Camera Camera { get; }

    public static Material Flat(string color, AlphaMode alpha = AlphaMode.Opaque) =>
        new()
        {
            BaseColor = Color.Html(color),
            IsUnlit = true,
            Alpha = alpha,
        };

    /// <summary>A square of side 2 that faces the camera.</summary>
    public static Mesh Square() =>
        new()
        {
            Positions = [new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0), new(-1, -1, 0)],
            Normals = [.. Enumerable.Repeat(-Axis.Forward, 4)],
            Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Indices = [0, 1, 2, 0, 2, 3],
        };

    /// <summary>
    /// The colours go row by row from the top, so four colours with a width of 2 make two rows.
    /// Smoothing is off to keep each one exact.
    /// </summary>
    public static Texture Picture(int width, params string[] colors) =>
        new()
        {
            Width = width,
            Height = colors.Length / width,
            IsSmooth = false,
            Pixels =
            [
                .. colors
                    .Select(Color.Html)
                    .SelectMany(each => new[] { each.R, each.G, each.B, each.A }.Select(Color.ToByte)),
            ],
        };

    public Camera AddCamera()
    {
        var camera = Add(
            new Camera
            {
                IsOrthographic = true,
                OrthographicSize = 2,
                Backdrop = Backdrop.Color,
            }
        );
        // The camera looks along positive Z, so of two things the one with the smaller Z is
        // nearer.
        camera.Object.At(0, 0, -5);
        return camera;
    }

    public MeshRenderer AddSquare(Material material) => Add(new MeshRenderer { Mesh = Square(), Material = material });

    /// <summary>Draws a frame, and gives its colour at a point.</summary>
    public Color At(float x, float y) =>
        GraphicsThread.Draw(App).PixelAt((int)((x + 2) / 4 * Side), (int)((2 - y) / 4 * Side));

    public string HtmlAt(float x, float y) => At(x, y).ToHtml();
}
