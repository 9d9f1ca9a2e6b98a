using Tamlo.Client;

namespace Tamlo.Content;

public static partial class Build
{
    private const float WebScreenWidth = 960;

    /// <summary>A wall is seen from across a room, so its pages are laid out as for a narrow window, in larger print.</summary>
    private const float WallPagePixels = 2 / 3f;

    /// <summary>A web page, with its signs of progress and trouble. It has no size of its own.</summary>
    /// <param name="idle">Shown until it is given an address.</param>
    public static WebView WebView(string name, Widget? idle = null)
    {
        var view = new WebView
        {
            Flow = Flow.Stack,
            Across = Align.Center,
            Idle = idle?.Object,
        };
        view.Progress = Toolbar(Spinner(22)).Untouchable().Inactive().Object;
        view.ProblemCover = Column(
                Icon("triangle-alert", 40).Inked(Theme.Warning),
                view.ProblemLine = Heading().Sized(28).Lines(3).Centered(),
                Button("Try again", "rotate-cw").OnClick(view.Reload)
            )
            .Gap(16)
            .Padded(32)
            .Arranged(Align.Center, Align.Center)
            .Inactive()
            .Object;
        view.ProblemCover.Require<Widget>().Stretched().Filled(Theme.Ground);
        return Made(name, view, idle, view.Progress, view.ProblemCover).Filled(Theme.Ground, 0);
    }

    /// <summary>
    /// A 16:9 wall screen on which a player can share their own browser. Its middle is at the origin, it faces +Z, and its
    /// bar hangs an eighth of its width below it. The room's fittings find it by themselves.
    /// </summary>
    public static SceneObject SharedScreen(string name, float width = 2.4f)
    {
        var screen = new WebViewData
        {
            webView = WebView($"{name} page", IdleSign("screen-share", name, "Press Share to show your browser here.")),
        };
        var bar = Row(
            Quiet(name).Lines(1),
            screen.screenUser = Strong().Sized(18).Lines(1).Grow(),
            screen.shareButton = PrimaryButton("Share", "screen-share").OnClick(screen.OnClickShare).Object,
            screen.stopButton = DangerButton("Stop sharing", "screen-share-off")
                .OnClick(screen.OnClickStop)
                .Inactive()
                .Object
        );
        return WallScreen(name, width, screen.webView, bar.Gap(Theme.WideGap)).With(screen);
    }

    /// <summary>The same, for an address that anybody types into its bar. Its keys open below and in front of it.</summary>
    public static SceneObject SchoolScreen(string name, float width = 2.4f)
    {
        var screen = new WebViewManager
        {
            webView = WebView(
                $"{name} page",
                IdleSign("globe", name, "Type an address below to show it to everybody.")
            ),
        };
        var (keyboard, keys) = KeyPanel();
        var (opener, detector) = (new PanelKeys { keys = keys }, new KeyboardDetector());
        keys.InputReceived.Bind(screen.webView.SendKeyIfFocused);
        screen.webView.Focused.Bind(detector.Unselect);
        var bar = Column(
            Row(
                screen.searchField = TextField("Address for everybody").Grow().With(detector),
                screen.searchBtn = PrimaryButton("Show"),
                IconButton("keyboard", "Keyboard").OnClick(opener.OnClickKeyboard)
            ),
            screen.status = StatusLine()
        );
        keyboard.Metres(width * 0.45f).Where(it => (it.InWorld, it.Pivot) = (true, new(0.5f, 0)));
        return WallScreen(name, width, screen.webView, bar.Gap(4))
            .With(
                new NetworkView(),
                screen,
                opener,
                keyboard.Object.At(0, -width * 0.4f, 0.1f).Turned(45, 180, 0).OnLayer(Layer.UI)
            );
    }

    /// <summary>The player's own browser, and what shares it with the room's screens.</summary>
    public static SceneObject PersonalBrowser()
    {
        var (panel, sharing, view) = (new ShowWebView(), new webViewNetworkReciever(), WebView("Page"));
        panel.Shown.Bind(sharing.GoHomeIfEmpty);
        var bar = Row(
            IconButton("arrow-left", "Back").OnClick(view.GoBack),
            IconButton("arrow-right", "Forward").OnClick(view.GoForward),
            IconButton("rotate-cw", "Reload").OnClick(view.Reload),
            IconButton("house", "Home page").OnClick(sharing.GoHome),
            sharing.searchBar = TextField("Search or type an address").Grow().OnSubmit(sharing.onClickSearch),
            IconButton("search", "Search").Primary().OnClick(sharing.onClickSearch),
            IconButton("x", "Close the browser").OnClick(panel.ShowCurrentWebView)
        );
        var card = Panel(bar, view.Grow().Filled(Theme.Ground)).Padded(Theme.WideGap).Stretched();
        panel.webViewCanvas = Screen("Browser panel", card).Filled(Theme.Ground, 0).Ordered(5).Inactive();
        panel.webView = panel.webViewCanvas.Object;
        return Node(
            "Browser",
            new NetworkView(),
            new MyWebViewInstance { webview = view },
            panel,
            sharing,
            panel.webView
        );
    }

    private static SceneObject WallScreen(string name, float width, WebView view, Widget bar)
    {
        var height = width * 9 / 16;
        view.Resolution = WallPagePixels;
        var face = WorldPanel("Face", WebScreenWidth, view.Grow())
            .Height(WebScreenWidth * 9 / 16)
            .Padded(0)
            .Filled(Theme.Ground, 0)
            .Metres(width);
        var under = WorldPanel("Bar", 560, bar)
            .Padded(Theme.WideGap, Theme.Gap)
            .Metres(width * 0.8f)
            .Where(it => it.Pivot = new(0.5f, 0));
        return Node(
            name,
            Thing("Case", Props.Monitor(width, height)).At(0, 0, 0.08f),
            face.Object.At(0, 0, 0.092f).Turned(0, 180, 0).OnLayer(Layer.UI),
            under.Object.At(0, -height / 2 - 0.06f, 0.09f).Turned(0, 180, 0).OnLayer(Layer.UI)
        );
    }

    private static Widget IdleSign(string icon, string title, string advice) =>
        Column(Icon(icon, 96).Inked(Theme.Accent), Heading(title).Sized(48), Text(advice).Sized(26).Inked(Theme.Quiet))
            .Gap(16)
            .Arranged(Align.Center, Align.Center);
}
