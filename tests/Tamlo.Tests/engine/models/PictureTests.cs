/*
 * Checks how pictures are decoded, turned upright, shrunk and compared, and that broken or
 * oversized files are refused. Marked supplies encoded files with one red corner, so that a turn
 * or mirroring shows in where the red ends up.
 */
using SkiaSharp;

namespace Tamlo.Tests;

public class PictureTests
{
    /// <summary>
    /// The second pixel has an alpha of only 3. Multiplied by it, 200 would be stored as 2 and come
    /// back as 170, so equality shows that colours never went through that form.
    /// </summary>
    [Fact]
    public void A_png_keeps_every_pixel_and_its_straight_alpha()
    {
        var original = new Texture
        {
            Width = 2,
            Height = 1,
            Pixels = [255, 0, 10, 255, 200, 100, 50, 3],
        };

        Assert.Equal(original.Pixels, Picture.Decode(original.ToPng()).Pixels);
    }

    /// <summary>
    /// The result is one band from the first changed row to the last. With rows 0 and 2 changed it
    /// is "0 3", unchanged row included. Pictures of different heights give null, which is distinct
    /// from an empty band.
    /// </summary>
    [Theory]
    [InlineData("#000 #111 #222", "none")]
    [InlineData("#000 #999 #222", "1 1")]
    [InlineData("#999 #111 #999", "0 3")]
    [InlineData("#000 #111", null)]
    public void A_page_sends_only_the_rows_that_differ_from_its_last_picture(string after, string? rows)
    {
        static Texture Column(string colors) => Easel.Picture(1, colors.Split(' '));

        var changed = Engine.WebView.ChangedRows(Column("#000 #111 #222"), Column(after));

        Assert.Equal(rows, changed is { } band ? (band.IsEmpty ? "none" : $"{band.Y} {band.Height}") : null);
    }

    [Theory]
    [InlineData(1, 32, 16, 0, 0)]
    [InlineData(2, 32, 16, 31, 0)]
    [InlineData(3, 32, 16, 31, 15)]
    [InlineData(6, 16, 32, 15, 0)]
    [InlineData(8, 16, 32, 0, 31)]
    public void A_photo_is_shrunk_and_turned_upright(byte orientation, int width, int height, int markX, int markY)
    {
        var jpeg = Marked(SKEncodedImageFormat.Jpeg);
        byte[] exif =
        [
            0xFF,
            0xE1,
            0,
            34,
            .. "Exif\0\0II*\0"u8,
            8,
            0,
            0,
            0,
            1,
            0,
            0x12,
            1,
            3,
            0,
            1,
            0,
            0,
            0,
            orientation,
            .. new byte[7],
        ];

        // The block goes in right after the two bytes that open a JPEG. Only its orientation
        // differs between the rows. The 64 by 32 picture is halved, and some orientations swap its
        // sides.
        var photo = Picture.Decode([.. jpeg[..2], .. exif, .. jpeg[2..]], longestSide: 32);

        Assert.Equal((width, height), (photo.Width, photo.Height));
        Assert.InRange(photo.PixelAt(markX, markY).R, 0.9, 1);
    }

    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    [InlineData(SKEncodedImageFormat.Webp)]
    public void A_damaged_picture_is_refused(SKEncodedImageFormat format)
    {
        var file = Marked(format);

        // The whole file must decode first, or the refusal of its first half would prove nothing.
        Assert.Equal(64, Picture.Decode(file).Width);
        Assert.Throws<InvalidDataException>(() => Picture.Decode(file.AsSpan(0, file.Length / 2)));
        Damage.Try(file, copy => Picture.Decode(copy), copies: 200);
    }

    [Fact]
    public void A_small_file_that_claims_a_huge_size_is_refused()
    {
        byte[] gif =
        [
            .. "GIF89a"u8,
            255,
            127,
            255,
            127,
            128,
            0,
            0,
            0,
            0,
            0,
            9,
            9,
            9,
            44,
            0,
            0,
            0,
            0,
            1,
            0,
            1,
            0,
            0,
            2,
            2,
            68,
            1,
            0,
            59,
        ];

        // The message is checked as well, since a file could be refused for other reasons than its
        // size.
        Assert.Contains("too large", Assert.Throws<InvalidDataException>(() => Picture.Decode(gif)).Message);
    }

    /// <summary>Black, with a red mark in the corner that is stored first.</summary>
    private static byte[] Marked(SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(64, 32);
        bitmap.Erase(SKColors.Black);
        // Halved, the mark is still 8 pixels wide, so the corner pixel lies well inside it and
        // JPEG's blur leaves it red.
        bitmap.Erase(SKColors.Red, new(0, 0, 16, 16));
        using var file = bitmap.Encode(format, 95);
        return file.ToArray();
    }
}
