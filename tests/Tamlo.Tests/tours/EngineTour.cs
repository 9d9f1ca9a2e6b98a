/*
 * Publishes a scene as downloadable content, loads it in a running engine, and checks physics,
 * character movement and drawing to a texture together. Yard builds the scene, and the test then
 * finds its objects by name or tag, so the names in both must match. Time is let pass in three
 * stretches: the crates are still falling after the first, the walker is on the stage after the
 * second, and all has come to rest after the third.
 */
using Tamlo.Art;

namespace Tamlo.Tests;

public class EngineTour
{
    /// <summary>
    /// Used both to build the stage and to check the walker's height on it, so the two cannot drift
    /// apart.
    /// </summary>
    private const float StageHeight = 0.25f;

    [Fact]
    public void A_downloaded_scene_drops_its_crates_walks_its_character_and_shows_it_on_a_screen()
    {
        using var host = new ContentHost().Publish(Packable.Scene("Yard", Yard));
        using var rig = host.Start();
        using var tour = new Tour(nameof(EngineTour));
        var scenes = rig.App.Scenes;
        rig.Await(() => rig.App.Bundles.LoadScene("Yard"));
        var (walker, screen) = (scenes.Find("Walker")!, scenes.Find("Picture")!);
        var crates = scenes.Tagged("Crate").ToArray();

        rig.Pass(0.5f);
        // Half a second of free fall at 9.81 gives a speed of about 4.9, and a drop of about 1.2.
        // The lowest crate starts at 2.2, so it has not landed yet.
        Assert.All(crates, crate => Assert.True(crate.Require<RigidBody>().Velocity.Y < -4));
        var early = tour.Shot(rig, "1-falling");

        var foot = walker.FindInTree("LeftFoot")!;
        // The foot is measured in the walker's own space. Walking forward changes nothing there,
        // so a difference comes from the animation.
        var stride = walker.ToLocal(foot.Position);
        rig.Pass(1.3f);
        Assert.True(Vector3.Distance(stride, walker.ToLocal(foot.Position)) > 0.05f);
        Assert.Equal(StageHeight, walker.Position.Y, tolerance: 0.05);
        var late = tour.Shot(rig, "2-on-the-stage");
        // One changed pixel is enough to show that the picture on the screen is alive.
        Assert.Contains(PixelsAcross(screen), at => early.PixelAt(at.X, at.Y) != late.PixelAt(at.X, at.Y));

        rig.Pass(4);
        Assert.All(crates, crate => Assert.InRange(crate.Position.Y, -0.05f, 1.3f));
        Assert.All(crates, crate => Near.Equal(Vector3.Zero, crate.Require<RigidBody>().Velocity, within: 0.05f));
        // The fence stands at x = 4, so the walker must have crossed the stage, come down and been
        // held just before it.
        Assert.InRange(walker.Position.X, 3.4f, 3.8f);
        tour.Shot(rig, "3-stopped-by-the-fence");

        // Samples the middle line of the picture at 19 points, from -0.9 to 0.9. Each must be in
        // view of the main camera, or taking its value throws.
        IEnumerable<(int X, int Y)> PixelsAcross(SceneObject picture) =>
            Enumerable
                .Range(-9, 19)
                .Select(step => rig.App.Stage.MainCamera!.PixelOf(picture.ToWorld(new(step * 0.1f, 0, 0)))!.Value)
                .Select(pixel => ((int)pixel.X, (int)pixel.Y));
    }

    private static SceneObject[] Yard()
    {
        // One texture joins two objects: the camera carried by the walker draws into it, and the
        // sprite on the screen shows it.
        var closeUp = new RenderTexture { Width = 640, Height = 360 };
        return
        [
            Daylight(),
            Countryside(),
            Viewpoint(50).At(0, 2.1f, -6.2f).Facing(0, 1.4f, 2),
            Scenery(
                "Yard",
                Shape.Box(3, StageHeight, 2, 0.02f).Paint(Palette.Oak).Move(1, StageHeight / 2, 0).Solid(),
                Props.Fence(4).At(4, 0, 90),
                Props.Screen(3.2f).At(1.2f, 3.2f, 180).Move(0, 2.4f, 0),
                Shape.Rod(new(0, 0, 3.3f), new(0, 2.4f, 3.3f), 0.05f).Paint(Palette.Ink).Solid(),
                Shape.Rod(new(2.4f, 0, 3.3f), new(2.4f, 2.4f, 3.3f), 0.05f).Paint(Palette.Ink).Solid(),
                Props.Tree().At(-5, 4),
                Props.Bush().At(4.6f, 3)
            ),
            Node("Picture", new Sprite { Picture = closeUp, Size = 3.1f }).At(1.2f, 2.4f, 3.1f),
            Person("Walker", AvatarLook.Presets[1], "Walk")
                .With(
                    new CharacterCollider(),
                    new Stroll(),
                    Node("Close-up", new Camera { Target = closeUp, FieldOfView = 40 })
                        .At(0.5f, 1.5f, 1.3f)
                        .Facing(0, 1.4f, 0)
                )
                .At(-2, 0, 0)
                .Turned(0, 90, 0),
            .. Enumerable
                .Range(0, 5)
                .Select(i =>
                    Thing("Crate", Props.Crate(), new RigidBody())
                        .Tagged("Crate")
                        .At(-3.2f + 0.3f * i, 2.2f + 0.9f * i, 2.6f)
                        .Turned(20 * i, 35 * i, 10)
                ),
        ];
    }

    public sealed class Stroll : Component
    {
        /// <summary>
        /// The pull of one unit a second downwards keeps the walker on the ground when the stage
        /// ends. Scaling by the frame's time makes the speed independent of the frame rate.
        /// </summary>
        protected internal override void OnFrame() =>
            Object.Require<CharacterCollider>().Move((Object.Forward * Avatar.WalkSpeed - Axis.Up) * Clock.Delta);
    }
}
