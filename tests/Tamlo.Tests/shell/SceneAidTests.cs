/*
 * Tries out small scene helpers in a Rig without services: a timed loading bar, a screen fade,
 * keys that scale and measure a model, and copies of a model drawn to pictures. A test builds its
 * objects, adds them to the rig, then passes time or presses keys before it looks at the result.
 * xUnit makes a new instance of the class for each test, so the rig field is not shared between
 * them.
 */
using Tamlo.Art;
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class SceneAidTests : IDisposable
{
    private readonly Rig rig = new();

    [Fact]
    public void A_timed_bar_shows_each_tip_once_before_any_again_and_then_hides_its_canvas()
    {
        var (bar, percent) = (new SliderRunTo1Ui { useTips = true, tips = ["A", "B", "C"] }, new SliderValuePassPro());
        var label = Text().With(percent);
        bar.loadingCanvas = Screen(
            "Loading",
            ProgressBar().With(bar).Where(it => it.Changed.Bind(percent.UpdateProgress)),
            label,
            bar.tipsText = Text()
        ).Object;
        var completions = 0;
        bar.onCompleteLoading.Add(() => completions++);
        rig.Add(bar.loadingCanvas);

        List<string> tips = [];
        // The first pass puts the samples at 0.2, 0.7, 1.2 and 1.7 seconds, away from the
        // half-second marks. The last step still runs, so the loop ends at 2.2 seconds, with the
        // bar full but its canvas still up.
        for (rig.Pass(0.2f); tips.Count < 4; rig.Pass(0.5f))
            tips.Add(bar.tipsText.Text);
        // Sorting lets the tips come in any order, but a repeat among the first three fails.
        Assert.Equal(["TIP: A", "TIP: B", "TIP: C"], tips[..3].Order());
        Assert.Equal(("100%", true), (label.Text, bar.loadingCanvas.Active));
        rig.Pass(0.5f);
        Assert.Equal((1, false), (completions, bar.loadingCanvas.Active));

        percent.UpdateProgress(0.125f);
        // 12.5 percent must show as 12, so a half may not be rounded up.
        Assert.Equal("12%", label.Text);
    }

    [Fact]
    public void A_fade_clears_the_view_and_a_floor_keeps_it_veiled()
    {
        var fade = new ScreenFade
        {
            baseMaterial = new() { IsUnlit = true, Alpha = AlphaMode.Blend },
        };
        rig.Add(Node("Scene", Daylight(), Viewpoint().With(fade)));
        float Brightness() => GraphicsThread.Draw(rig.App).PixelAt(640, 100).B;

        rig.Pass(2.1f);
        Assert.InRange(Brightness(), 0.2f, 1);
        rig.Do(() => fade.SetUIFade(1.7f));
        Assert.InRange(Brightness(), 0, 0.05f);
        rig.Do(() => fade.SetUIFade(0));
        rig.Do(fade.StopLoading);
        rig.Pass(2.1f);
        Assert.Equal(1, fade.currentAlpha);
    }

    [Fact]
    public void Keys_scale_and_measure_a_model_and_a_late_body_is_frozen()
    {
        var pivot = new PivotCenter();
        var model = pivot.objectToPivot = Thing(
            "Model",
            Shape.Box(Vector3.Zero, new Vector3(4, 2, 1)),
            new ScaleController(),
            pivot,
            new RigidFreezer()
        );
        rig.Add(model);
        rig.Step();

        rig.Press(Key.T).Press(Key.Y).Press(Key.Space);
        // The size is the unscaled one, although the scale ends at 0.25. The position is the
        // centre of a box from zero to (4, 2, 1).
        Assert.Contains("The local bounds size of this model is (4.00, 2.00, 1.00)", rig.Logged);
        Assert.Equal((new Vector3(2, 1, 0.5f), new Vector3(0.25f)), (model.Position, model.LocalScale));

        // The model has already taken a step without a body, so the freezer has to notice one that
        // comes later.
        var body = rig.Do(() => model.Add(new RigidBody()));
        rig.Pass(2);
        Assert.Equal(Freeze.All, body.Frozen);
    }

    [Fact]
    public void Each_preview_is_a_copy_in_front_of_a_camera_of_its_own()
    {
        var (first, second) = (Image(), Image());
        var subject = Thing("Cube", Shape.Box(Vector3.Zero, Vector3.One));
        var template = Node("Preview", new Camera(), Node("Stand").At(0, 0, 3));
        var previews = new RenderTextureGenerator
        {
            camTemplate = template.Require<Camera>(),
            contentParent = Node("Previews"),
        };
        rig.Add(Node("Scene", previews, previews.contentParent, template, subject, Screen("Pictures", first, second)));

        rig.Do(() => previews.generator(subject, first));
        rig.Do(() => previews.generator(subject, second));

        var camera = previews.totalSpawnedCams[1];
        // Single also fails if the first copy hangs under the second camera.
        Assert.Equal(new Vector3(0, 3, 3), camera.AllInTree<MeshRenderer>().Single().Object.Position);
        Assert.Same(camera.Require<Camera>().Target, second.Texture);
        Assert.NotSame(first.Texture, second.Texture);
    }

    public void Dispose() => rig.Dispose();
}
