/*
 * Loads the viewer page into the web view, opens the PDF in it by script, and then turns calls
 * into further scripts. Initialize hooks the web view's signals once and LoadUrl starts a load;
 * when the page has loaded, OpenDocument runs and sets PageCount, which IsOpen waits for. Until
 * then Command refuses its work with a warning. After a command succeeds its signal is raised,
 * which is how PDFPresenterNetworkSync learns what to tell the room. Page changes take another
 * way: the viewer posts them as messages, and OnMessage reads them.
 */
using Newtonsoft.Json;

namespace Tamlo.Client;

/// <summary>Shows a PDF file in the web service's viewer page, and works that page by scripts.</summary>
public sealed class PDFPresenter : Component
{
    private const string ViewerPath = "/public/pdfviewer/web/viewer.html?file=";

    /// <summary>An address, or a path on our service.</summary>
    public string pdfUrl = "";
    public WebView webView = null!;
    public bool automaticStart;

    /// <summary>Whether the scroll lock has any effect on this client.</summary>
    public bool playerCanDisableHisScroll;

    private bool isInitialized;
    /// <summary>
    /// Numbers the attempts to open, so that one overtaken during an await can tell. If attempt 2
    /// is waiting when SetLink is called, LoadUrl makes this 3 and the next OpenDocument 4; attempt
    /// 2 then finds 2 != 4 and leaves the state alone.
    /// </summary>
    private int openings;

    public Signal OnPdfFileLoaded { get; } = new();

    /// <summary>With the page's number, from 1.</summary>
    public Signal<int> OnPageChanged { get; } = new();
    public Signal OnZoomIn { get; } = new();
    public Signal OnZoomOut { get; } = new();
    public Signal OnScrollLocked { get; } = new();
    public Signal OnScrollUnlocked { get; } = new();
    public Signal OnNextPage { get; } = new();
    public Signal OnPreviousPage { get; } = new();

    /// <summary>The page that this client shows.</summary>
    public int Page { get; private set; }

    /// <summary>0 until the document has opened.</summary>
    public int PageCount { get; private set; }
    public bool IsOpen => PageCount > 0 && webView.Problem is null;

    public void SetLink(string newlink)
    {
        pdfUrl = newlink;
        LoadUrl();
    }

    public void Initialize()
    {
        if (!isInitialized)
        {
            // Set before LoadUrl is called below, because LoadUrl calls back here while this is
            // false; the two would otherwise call each other without end.
            isInitialized = true;
            webView.ConsoleWritten.Add(this, message => Log.Info($"[JS Console] {message}"));
            webView.MessagePosted.Add(OnMessage);
            // Also when the view is tried again after a failure.
            webView.Loaded.Add(this, () => Run(OpenDocument));
            Log.Info("Initialized");
        }
        LoadUrl();
    }

    public void LoadUrl()
    {
        (PageCount, openings) = (0, openings + 1);
        if (isInitialized)
            webView.Load(ApiConnection.Instance.Domain + ViewerPath);
        else
            Initialize();
    }

    public void GoToNextPage() =>
        Run(() => Command(ViewerScripts.NextPage, "go to next page", "Navigated to next page.", OnNextPage));

    public void GoToPreviousPage() =>
        Run(() =>
            Command(ViewerScripts.PreviousPage, "go to previous page", "Navigated to previous page.", OnPreviousPage)
        );

    public void OnClickZoomIn() => Run(() => Zoom(closer: true));

    public void OnClickZoomOut() => Run(() => Zoom(closer: false));

    public void OnScrollLockToggle(bool isLocked) => Run(isLocked ? DisableScrolling : EnableScrolling);

    public Task GoToPage(int page) => Command(ViewerScripts.SetPage(page), "set the page");

    public Task Zoom(bool closer) =>
        closer
            ? Command(ViewerScripts.ZoomIn, "zoom in", "Executed Zoom In command.", OnZoomIn)
            : Command(ViewerScripts.ZoomOut, "zoom out", "Executed Zoom Out command.", OnZoomOut);

    /// <summary>
    /// Where playerCanDisableHisScroll is false the script is null, so this client's scrolling
    /// stays as it is, but the signal is still raised and the room can still be locked.
    /// </summary>
    public Task DisableScrolling() =>
        Command(playerCanDisableHisScroll ? ViewerScripts.Lock : null, "disable scrolling", raised: OnScrollLocked);

    public Task EnableScrolling() =>
        Command(playerCanDisableHisScroll ? ViewerScripts.Unlock : null, "enable scrolling", raised: OnScrollUnlocked);

    protected override void OnStart()
    {
        if (automaticStart)
            Initialize();
    }

    private async Task OpenDocument()
    {
        var opening = ++openings;
        (PageCount, webView.Progress.Active) = (0, true);
        try
        {
            // Comes to the page count as text. If that can't be read as a number it is taken as 1,
            // since 0 would leave IsOpen false.
            var pages = await webView.RunScript(ViewerScripts.Open(ApiConnection.Instance.WholeAddress(pdfUrl)));
            if (opening != openings)
                return;
            // Run only after the opening script has put the viewer on page 1, so that the jumps
            // made while opening are not reported as somebody turning the page.
            await webView.RunScript(ViewerScripts.ReportPages);
            (Page, PageCount, webView.Progress.Active) = (1, (int)(NumberText.Read(pages) ?? 1), false);
            // Raised after PageCount is set, because the sync's catching up does nothing while
            // IsOpen is false.
            OnPdfFileLoaded.Raise();
        }
        catch (PageException failure)
        {
            Log.Error(failure.Message);
            // The problem is shown only for the newest attempt, on a view that still exists and
            // has no problem showing already.
            if (opening == openings && !webView.IsDestroyed && webView.Problem is null)
                webView.ShowProblem("The document could not be opened.");
        }
    }

    /// <summary>
    /// Raises the signal only after the script has run without a PageException, so a command that
    /// failed, or came before the document was open, is not passed on to the room.
    /// </summary>
    private async Task Command(string? script, string intent, string? done = null, Signal? raised = null)
    {
        if (!IsOpen)
        {
            Log.Warning($"WebView is not initialized. Cannot {intent}.");
            return;
        }
        try
        {
            if (script is not null)
                await webView.RunScript(script);
        }
        catch (PageException failure)
        {
            Log.Error(failure.Message);
            return;
        }
        if (done is not null)
            Log.Info(done);
        raised?.Raise();
    }

    private void OnMessage(string text)
    {
        try
        {
            if (JsonConvert.DeserializeObject<PageChangeMessage>(text) is not { type: "page-change" } message)
                return;
            // The page commands leave Page alone; after opening, it changes only here, once the
            // viewer has reported the move.
            Page = message.page;
        }
        catch (JsonException)
        {
            return;
        }
        Log.Info($"PDF page changed to: {Page}");
        OnPageChanged.Raise(Page);
    }

    private sealed record PageChangeMessage(string? type, int page);
}
