/*
 * Sets out the bench from the text's remaining lines. ReadObjets picks a branch by each line's
 * first field, and the helpers look up a position, instantiate the prefab and fill in its
 * components from the other fields. The dictionary places holds where the next of each kind goes,
 * and moves on as dispensers, pipettes and racks are set down. Unknown names throw a
 * FormatException, as missing fields do in ProtocolLine.
 */
using System.Collections.Frozen;

namespace Tamlo.Client;

// The last section of a protocol: one object of the bench on each line.
public partial class SDK_Chimie_Protocol
{
    private const int RacksInRow = 6;

    /// <summary>Where the first of each kind stands, in the world.</summary>
    public static readonly FrozenDictionary<string, Vector3> positionObject = new Dictionary<string, Vector3>
    {
        ["generateurObjet"] = new(0.444f, 1.1507f, 2.4687f),
        ["portoire"] = new(0.9229167f, 1.126232f, 2.541437f),
        ["Poubelle"] = new(0.58f, 1.27f, 2.27f),
        ["Centrifugeuse"] = new(-0.097f, 1.12f, 2.42f),
        ["Four"] = new(-0.422f, 1.151f, 2.465f),
        ["Vortex"] = new(0.331f, 1.0888f, 2.26f),
        ["Thermocycleur"] = new(0.781f, 1.125494f, 2.1381f),
        ["BecBusen"] = new(0.781f, 1.125494f, 1.1381f),
        ["Pipette"] = new(0.23f, 1.14f, 2.51f),
        ["portoireextracteur"] = new(0.3332f, 1.125694f, 2.4744f),
    }.ToFrozenDictionary();

    /// <summary>Where an item sits, in the space of its rack or dispenser.</summary>
    public static readonly FrozenDictionary<string, Vector3> positionPortoir = new Dictionary<string, Vector3>
    {
        ["embout"] = new(0, 0.0207f, 0),
        ["eppendorf15"] = new(0, 0, 0.00019f),
        ["eppendorf20"] = new(-0.0001f, 0.00004f, 0.00018f),
        ["extracteur"] = new(-0.0001f, 0.00004f, 0.0004f),
    }.ToFrozenDictionary();

    /// <summary>In microlitres.</summary>
    public static readonly FrozenDictionary<string, (float Min, float Max)> PipetteCapacity = new Dictionary<
        string,
        (float, float)
    >
    {
        ["Gris"] = (0.5f, 10),
        ["Jaune"] = (20, 200),
        ["Bleu"] = (100, 1000),
    }.ToFrozenDictionary();

    public static readonly FrozenDictionary<string, Color> StringColorToColor = new Dictionary<string, Color>
    {
        ["Marron"] = new(0.7075472f, 0.3407093f, 0.0967871f),
    }.ToFrozenDictionary();

    /// <summary>How far below the protocols' bench this one stands, so that everything comes down with it.</summary>
    public float BenchDrop;

    /// <summary>Where this bench puts the first of a kind in place of the protocols' bench, before the drop.</summary>
    public Dictionary<string, Vector3> Places = [];

    /// <summary>Where the next of each kind goes.</summary>
    private readonly Dictionary<string, Vector3> places = new(positionObject);

    /// <summary>
    /// Racks set down for solutions so far, from which the next one's row and side follow.
    /// </summary>
    private int racks;

    public void ReadObjets(ProtocolLines lines)
    {
        // Must come before the first line is read, because objects take their positions from
        // places. That is this bench's own copy, so the shared table stays as it is.
        foreach (var (kind, place) in Places)
            places[kind] = place;
        // Runs until no line is left, so this section has to be the last.
        while (lines.Take() is { } line)
        {
            // The tests look for a part of the field, but most branches then use the whole field
            // as the key for a position, so it must match exactly. A "portoireextracteur" line
            // falls under "extracteur" and gets both the rack and its item.
            var kind = line[0];
            if (kind.Contains("generateurObjet"))
                PlaceDispenser(line);
            else if (kind.Contains("solution"))
                PlaceSolution(line);
            else if (kind.Contains("extracteur"))
                PlaceIn(Place("portoireextracteur"), "extracteur");
            else if (kind.Contains("Pipette"))
                PlacePipette(line);
            else if (kind.Contains("Thermocycleur"))
                Place<SDK_Chimie_Thermocycleur>(kind).ReadProgrammes(line[1]);
            else if (kind.Contains("BecBusen"))
                BecBusen = Make("source", PlaceOf(kind));
            else
                Place(kind);
        }
    }

    private static T Entry<T>(IReadOnlyDictionary<string, T> table, string key) =>
        table.TryGetValue(key, out var value) ? value : throw new FormatException($"« {key} » est inconnu.");

    private static SceneObject TemplateOf(string name) =>
        ResourceShelf.Template($"Prefab/{name}") ?? throw new FormatException($"l'objet « {name} » n'existe pas.");

    /// <summary>
    /// Keeps the template's own rotation, so a prefab has to be saved the way it should stand.
    /// </summary>
    private static SceneObject Make(string name, Vector3 position)
    {
        var template = TemplateOf(name);
        return template.Instantiate(position, template.Rotation);
    }

    /// <summary>
    /// Turns the item's place in the rack into a world position, so the rack must already stand
    /// where it belongs.
    /// </summary>
    private static SceneObject PlaceIn(SceneObject rack, string item) =>
        Make(item, rack.ToWorld(Entry(positionPortoir, item)));

    /// <summary>
    /// The drop is taken off only here, so places holds heights before the drop. With a BenchDrop
    /// of 0.1, the Four at 1.151 stands at 1.051.
    /// </summary>
    private Vector3 PlaceOf(string kind) => Entry(places, kind) - Axis.Up * BenchDrop;

    /// <summary>
    /// Does not move the kind's place on, so a second object of the same kind would stand in the
    /// same spot.
    /// </summary>
    private SceneObject Place(string kind) => Make(kind, PlaceOf(kind));

    /// <param name="spacing">How far towards -X the next of its kind stands.</param>
    private T Place<T>(string kind, float spacing = 0)
        where T : Component
    {
        var made = Place(kind).GetInTree<T>()!;
        // With a spacing of 0.06, the first Pipette stands at X 0.23 and the second at 0.17.
        places[kind] -= Axis.Right * spacing;
        return made;
    }

    private void PlaceDispenser(ProtocolLine line)
    {
        // Both lookups come before the dispenser is made, so an unknown item throws without
        // leaving an empty one on the bench.
        var (item, position) = (TemplateOf(line[1]), Entry(positionPortoir, line[1]));
        var dispenser = Place<SDK_Chimie_Generateur>(line[0], spacing: 0.05f);
        (dispenser.item, dispenser.positionLocalItem) = (item, position);
    }

    private void PlacePipette(ProtocolLine line)
    {
        var range = Entry(PipetteCapacity, line[1]);
        var pipette = Place<SDK_Chimie_PipetteAction>(line[0], spacing: 0.06f);
        (pipette.Capacitymin, pipette.Capacitymax, pipette.ColorPipette) = (range.Min, range.Max, line[1]);
        // The colour's name is also the name of the material.
        pipette.Plunger.Material = ResourceShelf.Asset<Material>($"Materials/{line[1]}");
    }

    /// <summary>
    /// The fields after the kind are the container's prefab, the label, the solution's name and the
    /// volume in microlitres.
    /// </summary>
    private void PlaceSolution(ProtocolLine line)
    {
        var (label, name, volume) = (line[2], line[3], line.NumberAt(4));
        var rack = Place("portoire");
        // Works out the next rack's place. Racks step 0.08 towards -X and alternate 0.05 in Z: the
        // first stands at Z 2.541, the second at 2.491, the third at 2.541 again. After the sixth,
        // 6 / 6 gives 1, so the seventh returns to the first X, one row of 0.13 further.
        places["portoire"] =
            ++racks % RacksInRow == 0
                ? positionObject["portoire"] - Axis.Forward * 0.13f * (racks / RacksInRow)
                : places["portoire"] + new Vector3(-0.08f, 0, racks % 2 == 0 ? 0.05f : -0.05f);
        rack.GetInTree<Label>()!.Text += label;

        var container = PlaceIn(rack, line[1]);
        // The volume is set directly, without AddLiquide's check against the capacity. The
        // liquid's OnStart works out the drawn level from it.
        var liquid = container.GetInTree<SDK_Chimie_Wobble>()!;
        (liquid.Amountul, liquid.solution_name, liquid.color) = (volume, name, AskCarateristique(name));
        if (container.GetInTree<SDK_Chimie_Tubeessai>() is not { } tube)
            return;
        tube.Label = label;
        // Only the presence of a sixth field counts, not what it says: a comma after the volume is
        // enough.
        if (line.Count != 6)
            return;
        tube.setPortoire(rack);
        tube.activateSC();
    }
}
