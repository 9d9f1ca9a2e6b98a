/*
 * Draws the window's icon pixel by pixel in memory and hands it to SDL as a surface, blending
 * edges by how much of each pixel a shape covers.
 */
using SDL;
using static SDL.SDL3;

namespace Tamlo.Desktop;

/// <summary>A dark T on a rounded square in the accent colour.</summary>
internal static unsafe class WindowIcon
{
    private const int Side = 128;

    public static void PutOn(SDL_Window* window)
    {
        var (ground, letter) = (Color.Html("#2FBFA7"), Color.Html("#0F1522"));
        var pixels = new byte[Side * Side * 4];
        for (var i = 0; i < Side * Side; i++)
        {
            var point = new Vector2(i % Side + 0.5f, i / Side + 0.5f);
            var ink = Math.Max(Cover(point, new(30, 32, 68, 18), 7), Cover(point, new(55, 32, 18, 68), 7));
            var color = Color.Lerp(ground, letter, ink).WithAlpha(Cover(point, new(4, 4, 120, 120), 28));
            byte[] bytes = [Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A)];
            bytes.CopyTo(pixels, i * 4);
        }

        // The surface borrows this array instead of copying it, so the array stays pinned until
        // the surface is destroyed.
        fixed (byte* first = pixels)
        {
            var icon = SDL_CreateSurfaceFrom(
                Side,
                Side,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                (nint)first,
                Side * 4
            );
            SDL_SetWindowIcon(window, icon);
            SDL_DestroySurface(icon);
        }
    }

    /// <summary>How much of a pixel a rounded box covers.</summary>
    private static float Cover(Vector2 pixel, Rect box, float corner)
    {
        // Measures from the centre of the corner's arc. For the ground box, x = 4.5 at mid-height
        // gives 27.5, so cover is 28 + 0.5 - 27.5 = 1; x = 3.5 gives 0.
        var outside = Vector2.Max(Vector2.Abs(pixel - box.Center) - box.Size / 2 + new Vector2(corner), default);
        return Math.Clamp(corner + 0.5f - outside.Length(), 0, 1);
    }
}
