/*
 * Builds the template for a placed document: a web page on a world panel, with a bar of controls
 * beneath it and a second bar for full screen. Both bars come from DocumentBar and share one
 * PDFPresenterNetworkSync, so they steer the same document. The WebViewCanvasSpaceChanger holds
 * the canvas and the two bars, and both size buttons call its ChangeSpace.
 */
using Tamlo.Client;

namespace Tamlo.Content;

public static partial class PlacedTemplates
{
    private static SceneObject Document()
    {
        var idle = Icon("file-text", 120).Inked(Theme.Quiet);
        var view = WebView("Document page", idle).Grow().Where(it => it.Resolution = 4 / 3f);
        var (presenter, sync) = (
            new PDFPresenter { webView = view, playerCanDisableHisScroll = true },
            new PDFPresenterNetworkSync()
        );
        // The page's resolution is 4/3 in the world and 1 in full screen. The first is read from
        // view, so that the two cannot drift apart.
        var changer = new WebViewCanvasSpaceChanger
        {
            webView = view,
            resolutionWorld = view.Resolution,
            resolutionCanvas = 1,
        };

        var near = DocumentBar(sync, IconButton("maximize", "Full screen").OnClick(changer.ChangeSpace));
        var full = DocumentBar(sync, IconButton("minimize", "Leave full screen").OnClick(changer.ChangeSpace));
        // This bar sits in the page's own canvas and starts inactive, because the document begins
        // in the world, where the other bar is used.
        changer.overlayUI = Row(full.Width(536))
            .Arranged(Align.Center)
            .Padded(Theme.Gap)
            .Filled(Theme.Panel, 0)
            .Inactive()
            .Object;
        changer.worldspaceUI = WorldPanel("Controls", 560, near)
            .Padded(Theme.WideGap, Theme.Gap)
            .Metres(1.6f)
            .Object.At(0, -PageHeight / 2 - 0.18f, 0.06f)
            .Turned(0, 180, 0)
            .OnLayer(Layer.UI);

        var page = Face("Page", Theme.Ground, view, changer.overlayUI);
        // Face makes a panel that lets the pointer through, but a page has to receive it, so
        // blocking is set after Face is done.
        changer.canvas = page.Require<Canvas>().Gap(0).Ordered(4).Where(it => it.BlocksPointer = true);
        return Placed(
            "Document",
            presenter,
            sync,
            page.With(changer),
            changer.worldspaceUI,
            Thing("Stand", Props.DocumentStand(PageWidth, PageHeight))
        );
    }

    private static Widget DocumentBar(PDFPresenterNetworkSync sync, Button size)
    {
        var controls = new DocumentControls { sync = sync };
        return Row(
            controls,
            controls.buttons = Row(
                IconButton("chevron-left", "Previous page").OnClick(controls.OnClickPrevious),
                controls.pageNumber = Text().Centered().Lines(1).MinWidth(60),
                IconButton("chevron-right", "Next page").OnClick(controls.OnClickNext),
                IconButton("zoom-out", "Zoom the page out")
                    .OnClick(controls.OnClickZoomOut)
                    .Margin(new(Theme.Gap, 0, 0, 0)),
                IconButton("zoom-in", "Zoom the page in").OnClick(controls.OnClickZoomIn)
            ),
            Spacer(),
            controls.scrollLock = Toggle("Scroll lock").OnChange(controls.OnLockChanged),
            size.Margin(new(Theme.Gap, 0, 0, 0))
        );
    }
}
