/*
 * Draws one small park three times, by day, straight into the sun and by night, and checks single
 * pixels of the pictures. Sky, sun and camera are kept in variables, so that the same scene can be
 * changed between shots instead of being built anew. Park and Effects supply the things to look
 * at.
 */
using Tamlo.Art;

namespace Tamlo.Tests;

public class DrawingTour
{
    [Fact]
    public void Grounds_by_day_and_by_night()
    {
        using var rig = new Rig();
        using var tour = new Tour(nameof(DrawingTour));
        var (sky, sun) = (new Sky(), new Light { Kind = LightKind.Sun, Color = Color.Html("#FFF1DC") });
        var camera = rig.Add(Viewpoint().At(0, 1.7f, -6).Facing(0, 1.2f, 0));
        rig.Add(Node("Sky", sky, sun).Turned(35, 60, 0));
        rig.Add(Park());
        rig.Add(Effects());
        // Two seconds let the fountain fill with particles before the first picture.
        rig.Pass(2);
        var day = tour.Shot(rig, "day");

        // The sun shines along its forward axis, so looking the opposite way puts it in the middle
        // of the view, where the pixel must be pure white.
        camera.LookAt(camera.Position - sun.Object.Forward);
        Assert.Equal("#FFFFFF", tour.Shot(rig, "sun").PixelAt(640, 360).ToHtml());

        // The camera turns back to the view of the day, because the last check reads the same
        // pixel of sky in both pictures.
        camera.Facing(0, 1.2f, 0);
        (sky.Look, sun.Intensity) = (SkyLook.Night(), 0.1f);
        rig.Add(Lamp(Palette.Yellow).At(-3, 1.5f, -2));
        rig.Add(Spotlight(Palette.White).At(2.5f, 3, -1).Turned(90, 0, 0));
        var night = tour.Shot(rig, "night");

        Assert.True(day.PixelAt(640, 20).B > 0.7f && night.PixelAt(640, 20).B < 0.4f);
    }

    /// <summary>A row of trees into the distance, and balls from smooth to rough, in paint and in metal.</summary>
    private static SceneObject Park() =>
        Node(
            "Park",
            [
                Countryside(60),
                Scenery("Trees", Prop.Repeat(8, i => Props.Tree(i).At(-7, 4 + i * 8))),
                .. Enumerable.Range(0, 8).Select(Ball),
            ]
        );

    private static SceneObject Ball(int place)
    {
        // Whole-number division makes places 0 to 3 paint and 4 to 7 metal, and the remainder
        // starts the roughness again for each four. Place 5 is metal with roughness 0.1 + 1 * 0.27
        // = 0.37, and stands at x = 1.5.
        var material = new Material
        {
            BaseColor = Color.Html(place < 4 ? "#E2683C" : "#F2CE78"),
            Metallic = place / 4,
            Roughness = 0.1f + place % 4 * 0.27f,
        };
        return Node("Ball", new MeshRenderer { Mesh = Shape.Sphere(0.4f, 32).ToMesh("Ball"), Material = material })
            .At(place - 3.5f, 0.4f, -1);
    }

    private static SceneObject Effects() =>
        Node(
            "Effects",
            Node(
                    "Fountain",
                    new Particles
                    {
                        Rate = 200,
                        Speed = 6,
                        Spread = 12,
                        Pull = new(0, -6, 0),
                        EndSize = 0.2f,
                    }
                )
                .At(0, 0, 3)
                .Turned(-90, 0, 0),
            Node(
                "Beam",
                new Polyline
                {
                    Points = [new(2, 1, 1), new(4, 3, 3), new(5, 1.5f, 1)],
                    Width = 0.04f,
                    EndColor = Color.Red,
                }
            )
        );
}
