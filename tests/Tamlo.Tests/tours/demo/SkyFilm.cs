/*
 * Paints the film frame by frame, mixes its bells sample by sample, and pipes both through ffmpeg,
 * which must be installed under that name. Save writes the bells to a temporary file first,
 * because standard input is taken by the frames. Draw and the bells both turn time into days by
 * DaysPerSecond, so an orbit lights up as its bell sounds. Notes follows the order of
 * SkyPainting.Planets.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;
using static Tamlo.Tests.SkyPainting;

namespace Tamlo.Tests;

/// <summary>The lesson's video, in which each inner planet rings its bell at the end of its year, and its tune.</summary>
internal static class SkyFilm
{
    private const int Seconds = 16;
    private const int FrameRate = 20;
    private const int SampleRate = 22050;
    private const float DaysPerSecond = 50;

    /// <summary>One for each planet, in semitones above middle C.</summary>
    private static readonly int[] Notes = [19, 16, 12, 9, 7, 4, 0, -5];

    public static void Save(string file, SkyPainting sky)
    {
        // Ten rings a planet last the whole film even for Mercury, whose tenth falls at 9 * 88 /
        // 50 = 15.84 seconds of 16. Rings of slower planets that start past the end add no
        // samples.
        var bells =
            from planet in sky.Planets[..4].Index()
            from year in Enumerable.Range(0, 10)
            select (year * planet.Item.Year / DaysPerSecond, Notes[planet.Index]);
        using var folder = new TempFolder();
        SaveBells(folder["bells.wav"], bells);

        using var frame = new SKBitmap(768, 432, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var canvas = new SKCanvas(frame);
        // Draw works on a page of 960 by 540, which 0.8 brings to 768 by 432. Size and pixel
        // format must agree with the arguments below, as raw video carries neither.
        canvas.Scale(0.8f);
        Encode(
            [
                .. $"-f rawvideo -pix_fmt rgba -s 768x432 -r {FrameRate} -i - -i".Split(' '),
                folder["bells.wav"],
                .. "-c:v libx264 -crf 27 -g 80 -pix_fmt yuv420p -c:a aac -b:a 32k -movflags +faststart".Split(' '),
                file,
            ],
            input =>
            {
                for (var number = 0; number < Seconds * FrameRate; number++)
                {
                    Draw(canvas, sky, (float)number / FrameRate);
                    input.Write(frame.GetPixelSpan());
                }
            }
        );
    }

    public static void SaveTune(string file)
    {
        // These are indexes into Notes, not pitches: 6 picks the note 0, middle C. The last of the
        // 29 beats starts at 28 * 0.48 = 13.44 seconds, inside the fixed 16.
        int[] melody = [6, 4, 2, 1, 3, 2, 4, 5, 7, 4, 3, 1, 0, 1, 2, 4, 6, 4, 2, 1, 3, 4, 5, 3, 7, 4, 3, 2, 6];
        SaveBells(file, melody.Select((planet, beat) => (beat * 0.48f, Notes[planet])));
    }

    public static void Draw(SKCanvas canvas, SkyPainting sky, float time)
    {
        var day = time * DaysPerSecond;
        Page(canvas, "Round the Sun", $"Day {day:F0}");
        Ball(canvas, sky.Sun, 690, 280, 30);
        Write(canvas, "Orbits finished", 48, 225, 24, Pale);
        foreach (var (index, planet) in sky.Planets[..4].Index())
        {
            var (orbit, years, row) = (planet.Distance * 1.02f + 10, day / planet.Year, 280 + index * 62);
            var at = Art.Outline.Polar(orbit, 90 + 360 * years);
            // The first 20 days of a year last 0.4 seconds on film.
            var hasJustRung = years % 1 * planet.Year < 20;
            canvas.DrawCircle(690, 280, orbit, Ink(hasJustRung ? Gold : Faint, stroke: 2));
            Ball(canvas, planet.Picture, 690 + at.X, 280 - at.Y, 7 + planet.Width / 1100f);
            Ball(canvas, planet.Picture, 68, row - 11, 20);
            Write(canvas, planet.Name, 106, row, 32);
            Write(canvas, $"{(int)years}", 300, row, 32, Gold);
        }
    }

    private static void SaveBells(string file, IEnumerable<(float Time, int Note)> bells)
    {
        var samples = new float[Seconds * SampleRate];
        foreach (var (time, note) in bells)
        {
            var (start, pitch) = ((int)(time * SampleRate), Math.Tau * 261.63 * Math.Pow(2, note / 12.0));
            for (var i = start; i < Math.Min(samples.Length, start + 3 * SampleRate); i++)
            {
                var age = (double)(i - start) / SampleRate;
                var tone = Math.Sin(pitch * age) + 0.3 * Math.Sin(2 * pitch * age) * Math.Exp(-4 * age);
                // Falls from 1 to 0 over the last half second, so a bell still ringing at the end
                // is not cut off with a click.
                var fade = Math.Min(1, 2.0 * (samples.Length - i) / SampleRate);
                samples[i] += (float)(0.16 * tone * Math.Min(1, age * 200) * Math.Exp(-2.2 * age) * fade);
            }
        }
        Encode(
            [.. $"-f f32le -ar {SampleRate} -i -".Split(' '), file],
            input => input.Write(MemoryMarshal.AsBytes<float>(samples))
        );
    }

    public static void Encode(string[] arguments, Action<Stream> feed)
    {
        ProcessStartInfo start = new("ffmpeg", ["-v", "error", "-y", .. arguments]) { RedirectStandardInput = true };
        using var ffmpeg = Process.Start(start)!;
        // Closing the input tells ffmpeg that no more is coming; with the stream left open, the
        // wait for its exit would not end.
        using (var input = ffmpeg.StandardInput.BaseStream)
            feed(input);
        ffmpeg.WaitForExit();
        Assert.Equal(0, ffmpeg.ExitCode);
    }
}
