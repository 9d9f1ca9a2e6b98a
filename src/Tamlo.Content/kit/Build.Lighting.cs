namespace Tamlo.Content;

public static partial class Build
{
    /// <summary>A fair sky and a warm sun that shines towards a heading from some height, both in degrees.</summary>
    public static SceneObject Daylight(float heading = 40, float height = 45) =>
        SunAndSky("Daylight", new(), Color.Html("#FFF0D8"), 1).Turned(height, heading, 0);

    /// <summary>Daylight for a room: a low, strong sun for the windows, and shade as bright as pale walls make it.</summary>
    public static SceneObject WindowLight(float heading, float height = 23)
    {
        var sky = new SkyLook { AmbientAbove = Color.Html("#E6E6EA"), AmbientBelow = Color.Html("#DAD5D0") };
        return SunAndSky("Window light", sky, Color.Html("#FFE9C4"), 1.6f).Turned(height, heading, 0);
    }

    public static SceneObject Moonlight(float heading = 40, float height = 45) =>
        SunAndSky("Moonlight", SkyLook.Night(), Color.Html("#AFC4FF"), 0.25f).Turned(height, heading, 0);

    /// <summary>Each lamp adds to the cost of every pixel, so light a place by its sky and keep lamps for accents.</summary>
    public static SceneObject Lamp(Tint tint, float range = 6, float intensity = 1) =>
        Node(
            "Lamp",
            new Light
            {
                Color = tint.ToColor(),
                Range = range,
                Intensity = intensity,
            }
        );

    /// <summary>Aim it with <see cref="Facing"/>.</summary>
    public static SceneObject Spotlight(Tint tint, float range = 8, float angle = 45, float intensity = 1) =>
        Lamp(tint, range, intensity)
            .Where(lamp => (lamp.Require<Light>().Kind, lamp.Require<Light>().SpotAngle) = (LightKind.Spot, angle));

    /// <summary>A soft dark spot on the floor. Out of the sun, someone without one seems to float.</summary>
    public static SceneObject FootShade(float radius = 0.42f)
    {
        float Darkness(Vector3 at) => 0.4f * MathF.Pow(MathF.Max(0, 1 - at.Length() / radius), 1.4f);

        var spot = Shape
            .Lathe([(radius, 0), (radius * 0.7f, 0), (radius * 0.35f, 0), (0, 0)], 14)
            .Paint(at => Palette.Soil.Shade(0.3f).Glass(Darkness(at)));
        return Thing("Foot shade", spot.Move(0, 0.016f, 0))
            .Where(shade => shade.Require<Renderer>().Material!.IsUnlit = true);
    }

    /// <summary>A camera. Place it with <see cref="At(SceneObject, Vector3)"/>, then <see cref="Facing"/>.</summary>
    public static SceneObject Viewpoint(float fieldOfView = 60) =>
        Node("Camera", new Camera { FieldOfView = fieldOfView });

    private static SceneObject SunAndSky(string name, SkyLook sky, Color color, float intensity) =>
        Node(
            name,
            new Sky { Look = sky },
            new Light
            {
                Kind = LightKind.Sun,
                Color = color,
                Intensity = intensity,
            }
        );
}
