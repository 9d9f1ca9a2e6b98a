/*
 * Times how long the built program takes from process start until its login form can be used. Each
 * run launches the executable on a temporary data folder, then polls the X11 display, reading thin
 * columns of the root window until one holds enough of the accent colour. The terms and download
 * settings are written before the first launch, and all four launches share the folder, so later
 * ones start with whatever the first left there.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Tamlo.Client;
using Tamlo.Content;
using Tamlo.Tests;

namespace Tamlo.Benchmarks;

/// <summary>Starts the real program with its demo, and watches the display for the login form's button.</summary>
internal sealed partial class StartBenchmark : Benchmark
{
    public override void Run()
    {
        var data = Directory.CreateTempSubdirectory("tamlo-").FullName;
        var display = XOpenDisplay(0);
        try
        {
            var settings = new SavedSettings(Path.Combine(data, "settings.json"), new((_, _) => { }));
            settings.Set(UpdatesManager.TermsSetting, 1);
            settings.Set(UpdatesManager.DownloadSetting, 1);
            Report("first_login_s", SecondsToLogin(data, display));
            // Three further starts reuse the folder, and their median keeps one slow start from
            // deciding the figure.
            Report("login_s", Percentile([.. Enumerable.Range(0, 3).Select(_ => SecondsToLogin(data, display))], 50));
        }
        finally
        {
            XCloseDisplay(display);
            Directory.Delete(data, recursive: true);
        }
    }

    private static double SecondsToLogin(string data, nint display)
    {
        var watch = Stopwatch.StartNew();
        using var program = new Executable("--data", data);
        // The first look comes after half a second, so no shorter start can be told apart; later
        // looks are 20 ms apart plus the time of the capture itself.
        for (Thread.Sleep(500); !ShowsPrimaryButton(display); Thread.Sleep(20))
            if (program.Process.HasExited || watch.Elapsed.TotalSeconds > 60)
                throw new InvalidOperationException("The login form never came.");
        return watch.Elapsed.TotalSeconds;
    }

    /// <summary>Nothing else on the way has the accent's colour for most of a button's height, and a locked form is dimmed.</summary>
    private static bool ShowsPrimaryButton(nint display)
    {
        const int WholePixels = 2;
        var accent = Convert.ToUInt32(Theme.Accent.ToHtml().TrimStart('#'), 16);
        var (width, height) = (XDisplayWidth(display, 0), XDisplayHeight(display, 0));
        // One-pixel columns keep a look cheap, and a button at least 150 pixels wide is sure to be
        // crossed by one of them.
        for (var x = 0; x < width; x += 150)
        {
            var column = XGetImage(display, XDefaultRootWindow(display), x, 0, 1, height, nuint.MaxValue, WholePixels);
            // The mask drops what lies above the 24 colour bits, which would otherwise spoil the
            // comparison with the accent.
            var count = Enumerable.Range(0, height).Count(y => (XGetPixel(column, 0, y) & 0xFFFFFF) == accent);
            XDestroyImage(column);
            if (count > Theme.ControlHeight * 0.9f)
                return true;
        }
        return false;
    }

    private const string X11 = "libX11.so.6";

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial nint XGetImage(
        nint display,
        nuint window,
        int x,
        int y,
        int width,
        int height,
        nuint planes,
        int format
    );

    [LibraryImport(X11)]
    private static partial nuint XGetPixel(nint image, int x, int y);

    [LibraryImport(X11)]
    private static partial int XDestroyImage(nint image);
}
