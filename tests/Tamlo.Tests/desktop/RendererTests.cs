/*
 * Checks what StageRenderer draws: camera stacking, smoothed edges, shadows, lamps, skins,
 * sprites, lines and particles, and which assets it keeps on the card. Most tests build a scene on
 * an Easel, read pixels, change the scene and read again. Those that need a certain multisampling
 * setting or a renderer of their own make it on the graphics thread through GraphicsThread.Run,
 * and draw with it there too.
 */
using System.Runtime.CompilerServices;
using Tamlo.Desktop;
using static Tamlo.Tests.Easel;

namespace Tamlo.Tests;

public class RendererTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cameras_stack_by_depth_and_draw_their_layers_in_their_viewports_and_targets(bool multisamples)
    {
        using var easel = new Easel();
        easel.AddSquare(Flat("#F00")).Object.Scaled(2);
        easel.AddSquare(Flat("#0F0")).Object.At(0, 1, 1).OnLayer(Layer.Preview);
        // The inset has no backdrop, so the red drawn before it stays visible where it draws
        // nothing. The filming camera clears to transparent, for the same effect in the overlay.
        var (inset, filming) = (easel.AddCamera(), easel.AddCamera());
        (inset.Sees, inset.Viewport, inset.Backdrop) = (Layer.Preview, new(0, 0, 0.5f, 0.5f), Backdrop.None);
        // The main camera must come first, or its black backdrop and red square would cover the
        // inset.
        easel.Camera.Depth = -1;
        var film = new RenderTexture { Width = 32, Height = 32 };
        (filming.Sees, filming.Target, filming.Background) = (Layer.Preview, film, Color.Clear);
        easel.App.Stage.Overlays.Add(new() { Texture = film, Area = new(32, 0, 32, 32) });
        // This square fills the lower left quarter of the window. It is opaque, so the film's
        // transparent part shows as black there and not as red.
        easel.AddSquare(new() { BaseMap = film, IsUnlit = true }).Object.At(-1, -1, -1);

        var frame = GraphicsThread.Run(gl => GraphicsThread.Draw(easel.App, new StageRenderer(gl, multisamples)));

        // Reads the upper and lower half of a quarter of 32 by 32 pixels. The green square lies in
        // the upper half of what the preview cameras see, hence green over something else.
        string Quarter(int x, int y) =>
            $"{frame.PixelAt(x + 16, y + 8).ToHtml()} over {frame.PixelAt(x + 16, y + 24).ToHtml()}";
        Assert.Equal("#00FF00 over #FF0000", Quarter(0, 0));
        Assert.Equal("#00FF00 over #FF0000", Quarter(32, 0));
        Assert.Equal("#00FF00 over #000000", Quarter(0, 32));
        Assert.Equal("#FF0000 over #FF0000", Quarter(32, 32));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Slanted_edges_are_smoothed(bool multisamples)
    {
        using var easel = new Easel();
        easel.AddSquare(Flat("#FFF")).Object.Turned(0, 0, 20);

        var frame = GraphicsThread.Run(gl => GraphicsThread.Draw(easel.App, new StageRenderer(gl, multisamples)));

        // Every fourth byte is a pixel's red. White on black without smoothing has only 0 and 255
        // and would count none, while a general blur would go past the upper limit.
        Assert.InRange(frame.Pixels.Where((level, i) => i % 4 == 0 && level is > 30 and < 225).Count(), 60, 300);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 60)]
    public void A_shadow_follows_what_casts_it_and_leaves_nothing_behind(bool isStatic, float distance)
    {
        using var easel = new Easel();
        // The light goes as far to the right as it goes deep. A caster at X -5, 4 in front of the
        // wall, therefore throws its shadow at X -1, while it is itself out of view.
        easel.Add(new Light { Kind = LightKind.Sun }).Object.Turned(0, 45, 0);
        easel.AddSquare(new()).Object.At(0, 0, distance).Scaled(3).Static();
        var caster = easel.AddSquare(new()).Object.At(-5, 0, distance - 4).Scaled(0.6f);
        caster.IsStatic = isStatic;
        (bool, bool) Shaded() => (easel.At(-1, 0).R < 0.85f, easel.At(1, 0).R < 0.85f);
        Assert.Equal((true, false), Shaded());

        // The shadow moves by the same 2 units, from X -1 to 1. A caster marked as static is moved
        // too, so its shadow must not be kept from the earlier frame.
        caster.Position += new Vector3(2, 0, 0);
        Assert.Equal((false, true), Shaded());

        caster.Active = false;
        Assert.Equal((false, false), Shaded());
    }

    [Theory]
    [InlineData(LightKind.Point, 10, true, true)]
    [InlineData(LightKind.Point, 2.4f, true, false)]
    [InlineData(LightKind.Spot, 10, true, false)]
    public void A_lamp_lights_what_is_within_its_range_and_cone(LightKind kind, float range, bool middle, bool side)
    {
        using var easel = new Easel();
        easel.AddSquare(new() { BaseColor = Color.Html("#888") }).Object.Scaled(2);
        // Taken before the lamp is added, with a small margin, so that light already in the scene
        // does not count as the lamp's.
        var dark = easel.At(0, 0).G + 0.01f;

        easel
            .Add(
                new Light
                {
                    Kind = kind,
                    Range = range,
                    Intensity = 3,
                }
            )
            .Object.At(0, 0, -1.7f);

        // The lamp is 1.7 from the middle but about 2.48 from X 1.8, just beyond a range of 2.4.
        // For the spot that point is some 47 degrees off its axis, so the cone leaves it out.
        Assert.Equal((middle, side), (easel.At(0, 0).G > dark, easel.At(1.8f, 0).G > dark));
    }

    [Fact]
    public void A_skin_is_drawn_where_its_bones_and_blend_shapes_put_it_though_its_object_is_out_of_view()
    {
        using var easel = new Easel();
        var skin = easel.AddSquare(Flat("#FFF"));
        skin.Object.At(100, 0, 0);
        // The object and the bones start far out of view, so only the two bones moved below can
        // bring the skin in. An index of 599 also calls for a large set of bones.
        skin.Bones = [.. Enumerable.Range(0, 600).Select(_ => easel.Add(Node("Bone").At(100, 0, 0)))];
        skin.BindPoses = [.. skin.Bones.Select(_ => Matrix4x4.CreateScale(0.5f))];
        skin.Mesh!.BoneIndices = [.. Enumerable.Repeat(new Vector4(599, 7, 0, 0), 4)];
        skin.Mesh.BoneWeights = [.. Enumerable.Repeat(new Vector4(0.5f, 0.5f, 0, 0), 4)];
        skin.Mesh.BlendShapes = [new() { Positions = [.. Enumerable.Repeat(new Vector3(0, 4, 0), 4)] }];
        // Half of each bone puts the middle at X 1, and the bind pose halves the size, so the skin
        // covers X from 0.5 to 1.5.
        skin.Bones[599].At(2, 0, 0);
        skin.Bones[7].At(0, 0, 0);
        Assert.Equal(("#FFFFFF", "#000000"), (easel.HtmlAt(1, 0), easel.HtmlAt(0, 0)));

        // Half of the shape's 4 units is 2, which the bind pose halves again, so the skin rises by
        // 1.
        skin.ShapeWeights = [0.5f];
        Assert.Equal(("#FFFFFF", "#000000"), (easel.HtmlAt(1, 1), easel.HtmlAt(1, 0)));

        // The weight is changed inside the array, and a negative one moves the skin the other way,
        // down to Y -1.
        skin.ShapeWeights[0] = -0.5f;
        Assert.Equal("#FFFFFF", easel.HtmlAt(1, -1));
        // The bounds must follow the drawn skin, from Y -1.5 to -0.5, and not the object or the
        // unused bones at X 100.
        Assert.True(skin.Bounds.Contains(new(1, -1.5f, 0)) && skin.Bounds.Max.X < 10);
    }

    [Fact]
    public void Sprites_and_lines_are_drawn_where_they_are()
    {
        using var easel = new Easel();
        // The picture is twice as wide as it is high, so a size of 2 gives a height of 1 and Y 1.7
        // lies above it.
        easel.Add(new Sprite { Picture = Picture(2, "#F00", "#00F"), Size = 2 }).Object.At(0, 1, 0);
        var line = easel.Add(new Polyline { Points = [new(-1, -1, 0), new(1, -1, 0), new(1, 0, 0)], Width = 0.3f });
        Assert.Equal(
            ("#FF0000", "#0000FF", "#000000"),
            (easel.HtmlAt(-0.5f, 1), easel.HtmlAt(0.5f, 1), easel.HtmlAt(0.5f, 1.7f))
        );
        Assert.Equal(("#FFFFFF", "#FFFFFF"), (easel.HtmlAt(0, -1), easel.HtmlAt(1, -0.3f)));

        // The list is changed in place, and the line must still lose its second stretch.
        line.Points.RemoveAt(2);
        Assert.Equal(("#FFFFFF", "#000000"), (easel.HtmlAt(0, -1), easel.HtmlAt(1, -0.3f)));
    }

    [Fact]
    public void Particles_come_at_their_rate_up_to_their_limit_and_live_out_their_time()
    {
        using var easel = new Easel();
        var spray = easel.Add(
            new Particles
            {
                Rate = 20,
                Limit = 30,
                Spread = 0,
                StartSize = 1,
                EndSize = 1,
            }
        );
        // Turned to the right, and with no spread, the particles pass X 0.5 and none reach X -1.
        spray.Object.Turned(0, 90, 0);
        easel.Pass(1);
        Assert.InRange(spray.Count, 19, 20);
        Assert.True(easel.At(0.5f, 0).R > 0.8f && easel.At(-1, 0).R == 0);

        // At 20 a second, 1.9 seconds would bring 38, so 30 shows the limit at work.
        easel.Pass(0.9f);
        spray.Stop();
        Assert.Equal(30, spray.Count);

        easel.Pass(2);
        Assert.Equal((0, "#000000"), (spray.Count, easel.HtmlAt(0.5f, 0)));
    }

    [Fact]
    public void The_card_lets_go_of_assets_that_are_disposed_or_forgotten()
    {
        using var easel = new Easel();
        // One renderer serves all the frames here, as the count is of what it holds from one frame
        // to the next.
        var renderer = GraphicsThread.Run(gl => new StageRenderer(gl, multisamples: false));
        var kept = easel.AddSquare(new() { BaseMap = Picture(1, "#FFF") });
        var forgotten = easel.Add(new MeshRenderer());
        Dress(forgotten);
        // Two meshes and two textures.
        Assert.Equal(4, HeldAfterAFrame());

        kept.Mesh!.Dispose();
        kept.Material!.BaseMap!.Texture.Dispose();
        Assert.Equal(2, HeldAfterAFrame());

        (forgotten.Mesh, forgotten.Material) = (null, null);
        // A frame without them comes before the collection, so that nothing kept for the last
        // frame can still hold them.
        HeldAfterAFrame();
        GC.Collect();
        Assert.Equal(0, HeldAfterAFrame());

        int HeldAfterAFrame()
        {
            GraphicsThread.Run(_ => GraphicsThread.Draw(easel.App, renderer));
            return renderer.AssetCount;
        }

        // Inlined, the new objects could stay referenced from the test's own stack frame and
        // outlive the collection.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static void Dress(MeshRenderer target) =>
            (target.Mesh, target.Material) = (
                Square(),
                new()
                {
                    BaseMap = new RenderTexture { Width = 8, Height = 8 },
                }
            );
    }
}
