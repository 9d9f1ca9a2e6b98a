using SkiaSharp;

namespace Tamlo.Tests;

/// <summary>Takes pictures of apps with the real renderer, and saves them in artifacts/screens under its name.</summary>
public sealed class Tour : IDisposable
{
    private readonly HashSet<string> taken = [];

    public Tour(string name)
    {
        // The tests run from artifacts/bin/Tamlo.Tests/release.
        Folder = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../screens", name));
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    /// <summary>Draws the app as it is now, at the size of its window, without stepping it.</summary>
    public Texture Shot(Rig rig, string name)
    {
        Assert.True(taken.Add(name), $"This tour already has a picture named '{name}'.");
        var picture = GraphicsThread.Draw(rig.App);
        using var image = picture.ToImage();
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(Path.Combine(Folder, $"{name}.png"), png.ToArray());
        return picture;
    }

    /// <summary>When <see cref="Retakes"/> are wanted, makes what the camera sees the cover of the space with this key.</summary>
    public void Cover(Rig rig, string key) => Retakes.SaveView(rig, $"src/Tamlo.Content/spaces/covers/{key}.png");

    public void Dispose() => taken.Clear();
}
