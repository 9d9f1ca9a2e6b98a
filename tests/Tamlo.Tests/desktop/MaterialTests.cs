/*
 * Checks the colours that materials, textures and lights give on screen. The tests put squares on
 * an Easel, change a material, mesh or texture and read single pixels again, so they also prove
 * that a change made after an earlier frame reaches the card. Unlit cases expect exact colours,
 * while lit ones compare readings with each other or within a tolerance.
 */
using static Tamlo.Tests.Easel;

namespace Tamlo.Tests;

public class MaterialTests
{
    /// <summary>
    /// Each read makes a new texture, so a test that changes its pixels must keep the instance. The
    /// last colour has an alpha of 0x40, about a quarter.
    /// </summary>
    private static Texture Quarters => Picture(2, "#C81E0A", "#14A05A", "#0307F0", "#FFFFFF40");

    /// <summary>
    /// Attributes cannot hold lambdas, so the theory below names its change by key. Each action
    /// alters a new, opaque white square.
    /// </summary>
    private static readonly Dictionary<string, Action<MeshRenderer>> Changes = new()
    {
        ["colour"] = each => each.Material!.BaseColor = Color.Html("#2FBFA7"),
        ["vertex colours"] = each => each.Mesh!.Colors = [.. Enumerable.Repeat(Color.Html("#0F1522").Linear, 4)],
        ["picture"] = each => each.Material!.BaseMap = Quarters,
        ["offset"] = each => each.Material!.BaseMap = new() { Texture = Quarters, Offset = new(0.5f, 0) },
        ["turned"] = each =>
            each.Material!.BaseMap = new()
            {
                Texture = Quarters,
                Rotation = -MathF.PI / 2,
                Offset = new(1, 0),
            },
        ["second uvs"] = each =>
        {
            // All corners share one point of the picture, so the whole square takes the lower left
            // colour, blue.
            each.Mesh!.SecondUvs = [.. Enumerable.Repeat(new Vector2(0.2f, 0.8f), 4)];
            each.Material!.BaseMap = new() { Texture = Quarters, UsesSecondUvs = true };
        },
        ["masked"] = each => (each.Material!.BaseMap, each.Material.Alpha) = (Picture(1, "#FFFFFF40"), AlphaMode.Mask),
        ["blended"] = each =>
            (each.Material!.BaseMap, each.Material.Alpha) = (Picture(1, "#FFFFFF40"), AlphaMode.Blend),
        ["premultiplied"] = each =>
        {
            (each.Material!.BaseMap, each.Material.Alpha) = (Picture(1, "#40404040"), AlphaMode.Blend);
            // The colour already holds its alpha, so #404040 is added to the black as it is.
            // Multiplied by alpha once more, it would come out far darker than the expected
            // #404040.
            each.Material.BaseMap!.Texture.IsPremultiplied = true;
        },
        ["from behind"] = each => each.Object.Turned(0, 180, 0),
        ["double-sided"] = each => (each.Object.LocalEuler, each.Material!.IsDoubleSided) = (new(0, 180, 0), true),
        ["mirrored"] = each => (each.Object.LocalScale, each.Material!.BaseMap) = (new(-1, 1, 1), Quarters),
        ["wild indices"] = each => each.Mesh!.Indices = [0, 1, 2, 0, 2, 3_000_000],
        ["wider than any card takes"] = each =>
            each.Material!.BaseMap = Picture(
                70_000,
                [.. Enumerable.Range(0, 70_000).Select(x => x < 35_000 ? "#C81E0A" : "#FFF")]
            ),
    };

    /// <summary>
    /// The point read lies at (0.25, 0.25) in the picture, which is the red quarter. An offset of
    /// 0.5 moves that to (0.75, 0.25), green, and so does the quarter turn with its offset of 1.
    /// Mirroring swaps left and right and must not make the square count as seen from behind.
    /// Masking drops a pixel of a quarter's alpha, while blending lets a quarter of the white
    /// through: #404040. In the widest picture the point falls near pixel 17,500, in the red half.
    /// </summary>
    [Theory]
    [InlineData("colour", "#2FBFA7")]
    [InlineData("vertex colours", "#0F1522")]
    [InlineData("picture", "#C81E0A")]
    [InlineData("offset", "#14A05A")]
    [InlineData("turned", "#14A05A")]
    [InlineData("second uvs", "#0307F0")]
    [InlineData("masked", "#000000")]
    [InlineData("blended", "#404040")]
    [InlineData("premultiplied", "#404040")]
    [InlineData("from behind", "#000000")]
    [InlineData("double-sided", "#FFFFFF")]
    [InlineData("mirrored", "#14A05A")]
    [InlineData("wild indices", "#000000")]
    [InlineData("wider than any card takes", "#C81E0A")]
    public void The_top_left_of_an_unlit_square_has_its_exact_colour(string change, string expected)
    {
        using var easel = new Easel();

        Changes[change](easel.AddSquare(Flat("#FFF")));

        Assert.Equal(expected, easel.HtmlAt(-0.5f, 0.5f));
    }

    /// <summary>A colour map is decoded before it is filtered: between a black and a grey pixel lies half the grey's light.</summary>
    [Theory]
    [InlineData("base map")]
    [InlineData("emission map")]
    public void A_magnified_picture_of_two_colours_shows_their_mix_in_light_between_them(string map)
    {
        using var easel = new Easel();
        var picture = Picture(2, "#000000", "#A0A0A0");
        // Picture turns smoothing off, and without it there would be no mix to measure.
        picture.IsSmooth = true;
        easel.Add(new Light { Kind = LightKind.Sun });
        var square = easel.AddSquare(
            map == "base map"
                ? new() { BaseMap = picture }
                : new()
                {
                    BaseColor = Color.Black,
                    Emission = Color.White,
                    EmissionMap = picture,
                }
        );

        // With two pixels across the square, X of -0.5 and 0.5 are their centres, where neither
        // colour has any of the other in it. X of 0 is halfway.
        var (dark, light) = (easel.At(-0.5f, 0).Linear, easel.At(0.5f, 0).Linear);
        // Without this check a square left black would pass, as the mix of black and black is
        // black.
        Assert.True(light.X > 0.1f, $"{square.Material!.BaseMap} is lit too faintly to tell");
        // Mixed as light, black and #A0 give about 0.46 on the coded scale. Mixed as stored they
        // would give 0.31, well outside the tolerance.
        Assert.Equal(Color.FromLinear((dark + light) / 2).R, easel.At(0, 0).R, tolerance: 0.04f);
    }

    /// <summary>A glow four times as strong is some four times as bright where the light is still far from white.</summary>
    [Theory]
    [InlineData("[0.2,0.05,0.05]", null)]
    [InlineData("[1,1,1]", "#7C3F3F")]
    public void A_model_s_glow_shows_its_strength_whether_its_colour_is_a_factor_or_a_map(string factor, string? map)
    {
        using var easel = new Easel();
        Material Glowing(float strength)
        {
            var file = ModelFile.With(
                "part/material=0",
                $"materials=[{{'emissiveFactor':{factor},'extensions':{{'KHR_materials_emissive_strength':{{'emissiveStrength':{strength}}}}}}}]"
            );
            // The base colour is made black so that only the glow is measured. The map is set
            // here, after the import, and multiplies the factor that came from the model.
            var material = Model.Import(file).Template.GetInTree<MeshRenderer>()!.Material!;
            (material.BaseColor, material.EmissionMap) = (Color.Black, map is null ? null : Picture(1, map));
            return material;
        }
        var square = easel.AddSquare(Glowing(1));
        var faint = easel.At(0, 0).Linear;
        square.Material = Glowing(4);
        var strong = easel.At(0, 0).Linear;

        // Both rows start from the same light, since #7C decodes to about 0.2 and #3F to about
        // 0.05.
        Assert.Equal(0.2f, faint.X, tolerance: 0.02f);
        Assert.InRange(strong.X / faint.X, 3.4f, 4.1f);
        Assert.InRange(strong.Y / faint.Y, 3.4f, 4.1f);
    }

    [Fact]
    public void See_through_things_are_drawn_from_far_to_near_unless_their_order_says_otherwise()
    {
        using var easel = new Easel();
        // The nearer square is added first, so drawing in the order of adding would put the blue
        // one on top and fail.
        easel.AddSquare(Flat("#FF000080", AlphaMode.Blend)).Object.At(0, 0, -1);
        var far = easel.AddSquare(Flat("#0000FF", AlphaMode.Blend));
        // Red with an alpha of 128/255 over full blue leaves 127/255 of the blue: #80007F.
        Assert.Equal("#80007F", easel.HtmlAt(0, 0));

        // A higher order is drawn later in spite of the distance. The blue has full alpha, so it
        // hides the red.
        far.Order = 1;
        Assert.Equal("#0000FF", easel.HtmlAt(0, 0));

        // Added to the red already drawn, #800000, the blue hides nothing: #8000FF.
        far.Material!.Alpha = AlphaMode.Additive;
        Assert.Equal("#8000FF", easel.HtmlAt(0, 0));
    }

    [Fact]
    public void Light_follows_the_surface_however_its_normals_are_given()
    {
        using var easel = new Easel();
        easel.Add(new Light { Kind = LightKind.Sun }).Object.Turned(50, 50, 0);
        var square = easel.AddSquare(new() { BaseColor = Color.Html("#888") });
        var plain = easel.At(0, 0).G;

        square.Mesh = Square();
        // Without normals the renderer has to get them from the triangles, and the light must come
        // out the same.
        square.Mesh.Normals = [];
        Assert.Equal(plain, easel.At(0, 0).G, 0.01f);

        square.Mesh = Square();
        // The normals point away and the triangles wind the other way, so the camera sees a back
        // face. Its light matches only if the normal is turned towards the viewer.
        square.Mesh.Normals = [.. square.Mesh.Normals.Select(normal => -normal)];
        (square.Mesh.Indices, square.Material!.IsDoubleSided) = ([0, 2, 1, 0, 3, 2], true);
        Assert.Equal(plain, easel.At(0, 0).G, 0.01f);

        // The sun is up to the left. The map leans up and left, then down and right.
        square.Mesh = Square();
        // Each of the four pixels covers half a unit, so the X values below are their centres.
        square.Material.NormalMap = Picture(4, "#80D0E0", "#3080E0", "#8030E0", "#D080E0");
        Assert.All([-0.75f, -0.25f], x => Assert.True(easel.At(x, 0).G > plain + 0.02f));
        Assert.All([0.25f, 0.75f], x => Assert.True(easel.At(x, 0).G < plain - 0.02f));
    }

    [Fact]
    public void Only_the_pixels_marked_as_changed_are_sent_again()
    {
        using var easel = new Easel();
        var picture = Quarters;
        // The overlay fills the window, so each of the picture's four pixels covers a quarter of
        // it.
        easel.App.Stage.Overlays.Add(new() { Texture = picture, Area = new(0, 0, Side, Side) });
        Assert.Equal("#404040", easel.HtmlAt(1, -1));

        // Writing into the array tells the texture nothing, so only the marks below decide what is
        // sent.
        Picture(2, "#111", "#222", "#333", "#444").Pixels.CopyTo(picture.Pixels, 0);
        // The area starts at column 1 and reaches past the picture's width of 2. It must be cut to
        // the right column, so the left one still shows the old red.
        picture.MarkChanged(new(1, 0, 5, 2));
        Assert.Equal(("#C81E0A", "#222222", "#444444"), (easel.HtmlAt(-1, 1), easel.HtmlAt(1, 1), easel.HtmlAt(1, -1)));

        picture.MarkChanged();
        Assert.Equal("#111111", easel.HtmlAt(-1, 1));

        // Only the lower row is named, so #555 does not show above it, although the array passed
        // in holds it.
        picture.Replace(Picture(2, "#555", "#666", "#777", "#888").Pixels, new(0, 1, 2, 1));
        Assert.Equal(("#111111", "#777777"), (easel.HtmlAt(-1, 1), easel.HtmlAt(-1, -1)));

        // Two replacements before one frame send more than their own area: the upper row, outside
        // both, now shows #555 as well.
        picture.Replace(Picture(2, "#555", "#666", "#777", "#888").Pixels, new(0, 1, 2, 1));
        picture.Replace(Picture(2, "#555", "#666", "#777", "#888").Pixels, new(0, 1, 2, 1));
        Assert.Equal("#555555", easel.HtmlAt(-1, 1));

        // A new array needs no mark, as assigning it counts as a change of the whole picture.
        picture.Pixels = Picture(2, "#999", "#666", "#777", "#888").Pixels;
        Assert.Equal("#999999", easel.HtmlAt(-1, 1));
    }
}
