/*
 * Builds the open ground before the temple, where players arrive: land, gate, signs, entrance
 * doors and a thunderstorm. Forecourt assembles it all and shares the levels field with the other
 * rooms, giving it the message for a lost game and placing its position for after the game. Gate
 * is mere scenery, while the doors that move between its towers come from Entrance.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;
using static Tamlo.Art.TempleFigures;
using static Tamlo.Art.TempleStones;

namespace Tamlo.Content;

public sealed partial class Temple
{
    private SceneObject Forecourt()
    {
        var sand = Sand.Mix(Yellow, 0.3f);
        // Raised by 0.012 so that the paving does not flicker against the lawn at the same height.
        var paving = Floorings.Tiles(Sandstone, Sandstone.Shade(0.8f), 1.5f)(12, 18).Move(0, 0.012f, -1.5f);
        // Starts empty and wraps at 7 to stay within the board's width of 7.4. The board becomes a
        // child of the text, so activating the message shows both.
        levels.loseMessage = Carved("", 0.5f, White).Where(it => it.WrapWidth = 7);
        var board = Thing("Board", Plaque(7.4f, 1.6f)).At(0, 0, 0.08f);
        return Node(
            "Forecourt",
            Scenery("Land", Grounds.Lawn(26, sand) + Landmarks.Ridges(26, sand, 0.1f) + paving, Pyramids())
                .Shadowless(),
            Scenery("Gate", Gate()),
            SpawnPoints(new(0, 0, -5)),
            levels.notStartedPosition,
            levels.loseMessage.Object.With(board).At(0, 4.8f, 5.2f).Inactive(),
            Sign(
                    "The crocodile's temple",
                    "Two halls, two riddles, and little time. Go in through the gate, and start when everybody is there.",
                    4.6f,
                    2.4f,
                    0.27f
                )
                .At(-5.2f, 2.6f, 5.45f),
            Sign(
                    "Your hands",
                    "Go close and {hold} a thing to take or turn it, and {wheel} to move it nearer or farther.",
                    4.6f,
                    2.4f,
                    0.27f
                )
                .At(5.2f, 2.6f, 5.45f),
            Entrance().At(0, 0, 7.3f),
            // Against the towers, so that whoever makes for the gate from aside does not walk into them.
            Fire().At(-2.5f, 0, 5),
            Fire().At(2.5f, 0, 5),
            Storm().At(0, 30, 38)
        );
    }

    /// <summary>
    /// The largest one hides the two halls that Make puts 12 up at Z 69 and 89, so move them
    /// together.
    /// </summary>
    private static Shape Pyramids() =>
        Landmarks.Pyramid(45).At(0, 80, 45)
        + Landmarks.Pyramid(24).At(-62, 70, 30)
        + Landmarks.Pyramid(17).At(58, 62, 55);

    /// <summary>
    /// Each palm is set out towards +Z and then turned about the origin, which spreads them in a
    /// ring. The turns run from 45 to 45 + 11 * 24.5 = 314.5 degrees, leaving about 90 degrees free
    /// around the gate.
    /// </summary>
    private static Prop Gate() =>
        Prop.Merge(
            Pylon().Turn(y: 180).Row(2, 10.4f).At(0, 6.5f),
            Gateway().At(0, 7.2f, 180),
            Landmarks.Obelisk().Row(2, 20).At(0, 3),
            Pedestal(0.5f, 1.5f).Scale(1, 1, 2.3f).At(-6, 0.5f, 90) + Crocodile().Move(0, 0.5f, 0).At(-6, 0.5f, 90),
            Pedestal(0.5f, 1.5f).Scale(1, 1, 2.3f).At(6, 0.5f, 90) + Crocodile().Move(0, 0.5f, 0).At(6, 0.5f, -90),
            Prop.Repeat(
                12,
                at =>
                    Landmarks
                        .Palm()
                        .Scale(1 + at % 3 * 0.25f)
                        .At(0, 15 + at % 4 * 2.5f, at * 70)
                        .Turn(y: 45 + at * 24.5f)
            )
        );

    /// <summary>
    /// The zone is 8 deep around the doors, so it begins 4 before them. The names "Left" and
    /// "Right" must match the tracks in Leaves, and the leaves must be children of the animator's
    /// node.
    /// </summary>
    private static SceneObject Entrance()
    {
        var doors = new EntranceDoorsControl { doorAnimator = Leaves(ParameterKind.Bool, new(0, -95, 0)) };
        return Zone(
            "Entrance",
            new(3.4f, 3, 8),
            doors,
            Node(
                "Doors",
                new DoorController(),
                doors.doorAnimator,
                Thing("Left", DoorLeaf(1.2f)).At(-1.2f, 0, 0),
                Thing("Right", DoorLeaf(1.2f).Mirror()).At(1.2f, 0, 0)
            )
        );
    }

    private static SceneObject Storm()
    {
        var storm = new LightningController
        {
            radius = 14,
            lightningLight = new() { Color = PaleBlue.ToColor(), Range = 26 },
            lineRenderer = new() { Width = 0.3f, EndColor = PaleBlue.ToColor() },
        };
        // The light and the line are given to the controller and also put on the node, since only
        // that places them in the scene. The centre can be set only now, as it is the node that
        // holds the controller.
        return storm.centerPoint = Node("Storm", storm, storm.lightningLight, storm.lineRenderer);
    }
}
