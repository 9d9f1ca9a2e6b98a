/*
 * Builds the light element: one Light, and four lamp models that the LightSystem is given to go
 * with the kinds of light. The sun starts visible, which matches LightKind.Sun, and LampOf makes
 * the other three inactive.
 */
using Tamlo.Client;

namespace Tamlo.Content;

public static partial class PlacedTemplates
{
    private static SceneObject FourLamps()
    {
        var light = new Light
        {
            Kind = LightKind.Sun,
            Color = Color.Html("#FFE9C4"),
            Range = 8,
            SpotAngle = 60,
        };
        var halo = new Light { Range = 1.2f };
        var sun = Thing("Sun", Lamps.Sun()).Shadowless();
        var (street, _, streetSource) = LampOf("Street lamp", Lamps.Street());
        var (park, parkGlass, parkSource) = LampOf("Park lamp", Lamps.Park());
        var (bulb, bulbGlass, bulbSource) = LampOf("Bulb", Lamps.Bulb());
        // A model comes with the point its light starts from, and the park lamp and the bulb with
        // their glass too. halo sits on the street lamp's source, so it is off while that lamp is
        // inactive.
        LightSystem system = new()
        {
            light = light,
            AdditionalLightForSpot = halo,
            directionalObj = sun,
            directionalPos = sun.AddChild(Node("Source").Turned(50, 0, 0)),
            spotObj = street,
            spotPos = streetSource.Turned(90, 0, 0).With(halo),
            pointObj = park,
            pointPos = parkSource,
            pointRend = parkGlass,
            areaObj = bulb,
            areaPos = bulbSource,
            areaRend = bulbGlass,
            RandomColorLsist = [.. Enumerable.Range(0, 8).Select(index => Palette.Bright(index).ToColor())],
        };
        return Placed("Light", Node("Light", light).Turned(50, 0, 0), system, sun, street, park, bulb);
    }

    /// <summary>
    /// Source is a child of the lamp, so it moves and hides with it.
    /// </summary>
    private static (SceneObject Lamp, MeshRenderer Glass, SceneObject Source) LampOf(string name, Fixture fixture)
    {
        var glass = Thing("Glass", fixture.Glass.Paint(Tint.Hex(0xFFFFFF).Glowing).Solid());
        var source = Node("Source").At(fixture.Source);
        return (Thing(name, fixture.Body, glass, source).Inactive(), glass.Require<MeshRenderer>(), source);
    }
}
