using Tamlo.Client;

namespace Tamlo.Content;

// The small tiles of the editor's lists.
public static partial class Build
{
    /// <summary>A list of <see cref="SmallTile"/>s that scrolls.</summary>
    public static ScrollList TileList(string whenEmpty) => ScrollList(whenEmpty).InColumns(3);

    public static Button SmallTile(Image picture, Label name, params IEnumerable<Piece> overlay) =>
        Tile(picture.Whole().Height(72).With(overlay), name.Sized(Theme.SmallText).Centered().Lines(2))
            .Where(tile => name.Object.Parent!.Require<Widget>().Padded(4, 6).Grow())
            .Where(_ => picture.Grow(0));

    /// <summary>Shows all of a thumbnail, on the ground that thumbnails are taken against.</summary>
    public static Image Whole(this Image picture) =>
        picture
            .Filled(Theme.Backdrop, 0)
            .Where(it => (it.Fit, it.EmptyIcon, it.Flow) = (ImageFit.Contain, "box", Flow.Stack));

    /// <summary>What a tile shows over its picture about its download.</summary>
    public static Piece[] DownloadMarks(DownloadTile tile)
    {
        (tile.ownedColor, tile.notOwnedColor) = (Theme.Success, Theme.Text);
        tile.downloadingTxt = StatusLine().Sized(11).Centered().Lines(3).Filled(Theme.Shade, 0).Inactive();
        tile.downloadingTxt.Expired.Bind(tile.downloadingTxt.Object.SetActive, false);
        return
        [
            Row(tile.ownerShipImage = Icon("download", 14))
                .Padded(4)
                .Filled(Theme.Shade, 11)
                .Anchored(Align.Start, Align.Start, 4),
            tile.downloadingTxt.Anchored(Align.Stretch, Align.End, 0),
        ];
    }
}
