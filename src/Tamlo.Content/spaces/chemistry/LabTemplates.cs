/*
 * Builds the lab's bench objects in code and offers them in two ways: as a shelf of templates
 * looked up by path, together with the protocol texts and some materials, and as factories to
 * spawn for the room. Tubes and the column share one body that can be carried, and the racks share
 * one wrapper that fits them to the protocols' coordinates. Berths tie the pieces together: a
 * tube's middle goes to a seat in a rack or to the bottle's pouring place, and a pipette tip goes
 * to a mouth.
 */
using Tamlo.Client;
using static Tamlo.Art.Labware;
using static Tamlo.Art.Palette;

namespace Tamlo.Content;

/// <summary>Everything that a protocol can put on the bench.</summary>
public static partial class LabTemplates
{
    /// <summary>The middle of a tube, above its origin.</summary>
    private const float TubeMiddle = 0.0065f;

    /// <summary>What the tutorial spawns for the room.</summary>
    public static IEnumerable<Packable> Spawned =>
        [
            Packable.Template("Prefab/portoire.prefab", Rack),
            Packable.Template("Prefab/eppendorf20.prefab", LargeTube),
            Packable.Template("Prefab/Poubelle.prefab", Bottle),
            Packable.Template("Prefab/TutoTubeEssai.prefab", TubeLesson),
            .. LabLessons.Spawned,
        ];

    /// <summary>
    /// Builds a new set of objects on each call. Its paths have no extension, as in
    /// "Prefab/eppendorf15", while those written out in Spawned end in ".prefab", so a key for one
    /// does not fit the other.
    /// </summary>
    public static ResourceShelf Shelf()
    {
        // The names of these objects become the lookup keys, and the protocols in LabTexts write
        // the same words, such as eppendorf20 or Poubelle. Renaming a template means changing
        // those texts too.
        SceneObject[] templates =
        [
            Rack(),
            Tube("eppendorf15", Lab.SmallTubeTag, 1500, Yellow, isOpen: true),
            LargeTube(),
            Bottle(),
            Pipette(),
            Tip(),
            Dispenser(),
            ColumnRack(),
            Column(),
            Cycler(),
            Burner(),
            Standing("Vortex", VortexMixer()),
            Standing("Centrifugeuse", Centrifuge()),
            Standing("Four", Oven()),
        ];
        // ToDictionary throws when two templates share a name, so a clash shows at once and not as
        // a missing object.
        return new()
        {
            Templates = templates.ToDictionary(template => $"Prefab/{template.Name}"),
            Texts = LabTexts.All,
            Assets =
            {
                ["Materials/Gris"] = new Material { BaseColor = Color.Html("#A9AFBA") },
                ["Materials/Jaune"] = new Material { BaseColor = Color.Html("#FFD02E") },
                ["Materials/Bleu"] = new Material { BaseColor = Color.Html("#2F8CFF") },
            },
        };
    }

    /// <summary>A place for one tube, whose middle comes to it.</summary>
    public static SceneObject TubeSeat() =>
        Node(
            "Seat",
            new Berth
            {
                Takes = Lab.TubeBerth,
                IsSeat = true,
                Radius = 0.03f,
            }
        );

    /// <summary>
    /// Takes no arguments, so that Spawned can pass it as a factory while the shelf calls it, and
    /// both give the same tube.
    /// </summary>
    private static SceneObject LargeTube() => Tube("eppendorf20", Lab.LargeTubeTag, 2000, Coral, isOpen: false);

    /// <summary>
    /// Capacity is in µL, as the protocols pour: the large tube's 2000 leaves room above the 1500
    /// of culture, the largest filling that LabTexts gives it.
    /// </summary>
    private static SceneObject Tube(string name, string tag, float capacity, Tint cap, bool isOpen)
    {
        // The tag alone settles the shape: with any tag but SmallTubeTag the tube is not conical.
        var isConical = tag == Lab.SmallTubeTag;
        // The shapes are turned -90° about X and the finished vessel +90°, which cancel out: the
        // tube looks upright although the vessel's own axes are turned. A part added here without
        // the -90° would lie on its side. Both caps exist from the start and isOpen picks the
        // active one, in step with the component's own isOpen.
        var vessel = Thing(
            "Tube",
            Microtube(isConical, cap).Turn(x: -90),
            new SDK_Chimie_Tubeessai { isOpen = isOpen },
            Thing("Closed cap", MicrotubeCap(cap, 0).Turn(x: -90)).Where(shape => shape.Active = !isOpen),
            Thing("Open cap", MicrotubeCap(cap, 115).Turn(x: -90)).Where(shape => shape.Active = isOpen),
            Liquid(MicrotubeInside(isConical).Turn(x: -90), capacity)
        );
        var tube = Container(name, tag, TubeMouth, vessel.Turned(90, 0, 0)).Personal().KitObject();
        tube.Require<Grabbable>().PrimaryButtonDoes = "Open or close the cap";
        tube.Require<TransformSync>().IncludesScale = true;
        return tube;
    }

    /// <summary>
    /// Shares Container with the tubes, so it fits the same seats and takes the same tips. Its tag
    /// is given twice: for the whole object, and for the liquid, whose levels are looked up by it.
    /// </summary>
    private static SceneObject Column() =>
        Container(
            "extracteur",
            Lab.ColumnTag,
            mouth: 0.017f,
            Thing(
                "Column",
                SpinColumn(),
                Liquid(Shape.Cylinder(0.005f, 0.018f, 8).Move(0, 0.006f, 0), 800, Lab.ColumnTag)
            )
        );

    /// <summary>What can be carried from seat to seat, and pipetted into. Its collider is generous, for a pointer to find.</summary>
    private static SceneObject Container(string name, string tag, float mouth, SceneObject vessel)
    {
        // One node gives both the collider's centre and the Grabbable's nose. The racks add
        // TubeMiddle to their seat heights to match: a seat at 0.0185 + 0.0065 = 0.025 leaves the
        // tube's origin at 0.0185.
        var middle = Node("Middle").At(0, TubeMiddle, 0);
        // The box reaches from 0.0175 below the origin to 0.0305 above it. The berth for tips sits
        // 2 mm over the mouth, so at 0.019 for the column. BerthKind has to equal what TubeSeat
        // and the bottle's Pouring berth take, or the vessel has nowhere to go.
        return Node(
                name,
                new RigidBody { IsKinematic = true },
                new BoxCollider { Center = middle.LocalPosition, Size = new(0.03f, 0.048f, 0.03f) },
                new Grabbable
                {
                    KeepsKinematic = true,
                    Nose = middle,
                    BerthKind = Lab.TubeBerth,
                    ShownAt = 0.6f,
                },
                new SDK_Chimie_Posesaver(),
                vessel,
                middle,
                Node(
                        "Mouth",
                        new Berth
                        {
                            Takes = Lab.TipBerth,
                            Rise = -0.015f,
                            Radius = 0.04f,
                        }
                    )
                    .At(0, mouth + 0.002f, 0)
            )
            .Tagged(tag)
            .Shadowless();
    }

    private static SceneObject Liquid(Shape inside, float capacity, string tag = "")
    {
        // The same tag picks the levels here and marks the node below, so asking again with the
        // node's tag gives the same pair.
        var (empty, full) = SDK_Chimie_Wobble.LevelsFor(tag);
        var surface = new LiquidRenderer
        {
            Inside = inside.ToMesh("Liquid"),
            Material = new() { Roughness = 0.3f, IsDoubleSided = true },
            EmptyAt = empty,
            FullAt = full,
        };
        return Node("Liquid", surface, new SDK_Chimie_Wobble { Capacity = capacity }).Tagged(tag);
    }

    private static SceneObject Rack()
    {
        // As wide as its words, so that the labels of racks that stand side by side keep clear of each other.
        var label = WorldPanel("Label", 130, Strong().Sized(22).Centered().Inked(Theme.Ground))
            .Metres(0.105f)
            .Padded(10, 1)
            .Filled(Color.White, 6)
            .Untouchable()
            .Where(card => (card.Pivot, card.HasShadow, card.Width) = (new(0.5f, 1), false, 0));
        // Low before the tube, so that a pipette or a hand at its mouth, which comes from above, leaves it whole.
        var post = Shape.Rod(new(0, 0, -0.016f), new(0, 0.004f, -0.03f), 0.0016f, 5).Paint(Navy);
        var stand = Thing(
            "Stand",
            TubeStand(Navy) + post,
            TubeSeat().At(0, 0.0185f + TubeMiddle, 0),
            label.Object.With(new ReadingMatter()).At(0, 0.002f, -0.03f).Turned(28, 0, 0)
        );
        // InRackSpace wraps the stand in two nodes that undo each other, 90° and 0.01 inside, -90°
        // and 100 outside. The stand keeps its size and stays upright, while a place in the outer
        // node's own space is converted: 0.001 along its Z comes out 0.1 m up.
        return InRackSpace("portoire", stand.At(-0.005f, 0, -0.002f)).Personal();
    }

    private static SceneObject ColumnRack()
    {
        // This tube is a mere shape merged into the stand, so it cannot be lifted out or filled.
        // The seat above it is at 0.04, against 0.0185 in the plain rack.
        var collector = Microtube(isConical: false, White).Move(0, 0.018f, 0);
        return InRackSpace(
            "portoireextracteur",
            Thing("Stand", TubeStand(Lime) + collector, TubeSeat().At(0, 0.04f + TubeMiddle, 0)).At(-0.01f, 0, -0.004f)
        );
    }

    /// <summary>Protocols give places in a rack in hundreds of metres, with Z up.</summary>
    private static SceneObject InRackSpace(string name, SceneObject upright) =>
        Node(name, Node("Upright", upright).Turned(90, 0, 0).Scaled(0.01f)).Turned(-90, 0, 0).Scaled(100).Shadowless();

    /// <summary>
    /// The origin is at the top of the outer box, which spans -0.14 to 0 in height; the inner box
    /// spans -0.12 to -0.02 and lies wholly within it. Both nodes take their names from constants
    /// of SDK_Chimie_Tubeessai, so that the two classes agree on them. The two berths are close
    /// together but take different kinds, tubes or tips, so neither claims what is meant for the
    /// other.
    /// </summary>
    private static SceneObject Bottle() =>
        Thing(
                "Poubelle",
                WasteBottle().Turn(y: 180),
                new RigidBody { IsKinematic = true },
                new Grabbable(),
                new TransformSync(),
                new SDK_Chimie_Posesaver(),
                Node(SDK_Chimie_Tubeessai.BottleOutside, new BoxCollider { Size = new(0.094f, 0.14f, 0.094f) })
                    .At(0, -0.07f, 0)
                    .Tagged(Lab.WasteTag),
                Node(SDK_Chimie_Tubeessai.BottleInside, new BoxCollider { Size = new(0.066f, 0.1f, 0.066f) })
                    .At(0, -0.07f, 0)
                    .Tagged(Lab.WasteTag),
                Node(
                        "Pouring",
                        new Berth
                        {
                            Takes = Lab.TubeBerth,
                            Rise = -0.09f,
                            Radius = 0.08f,
                        }
                    )
                    .At(0, 0.04f, 0),
                Node(
                        "Emptying",
                        new Berth
                        {
                            Takes = Lab.TipBerth,
                            Rise = -0.06f,
                            Radius = 0.06f,
                        }
                    )
                    .At(0, 0.004f, 0)
            )
            .Tagged(Lab.WasteTag)
            .Personal();

    /// <summary>Spawned, it is its maker's alone, and leaves the room with them.</summary>
    internal static SceneObject Personal(this SceneObject thing) =>
        thing.With(new NetworkView { Personal = true }, new OwnersCopy());

    private static SceneObject TubeLesson()
    {
        static (float, Quaternion) Tilted(float time, float degrees) => (time, Angles.Euler(0, 0, degrees));
        // One key for the place is enough, since the tube turns on the spot for the whole clip.
        static MotionClip Clip(string name, Vector3 place, params (float, Quaternion)[] turns) =>
            new() { Name = name, Tracks = [MotionTrack.Move("", (0, place)), MotionTrack.Turn("", turns)] };

        // Mix turns the tube over twice, 0.8 s each way, as the protocols ask. Pour tips it to
        // 150° in 1 s and holds it for another. Both end on a repeated upright key, which keeps
        // the tube still for a moment before the clip ends: from 3.2 to 4.2 s in Mix, from 2.8 to
        // 3.4 s in Pour. Turns stay under 180°, where the shorter way round is still unambiguous.
        var lesson = new SDK_Chimie_TutoTubeEssai
        {
            mixAnim = Clip(
                "Mix",
                new(0, 1.15f, 2.25f),
                Tilted(0, 0),
                Tilted(0.8f, 170),
                Tilted(1.6f, 0),
                Tilted(2.4f, 170),
                Tilted(3.2f, 0),
                Tilted(4.2f, 0)
            ),
            Jette = Clip(
                "Pour",
                new(0.08f, 1.32f, 1.572f),
                Tilted(0, 0),
                Tilted(1, 150),
                Tilted(2, 150),
                Tilted(2.8f, 0),
                Tilted(3.4f, 0)
            ),
            GhostMaterial = new() { BaseColor = new(0.75f, 1, 1, 0.55f), Alpha = AlphaMode.Blend },
        };
        return Node("TutoTubeEssai", lesson).Personal();
    }
}
