/*
 * Drives one page of a Chromium browser over a DevTools session and turns what the browser sends
 * back into PageEvents. Open makes the context, page and session, and Prepare attaches the
 * handlers and sends the set-up commands before the page is handed out. After that, Load and Run
 * send their commands inside Guard, which turns failures into PageException, while Hear takes the
 * session's messages, keeps the newest picture for TakePicture and passes other news to report.
 * Dispose and OnDeath share hasEnded, so that an ending is reported at most once.
 */
using System.Text.Json;
using PuppeteerSharp;

namespace Tamlo.Desktop;

/// <summary>One page in a browser context of its own, which also gives it the window that it needs to go on drawing.</summary>
internal sealed partial class ChromiumPage(IPage page, ICDPSession session, Action<PageEvent> report, Action release)
    : IWebPage
{
    private const string Stopped = "The browser has stopped.";
    private const string FocusFunction = "tamloFocus";

    /// <summary>Runs in every document. A native drop-down list would open in a window that we get no picture of.</summary>
    private const string Prelude = $$"""
        (() => {
          const tell = () => setTimeout(() => {
            let field = document.activeElement;
            while (field?.shadowRoot?.activeElement) field = field.shadowRoot.activeElement;
            if (field?.tagName !== 'IFRAME') {{FocusFunction}}(String(!!field?.matches(':read-write')));
          });
          for (const kind of ['focusin', 'focusout', 'pointerup']) addEventListener(kind, tell, true);
          const style = new CSSStyleSheet();
          style.replaceSync('select, ::picker(select) { appearance: base-select }');
          document.adoptedStyleSheets.push(style);
        })()
        """;

    /// <summary>
    /// The newest frame that nobody has taken yet, or null. Hear overwrites it and TakePicture
    /// empties it, possibly on different threads, hence the Volatile and Interlocked access.
    /// </summary>
    private byte[]? picture;
    /// <summary>
    /// Goes from 0 to 1 once, in Dispose or OnDeath, whichever comes first. After Dispose, a late
    /// OnDeath finds 1 and stays silent.
    /// </summary>
    private int hasEnded;

    public static async Task<IWebPage> Open(IBrowser browser, Action<PageEvent> report, Action release)
    {
        var context = await browser.CreateBrowserContextAsync(
            new() { DownloadBehavior = new() { Policy = DownloadPolicy.Deny } }
        );
        var page = await context.NewPageAsync();
        var opened = new ChromiumPage(page, await page.CreateCDPSessionAsync(), report, release);
        await opened.Prepare();
        return opened;
    }

    /// <summary>
    /// Does not wait for the page to finish loading: Moved and Loaded tell of that later, through
    /// Hear. An address that cannot be reached is likewise reported there, as a Moved that is not
    /// reachable.
    /// </summary>
    public Task Load(string address) =>
        Guard(async () =>
        {
            var reply = await session.SendAsync("Page.navigate", new { url = address });
            if (reply!.Value.TryGetProperty("isDownload", out var isDownload) && isDownload.GetBoolean())
                throw new PageException("That address is a file to download, not a page.");
            return "";
        });

    /// <summary>
    /// A promise is awaited and its outcome returned. The value comes back as JSON and not as a
    /// handle to an object in the page, so TextOf can read it directly.
    /// </summary>
    public Task<string> Run(string script) =>
        Guard(async () =>
        {
            var options = new
            {
                expression = script,
                awaitPromise = true,
                returnByValue = true,
            };
            var reply = (await session.SendAsync("Runtime.evaluate", options))!.Value;
            // If the script throws, this holds the thrown value, whose text then becomes the
            // exception's message.
            var result = TextOf(reply.GetProperty("result"));
            return reply.TryGetProperty("exceptionDetails", out _) ? throw new PageException(result) : result;
        });

    /// <summary>
    /// Swaps in null, so each frame is handed out once, and a second call before the next frame
    /// gets null.
    /// </summary>
    public byte[]? TakePicture() => Interlocked.Exchange(ref picture, null);

    public void Dispose()
    {
        // Must come before the rest, so that a browser that disconnects during the closing is not
        // reported as a death.
        Interlocked.Exchange(ref hasEnded, 1);
        // Otherwise the browser's event would keep this object reachable for as long as the
        // browser lives.
        page.Browser.Disconnected -= OnDeath;
        inputs.Writer.TryComplete();
    }

    /// <summary>
    /// Plain values arrive under "value", while errors and functions have only a "description". A
    /// script that ends in 1 + 1 gives "2", an object gives its JSON, and undefined, which has
    /// neither, gives an empty string.
    /// </summary>
    private static string TextOf(JsonElement value) =>
        value.TryGetProperty("value", out var plain) || value.TryGetProperty("description", out plain)
            ? $"{plain}"
            : "";

    /// <summary>The library's own messages can hold the address, and that can hold a token.</summary>
    private async Task<string> Guard(Func<Task<string>> work)
    {
        try
        {
            return await work();
        }
        catch (Exception failure) when (failure is not PageException)
        {
            // A PageException from the work itself passes by the filter unchanged. Anything else
            // is replaced by one of two fixed texts, chosen by whether the browser is still
            // connected.
            throw new PageException(page.Browser.IsConnected ? "The page does not answer." : Stopped);
        }
    }

    private async Task Prepare()
    {
        // The handlers go on before any command is sent, because messages may arrive as soon as a
        // domain is enabled.
        session.MessageReceived += (_, message) => Hear(message.MessageID, message.MessageData);
        page.Error += OnDeath;
        page.Browser.Disconnected += OnDeath;
        // A dialog halts the page's scripts until it is answered. Alerts and confirmations are
        // accepted, and a prompt is dismissed, which gives the script null.
        page.Dialog += (_, asked) =>
            _ = asked.Dialog.DialogType == DialogType.Prompt ? asked.Dialog.Dismiss() : asked.Dialog.Accept();
        page.Popup += (_, popup) => _ = popup.PopupPage?.CloseAsync();
        await Task.WhenAll(
            session.SendAsync("Page.enable"),
            session.SendAsync("Runtime.enable"),
            session.SendAsync("Emulation.setFocusEmulationEnabled", new { enabled = true }),
            session.SendAsync("Runtime.addBinding", new { name = IWebBrowser.PostFunction }),
            session.SendAsync("Runtime.addBinding", new { name = FocusFunction }),
            session.SendAsync("Page.addScriptToEvaluateOnNewDocument", new { source = Prelude })
        );
        _ = Task.Run(Serve);
    }

    /// <summary>
    /// Sorts the session's messages by method name. Those without a case, or whose condition fails,
    /// are dropped.
    /// </summary>
    private void Hear(string method, JsonElement data)
    {
        switch (method)
        {
            case "Page.screencastFrame":
                Volatile.Write(ref picture, data.GetProperty("data").GetBytesFromBase64());
                // Chromium stops sending frames when they are not acknowledged. The last argument
                // says not to wait for a reply.
                _ = session.SendAsync(
                    "Page.screencastFrameAck",
                    new { sessionId = data.GetProperty("sessionId").GetInt32() },
                    false
                );
                break;
            // Only the main frame has no parentId, so moves inside iframes are ignored. The
            // protocol gives the fragment separately: "/a" and "#b" are reported as "/a#b". For an
            // error page, the address that was asked for is reported, not that of the error page.
            case "Page.frameNavigated"
                when data.GetProperty("frame") is var frame && !frame.TryGetProperty("parentId", out _):
                report(
                    Text(frame, "unreachableUrl") is { } lost
                        ? new PageEvent.Moved(lost, IsReachable: false)
                        : new PageEvent.Moved(Text(frame, "url") + Text(frame, "urlFragment"), IsReachable: true)
                );
                break;
            // A change of fragment or of history within a document fires no load event, so Loaded
            // is reported here straight after Moved.
            case "Page.navigatedWithinDocument" when Text(data, "frameId") == page.MainFrame.Id:
                report(new PageEvent.Moved(Text(data, "url")!, IsReachable: true));
                report(new PageEvent.Loaded());
                break;
            case "Page.loadEventFired":
                report(new PageEvent.Loaded());
                break;
            // There is no second window to see, so a link that asks for one opens here.
            case "Page.windowOpen"
                when data.GetProperty("userGesture").GetBoolean() && Http.IsAddress(Text(data, "url")):
                _ = Load(Text(data, "url")!);
                break;
            case "Runtime.bindingCalled":
                // Both bindings arrive here and are told apart by name. The prelude sends "true"
                // or "false"; any other binding's payload is passed on as it is.
                var payload = Text(data, "payload")!;
                report(
                    Text(data, "name") == FocusFunction
                        ? new PageEvent.Focused(payload == "true")
                        : new PageEvent.Posted(payload)
                );
                break;
            case "Runtime.consoleAPICalled":
                report(
                    new PageEvent.Logged(string.Join(' ', data.GetProperty("args").EnumerateArray().Select(TextOf)))
                );
                break;
        }

        static string? Text(JsonElement record, string name) =>
            record.TryGetProperty(name, out var value) ? value.GetString() : null;
    }

    /// <summary>
    /// A crash of the page and the loss of the browser both lead here, and may both happen. The
    /// exchange lets only the first one report.
    /// </summary>
    private void OnDeath(object? sender, EventArgs details)
    {
        if (Interlocked.Exchange(ref hasEnded, 1) == 0)
            report(new PageEvent.Ended(Stopped));
    }
}
