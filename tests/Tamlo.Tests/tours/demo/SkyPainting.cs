/*
 * Holds the planets' facts and cut-out pictures, and draws the pages that show them. Its
 * initializers run cutOut for the Sun and the eight planets, so each new painting renders all nine
 * again. The static helpers work in page units, and callers scale the canvas to the size they
 * need. SkySlides and SkyFilm draw with the same helpers, which gives them the same ground and
 * lettering.
 */
using SkiaSharp;
using Tamlo.Art;

namespace Tamlo.Tests;

/// <param name="Width">At the equator, in kilometres.</param>
/// <param name="Distance">From the Sun, in millions of kilometres.</param>
/// <param name="Year">In Earth days.</param>
internal sealed record Planet(string Name, SKImage Picture, int Width, int Distance, float Year, string Fact);

/// <summary>The lesson's pictures, and the strokes that its slides and film are drawn with.</summary>
internal sealed class SkyPainting(Func<Shape, SKImage> cutOut)
{
    public static readonly SKColor Night = new(0xFF101830);
    public static readonly SKColor Pale = new(0xFFAFBBD3);
    public static readonly SKColor Gold = new(0xFFF4C552);
    public static readonly SKColor Faint = new(0xFF3A4A70);

    private static readonly SKTypeface Inter = SKTypeface.FromFile(
        Path.Combine(AppContext.BaseDirectory, "fonts/Inter_600SemiBold.ttf")
    );

    public SKImage Sun { get; } = cutOut(Art.Planets.Sun());

    /// <summary>
    /// The order from the Sun outwards is relied on: the first four are the inner planets, index 5
    /// is Saturn, the last is the farthest, and lists of places and notes are matched by index.
    /// </summary>
    public Planet[] Planets { get; } =
    [
        new("Mercury", cutOut(Art.Planets.Mercury()), 4_879, 58, 88, "Covered in craters"),
        new("Venus", cutOut(Art.Planets.Venus()), 12_104, 108, 225, "The hottest planet"),
        new("Earth", cutOut(Props.Earth()), 12_756, 150, 365.25f, "Our home"),
        new("Mars", cutOut(Art.Planets.Mars()), 6_792, 228, 687, "Red with rust"),
        new("Jupiter", cutOut(Art.Planets.Jupiter()), 142_984, 778, 4_333, "The largest planet"),
        new("Saturn", cutOut(Art.Planets.Saturn()), 120_536, 1_432, 10_759, "Rings of ice"),
        new("Uranus", cutOut(Art.Planets.Uranus()), 51_118, 2_867, 30_687, "Rolls on its side"),
        new("Neptune", cutOut(Art.Planets.Neptune()), 49_528, 4_515, 60_190, "The fastest winds"),
    ];

    public static void Stars(SKCanvas canvas)
    {
        // A square covers both the 720 by 960 and the 960 by 540 pages. It also wipes out the
        // previous frame when the film reuses its canvas.
        canvas.DrawRect(0, 0, 960, 960, Ink(Night));
        // Each page starts a new Dice from the same number, so the stars do not jump from one film
        // frame to the next.
        var dice = new Dice(1);
        for (var star = 0; star < 170; star++)
            canvas.DrawCircle(dice.Between(0, 960), dice.Between(0, 960), dice.Between(0.6f, 1.7f), Ink(Faint));
    }

    public static SKPaint Ink(SKColor colour, float stroke = 0) =>
        new()
        {
            Color = colour,
            IsAntialias = true,
            IsStroke = stroke > 0,
            StrokeWidth = stroke,
        };

    public static void Write(
        SKCanvas canvas,
        string text,
        float x,
        float y,
        float size,
        SKColor? colour = null,
        SKTextAlign align = SKTextAlign.Left
    )
    {
        var font = new SKFont(Inter, size) { Subpixel = true, LinearMetrics = true };
        canvas.DrawText(text, x, y, align, font, Ink(colour ?? SKColors.White));
    }

    /// <summary>
    /// The ball fills only the middle half of its picture, so the square is four radii wide, not
    /// two: a radius of 26 takes a square of 104.
    /// </summary>
    public static void Ball(SKCanvas canvas, SKImage picture, float x, float y, float radius) =>
        canvas.DrawImage(
            picture,
            SKRect.Create(x - 2 * radius, y - 2 * radius, 4 * radius, 4 * radius),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        );

    public static void Page(SKCanvas canvas, string title, string under)
    {
        Stars(canvas);
        Write(canvas, title, 48, 88, 52);
        Write(canvas, under, 48, 130, 26, Gold);
    }

    public void Sizes(SKCanvas canvas)
    {
        Page(canvas, "How big?", "The eight planets, to scale");
        (float X, float Y)[] places =
        [
            (110, 200),
            (277, 200),
            (443, 200),
            (610, 200),
            (190, 420),
            (470, 700),
            (540, 390),
            (130, 760),
        ];
        foreach (var (planet, (x, y)) in Planets.Zip(places))
        {
            var radius = planet.Width / 1100f;
            Ball(canvas, planet.Picture, x, y, radius);
            // Names stay at least 12 + 42 below the centre, which puts those of the four small
            // planets on one line at 254. Jupiter's, with a radius of about 130, comes to 592.
            Write(canvas, planet.Name, x, y + Math.Max(radius, 12) + 42, 30, align: SKTextAlign.Center);
        }
    }

    public void Distances(SKCanvas canvas)
    {
        Page(canvas, "How far?", "Millions of kilometres from the Sun");
        foreach (var (index, planet) in Planets.Index())
        {
            var y = 215 + index * 94;
            Ball(canvas, planet.Picture, 86, y, 26);
            Write(canvas, planet.Name, 152, y - 4, 30);
            Write(canvas, $"{planet.Distance:N0}", 672, y - 4, 30, Pale, SKTextAlign.Right);
            canvas.DrawRoundRect(152, y + 12, 520, 12, 6, 6, Ink(Faint));
            // The float keeps the fraction that whole-number division would drop: Earth's bar is
            // 520 * 150 / 4515 = 17.3 wide, against Neptune's full 520.
            canvas.DrawRoundRect(152, y + 12, 520f * planet.Distance / Planets[^1].Distance, 12, 6, 6, Ink(Gold));
        }
    }

    public void Rings(SKCanvas canvas)
    {
        Page(canvas, "Saturn's rings", "Countless pieces of ice");
        Ball(canvas, Planets[5].Picture, 590, 320, 160);
    }
}
