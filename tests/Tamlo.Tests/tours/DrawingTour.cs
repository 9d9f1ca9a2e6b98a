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
        rig.Add(Node("Sky", sky, sun).Turned(40, 120, 0));
        rig.Add(Node("Camera", new Camera()).At(0, 1.7f, -6).Facing(0, 1.2f, 0));
        rig.Add(Solid(Shape.Box(200, 1, 200), new() { BaseColor = Color.Html("#8DBB6A") }).At(0, -0.5f, 0).Static());
        for (var i = 0; i < 12; i++)
            rig.Add(
                Solid(Shape.Box(0.6f, 4, 0.6f, 0.05f), new() { BaseColor = Color.Html("#EFE6D6") })
                    .At(-5, 2, i * 6)
                    .Static()
            );
        for (var i = 0; i < 8; i++)
        {
            var material = new Material
            {
                BaseColor = Color.Html(i < 4 ? "#E2683C" : "#F2CE78"),
                Metallic = i / 4,
                Roughness = 0.1f + i % 4 * 0.27f,
            };
            rig.Add(Solid(Shape.Sphere(0.4f, 32), material).At(i - 3.5f, 0.4f, -1));
        }

        var day = tour.Shot(rig, "day");

        sky.Look = SkyLook.Night();
        sun.Intensity = 0.1f;
        rig.Add(Node("Lamp", new Light { Color = Color.Html("#FFC880"), Range = 5 }).At(-3, 1.5f, -2));
        rig.Add(Node("Spot", new Light { Kind = LightKind.Spot }).At(2.5f, 3, -1).Turned(90, 0, 0));
        var night = tour.Shot(rig, "night");

        Assert.True(day.PixelAt(640, 20).B > 0.7f && night.PixelAt(640, 20).B < 0.4f);
    }

    private static SceneObject Solid(Shape shape, Material material)
    {
        var mesh = new Mesh
        {
            Positions = [.. shape.Vertices.Select(vertex => vertex.Position)],
            Normals = [.. shape.Vertices.Select(vertex => vertex.Normal)],
            Indices = [.. shape.Indices],
        };
        return Node("Solid", new MeshRenderer { Mesh = mesh, Material = material });
    }
}
