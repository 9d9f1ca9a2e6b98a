/*
 * Builds the garage's hall with its openings, furniture, sign and paint station. Make describes
 * the room as an Interior and passes it to Equipment and Fittings, which place their props by wall
 * and by distance along it. Positions are relative to the building's centre, so the walls stand at
 * X 12 and -12 and at Z 7 and -7.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Props;

namespace Tamlo.Content;

/// <summary>The garage's building, about the origin, with its doors towards +Z.</summary>
public static class Workshop
{
    public const float Width = 24;
    public const float Depth = 14;

    /// <summary>The middle of the floor that is kept for the paint station: 7 m along X by 8 m along Z, by the left wall.</summary>
    public static readonly Vector3 PaintBay = new(-8.3f, 0, -1);

    public static SceneObject Make()
    {
        var room = new Interior(Width, Depth, 5.6f)
        {
            Floor = Floorings.Tiles(Tint.Hex(0xC3C7CE), Tint.Hex(0xB4B9C3), 1),
            Walls = White,
            Dado = Navy,
            Trim = Coral,
            Openings =
            [
                Opening.Doorway(Wall.Front, 0, 7.5f, 4.4f),
                Opening.Doorway(Wall.Front, 8.2f, 5, 4.4f),
                Opening.Doorway(Wall.Front, -8.2f, 5, 4.4f),
                .. new[] { -4f, 0, 4 }.Select(along => Opening.Window(Wall.Right, along, 3, 1.6f, 3)),
                .. new[] { -8f, -4, 0, 4, 8 }.Select(along => Opening.Window(Wall.Back, along, 3, 1.6f, 3)),
            ],
        };
        // The board's face is at 7.3 + 0.075 = 7.375 and the lettering at 7.39, just clear of it.
        // Text reads from its -Z side, so it is turned by 180 to face those who come from outside.
        var fascia = Shape.Box(Width + 0.6f, 1, 0.15f, 0.04f).Move(0, 5.1f, Depth / 2 + 0.3f).Paint(Coral);
        var name = WorldText("TAMLO  GARAGE", 0.7f).Object.At(0, 5.1f, Depth / 2 + 0.39f).Turned(0, 180, 0);
        return Node(
            "Workshop",
            Scenery("Building", room.Furnished([.. Equipment(room), .. Fittings(room)]), fascia),
            PaintStation.Make().At(PaintBay),
            name
        );
    }

    /// <summary>
    /// Whatever is added must keep out of the paint bay, X -11.8 to -4.8 and Z -5 to 3. The lift
    /// shares X 8.2 with a side door, so that a car can drive straight in.
    /// </summary>
    private static Prop[] Equipment(Interior room) =>
        [
            (CarLift(2.2f) + Roadster.Whole(Teal).Move(0, 1.97f, 0)).At(8.2f, -2.2f),
            room.Against(Wall.Back, 0, Table(2.6f, 0.8f, 0.9f)),
            room.On(Wall.Back, 0, 1.85f, ToolBoard()),
            room.Against(Wall.Back, -2.1f, ToolChest(Red)),
            room.Against(Wall.Back, 2.1f, ToolChest(Blue)),
            room.Against(Wall.Back, 4.2f, Lockers()),
            room.Against(Wall.Back, -8, Table(2.6f, 0.8f, 0.9f)),
            room.On(Wall.Back, -8, 1.85f, ToolBoard()),
            room.Against(Wall.Back, -4.6f, Circuit.TyreStack(Ink).Row(3, 0.9f)),
            room.Against(Wall.Right, 0.5f, ToolChest(Red)),
            room.Against(Wall.Right, 5.2f, Drum(Yellow).Row(2, 0.7f)),
            room.Against(Wall.Right, -4.5f, Sofa(Coral)),
            room.Against(Wall.Left, 5.6f, Drum(Teal).Row(3, 0.7f)),
            Plant(White, 2).At(11.3f, 6.3f),
        ];

    /// <summary>
    /// The lights hang at Z 2.3 and -2.3, midway between the beams. The clock and the poster sit on
    /// the piers between the doors, which run from 3.75 to 5.7 on either side. The chequers, 48 of
    /// 0.5, fill the width of 24.
    /// </summary>
    private static Prop[] Fittings(Interior room) =>
        [
            .. new[] { -4.6f, 0, 4.6f }.Select(z => room.Overhead(0, z, Beam(Width))),
            .. new[] { -2.3f, 2.3f }.Select(z => room.Overhead(0, z, CeilingLight(2.4f).Row(5, 4.6f))),
            room.On(Wall.Front, 4.72f, 2.6f, WallClock(0.4f)),
            room.On(Wall.Front, -4.72f, 2, Poster(Drawings.Mountains())),
            room.On(Wall.Front, 0, 5.2f, Bunting(9)),
            Circuit.Chequers(48, 2, 0.5f).Move(0, 0.012f, 6.4f),
        ];
}
