using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tamlo.Desktop;

/// <summary>Runs an app in a window. To be called on the process's first thread, which macOS insists on.</summary>
public static class FrameLoop
{
    /// <summary>After so many seconds without input or loading, software drawing slows down to spare the processor.</summary>
    private const double IdleAfter = 3;

    /// <summary>Opens the window, has an app made for it, and runs that until it quits or the window is closed.</summary>
    /// <returns>The exit code: 1, after a line on standard error, if this machine cannot show the window.</returns>
    public static int Run(Func<IWindow, App> start)
    {
        try
        {
            using var window = new DesktopWindow();
            using var app = start(window);
            using var interrupt = QuitOn(PosixSignal.SIGINT, app);
            using var terminate = QuitOn(PosixSignal.SIGTERM, app);
            Run(app, window);
            return 0;
        }
        catch (DisplayException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static void Run(App app, DesktopWindow window)
    {
        var watch = Stopwatch.StartNew();
        for (double last = 0, lastBusy = 0; !app.WantsToQuit; )
        {
            var now = watch.Elapsed.TotalSeconds;
            if (window.Deliver(app) || app.IsBusy)
                lastBusy = now;
            app.Step((float)(now - last));
            if (!window.IsOutOfSight)
                window.Show(app);
            last = now;

            var rest = now + 1.0 / TopRate(window, now - lastBusy > IdleAfter) - watch.Elapsed.TotalSeconds;
            if (rest > 0)
                SDL.SDL3.SDL_DelayNS((ulong)(rest * 1e9));
        }
    }

    /// <summary>A graphics card is paced by the display; its limit here only counts where the driver ignores that.</summary>
    private static int TopRate(DesktopWindow window, bool isIdle) =>
        window.IsOutOfSight ? 50
        : !window.IsSoftware ? 240
        : isIdle ? 20
        : 60;

    /// <summary>A second signal is left to end the process, in case the app has hung.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, App app) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = !app.WantsToQuit;
                app.Quit();
            }
        );
}
