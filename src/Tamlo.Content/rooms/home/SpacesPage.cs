/*
 * Builds the page that lists the spaces, and apart from it the dialogs for downloading one. Both
 * methods fill in fields of the same TamloSpaceManager, so the home scene has to call both with
 * one instance. Make also gives the manager its tile template, whose click goes to a
 * RoomJoinNetwork on the tile itself.
 */
using Tamlo.Client;
using static Tamlo.Content.HomeScene;

namespace Tamlo.Content;

/// <summary>The spaces, and the dialogs of their download.</summary>
internal static class SpacesPage
{
    public static Widget Make(TamloSpaceManager list, RoomManager rooms)
    {
        // The list starts with the built-in spaces alone; the reload button calls GetDlcs on the
        // manager.
        list.mySpaces = [.. Catalogs.Spaces.Where(space => space.IsBuiltIn).Select(space => space.Listing())];
        list.TemplateToLoad = SpaceTile();
        list.tamloSpaceContent = Tiles("No spaces to show.").Object;
        return Column(
                list,
                Header(
                    Heading("Spaces"),
                    list.busySign = Spinner().Object,
                    list.searchField = SearchField()
                        .Width(240)
                        .OnChange(list.OnUpdateSearchField)
                        .OnSubmit(list.onClickSearch),
                    IconButton("refresh-cw", "Reload").OnClick(list.GetDlcs)
                ),
                Column(list.tamloSpaceContent).Grow(),
                Modes(rooms)
            )
            .Named("Spaces")
            .Gap(Theme.WideGap);
    }

    /// <summary>They lie outside the page, since a space is also entered while another page is open.</summary>
    public static Widget DownloadDialogs(TamloSpaceManager list)
    {
        // The downloader is one instance under two names: the manager keeps it, and the stack
        // below carries it. It stands beside the three dialogs, so it does not depend on which of
        // them is shown.
        var texts = list.downloader = new();
        list.blockImage = Dialog("Opening the space", Spinner(32), Quiet("Looking for the space's content...")).Object;
        list.confirmDownloadMenu = Dialog(
            "Download this space?",
            texts.confrimDownloadMessage = Paragraph(),
            ButtonRow(
                texts.declineDownloadBtn = Button("Not now"),
                texts.startDownloadBtn = PrimaryButton("Download", "download")
            )
        ).Object;
        list.downloadMenu = Dialog(
            "Downloading",
            texts.downloadSlider = ProgressBar(),
            texts.downloadingMessage = Paragraph()
        ).Object;
        return Stack(texts, list.blockImage, list.confirmDownloadMenu, list.downloadMenu).Named("Space download");
    }

    /// <summary>
    /// The tile widget is not returned, but the identifier is attached to it, so whoever holds the
    /// identifier can reach the whole tile.
    /// </summary>
    private static TamloSpaceIdentifier SpaceTile()
    {
        var (tile, entry) = (new TamloSpaceIdentifier(), new RoomJoinNetwork());
        // Stretched over the image with no inset, as a red layer of 60% opacity. It is made first
        // because the image takes it as a child.
        tile.redTint = Stack().Filled(Color.Red.WithAlpha(0.6f), 0).Anchored(Align.Stretch, Align.Stretch, 0).Object;
        Tile(
                tile.image = Image().With(tile.redTint),
                tile.textName = Strong().Lines(1),
                tile.deviceText = Quiet().Lines(1)
            )
            .With(tile, entry)
            .OnClick(entry.onClickJoinTamloSpaceRoom);
        return tile;
    }
}
