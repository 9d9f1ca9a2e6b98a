/*
 * Checks the glTF importer on three fronts: that equal shapes stored differently come out equal,
 * that broken or oversized files are refused with a reason, and that an animated model's instances
 * stay independent. Most tests edit the square from ModelFile, import the bytes and look at the
 * template or at the exception. The tests on damage and on instances use the bending post, which
 * also has bones, shapes, a clip and pictures.
 */
namespace Tamlo.Tests;

public class ModelTests
{
    /// <summary>
    /// The rows store the square as a list, an unindexed strip, a fan, normalized bytes, and a list
    /// beside a line primitive that must be left out. In the fan, the first four indices are 0, 1,
    /// 2, 2. The sparse part reads position 2 from byte 2 and the value 3 from byte 5, which gives
    /// 0, 1, 3, 2 and so the triangles 0 1 3 and 0 3 2.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("part/mode=5", "part/indices=null")]
    [InlineData(
        "part/mode=6",
        "accessors/1/count=4",
        "accessors/1/sparse={'count':1,'indices':{'bufferView':1,'byteOffset':2,'componentType':5121},'values':{'bufferView':1,'byteOffset':5}}"
    )]
    [InlineData("part/attributes/POSITION=2", "extensionsRequired=['KHR_mesh_quantization']")]
    [InlineData(
        "meshes/0/primitives=[{'attributes':{'POSITION':0},'mode':1},{'attributes':{'POSITION':0},'indices':1}]"
    )]
    public void However_a_square_is_stored_it_comes_out_mirrored_and_facing_forward(params string[] edits)
    {
        var mesh = Model.Import(ModelFile.With(edits)).Template.AllInTree<MeshRenderer>().Single().Mesh!;

        // Import negates x, so the square from 0 to 1 now spans -1 to 0.
        Assert.Equal(new Bounds(new(-1, 0, 0), new(0, 1, 0)), mesh.Bounds);
        var corners = mesh.Indices.Select(index => mesh.Positions[index]).Chunk(3);
        // Mirroring alone would turn the triangles' backs to the front. Each cross product being
        // exactly forward shows that the winding was reversed with it, and that there are two
        // triangles of half a unit each.
        Assert.Equal([Axis.Forward, Axis.Forward], corners.Select(c => Vector3.Cross(c[1] - c[0], c[2] - c[0])));
        Assert.All(mesh.Normals, normal => Assert.Equal(Axis.Forward, normal));
    }

    [Fact]
    public void A_mesh_placed_many_times_over_is_shown_at_each_of_its_places_and_its_glow_keeps_its_strength()
    {
        var file = ModelFile.With(
            "extensionsRequired=['EXT_mesh_gpu_instancing']",
            "nodes/0/translation=[0,0,5]",
            "nodes/0/extensions={'EXT_mesh_gpu_instancing':{'attributes':{'TRANSLATION':0}}}",
            "part/material=0",
            "materials=[{'emissiveFactor':[1,0.5,0],'extensions':{'KHR_materials_emissive_strength':{'emissiveStrength':4}}}]"
        );

        var copies = Model.Import(file).Template.AllInTree<MeshRenderer>().ToArray();

        // The square's own corners serve as the offsets. Corner (1, 0, 0) with the node's (0, 0,
        // 5) gives (1, 0, 5), and (-1, 0, 5) once x is negated.
        Assert.Equal(
            [new(0, 0, 5), new(-1, 0, 5), new(0, 1, 5), new(-1, 1, 5)],
            copies.Select(copy => copy.Object.Position)
        );
        // The copies must share one mesh and one material instead of having their own.
        Assert.Single(copies.Select(copy => (copy.Mesh, copy.Material)).Distinct());
        Assert.Equal(4, copies[0].Material!.EmissionStrength);
    }

    [Fact]
    public void A_mesh_placed_more_times_over_than_is_shown_is_refused_before_its_copies_are_made()
    {
        // An accessor without data is all zeros, and may count as many items as its file has bytes.
        var file = ModelFile.With(
            "extensionsRequired=['EXT_mesh_gpu_instancing']",
            "nodes/0/extensions={'EXT_mesh_gpu_instancing':{'attributes':{'SCALE':2}}}",
            "accessors/2/bufferView=null",
            "accessors/2/componentType=5126",
            "accessors/2/normalized=false",
            "accessors/2/count=30000",
            $"asset/extras='{new string('x', 40_000)}'"
        );

        // The 40,000 letters make the file longer than 30,000 bytes, so the accessor's count is
        // acceptable and it is the limit on copies that refuses the file.
        var refusal = Assert.Throws<InvalidDataException>(() => Model.Import(file));

        Assert.Equal(
            "The model is too large: it places 30000 copies of a mesh, and at most 10000 are shown.",
            refusal.Message
        );
    }

    /// <summary>
    /// The matrix is stored by columns. It takes the child's (1, 10, 100) to x = 3 * 10 + 5 = 35, y
    /// = 2 * 1 + 6 = 8 and z = 4 * 100 + 7 = 407, and import negates x. Both nodes are called A, so
    /// the child is found as "A 2".
    /// </summary>
    [Fact]
    public void A_mirroring_matrix_places_its_node_and_names_are_made_unique()
    {
        var file = ModelFile.With(
            "nodes=[{'name':'A','children':[1],'matrix':[0,2,0,0, 3,0,0,0, 0,0,4,0, 5,6,7,1]},{'name':'A','translation':[1,10,100]}]"
        );

        var child = Model.Import(file).Template.Find("A/A 2")!;

        Assert.Equal(0, Vector3.Distance(new(-35, 8, 407), child.Position), 0.001);
    }

    /// <summary>
    /// Some rows are only just wrong. An offset of 4 still fits the 52 bytes but takes in the NaN
    /// at their end, while a count of 5 needs 60. A count of 3 leaves index 3 without a vertex. The
    /// largest offset would overflow an int if a length were added to it, and the animation has 6
    /// times for 4 values.
    /// </summary>
    [Theory]
    [InlineData("inside itself", "nodes/0/children=[0]")]
    [InlineData("no mesh 7", "nodes/0/mesh=7")]
    [InlineData("no node 0", "nodes=[null]")]
    [InlineData("not finite", "nodes/0/scale=[1,1e99,1]")]
    [InlineData("not finite", "accessors/0/byteOffset=4")]
    [InlineData("beyond its data", "accessors/0/count=5")]
    [InlineData("beyond its data", "bufferViews/0/byteOffset=2147483647")]
    [InlineData("missing vertex", "accessors/0/count=3")]
    [InlineData("impossible", "accessors/0/bufferView=null", "accessors/0/count=16000000")]
    [InlineData("wrong type", "part/attributes/NORMAL=1")]
    [InlineData("outside itself", "buffers/0/uri='../../etc/passwd'")]
    [InlineData(
        "outside itself",
        "part/material=0",
        "materials=[{'normalTexture':{'index':0}}]",
        "textures=[{'source':0}]",
        "images=[{'uri':'file:///a.png'}]"
    )]
    [InlineData("KHR_draco_mesh_compression", "extensionsRequired=['KHR_draco_mesh_compression']")]
    [InlineData(
        "skin lacks",
        "accessors/2/type='VEC4'",
        "accessors/2/normalized=false",
        "part/attributes={'POSITION':0,'JOINTS_0':2,'WEIGHTS_0':2}",
        "nodes/0/skin=0",
        "skins=[{'joints':[0]}]"
    )]
    [InlineData(
        "keys",
        "animations=[{'samplers':[{'input':1,'output':0}],'channels':[{'sampler':0,'target':{'node':0,'path':'scale'}}]}]"
    )]
    public void A_bad_model_is_refused_with_the_reason(string reason, params string[] edits) =>
        Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => Model.Import(ModelFile.With(edits))).Message);

    [Fact]
    public void Nodes_nested_without_end_do_not_overflow_the_stack()
    {
        // Each node is the only child of the one before it, 40,000 deep, though the JSON itself
        // stays shallow. A stack overflow cannot be caught in .NET and would end the whole test
        // run, so the importer must refuse the chain in an orderly way.
        var chain = string.Join(',', Enumerable.Range(1, 40_000).Select(next => $"{{'children':[{next}]}}"));

        Assert.Throws<InvalidDataException>(() => Model.Import(ModelFile.With($"nodes=[{chain},{{}}]")));
    }

    [Fact]
    public void Damage_anywhere_in_a_file_is_refused_or_harmless() =>
        Damage.Try(OurModels.BendingPost(), file => Model.Import(file));

    [Fact]
    public void Instances_share_their_meshes_but_each_moves_its_own_bones_and_shapes()
    {
        using var rig = new Rig();
        var model = rig.Await(() => Model.ImportAsync(rig.App, OurModels.BendingPost()));
        var (moving, still) = (rig.Add(model.Template.Clone()), rig.Add(model.Template.Clone()));
        var skin = moving.GetInTree<MeshRenderer>()!;
        // A bind pose undoes its bone's resting place, so their product has no translation. It has
        // to be taken before the clip moves the bone.
        var atRest = skin.BindPoses[1] * skin.Bones[1].Matrix;

        moving.Require<Animator>().Play("Bend");
        // Half of the one-second clip gives half of its 90 degrees and half of its swelling, in
        // both parts of the post.
        rig.Pass(0.5f);

        Assert.Equal(0, atRest.Translation.Length(), 0.001);
        Assert.Equal(0, Angles.Between(Angles.Euler(0, 0, 45), skin.Bones[1].Rotation), 0.1);
        Assert.Equal(
            [0.5f, 0.5f],
            moving.AllInTree<MeshRenderer>().Select(part => MathF.Round(part.ShapeWeights[0], 2))
        );
        Assert.Equal([0f], still.GetInTree<MeshRenderer>()!.ShapeWeights);
        Assert.True(still.FindInTree("Top")!.Rotation.IsIdentity);
        Assert.Same(skin.Mesh, still.GetInTree<MeshRenderer>()!.Mesh);
        // The model owns the meshes and textures that its clones share, so disposing of it takes
        // them from the clones too. It must come last.
        model.Dispose();
        Assert.True(skin.Mesh!.IsDisposed && skin.Material!.BaseMap!.Texture.IsDisposed);
    }
}
