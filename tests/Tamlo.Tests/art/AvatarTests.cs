/*
 * Checks avatar ids and the models made from them. An id is parsed into an AvatarLook, and Avatar
 * turns a look into either a still GLB file or an animated one. Both kinds are read back through
 * GlbTests.ReadStrictly, so a file that breaks the glTF rules fails before anything is measured.
 * The animated file is also checked for the bone, face and clip names that other code looks up.
 */
using Tamlo.Art;

namespace Tamlo.Tests;

public class AvatarTests
{
    /// <summary>
    /// The refused ids differ from a good one in a single respect: a number out of range, a leading
    /// zero, a colour of eight digits, a path in place of a colour, or a dash at the end. One look
    /// thus cannot have several ids, apart from the case of its letters.
    /// </summary>
    [Theory]
    [InlineData("1-f2c5a2-6-b5562b-0-f4c552-45658f-d6493f", true)]
    [InlineData("0-F2C5A2-7-000000-6-FFFFFF-45658F-D6493F", true)]
    [InlineData("2-f2c5a2-6-b5562b-0-f4c552-45658f-d6493f", false)]
    [InlineData("1-f2c5a2-99-b5562b-0-f4c552-45658f-d6493f", false)]
    [InlineData("1-f2c5a2-06-b5562b-0-f4c552-45658f-d6493f", false)]
    [InlineData("1-fff2c5a2-6-b5562b-0-f4c552-45658f-d6493f", false)]
    [InlineData("1-../../-6-b5562b-0-f4c552-45658f-d6493f", false)]
    [InlineData("1-f2c5a2-6-b5562b-0-f4c552-45658f-d6493f-", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void An_id_is_read_only_in_the_form_that_it_is_written_in(string? id, bool valid)
    {
        Assert.Equal(valid, AvatarLook.TryParse(id, out var look));
        // Upper-case colours are accepted but written back in lower case. A refused id leaves the
        // look null.
        Assert.Equal(valid ? id!.ToLowerInvariant() : null, look?.Id);
    }

    [Fact]
    public void Every_mix_of_choices_is_a_valid_life_size_model_within_the_budget()
    {
        // Crosses the three choices of form and leaves the default colours, which do not alter the
        // geometry.
        var looks =
            from body in Enum.GetValues<BodyType>()
            from hair in Enum.GetValues<HairStyle>()
            from outfit in Enum.GetValues<Outfit>()
            select AvatarLook.Default with
            {
                Body = body,
                Hair = hair,
                Outfit = outfit,
            };

        Assert.All(
            looks,
            look =>
            {
                var parts = GlbTests.ReadStrictly(Avatar.ToGlb(look)).LogicalMeshes.Single().Primitives;
                var heights = parts
                    .SelectMany(part => part.GetVertexAccessor("POSITION").AsVector3Array())
                    .Select(point => point.Y)
                    .ToList();

                // The limits are two draws and 5000 triangles. The lowest point must be within 2
                // mm of the floor, and the highest between 1.7 and 1.85 m.
                Assert.InRange(parts.Count, 1, 2);
                Assert.InRange(parts.Sum(part => part.GetTriangleIndices().Count()), 1, 5000);
                Assert.Equal(0, heights.Min(), 0.002f);
                Assert.InRange(heights.Max(), 1.7f, 1.85f);
            }
        );
    }

    [Theory]
    [InlineData(BodyType.Male, "MaleRig")]
    [InlineData(BodyType.Female, "FemaleRig")]
    public void The_animated_file_has_fingers_a_face_and_every_clip_that_callers_name(BodyType body, string rig)
    {
        var model = GlbTests.ReadStrictly(Avatar.ToAnimatedGlb(AvatarLook.Default with { Body = body }));
        var nodes = model.LogicalNodes.Select(node => node.Name);
        // glTF has no field of its own for the names of morph targets, so they are kept in the
        // mesh's extras. Without them the list is empty, and the check below names what is
        // missing.
        var shapes = model.LogicalMeshes.Single().Extras?["targetNames"]?.AsArray().Select(name => (string)name!) ?? [];
        var clips = model.LogicalAnimations.Select(clip => clip.Name);

        // A rig whose lower-cased name holds "fe" is read as a woman's.
        Assert.Equal(body == BodyType.Female, rig.ToLowerInvariant().Contains("fe"));
        Assert.Single(model.LogicalSkins);
        // Two sides, five fingers and three joints make 30 names, from LeftThumb1 to RightLittle3.
        Assert.Empty(
            Missing(
                nodes,
                from side in new[] { "Left", "Right" }
                from part in new[] { "Thumb", "Index", "Middle", "Ring", "Little" }
                from joint in new[] { 1, 2, 3 }
                select $"{side}{part}{joint}"
            )
        );
        Assert.Empty(Missing(nodes, [rig, "LeftEye", "RightEye"]));
        Assert.Empty(
            Missing(shapes, ["jawOpen", "mouthFunnel", "eyeBlinkLeft", "eyeBlinkRight", "mouthSmile", "browInnerUp"])
        );
        Assert.Empty(
            Missing(clips, ["Idle0", "Idle1", "Idle2", "Walk", "Run", "Sit", "Wave", "Clap", "Cheer", "Think"])
        );
        // The assistant numbers its talks up to 12, and a scripted character from 0 to 10.
        Assert.Empty(Missing(clips, Enumerable.Range(0, 13).Select(number => $"Talk{number}")));

        // Returns the wanted names that are absent, so a failure lists them. Additional names do
        // no harm.
        static IEnumerable<string> Missing(IEnumerable<string> present, IEnumerable<string> wanted) =>
            wanted.Except(present);
    }
}
