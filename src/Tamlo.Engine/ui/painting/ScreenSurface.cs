/*
 * Paints the marks into one surface and lays its used regions on the stage as overlays. Live
 * pictures are overlays of their own, placed beneath and seen through the holes.
 */
namespace Tamlo.Engine;

/// <summary>The one texture that all screen canvases share. Only the parts with something on them are laid on the window.</summary>
internal sealed class ScreenSurface(Stage stage)
{
    private const int Order = 1000;

    private readonly Surface surface = new(hasMipmaps: false);
    private readonly List<Overlay> overlays = [];

    /// <returns>Whether any pixel was painted.</returns>
    public bool Update(Vector2 window, float scale, Action<Painter> describe)
    {
        var before = surface.Texture;
        // A new texture has to be laid out again even if nothing was painted, as the overlays
        // still hold the previous one.
        if (!surface.Update(window, scale, describe) && surface.Texture == before)
            return false;

        // Takes away only the overlays added here last time; the stage may hold others.
        stage.Overlays.RemoveAll(overlays.Contains);
        overlays.Clear();
        foreach (var hole in surface.Marks.Where(mark => mark.Kind == MarkKind.Hole))
            Show((Texture)hole.Source!, hole.Clip.Scaled(scale), hole.Area.Scaled(scale), Order, hole.Color.A);
        var texture = surface.Texture!;
        foreach (var region in surface.RegionsOf(surface.Marks))
            Show(texture, region, new(0, 0, texture.Width, texture.Height), Order + 1, 1);
        stage.Overlays.AddRange(overlays);
        return true;
    }

    /// <summary>
    /// Source is the part's share of the whole, so a clipped picture shows only the matching piece
    /// of its texture.
    /// </summary>
    private void Show(Texture texture, Rect part, Rect whole, int order, float opacity) =>
        overlays.Add(
            new()
            {
                Texture = texture,
                Area = part,
                Source = part.ShareOf(whole),
                Order = order,
                Opacity = opacity,
            }
        );
}
