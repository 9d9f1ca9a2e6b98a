/*
 * Builds a furnished classroom, with a garden outside, from fixed positions. Make joins Place,
 * which merges room and garden into static scenery, with Light. Two frames are in use: Desks,
 * Seats and Garden are in the scene's, while Front, DoorSide and Back are in the room's own, about
 * its middle, which Place then shifts by Middle. Seats gives the chair positions both to Pupils,
 * which puts the chairs there, and to callers, so the two agree.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Props;

namespace Tamlo.Content;

/// <summary>
/// Where lessons take place. The board is towards +Z and the windows towards -X; the floor about the origin is left
/// free for what the teacher places.
/// </summary>
public static class Classroom
{
    /// <summary>Where the middle of the room is along Z: the open floor is in its front half.</summary>
    private const float Middle = -1.5f;

    /// <summary>
    /// A desk given here also appears mirrored on the left, so adding one adds two desks and four
    /// chairs.
    /// </summary>
    private static IEnumerable<(float X, float Z, float Heading)> DesksOnTheRight =>
        [(3.9f, 1.6f, -20), (4.1f, -0.7f, -10), (4.2f, -3, 0), (1.7f, -3, 0), (1.7f, -5.1f, 0)];

    /// <summary>
    /// Mirroring across X = 0 flips the sign of X and of the heading: (3.9, 1.6, -20) becomes
    /// (-3.9, 1.6, 20). The left desks come first, and that order numbers the seats for Pupils: 0
    /// to 9 on the left, 10 to 19 on the right.
    /// </summary>
    private static IEnumerable<(float X, float Z, float Heading)> Desks =>
        DesksOnTheRight.Select(desk => (-desk.X, desk.Z, -desk.Heading)).Concat(DesksOnTheRight);

    /// <summary>The floor under each of the twenty chairs, and the way that it faces.</summary>
    public static IEnumerable<(Vector3 Position, float Heading)> Seats =>
        from desk in Desks
        from x in new[] { -0.36f, 0.36f }
        /// <summary>
        /// The offset is turned with the desk before it is added, so a chair stays 0.62 from its
        /// desk's middle line at any heading. The desk at (4.2, -3), heading 0, gets chairs at
        /// (3.84, 0, -3.62) and (4.56, 0, -3.62).
        /// </summary>
        select (
            new Vector3(desk.X, 0, desk.Z) + Angles.Euler(0, desk.Heading, 0).Apply(new(x, 0, -0.62f)),
            desk.Heading
        );

    /// <summary>The room, its surroundings and its light.</summary>
    public static SceneObject Make() => Place().With(Light());

    public static SceneObject Light() => WindowLight(heading: 66, height: 20);

    /// <summary>
    /// Garden and countryside lie 0.1 lower, so that the lawn doesn't share a height with the
    /// room's floor. Only the room is shifted by Middle: 15 deep about Z = -1.5, it reaches from -9
    /// to 6.
    /// </summary>
    public static SceneObject Place() =>
        Node(
            "Classroom",
            Scenery("Room", Furnished().At(0, Middle)),
            Scenery("Garden", Garden()).At(0, -0.1f, 0),
            Countryside(32).At(0, -0.1f, 0)
        );

    private static Prop Furnished()
    {
        // The middles of four bays, 3.6 apart, each with a window on the left and a row of lamps.
        // The beams below, at -3.6, 0 and 3.6, fall halfway between them, so a change to one
        // spacing needs the other changed too.
        float[] bays = [-5.4f, -1.8f, 1.8f, 5.4f];
        var room = new Interior(14, 15, 4.8f)
        {
            Openings =
            [
                .. bays.Select(along => Opening.Window(Wall.Left, along, 2.9f, 3.2f)),
                Opening.Window(Wall.Back, 4.2f, 2.9f, 3.2f),
                Opening.Door(Wall.Right, 0.2f, Coral),
            ],
        };
        var lamps = PendantLamp(Yellow, 0.4f).Row(2, 7);
        // Only the shape is taken, without the plant's blocks, which are what Thing makes
        // colliders from.
        var seedling = Plant(Terracotta, leaves: 6).Shape.Scale(0.36f).At(0, 0.05f);
        // Pupils come in the scene's frame, so moving them by -Middle cancels the shift in Place:
        // a desk at Z = -3 stands at -1.5 in the room and ends at -3 again. Without this the
        // chairs would part from Seats.
        return room.Furnished(
            Pupils().At(0, -Middle),
            Front(room),
            DoorSide(room),
            Back(room),
            room.On(Wall.Left, 0, 4.35f, Curtain(Yellow, 3.3f).Row(5, 3.56f)),
            room.On(Wall.Left, 1, 0.98f, seedling.Row(2, 7.2f)),
            Prop.Repeat(4, bay => room.Overhead(0, bays[bay], lamps)),
            Prop.Repeat(3, row => room.Overhead(0, row * 3.6f - 3.6f, Beam(room.Width)))
        );
    }

    private static Prop Pupils()
    {
        // Shared by all the seats and drawn from in seat order, so one more draw for an early seat
        // would change the turns of later ones.
        var dice = new Dice(3);
        // Laid out from the chair, not the desk: the desk's middle line is 0.62 ahead, so things
        // at 0.54 to 0.78 rest on its top, while a backpack at -0.38 is behind the chair. Of
        // twenty seats, eight get a notebook and four each of the rest. Backpacks fall on seats 4,
        // 9, 14 and 19, which pick colours 3, 6, 9 and 12.
        Prop Belongings(int seat) =>
            (seat % 5) switch
            {
                0 or 3 => Notebook(Bright(seat)).At(0, 0.54f, 180 + dice.Within(12)).Above(TableHeight),
                1 => BookPile(2, seat).At(0, 0.62f).Above(TableHeight)
                    + PencilPot(Teal).At(-0.28f, 0.78f).Above(TableHeight),
                2 => Book(Bright(seat + 1)).At(0, 0.6f, dice.Within(30)).Above(TableHeight),
                _ => Backpack(Bright(seat / 5 * 3 + 3)).Turn(x: -8).At(0, -0.38f, 180),
            };

        return Prop.Merge(Desks.Select(desk => Desk().At(desk.X, desk.Z, desk.Heading)))
            + Prop.Merge(
                Seats.Select(
                    (seat, index) =>
                        (Chair(Coral) + Belongings(index)).At(seat.Position.X, seat.Position.Z, seat.Heading)
                )
            );
    }

    private static Prop Front(Interior room)
    {
        var onDesk =
            Laptop().At(0, 0.1f)
            + BookPile(4, 2).At(-0.6f, 0)
            + PencilPot(Red).At(-0.35f, -0.2f)
            + DeskLamp(Yellow).At(0.7f, -0.15f, -50).Shape;
        // The things on the desk are laid out at height zero and lifted together to the table top.
        // The chair is on the board's side, turned 170 degrees to look back at the pupils.
        var teachers =
            TeachersDesk() + onDesk.Move(0, TableHeight, 0) + Chair(Teal).At(0, 0.75f, 170) + Bin(Slate).At(-1.25f, 0);
        // The drawings are moved out by FaceDepth to lie on the face of their boards and not
        // inside them.
        return Prop.Merge(
            room.On(Wall.Front, 0, 2.1f, Board(4.4f, 1.9f) + Drawings.Planets().Scale(1.25f).Move(0, 0, FaceDepth)),
            room.On(Wall.Front, 0, 3.75f, WallClock()),
            room.On(Wall.Front, -4.4f, 2.1f, Chalkboard() + Drawings.Proof().Move(0, 0, FaceDepth)),
            room.On(Wall.Front, 0, 4.25f, Bunting(5.6f).Row(2, 7.4f)),
            room.Against(Wall.Front, 4.2f, Shelf(1)),
            room.Against(Wall.Front, 5.42f, Shelf(2) + Plant(White, 5, 6).Scale(0.45f).Move(0, 2, 0.08f).Shape),
            teachers.At(-4.2f, 5.6f, -8),
            (Plinth() + Globe(0.26f).Turn(y: 170).Move(0, 0.95f, 0)).At(2.9f, 6.5f),
            Plant(White, 1).Scale(1.15f).At(-6.3f, 6.8f)
        );
    }

    /// <summary>
    /// The door is at 0.2 along this wall, so the furniture keeps to either side of it, about -3.9
    /// and from 3.2 on.
    /// </summary>
    private static Prop DoorSide(Interior room) =>
        Prop.Merge(
            room.On(
                Wall.Right,
                -3.9f,
                2.3f,
                Poster(Drawings.Mountains()).At(1.3f, 0)
                    + Poster(Drawings.Rocket())
                    + Poster(Drawings.Geometry()).At(-1.3f, 0)
            ),
            room.Against(
                Wall.Right,
                -3.9f,
                Cupboard(Yellow).Row(3, 1.22f)
                    + BookPile(3).Move(1, 0.9f, 0)
                    + Plant(Coral, 3, 7).Scale(0.4f).Move(-1.2f, 0.9f, 0)
            ),
            room.On(Wall.Right, 3.2f, 1.95f, PinBoard(1, 2.4f)),
            room.Against(Wall.Right, 3.2f, Bench(2.2f)),
            room.Against(Wall.Right, 6, Lockers(5)),
            Plant(Terracotta, 2).At(6.35f, 6.6f)
        );

    private static Prop Back(Interior room)
    {
        // Laid out about the sofa at its own origin, so the whole corner moves by the one position
        // given below.
        var readingCorner = Prop.Merge(
            Rug(1.35f, Teal, Cream, Coral, Yellow, Cream).At(0, 1.2f),
            Sofa(Blue),
            RoundTable(0.42f, 0.42f).At(0, 1.2f) + BookPile(2, 4).Move(0.05f, 0.42f, 1.2f),
            Pouffe(Yellow).At(-1.05f, 1.7f),
            Pouffe(Purple).At(0.95f, 1.9f),
            FloorLamp().At(-1.6f, -0.1f)
        );
        // The two shelves are 1.6 wide and 1.65 apart, which leaves a gap of 0.05 between them.
        return Prop.Merge(
            readingCorner.At(-4.4f, -6.85f),
            room.Against(Wall.Back, 0.9f, Shelf(3, shelves: 3, width: 1.6f)),
            room.Against(Wall.Back, -0.75f, Shelf(4, shelves: 3, width: 1.6f)),
            room.On(Wall.Back, 0.1f, 2.4f, PinBoard(2, 3, 1.4f)),
            room.On(Wall.Back, -4.2f, 2.3f, Screen(2.6f) + Drawings.Proof().Move(0, 0, FaceDepth)),
            room.On(Wall.Back, -2.2f, 4.25f, Bunting(8)),
            Table(2.2f, 1).At(4.2f, -5.9f)
                + Stool(Teal).Row(3, 0.75f).At(4.2f, -5.1f)
                + Laptop().Move(4.5f, TableHeight, -5.8f),
            Plant(White, 4).At(2.2f, -6.9f)
        );
    }

    /// <summary>
    /// Placed in the scene's frame, outside the room's left wall at X = -7 and its back wall at Z =
    /// -9, where the windows look out. Moving the room doesn't move it.
    /// </summary>
    private static Prop Garden() =>
        Prop.Merge(
            Tree(1).At(-14, 7),
            Tree(2, Pink).Scale(0.85f).At(-16, -3),
            Tree(3).Scale(1.15f).At(-13.5f, 15),
            Tree(4, Orange).At(-7, -17),
            Prop.Repeat(
                3,
                index =>
                    Bush(index).At(-9.5f, index * 7 - 7)
                    + Flowers(Bright(index * 2), index).Scale(1.6f).At(-12.8f, index * 6 - 5)
            ),
            Bench().At(-13, 3.5f, 90),
            LampPost().At(-12.8f, -1),
            Fence(30).At(-19, 2, 90),
            Grounds.Path(1.6f, (2, -22), (-11.3f, -12), (-11.3f, 11), (-6, 24))
        );
}
