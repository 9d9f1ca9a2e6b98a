/*
 * Builds the page of practical works, which has two views in one place: the works, and the scenes
 * of the work that is open. Make fills a TPSLoader with the widgets and binds their clicks to it,
 * so the loader holds the state and this class only the layout. The templates are nested: the
 * loader holds a work tile, whose opener in turn holds a scene tile. The password dialog reports
 * to the same loader.
 */
using Tamlo.Client;
using static Tamlo.Content.HomeScene;

namespace Tamlo.Content;

/// <summary>The practical works, and the scenes of the one that is open.</summary>
internal static class WorksPage
{
    public static Widget Make(RoomManager rooms)
    {
        var list = new TPSLoader { uiElementTemplate = WorkTile() };
        // The loader gets each list twice over: here the lists that tiles go into, and below the
        // columns around them, which are what is shown or hidden.
        var (works, scenes) = (Tiles("No practical works to show."), Tiles("No scenes to show."));
        (list.tpSpawnContent, list.sceneTpContent) = (works.Object, scenes.Object);
        list.tpUI = Column(works).Grow().Object;
        // Starts inactive, as does the back button, so the page opens on the works. The mode
        // picker is in this view because the mode matters only on entering a scene.
        list.sceneUI = Column(scenes, Modes(rooms)).Gap(Theme.WideGap).Grow().Inactive().Object;
        list.pager = Pager(list.PreviousPage, list.NextPage);
        // The loader is the first child, so that it is part of the page it controls. The error
        // line is anchored to the bottom right corner, outside the flow of the column, and is
        // untouchable so that it doesn't catch clicks meant for what lies under it.
        return Column(
                list,
                Row(
                        list.returnBtn = IconButton("arrow-left", "Back").OnClick(list.OnClickReturn).Inactive().Object,
                        Header(
                                list.heading = Heading("Practical works"),
                                list.busySign = Spinner().Object,
                                list.searchField = SearchField().Width(240).OnSubmit(list.onClickSearch),
                                list.reloadBtn = IconButton("refresh-cw", "Reload").OnClick(list.GetNMaps, true)
                            )
                            .Grow()
                    )
                    .Gap(Theme.WideGap),
                list.tpUI,
                list.sceneUI,
                list.pager,
                list.ErrorTxt = StatusLine().Lines(2).MaxWidth(280).Anchored(Align.End, Align.End, 0).Untouchable(),
                PasswordDialog(list)
            )
            .Named("Practical works")
            .Gap(Theme.WideGap);
    }

    private static SceneObject WorkTile()
    {
        // The scene template is made along with the work template and travels inside it, so a tile
        // for a work already has what it needs to show its scenes.
        var (shown, opener) = (new TPDefiner(), new TPScenesLoader { uiElementTemplate = SceneTile() });
        return Tile(
                shown.imageBG = Image(),
                Row(
                    shown.tpName = Strong().Lines(1).Grow(),
                    opener.openLock = Icon("lock-open", 16).Inked(Theme.Quiet.WithAlpha(0.5f)).Object,
                    opener.closedLock = Icon("lock", 16).Inked(Theme.Warning).Object
                ),
                Row(shown.tpOwner = Quiet().Lines(1).Grow(), shown.tpDate = Quiet().Lines(1))
            )
            .With(shown, opener)
            .OnClick(opener.startDirectly)
            .Object;
    }

    /// <summary>
    /// A scene tile has no click of its own. Its two buttons call different methods of one
    /// RoomJoinNetwork, for a shared room and for a room of one's own.
    /// </summary>
    private static SceneObject SceneTile()
    {
        var (shown, entry) = (new TPSceneDefiner(), new RoomJoinNetwork());
        // The image has square corners and the tile clips its content, so the tile's radius of 12
        // shapes the image's upper corners, while its lower edge stays straight against the text.
        return Column(
                shown,
                entry,
                shown.imageBG = Image().Where(it => it.Radius = 0),
                Column(
                        shown.sceneName = Strong().Lines(1),
                        ButtonRow(
                            PrimaryButton("Join", "users")
                                .Tip("Meet the others in this scene")
                                .OnClick(entry.onClickJoinRoom),
                            Button("Offline")
                                .Filled(Theme.Line)
                                .Tip("Enter a room of your own")
                                .OnClick(entry.onClickJoinOfflineRoom)
                        )
                    )
                    .Gap(4)
                    .Padded(Theme.WideGap)
            )
            .Gap(0)
            .Filled(Theme.Raised, 12)
            .Where(it => it.Clips = true)
            .Object;
    }

    private static Dialog PasswordDialog(TPSLoader list)
    {
        // Submitting the field and pressing Unlock run the same check. Below, the loader gets the
        // whole dialog as blockSceneUi and its first child as passwordPopUp, which ties this
        // method to the order of children that Dialog makes.
        var dialog = Dialog(
            "This work is locked",
            Paragraph("Type the password that your teacher gave you."),
            list.passwordField = TextField("Password", secret: true).OnSubmit(list.onClickConfirmPassword),
            list.passwordError = StatusLine(),
            ButtonRow(
                Button("Cancel").OnClick(list.onClickCancelPassword),
                PrimaryButton("Unlock", "lock-open").OnClick(list.onClickConfirmPassword)
            )
        );
        (list.blockSceneUi, list.passwordPopUp) = (dialog.Object, dialog.Object.Children[0]);
        // Cancelling goes through the loader, just as the Cancel button does, rather than merely
        // hiding the dialog.
        return dialog.OnCancel(list.onClickCancelPassword);
    }
}
