using Tamlo.Art;

namespace Tamlo.Tests;

public class AvatarTests
{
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
        Assert.Equal(valid ? id!.ToLowerInvariant() : null, look?.Id);
    }

    [Fact]
    public void Every_mix_of_choices_is_a_valid_life_size_model_within_the_budget()
    {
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

                Assert.InRange(parts.Count, 1, 2);
                Assert.InRange(parts.Sum(part => part.GetTriangleIndices().Count()), 1, 5000);
                Assert.Equal(0, heights.Min(), 0.002f);
                Assert.InRange(heights.Max(), 1.7f, 1.85f);
            }
        );
    }
}
