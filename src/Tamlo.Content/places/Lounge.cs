/*
 * Builds a lobby, its window light and the countryside round it. Make merges what Furnished lays
 * out into static scenery. The room is centred on the origin and never shifted, so the public
 * positions here, worked out from the same constants as the walls and the screen, hold for the
 * finished scene as long as the lounge itself isn't moved.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Props;

namespace Tamlo.Content;

/// <summary>A lobby with sofas along its sides and a screen towards +Z. The middle of the floor is free.</summary>
public static class Lounge
{
    /// <summary>
    /// The picture alone: Furnished makes the screen 0.1 wider, which leaves 0.05 on either side.
    /// </summary>
    public const float ScreenWidth = 3.2f;

    private const float Depth = 12;
    /// <summary>
    /// How high the screen's middle hangs, not how tall it is. ScreenFace and Furnished share it,
    /// so that they stay in line.
    /// </summary>
    private const float ScreenHeight = 1.9f;

    /// <summary>Just in front of the middle of the screen.</summary>
    public static Vector3 ScreenFace => new(0, ScreenHeight, Depth / 2 - FaceDepth - 0.04f);

    /// <summary>
    /// The back wall is at Z = -6, so this is 0.05 inside it, at -5.95, and 1.5 to the side of the
    /// back door's middle.
    /// </summary>
    public static Vector3 BesideExit => new(1.5f, 1.5f, 0.05f - Depth / 2);

    public static SceneObject Make() =>
        Node("Lounge", WindowLight(heading: 75), Scenery("Room", Furnished()), Countryside(24).At(0, -0.1f, 0));

    /// <summary>
    /// The two benches stand 5.4 apart, which keeps the back door between them clear. The two
    /// groups of seats are turned 90 and -90 degrees, to face each other across the free floor.
    /// </summary>
    private static Prop Furnished()
    {
        var room = new Interior(11, Depth, 4.2f)
        {
            Dado = Blue,
            Openings =
            [
                Opening.Window(Wall.Left, -3.6f, 2.8f, 2.6f),
                Opening.Window(Wall.Left, 0, 2.8f, 2.6f),
                Opening.Window(Wall.Left, 3.6f, 2.8f, 2.6f),
                Opening.Door(Wall.Front, 3.4f, Coral),
                Opening.Door(Wall.Back, 0, Teal),
            ],
        };
        return room.Furnished(
            room.On(Wall.Front, 0, ScreenHeight, Screen(ScreenWidth + 0.1f)),
            room.On(Wall.Front, 3.4f, 2.9f, WallClock()),
            room.On(Wall.Front, 0, 3.75f, Bunting(9)),
            room.Against(Wall.Front, -3.5f, Shelf(2, 1.6f, 4)),
            room.Against(Wall.Front, 0, Cupboard(Yellow, 1.2f, 0.6f).Row(2, 1.22f)),
            Rug(2.3f, Teal, Cream, Yellow, Cream, Coral, Cream).At(0, 1),
            Seating(Coral, Yellow).At(-4.7f, 2.4f, 90),
            Seating(Teal, Purple).At(4.7f, 2.4f, -90),
            room.On(
                Wall.Right,
                -2.4f,
                2.2f,
                Poster(Drawings.Rocket()).At(0.7f, 0) + Poster(Drawings.Mountains()).At(-0.7f, 0)
            ),
            room.On(Wall.Right, 1.2f, 1.95f, PinBoard(3)),
            room.Against(Wall.Right, 4, Lockers(4)),
            room.Against(Wall.Back, 0, Bench(2).Row(2, 5.4f)),
            room.On(Wall.Back, 2.7f, 2.1f, Poster(Drawings.Geometry())),
            Plant(White, 1).Scale(1.1f).At(-4.9f, 5.3f),
            Plant(Terracotta, 2).At(4.9f, 5.3f),
            Plant(White, 4).At(-4.9f, -5.3f),
            room.Overhead(0, 2.5f, PendantLamp(Coral, 0.5f).Row(2, 6.5f)),
            room.Overhead(0, -2.5f, PendantLamp(Coral, 0.5f).Row(2, 6.5f))
        );
    }

    /// <summary>
    /// The sofa is at the origin with the table and pouffe in front, towards +Z, so one position
    /// and heading place the whole group. The books are lifted by 0.42 to lie on the table.
    /// </summary>
    private static Prop Seating(Tint sofa, Tint pouffe) =>
        Prop.Merge(
            Sofa(sofa),
            RoundTable(0.42f, 0.42f).At(0, 1.15f) + BookPile(2, 4).Move(0.05f, 0.42f, 1.15f),
            Pouffe(pouffe).At(-1.05f, 1.3f),
            FloorLamp().At(1.55f, -0.1f)
        );
}
