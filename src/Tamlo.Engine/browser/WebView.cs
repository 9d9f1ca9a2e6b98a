namespace Tamlo.Engine;

/// <summary>
/// A web page in a canvas. It can be given work at any time, shown or not: the browser starts at the first address. With
/// no browser on the platform it only keeps its address, every load succeeds and every script answers nothing.
/// </summary>
public sealed partial class WebView : Control
{
    private const string Unreachable = "The page could not be reached.";

    private Task<IWebPage>? opening;
    private IWebPage? page;

    /// <summary>The page's pixels to a point.</summary>
    public float Resolution { get; set; } = 1;

    /// <summary>Covers the page while there is a <see cref="Problem"/>, which its label tells.</summary>
    public SceneObject ProblemCover { get; set; } = null!;
    public Label ProblemLine { get; set; } = null!;

    /// <summary>Shown until the first address.</summary>
    public SceneObject? Idle { get; set; }
    public SceneObject Progress { get; set; } = null!;

    public Signal<string> AddressChanged { get; } = new();

    /// <summary>After every page that has loaded, whoever asked for it.</summary>
    public Signal Loaded { get; } = new();

    /// <summary>With what a script has handed to <see cref="IWebBrowser.PostFunction"/>.</summary>
    public Signal<string> MessagePosted { get; } = new();
    public Signal<string> ConsoleWritten { get; } = new();

    /// <summary>With whether the page's focus is now in something to type into.</summary>
    public Signal<bool> FieldFocusChanged { get; } = new();

    /// <summary>Empty until the first load.</summary>
    public string Address { get; private set; } = "";
    public string? Problem { get; private set; }

    /// <summary>Anything but an http or https address is refused.</summary>
    public void Load(string address)
    {
        if (!Http.IsAddress(address))
        {
            ShowProblem("That is not a web address.");
            return;
        }
        ShowProblem(null);
        Idle?.Active = false;
        Progress.Active = true;
        MoveTo(address);
        Run(() => Visit(address));
    }

    /// <summary>Starts the browser again if it has died.</summary>
    public void Reload()
    {
        if (Address != "")
            Load(Address);
    }

    public void GoBack() => RunUnattended("history.back()");

    public void GoForward() => RunUnattended("history.forward()");

    /// <returns>The script's result as a text; of a promise, what it comes to.</returns>
    /// <exception cref="PageException">The script threw, or there is no page.</exception>
    public async Task<string> RunScript(string script)
    {
        if (App.Platform.WebBrowser is null)
            return "";
        var target = await (opening ?? throw new PageException("No page is open."));
        var result = await App.InBackground(() => target.Run(script));
        Lifetime.ThrowIfCancellationRequested();
        return result;
    }

    public void ShowProblem(string? problem)
    {
        (Problem, ProblemLine.Text, ProblemCover.Active) = (problem, problem ?? "", problem is not null);
        Progress.Active &= problem is null;
    }

    private async Task Visit(string address)
    {
        if (App.Platform.WebBrowser is not { } browser)
        {
            App.Post(() => Hear(new PageEvent.Loaded()));
            return;
        }
        try
        {
            var target = await (opening ??= Open(browser));
            if (Address == address && !IsDestroyed)
                await App.InBackground(() => target.Load(address));
        }
        catch (PageException failure) when (!IsDestroyed)
        {
            opening = page is null ? null : opening;
            if (Address == address)
                ShowProblem(failure.Message);
        }
        catch (PageException) { }
    }

    private async Task<IWebPage> Open(IWebBrowser browser)
    {
        var app = App;
        page = Own(await app.InBackground(() => browser.Open(news => app.Post(() => Hear(news)))));
        shownAs = null;
        if (IsRunning)
            Fit();
        return page;
    }

    private void Hear(PageEvent news)
    {
        if (IsDestroyed)
            return;
        // Between two documents a page does not hear that it is to be shown.
        if (news is PageEvent.Moved or PageEvent.Loaded)
            shownAs = null;
        switch (news)
        {
            case PageEvent.Moved(var address, var isReachable) when Http.IsAddress(address):
                ShowProblem(isReachable ? null : Unreachable);
                MoveTo(address);
                break;
            case PageEvent.Loaded when Problem is null:
                Progress.Active = false;
                Loaded.Raise();
                break;
            case PageEvent.Posted(var text):
                MessagePosted.Raise(text);
                break;
            case PageEvent.Logged(var text):
                ConsoleWritten.Raise(text);
                break;
            case PageEvent.Focused(var isInField):
                FollowFocus(isInField);
                break;
            case PageEvent.Ended(var reason):
                page?.Dispose();
                (page, opening) = (null, null);
                ShowProblem(reason);
                break;
        }
    }

    private void MoveTo(string address)
    {
        if (address == Address)
            return;
        Address = address;
        AddressChanged.Raise(address);
    }

    /// <summary>For a script that may find no page, or lose it on the way.</summary>
    private void RunUnattended(string script, Action<string>? then = null) =>
        Run(async () =>
        {
            try
            {
                var result = await RunScript(script);
                then?.Invoke(result);
            }
            catch (PageException) { }
        });
}
