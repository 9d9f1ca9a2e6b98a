/*
 * Holds the catalogue of built-in objects, effects and environments, from which the menu takes its
 * entries and the packer its templates. An entry carries a Make function, so listing it does not
 * build its template. Type and TemplateName together decide the key that a template is packed
 * under. Pictures are cached by name, and a missing one is cached as null, so it is not looked for
 * again while the process runs.
 */
using System.Collections.Concurrent;
using Tamlo.Client;
using static Tamlo.Art.Palette;

namespace Tamlo.Content;

/// <summary>An entry of a built-in list.</summary>
/// <param name="Make">Gives a template made with <see cref="PlacedTemplates.Placed"/>.</param>
public sealed record BuiltIn(objectType Type, string Name, string Description, Func<SceneObject> Make)
{
    /// <summary>
    /// Starts as Name and is set apart only by a with expression, as for the crate. Since it goes
    /// into Key, changing it changes the key that the template is packed under, whereas a changed
    /// Name alters the label and the picture looked up.
    /// </summary>
    public string TemplateName { get; init; } = Name;

    /// <summary>
    /// An environment's key is what KeyOf gives; objects and effects get the template extension
    /// added.
    /// </summary>
    public string Key =>
        TemplateNetworkSpawnManager.KeyOf(TemplateName, Type)
        + (Type == objectType.env ? "" : NetworkBundleSpawner.TemplateExtension);
}

/// <summary>What can be placed in any scene. After adding a line, take its picture: <c>TAMLO_RETAKE=1 ./test BuiltInsTour</c>.</summary>
public static class BuiltIns
{
    /// <summary>Every room's tablet shows the same instances, so that they are packed and downloaded once.</summary>
    private static readonly ConcurrentDictionary<string, Texture?> Pictures = [];

    /// <summary>
    /// Built anew at each read, which also makes the props passed to Solid again; the Make
    /// functions wait until they are called. The order here is the order in the menu's lists.
    /// </summary>
    public static IEnumerable<BuiltIn> All =>
        [
            Solid("Crate", "A wooden box to stack or stand on", Props.Crate()) with
            {
                TemplateName = "Object 1",
            },
            Solid("Beach ball", "Light enough to throw", Playthings.BeachBall()),
            Solid("Traffic cone", "Marks a course or a danger", Playthings.TrafficCone()),
            Solid("Flag", "Marks a goal", Playthings.Flag()),
            Solid("Target", "Something to aim at", Playthings.Target()),
            Solid("Trophy", "For whoever finishes first", Playthings.Trophy()),
            Solid("Signpost", "Shows the way", Playthings.Signpost()),
            Solid("Rocket", "A model, a metre tall", Playthings.Rocket()),
            new(objectType.obj, "Counter", "A number that events add to and test", ScenarioProps.Counter),
            new(objectType.obj, "Die", "Rolled by an event", ScenarioProps.Die),
            new(objectType.obj, "Car", "Two seats: walk up to it and get in", Vehicles.PlacedCar),
            new(objectType.obj, "Helicopter", "Two seats, and a hook that lifts a car", Vehicles.PlacedHelicopter),
            new(objectType.effect, "Black Hole", "A ring of glowing dust round nothing", Effects.BlackHole),
            new(objectType.effect, "Fire", "Flames and smoke in a brazier", Effects.Fire),
            new(objectType.effect, "Fountain", "A jet of water", Effects.Fountain),
            new(objectType.effect, "Snow", "A cloud that snows", Effects.Snow),
            new(objectType.env, "Park", "A lawn with a pond and a bandstand", Landscapes.Park),
            new(objectType.env, "Desert temple", "Columns and palms before the pyramids", Landscapes.Desert),
            new(objectType.env, "Moon base", "Domes and craters under the Earth", Landscapes.Moon),
        ];

    /// <summary>The toolbox's default objects. A light and a text have no model of their own.</summary>
    public static IEnumerable<(string Name, mytype Kind, Shape? Model)> Defaults =>
        [
            ("Cube", mytype.myobject, Shape.Box(0.6f, 0.6f, 0.6f, 0.03f).Paint(Coral.Glossy)),
            ("Sphere", mytype.myobject, Shape.Sphere(0.3f, 28).Paint(Blue.Glossy)),
            ("Capsule", mytype.myobject, Shape.Capsule(0.22f, 0.9f, 24).Paint(Yellow.Glossy)),
            ("Light", mytype.mylight, null),
            ("Text", mytype.mytext, null),
        ];

    /// <summary>
    /// Make is handed over uncalled, so reading the keys builds no template.
    /// </summary>
    public static IEnumerable<Packable> Templates => All.Select(each => Packable.Template(each.Key, each.Make));

    /// <summary>Null until the tour has taken it.</summary>
    public static Texture? PictureOf(string name) =>
        Pictures.GetOrAdd(name, _ => Embedded.Read($"pictures/{name}.jpg") is { } file ? Picture.Decode(file) : null);

    /// <summary>
    /// The prop is made once, when the entry is, and captured; each call of Make wraps it in a new
    /// "Model" thing under a newly placed template.
    /// </summary>
    private static BuiltIn Solid(string name, string description, Prop prop) =>
        new(objectType.obj, name, description, () => PlacedTemplates.Placed(name, Thing("Model", prop)));
}
