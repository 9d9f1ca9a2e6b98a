/*
 * Gives the home menu four entries that share one page with a single web view. Entries must go
 * into the menu first; Wire then finds their buttons and binds each to its own Show method.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The one page of the home menu that its four web apps share.</summary>
public sealed class WebAppsPage
{
    private readonly (string Title, string Icon, Action<bool> Show)[] apps;
    private readonly Widget page;

    public WebAppsPage()
    {
        apps =
        [
            ("Chat", "message-square", Manager.ShowChatApp),
            ("Events", "calendar", Manager.ShowEventsApp),
            ("Groups", "users", Manager.ShowGroupsApp),
            ("Exams", "clipboard-check", Manager.ShowExamsApp),
        ];
        page = Stack(
                Manager.Webview = WebView("Web app").Filled(Theme.Ground, Theme.PanelRadius).Stretched(),
                Manager.WebviewErrorTxt = Text().Inked(Theme.Quiet).Aligned(Align.Center, Align.Center).Inactive()
            )
            .Named("Web apps");
    }

    public HomeWebCanvasesManager Manager { get; } = new();

    /// <summary>
    /// Each entry carries the same widget, so a caller that lays out the pages must drop repeats.
    /// </summary>
    public IEnumerable<(string Title, string Icon, Widget? Page)> Entries =>
        apps.Select(app => (app.Title, app.Icon, (Widget?)page));

    /// <summary>
    /// Single throws unless exactly one button bears the title, so no other menu entry may be
    /// called "Chat", for example.
    /// </summary>
    public void Wire(Tabs menu)
    {
        foreach (var (title, _, show) in apps)
            menu.Buttons.Single(button => button.Object.Name == title).OnClick(show, true);
    }
}
