namespace Tamlo.Engine;

public sealed partial class WebView
{
    private const float LongestSide = 2560;
    private const float PictureInterval = 1 / 32f;

    /// <summary>A picture gets mipmaps, which keep far text readable but are dear to make, once it has stood so long.</summary>
    private const float RestTime = 0.4f;

    private readonly Texture spare = new();
    private PageInput.Show? shownAs;
    private double shownAt;
    private bool isDecoding;

    /// <summary>
    /// The browser drops a frame that comes while it waits for us to take earlier ones, and a page at rest makes no more.
    /// So once the pictures stop, the page is asked for one more, which shows it as it has come to rest.
    /// </summary>
    private bool isRested;
    private bool isAskedForLast;

    /// <summary>Always the same texture. It has no pixels until the page has drawn itself.</summary>
    public Texture Picture { get; } = new() { HasMipmaps = false };

    private float PixelsPerPoint => Math.Min(Resolution, LongestSide / Math.Max(Area.Width, Area.Height));

    protected override void OnCreate() => Own(Picture);

    protected override void OnDisable()
    {
        base.OnDisable();
        page?.Send(new PageInput.Hide());
        shownAs = null;
    }

    protected internal override void OnLateFrame()
    {
        if (page is null)
            return;
        Fit();
        var age = Clock.Time - shownAt;
        if (isDecoding || age < PictureInterval)
            return;
        if (page.TakePicture() is { } file)
        {
            (isRested, isAskedForLast) = (isAskedForLast, false);
            Run(() => Present(file));
        }
        else if (age > RestTime)
        {
            Picture.HasMipmaps = true;
            if (!isRested && !isAskedForLast && shownAs is not null)
            {
                isAskedForLast = true;
                page.Send(shownAs);
            }
        }
    }

    private protected override void DescribeContent(Painter painter)
    {
        if (Picture.Width == 0 || Problem is not null)
            return;
        if (Radius > 0)
            painter.State = painter.State with { Frame = (Area, Radius) };
        painter.Picture(Picture, Area, Area, isLive: true);
    }

    private void Fit()
    {
        if (Area.IsEmpty)
            return;
        var size = Vector2.Round(Area.Size * PixelsPerPoint);
        var density = Canvas is { InWorld: false } ? App.Ui.Scale : 1;
        if (shownAs is null || (shownAs.Width, shownAs.Height, shownAs.Density) != ((int)size.X, (int)size.Y, density))
            page?.Send(shownAs = new((int)size.X, (int)size.Y, density));
    }

    // Most pictures of a page differ from the last in a few rows, such as a caret's, and only those go to the card.
    private async Task Present(byte[] file)
    {
        (isDecoding, shownAt) = (true, Clock.Time);
        var changed = await App.InBackground(() =>
        {
            Engine.Picture.DecodeInto(spare, file);
            return ChangedRows(Picture, spare);
        });
        isDecoding = false;
        if (changed is { IsEmpty: true })
            return;
        var shown = Picture.Pixels;
        if (changed is { } rows)
            Picture.Replace(spare.Pixels, rows);
        else
        {
            (Picture.Pixels, Picture.Width, Picture.Height) = (spare.Pixels, spare.Width, spare.Height);
            Picture.MarkChanged();
        }
        (spare.Pixels, Picture.HasMipmaps) = (shown, false);
    }

    /// <summary>The band of rows in which two pictures differ, or null if they are not of one size.</summary>
    internal static Rect? ChangedRows(Texture before, Texture after)
    {
        if ((before.Width, before.Height) != (after.Width, after.Height) || before.Pixels.Length != after.Pixels.Length)
            return null;
        var width = after.Width * 4;
        bool IsSame(int row) =>
            before.Pixels.AsSpan(row * width, width).SequenceEqual(after.Pixels.AsSpan(row * width, width));
        var (top, bottom) = (0, after.Height);
        while (top < bottom && IsSame(top))
            top++;
        while (bottom > top && IsSame(bottom - 1))
            bottom--;
        return new Rect(0, top, after.Width, bottom - top);
    }
}
