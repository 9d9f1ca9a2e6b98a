/*
 * Writes a small animated model with the project's own glTF writer, so that import can be tested
 * on skinning, morphing and pictures together.
 */
using Tamlo.Art;

namespace Tamlo.Tests;

internal static class OurModels
{
    /// <summary>A textured post in two parts, on two bones. Its clip "Bend" turns the top by 90° and swells it, in a second.</summary>
    public static byte[] BendingPost()
    {
        var top = new GlbNode("Top") { Position = new(0.1f, 0.5f, 0) };
        var foot = new GlbNode("Foot") { Children = { top } };
        var post = new GlbNode("Post") { Bones = { foot, top }, Parts = { Half(0), Half(1) } };
        var bend = new GlbClip("Bend")
            .Turn(top, [(0, Quaternion.Identity), (1, Angles.Euler(0, 0, 90))])
            .Morph(post, [(0, [0]), (1, [1])]);
        return Glb.Write([foot, post], bend);
    }

    private static GlbPart Half(int bone)
    {
        // The upper half is moved up by 0.5, its own height, so it stands on the lower one.
        var shape = Shape.Box(0.2f, 0.5f, 0.2f, bevel: 0.02f).Move(0, bone * 0.5f, 0);
        var picture = new Texture
        {
            Width = 1,
            Height = 1,
            Pixels = [240, (byte)(90 + 100 * bone), 60, 255],
        };
        // Each vertex follows its half's bone with full weight, and the full swelling moves it 1 /
        // 20 = 0.05 along its normal.
        return new(shape)
        {
            Picture = picture.ToPng(),
            Influences = [.. shape.Vertices.Select(_ => new GlbInfluence((bone, 1)))],
            Morphs = [new("Swell", [.. shape.Vertices.Select(vertex => vertex.Normal / 20)])],
        };
    }
}
