using PuppeteerSharp;

namespace Tamlo.Desktop;

/// <summary>
/// The machine's Chromium, run without a window for as long as it has a page. It is driven through a pipe, and ends by
/// itself when that breaks, so it does not outlive us even if we are killed.
/// </summary>
/// <param name="program">Without it, TAMLO_CHROMIUM or the usual places are tried.</param>
public sealed class Chromium(string? program = null) : IWebBrowser, IDisposable
{
    private const string Missing = "Install Chromium to show web pages and documents.";

    private readonly Lock gate = new();
    private Task<IBrowser>? running;
    private Task stopped = Task.CompletedTask;
    private int pages;

    internal int? ProcessId => Started?.Process.Id;

    private IBrowser? Started => running is { IsCompletedSuccessfully: true } task ? task.Result : null;

    public async Task<IWebPage> Open(Action<PageEvent> report)
    {
        Task<IBrowser> starting;
        lock (gate)
        {
            pages++;
            if (running is { IsFaulted: true } || Started is { IsConnected: false })
                Stop();
            starting = running ??= Task.Run(Launch);
        }
        try
        {
            return await ChromiumPage.Open(await starting, report, Release);
        }
        catch (Exception failure)
        {
            Release();
            throw failure as PageException ?? new("The browser could not be started.");
        }
    }

    public void Dispose()
    {
        Task stopping;
        lock (gate)
            stopping = Stop();
        stopping.Wait(TimeSpan.FromSeconds(5));
    }

    private static IEnumerable<string> UsualPlaces() =>
        [
            .. from name in (string[])["chromium", "chromium-browser", "google-chrome"]
            from folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            select Path.Combine(folder, name),
            "/Applications/Chromium.app/Contents/MacOS/Chromium",
            "/Applications/Google Chrome.app/Contents/MacOS/Google Chrome",
            Environment.ExpandEnvironmentVariables(@"%ProgramFiles%\Google\Chrome\Application\chrome.exe"),
            Environment.ExpandEnvironmentVariables(@"%ProgramFiles(x86)%\Microsoft\Edge\Application\msedge.exe"),
        ];

    private Task<IBrowser> Launch()
    {
        var path =
            program
            ?? Environment.GetEnvironmentVariable("TAMLO_CHROMIUM")
            ?? UsualPlaces().FirstOrDefault(File.Exists);
        if (!File.Exists(path))
            throw new PageException(Missing);
        // Its sandbox cannot be set up as root.
        string[] asRoot = !OperatingSystem.IsWindows() && Environment.IsPrivilegedProcess ? ["--no-sandbox"] : [];
        ChildPriority.KeepLevel();
        return Puppeteer.LaunchAsync(
            new LaunchOptions
            {
                ExecutablePath = path,
                Headless = true,
                Pipe = true,
                DefaultViewport = null,
                WaitForInitialPage = false,
                IgnoredDefaultArgs = ["--mute-audio", "--hide-scrollbars", "--disable-popup-blocking", "about:blank"],
                // Nobody clicks on the copies of a shared screen, which must play all the same.
                Args =
                [
                    "--no-startup-window",
                    "--disable-gpu",
                    "--autoplay-policy=no-user-gesture-required",
                    .. asRoot,
                ],
            }
        );
    }

    private void Release()
    {
        lock (gate)
            if (--pages == 0)
                Stop();
    }

    private Task Stop()
    {
        (var former, running) = (running, null);
        return former is null ? stopped : stopped = Task.WhenAll(stopped, Task.Run(() => Close(former)));
    }

    private static async Task Close(Task<IBrowser> browser)
    {
        try
        {
            await (await browser).DisposeAsync();
        }
        catch (Exception)
        {
            // It never started, or has died by itself.
        }
    }
}
