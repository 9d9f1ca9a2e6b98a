using SkiaSharp;
using Tamlo.Art;

namespace Tamlo.Tests;

/// <summary>Files such as a teacher brings: models made at other scales than ours, and a handout.</summary>
internal static class OwnFiles
{
    /// <summary>A crate made a hundred times too large, whose middle is some 180 m from its pivot.</summary>
    public static byte[] Giant() => Crate("Giant", 100, new(1.5f, 0, 1));

    /// <summary>A crate a hundred times too large, whose pivot is just above its floor, as an animal's may be.</summary>
    public static byte[] Huge()
    {
        var tail = new GlbNode("Tail", Shape.Box(0.05f, 0.05f, 0.3f)) { Position = new(0, 0.5f, -0.9f) };
        var body = new GlbNode("Huge body", Shape.Box(0.25f, 0.8f, 1.5f).Move(0, 0.4f - 0.0012f, 0));
        var wag = new GlbClip("Wag").Turn(tail, [(0, Quaternion.Identity), (1, Angles.Euler(0, 30, 0))]);
        return Glb.Write(new GlbNode("Huge") { Scale = new(100), Children = { body, tail } }, wag);
    }

    /// <summary>A crate of 6 mm.</summary>
    public static byte[] Tiny() => Crate("Tiny", 0.01f, default);

    public static (string Name, byte[] Bytes)[] Folder(string handout) =>
        [("Giant.glb", Giant()), ("Tiny.glb", Tiny()), ("Handout.pdf", Handout(handout))];

    /// <summary>One page that says what it is about in large letters.</summary>
    public static byte[] Handout(string title)
    {
        using var stream = new MemoryStream();
        using (var document = SKDocument.CreatePdf(stream))
        {
            var canvas = document.BeginPage(960, 540);
            canvas.Clear(new SKColor(0xFF, 0xF8, 0xE8));
            SkyPainting.Write(canvas, title, 480, 300, 96, new SKColor(0x1B, 0x3A, 0x5C), SKTextAlign.Center);
            document.EndPage();
        }
        return stream.ToArray();
    }

    private static byte[] Crate(string name, float scale, Vector3 offset)
    {
        var root = new GlbNode(name) { Scale = new(scale) };
        root.Children.Add(new GlbNode($"{name} body", Props.Crate().Shape) { Position = offset });
        return Glb.Write(root);
    }
}
