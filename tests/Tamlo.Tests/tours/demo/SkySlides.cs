/*
 * Writes a five-page PDF by running a list of drawing actions, one for each page, on canvases that
 * the document hands out. The pages are built from the helpers of SkyPainting and measured in its
 * units. Save adds the page number after each action, so Title can also be drawn alone, without a
 * number, for the thumbnail.
 */
using SkiaSharp;
using static Tamlo.Tests.SkyPainting;

namespace Tamlo.Tests;

/// <summary>The lesson's PDF, in pages of 960 by 540.</summary>
internal static class SkySlides
{
    public static void Save(string file, SkyPainting sky)
    {
        using var document = SKDocument.CreatePdf(file, new SKDocumentPdfMetadata(72) { Title = "Meet the planets" });
        Action<SKCanvas>[] pages =
        [
            canvas => Title(canvas, sky),
            canvas => TheSun(canvas, sky),
            canvas => Four(canvas, "The inner planets", "Small, rocky and close to the Sun", sky.Planets[..4]),
            canvas => Four(canvas, "The outer planets", "Giants of gas and ice", sky.Planets[4..]),
            Questions,
        ];
        foreach (var (index, draw) in pages.Index())
        {
            // The canvas belongs to this page, so all drawing on it has to be done before EndPage.
            var canvas = document.BeginPage(960, 540);
            draw(canvas);
            Write(canvas, $"{index + 1} / {pages.Length}", 920, 515, 18, Pale, SKTextAlign.Right);
            document.EndPage();
        }
        document.Close();
    }

    public static void Title(SKCanvas canvas, SkyPainting sky)
    {
        Page(canvas, "Meet the planets", "Eight worlds round one star");
        Ball(canvas, sky.Sun, 20, 340, 120);
        float[] places = [225, 285, 355, 420, 520, 680, 810, 900];
        // The power of 0.4 squeezes the range of sizes: Jupiter is 29 times as wide as Mercury,
        // but is drawn with a radius of 52 against 14.
        foreach (var (planet, x) in sky.Planets.Zip(places))
            Ball(canvas, planet.Picture, x, 340, MathF.Pow(planet.Width, 0.4f) / 2.2f);
    }

    private static void TheSun(SKCanvas canvas, SkyPainting sky)
    {
        Page(canvas, "The Sun", "The star in the middle");
        Ball(canvas, sky.Sun, 750, 290, 135);
        Lines(
            canvas,
            "As wide as 109 Earths",
            "About 5,500 °C at its surface",
            "Its light reaches us in 8 minutes",
            "4.6 billion years old"
        );
    }

    private static void Four(SKCanvas canvas, string title, string under, Planet[] planets)
    {
        Page(canvas, title, under);
        foreach (var (index, planet) in planets.Index())
        {
            // Four columns, centred at 135, 365, 595 and 825; a fifth would fall off the page.
            var x = 135 + index * 230;
            // Mars stays at 687 days, while Jupiter's 4,333 days come to 11.86 and print as 12
            // years.
            var year = planet.Year < 1000 ? $"{planet.Year:F0} days" : $"{planet.Year / 365.25f:F0} years";
            Ball(canvas, planet.Picture, x, 255, 64);
            Write(canvas, planet.Name, x, 385, 32, align: SKTextAlign.Center);
            Write(canvas, planet.Fact, x, 422, 22, Pale, SKTextAlign.Center);
            Write(canvas, $"One orbit: {year}", x, 454, 20, Gold, SKTextAlign.Center);
        }
    }

    private static void Questions(SKCanvas canvas)
    {
        Page(canvas, "Your turn", "Walk up to the planets and look closely");
        Lines(
            canvas,
            "1. Which planet is closest to the Sun?",
            "2. Find the storm that is wider than the Earth.",
            "3. Which planet lies on its side?",
            "4. Put the planets in order of size."
        );
    }

    private static void Lines(SKCanvas canvas, params string[] lines)
    {
        // Baselines fall at 230, 296, 362 and so on; a sixth line would land at 560, below the
        // page.
        foreach (var (index, line) in lines.Index())
            Write(canvas, line, 48, 230 + index * 66, 31);
    }
}
