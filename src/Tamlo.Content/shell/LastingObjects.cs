/*
 * Builds what outlives the start scene: services, link handling, the menu camera and the screens
 * that may cover any scene. StartScene.Make puts these objects in front of its own. The canvases
 * are stacked around LoadingOrder: alerts at 998, the loading cover at 999, and load failures and
 * the download consent at 1000, where they can be answered while the cover is up.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The objects of the start scene that stay for the whole run.</summary>
public static class LastingObjects
{
    /// <summary>The order of the loading screen's canvas. A scene's menus stay below it.</summary>
    public const int LoadingOrder = 999;

    public static SceneObject[] Make()
    {
        // Both are needed twice below. The loading screen must get the very camera that is placed
        // under Menus, not a second one.
        var (links, camera) = (new DeepLinkManager(), Diorama.View());
        var shownLink = Screen(
            "Link",
            links.activationMsg = Quiet().Lines(1).Anchored(Align.End, Align.End, Theme.Gap)
        );
        return
        [
            AppServices.Make(FileCache()),
            Node("Links", links),
            Node("Menus", new StartSceneKeeper(), camera, shownLink),
            Node("Screens", LoadingScreen(camera)).With(Alerts()).With(LoadFailures()),
        ];
    }

    /// <summary>
    /// Returns the script and its camera side by side, which keeps the script out of the branch
    /// that starts inactive.
    /// </summary>
    private static Piece[] LoadingScreen(SceneObject menuCamera)
    {
        var loading = new LoadingBlackScreen { mainVrCam = menuCamera };
        // As a dialog it keeps the keys from the scene behind it.
        var cover = Node(
            "Cover",
            new Dialog
            {
                Fill = Theme.Ground,
                Along = Align.Center,
                Across = Align.Center,
                Gap = 16,
            },
            Brand().Margin(new(0, 0, 0, 24)),
            Spinner(28),
            (loading.progressBar = ProgressBar()).Width(320).Where(it => it.Opacity = 0),
            loading.stageText = Quiet().Centered(),
            Column(loading.loadingText = Paragraph("Loading...").Centered()).Width(560).MinHeight(88)
        );
        // The cover hangs below this camera, so activating the one object brings up both. The
        // camera sees no layer, so it draws nothing of the scene.
        loading.loadingCam = Node(
                "Loading camera",
                new Camera { Sees = Layer.None },
                Screen("Loading", cover).Ordered(LoadingOrder)
            )
            .Inactive();
        return [loading, loading.loadingCam];
    }

    private static Canvas Alerts()
    {
        var window = new AlertWindow();
        var close = PrimaryButton("OK");
        var dialog = Dialog("Notice", window.alertMsg = Paragraph().Lines(12), ButtonRow(close));
        // The button is made before the dialog that contains it, so its handler can only be set
        // now. OnCancel hands back the dialog, whose Hide then serves the button too: OK and
        // cancelling do the same.
        close.OnClick(dialog.OnCancel(dialog.Hide).Hide);
        window.alertWindow = dialog.Object;
        // One below the loading cover, so an alert raised during loading stays behind it until the
        // cover goes.
        return Screen("Alerts", new AlertSaver(), window, dialog).Ordered(LoadingOrder - 1);
    }

    private static Canvas LoadFailures()
    {
        var window = new LoadFailureWindow();
        window.Dialog = Dialog(
            "That did not load",
            window.Message = Paragraph().Lines(8),
            ButtonRow(Button("Quit").OnClick(window.Quit), PrimaryButton("Try again").OnClick(window.TryAgain))
        );
        return Screen("Load failures", window, window.Dialog).Ordered(LoadingOrder + 1);
    }

    /// <summary>
    /// The cache gets the dialog, its text line and its two buttons, and sits beside the consent
    /// screen, not inside it, so hiding the dialog leaves the cache alone.
    /// </summary>
    private static SceneObject FileCache()
    {
        var cache = new CacheSystem();
        var consent = Dialog(
            "Download files?",
            cache.downloadTxt = Paragraph(),
            ButtonRow(
                cache.denyBtn = Button("Deny").OnClick(cache.OnDenyBtn),
                cache.acceptBtn = PrimaryButton("Download", "download").OnClick(cache.OnAcceptBtn)
            )
        );
        cache.additionObjectsToDownload = consent.Object;
        return Node("Files", cache, Screen("Download consent", consent).Ordered(LoadingOrder + 1));
    }
}
