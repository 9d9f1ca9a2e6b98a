/*
 * Opens one of several pages in a single browser panel, or shows an error label when the user has
 * no id or token. The methods for the apps differ in their path and all lead to Show, which
 * cancels a load that is still waiting before it schedules the next.
 */
namespace Tamlo.Client;

/// <summary>The home menu's web apps, which share one browser panel.</summary>
public sealed class HomeWebCanvasesManager : Component
{
    private const string NotSignedIn = "You must be logged in to view this page";
    private const float Pause = 0.5f;

    public WebView Webview = null!;
    public Label WebviewErrorTxt = null!;

    private Routine? loading;

    public void ShowChatApp(bool b) => Show("/vr/vr_Events/", b);

    public void ShowEventsApp(bool b) => Show("/vr/vr_Events/", b);

    public void ShowGroupsApp(bool b) => Show("/vr/vr_Groups/", b);

    public void ShowExamsApp(bool b) => Show("/vr/vr_Examens/", b);

    public void SetError(string text) => WebviewErrorTxt.Text = text;

    private void Show(string path, bool shows)
    {
        var (user, api) = (UserData.Instance, ApiConnection.Instance);
        var isSignedIn = !string.IsNullOrEmpty(user.id) && !string.IsNullOrEmpty(user.token);
        // Two quick choices leave two delayed loads; without this the earlier one would still run
        // and load its page as well.
        loading?.Stop();
        Webview.Object.Active = shows && isSignedIn;
        WebviewErrorTxt.Object.Active = !isSignedIn;
        if (isSignedIn)
        {
            // The address holds the token, so it is never logged.
            Webview.Progress.Active = true;
            loading = After(Pause, () => Webview.Load(api.Domain + api.api + path + user.token));
            return;
        }
        SetError(NotSignedIn);
        Log.Info(NotSignedIn);
    }
}
