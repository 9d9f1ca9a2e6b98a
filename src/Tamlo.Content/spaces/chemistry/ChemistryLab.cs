/*
 * Builds the chemistry lab's four scenes as lists of scene objects: the menu, the tutorial and two
 * protocol benches. Space takes the menu directly and the other three as packables, each with the
 * function that builds it. The scenes share the room of LabRoom and draw their boards from
 * LabSheet and their panels from LabPanels. Both protocol scenes go through Bench, and the
 * burner's scene adds a second worktop to what Bench returns. Stations are in world coordinates,
 * where the front wall is at z 2.85.
 */
using Tamlo.Client;
using static Tamlo.Art.Labware;
using static Tamlo.Art.Palette;

namespace Tamlo.Content;

/// <summary>The chemistry lab: a menu, a tutorial, and a bench for each of the two protocols.</summary>
public static class ChemistryLab
{
    /// <summary>The top of the tutorial's bench.</summary>
    internal const float LowWorktop = 1.005f;

    /// <summary>Where a player stands at the tutorial's bench and at the protocols'.</summary>
    private static readonly Vector3[] Stations = [new(0.4f, LabRoom.Floor, 0.55f), new(0.65f, LabRoom.Floor, 1.58f)];

    /// <summary>One instance, so that the two benches share its bundle.</summary>
    private static readonly SceneObject Resources = Node("Resources", LabTemplates.Shelf());

    /// <summary>
    /// The protocol scenes are given as functions, so a board is made when its scene is built and
    /// not when this property is read.
    /// </summary>
    public static Space Space =>
        new(SDK_Chimie_Main.MenuScene, "Chemistry lab", "Pipette, mix and run a PCR, step by step (in French)", Menu)
        {
            Extras =
            [
                Packable.Scene(SDK_Chimie_Main.TutorialScene, Tutorial),
                Packable.Scene(SDK_Chimie_Main.ProtocolScene, () => Bench(LabSheet.Protocol(), sterileRack: null)),
                Packable.Scene(SDK_Chimie_Main.SecondProtocolScene, BurnerBench),
                .. LabTemplates.Spawned,
            ],
        };

    private static SceneObject[] Menu() =>
        [
            LabRoom.Make(),
            LowBench(),
            SpaceKit().With(new BenchView { Pitch = -1 }),
            SpawnPoints(new(LabRoom.Middle, LabRoom.Floor, -2.3f), rows: 2, pitch: 0.82f)
                .Where(spawner => spawner.ownPlaces = Stations)
                .Object,
            .. LabPanels.Menu(),
        ];

    private static SceneObject[] Tutorial() =>
        [
            LabRoom.Make(),
            LowBench(),
            Station(Stations[0], new() { FieldOfView = 38, Pitch = 21 }),
            Resources.Clone(),
            LabPanels.Tutorial(),
            LabPanels.Guide(board: null).Object,
        ];

    /// <summary>
    /// FrontBench raises these props to the bench's top, so the two numbers given to At are world x
    /// and z. The bench is 3.6 wide around x 0.5 and 0.86 deep from the wall: a prop stands on it
    /// only within x -1.3 to 2.3 and z 1.99 to 2.85.
    /// </summary>
    private static SceneObject LowBench() =>
        LabRoom.FrontBench(
            LowWorktop,
            Shape.Slab(0.2f, 0.018f, 0.16f, 0.02f, 0.004f).Above().At(0.23f, 2.28f).Paint(Mint),
            Props.Flask(Lime).At(1.3f, 2.55f)
                + Props.Notebook(Blue).At(0.95f, 2.25f, 170)
                + Beaker(Coral).At(1.45f, 2.35f),
            Props.Microscope().At(-0.55f, 2.45f, 160),
            Reagents(0.6f, 5).At(-0.95f, 2.68f)
        );

    private static SceneObject[] Bench(SDK_Chimie_Protocol board, SceneObject? sterileRack)
    {
        // Guide also creates the board's warning text, so it must get the same board that is
        // propped on the easel below. The rack is only handed on as a reference: a caller that
        // passes one has to add it to the scene itself, as BurnerBench does.
        var guide = LabPanels.Guide(board);
        guide.SterileRack = sterileRack;
        var easel = Shape.Box(0.36f, 0.02f, 0.05f).Above() + Shape.Rod(new(0, 0, 0.45f), new(0, 0.3f, 0.32f), 0.008f);
        return
        [
            LabRoom.Make(),
            LabRoom.FrontBench(
                LabRoom.Worktop,
                Reagents(0.7f, 3, 0.15f).At(0.64f, 2.74f),
                ReagentShelf(3.2f, 7).Turn(y: 180).Move(LabRoom.Middle, 0.8f, LabRoom.FrontWall),
                TestTubes(3).At(-0.1f, 2.75f) + Props.Flask(Lime).At(-0.9f, 2.5f),
                easel.At(1.18f, 2.22f).Paint(Steel)
            ),
            Resources.Clone(),
            Station(Stations[1], new() { FieldOfView = 50, Pitch = 37 }),
            board.Object.Propped(new(1.18f, 1.33f, 2.41f), heading: 0, lean: 44),
            guide.Object,
        ];
    }

    /// <summary>The burner has a bench of its own, behind the player, with a rack in the zone of its flame.</summary>
    private static SceneObject[] BurnerBench()
    {
        // Places -1, 0 and 1 give seats at x -0.075, 0 and 0.075, the same pitch as the row of
        // stands in the rack.
        var seats = Enumerable.Range(-1, 3).Select(place => (Piece)LabTemplates.TubeSeat().At(place * 0.075f, 0, 0));
        // The model goes down by 0.025 and the node up by as much, so the stand's foot rests on
        // the worktop while the seats lie 0.025 above it.
        var rack = Thing("Sterile rack", TubeStand(Coral).Row(3, 0.075f).Move(0, -0.025f, 0), seats)
            .At(0.58f, LabRoom.Worktop + 0.025f, 1);
        var meter = new FPSDisplay { fpsText = WorldText("", 0.035f).Where(text => text.Color = Theme.Ground) };
        // The second bench is 0.66 deep around z 0.9, so it ends at 1.23. The front bench begins
        // at 1.99, which leaves the player's station, at 1.58, in the gap between them.
        return
        [
            .. Bench(LabSheet.Protocol(), rack),
            Scenery("Burner bench", Workbench(2.4f, 0.66f, Mint).Move(0.8f, LabRoom.Floor, 0.9f)),
            rack,
            LabSheet.Logbook().Propped(new(1.6f, 1.385f, 0.85f), heading: 140, lean: 20),
            Thing("Laptop", Props.Laptop(), meter, meter.fpsText.Object.At(0, 0.12f, -0.1f).Turned(0, 180, 0))
                .At(-0.05f, LabRoom.Worktop, 0.85f),
        ];
    }

    /// <summary>Where the player stands, and how they see the bench: each client has a bench of its own.</summary>
    private static SceneObject Station(Vector3 spot, BenchView view) =>
        Spawner()
            .Where(spawner => (spawner.isOwnPlace, spawner.ownPlaces) = (true, Stations))
            .Object.At(spot)
            .With(Node("View", view));
}
