/*
 * Checks the GLB writer by reading its files back with SharpGLTF, an independent reader. The
 * game's space is left-handed and glTF's is right-handed, so the writer negates X, and the tests
 * follow that through points, the order of corners and morphs. One test covers a still model with
 * materials and a picture, the other a skinned one with a clip.
 */
using SharpGLTF.Schema2;
using SharpGLTF.Validation;
using Tamlo.Art;

namespace Tamlo.Tests;

public class GlbTests
{
    private static readonly byte[] OnePixel = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg=="
    );

    /// <summary>
    /// Strict validation throws on a file that breaks the glTF rules. The avatar tests read their
    /// files through this as well.
    /// </summary>
    internal static ModelRoot ReadStrictly(byte[] file) =>
        ModelRoot.ParseGLB(file, new ReadSettings { Validation = ValidationMode.Strict });

    [Fact]
    public void A_model_keeps_its_finishes_and_picture_and_is_mirrored_into_the_right_handed_space()
    {
        // The accented letter takes two bytes in UTF-8, so lengths counted in characters would
        // spoil the file.
        var sign = new GlbNode("Écran")
        {
            Parts = { new GlbPart(Shape.Panel(2, 1).Move(3, 0, 0)) { Picture = OnePixel } },
        };
        var lamp = Shape.Sphere(1).Paint(Palette.Lamplight) + Shape.Sphere(2).Paint(Palette.Glass);

        var model = ReadStrictly(Glb.Write(new GlbNode("Lamp", lamp) { Children = { sign } }));

        Assert.Equal(SharpGLTF.Schema2.AlphaMode.BLEND, model.LogicalMaterials[0].Alpha);
        Assert.True(model.LogicalMaterials[1].Unlit);
        Assert.Equal(OnePixel, model.LogicalImages.Single().Content.Content.ToArray());
        var panel = model.LogicalNodes.Single(node => node.Name == "Écran").Mesh.Primitives[0];
        var points = panel.GetVertexAccessor("POSITION").AsVector3Array();
        var topLeft = panel.GetVertexAccessor("TEXCOORD_0").AsVector2Array().ToList().IndexOf(Vector2.Zero);
        // The panel is 2 wide and centred on x = 3, so it reaches from 2 to 4, and mirrored from
        // -4 to -2. Its top is at half its height of 1. Texture coordinate (0, 0) is the picture's
        // top left in glTF.
        Assert.Equal(new Vector3(-4, 0.5f, 0), points[topLeft]);
        // Mirroring turns the winding round, so the corners must be reordered. A positive Z means
        // that they run anticlockwise seen from the front, as glTF wants.
        Assert.All(
            panel.GetTriangleIndices(),
            face => Assert.True(Vector3.Cross(points[face.B] - points[face.A], points[face.C] - points[face.A]).Z > 0)
        );
    }

    [Fact]
    public void A_skinned_model_is_bound_at_rest_and_follows_its_clip()
    {
        var hand = new GlbNode("Hand") { Position = new(1, 0, 0) };
        var arm = new GlbNode("Arm")
        {
            Position = new(0, 2, 0),
            Rotation = Placeable.Euler(0, 0, 90),
            Children = { hand },
        };
        var shape = Shape.Box(1, 1, 1);
        // Weights 1 and 3 are scaled to a sum of 1, giving 0.25 and 0.75, and the heavier comes
        // first in the file.
        var part = new GlbPart(shape)
        {
            Influences = [.. shape.Vertices.Select(_ => new GlbInfluence((0, 1), (1, 3)))],
        };
        // One part has a morph and the other has none. glTF demands the same number of targets
        // throughout a mesh, so the plain part needs one too.
        var smiling = part with { Morphs = [new GlbMorph("smile", [.. shape.Vertices.Select(_ => Vector3.UnitX)])] };
        var body = new GlbNode("Body") { Parts = { part, smiling }, Bones = { arm, hand } };
        var clip = new GlbClip("Point")
            .Turn(arm, [(0, arm.Rotation), (2, Placeable.Euler(0, -90, 0))])
            .Move(hand, [(0, hand.Position), (2, new Vector3(3, 0, 0))])
            .Morph(body, [(0, [0]), (2, [1])]);

        var model = ReadStrictly(Glb.Write(new GlbNode("Root") { Children = { arm, body } }, clip));

        // Joint 1 is the hand. At rest its inverse bind undoes its world matrix, so a point must
        // stay where it is.
        var (joint, inverseBind) = model.LogicalSkins.Single().GetJoint(1);
        Assert.InRange(
            Vector3.Distance(Vector3.One, Vector3.Transform(Vector3.One, inverseBind * joint.WorldMatrix)),
            0,
            1e-5f
        );
        // After 2 s the arm's turn of -90 degrees about Y points its X axis along Z, and the hand
        // is 3 along it. From the arm's height of 2 that gives (0, 2, 3).
        var pointing = joint.GetWorldMatrix(model.LogicalAnimations.Single(), 2).Translation;
        Assert.InRange(Vector3.Distance(new Vector3(0, 2, 3), pointing), 0, 1e-5f);
        var mesh = model.LogicalMeshes.Single();
        Assert.Equal("smile", (string?)mesh.Extras["targetNames"]![0]);
        Assert.Equal(-Vector3.UnitX, mesh.Primitives[1].GetMorphTargetAccessors(0)["POSITION"].AsVector3Array()[0]);
        Assert.Equal(
            new Vector4(0.75f, 0.25f, 0, 0),
            mesh.Primitives[0].GetVertexAccessor("WEIGHTS_0").AsVector4Array()[0]
        );
    }
}
