/*
 * Lays out the lecture hall and hangs the screens, film, pictures, guide, departures board and
 * model shelf on its walls. Make creates the seats and the scene changer first, since the
 * lectern's buttons need the seats and the departures board needs the changer. Hall describes the
 * room itself, and both Hung and Furnished measure from it, so wall-mounted things follow when its
 * size changes. Places sets the seats and also the desks and chairs drawn for them, which keeps
 * the two together.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Props;

namespace Tamlo.Content;

/// <summary>A lecture hall. The screens are towards +Z, the film and the posters towards +X, and the windows towards -X.</summary>
public static partial class SchoolSpace
{
    /// <summary>
    /// Hall multiplies these by 0.95, which puts the windows 3.99 apart. The five curtains in
    /// Furnished use the same step and so fall between and beside the windows; change the two
    /// together.
    /// </summary>
    private static readonly float[] Bays = [-6.3f, -2.1f, 2.1f, 6.3f];

    public static Space Entry =>
        new("SchoolScene", "School", "A hall with seats, shared screens, a film and an audio guide", Make);

    private static Interior Hall =>
        new(19, 17, 5.6f)
        {
            Floor = Floorings.Planks(Birch.Mix(Oak, 0.35f)),
            Walls = Paper,
            Dado = Blue.Mix(Navy, 0.45f),
            Openings =
            [
                .. Bays.Select(along => Opening.Window(Wall.Left, along * 0.95f, 3.2f, 4)),
                Opening.Door(Wall.Back, 0, Yellow),
            ],
        };

    /// <summary>Two arcs of ten, with an aisle.</summary>
    private static IEnumerable<(Vector3 Position, float Heading)> Places =>
        from radius in new[] { 11f, 13f }
        from place in Enumerable.Range(0, 10)
        let along = (place - 4.5f) * 1.05f + MathF.CopySign(0.55f, place - 4.5f)
        let angle = along / radius
        select (
            new Vector3(radius * MathF.Sin(angle), 0, 13.6f - radius * MathF.Cos(angle)),
            -float.RadiansToDegrees(angle)
        );

    private static SceneObject[] Make()
    {
        // Places bends each row round a point at Z 13.6. CopySign pushes the two halves 0.55
        // outwards, so the middle seats are 2.15 apart along the arc and the others 1.05. Place 5
        // on radius 11 has along 1.075 and an angle of about 5.6 degrees, which puts it near X
        // 1.07, Z 2.65, turned by -5.6 to face the centre of the arc.
        var (seats, changer) = (Seats("Seats", Places), Changer());
        // The yard and countryside lie 0.1 lower than the hall, which keeps the grass from showing
        // through the floor.
        var hall = Node(
            "School",
            WindowLight(heading: 72, height: 24),
            Scenery("Hall", Furnished(Hall)),
            Scenery("Yard", Yard()).At(0, -0.1f, 0),
            Countryside(36).At(0, -0.1f, 0),
            SpawnPoints(new(0, 0, -4.35f)),
            seats,
            // As wide as the wall lets them be, for the back row to read.
            SchoolScreen("School screen", 6).Hung(Wall.Front, 0, 3.4f),
            SharedScreen("Left screen", 3.6f).Hung(Wall.Front, -5.2f, 3.1f),
            SharedScreen("Right screen", 3.6f).Hung(Wall.Front, 5.2f, 3.1f),
            Lectern(seats).At(-3.1f, 0, 5.9f).Turned(0, 172, 0),
            Film().Hung(Wall.Right, 4.6f, 2.75f),
            WallPicture("Sizes", Photo("Sizes.jpg"), 1.9f).Hung(Wall.Right, -6.2f, 2.4f),
            WallPicture("Distances", Photo("Distances.jpg"), 1.9f).Hung(Wall.Right, -4.3f, 2.4f),
            WallPicture("Saturn's rings", Photo("Saturn's rings.jpg"), 2.9f).Hung(Wall.Right, -1.6f, 2.4f),
            AudioGuide().Hung(Wall.Back, -3.4f, 1.95f),
            Departures(changer).Hung(Wall.Back, -6.9f, 2.2f),
            ModelShelf().Hung(Wall.Back, 4.6f, 0)
        );
        // The changer is a second root beside the hall and not a child of it; the departures board
        // only refers to it.
        return [hall, changer.Object];
    }

    private static SceneObject Hung(this SceneObject thing, Wall wall, float along, float height) =>
        thing.Hung(Hall, wall, along, height);

    /// <summary>
    /// The beams fall at -4, 0 and 4 and the lamp rows at -6, -2 and 2, so a lamp never meets a
    /// beam.
    /// </summary>
    private static Prop Furnished(Interior hall) =>
        hall.Furnished(
            Pupils(),
            Stage(hall),
            Lounge(hall),
            hall.On(Wall.Left, 0, 5.15f, Curtain(Coral, 4.1f).Row(5, 3.99f)),
            hall.On(Wall.Left, 0, 0.98f, Plant(Yellow, leaves: 6).Shape.Scale(0.36f).At(0, 0.05f).Row(4, 4)),
            hall.Against(Wall.Left, -6, Bench(2.4f)),
            hall.Against(Wall.Back, 8.2f, Lockers(4)),
            hall.On(Wall.Back, 0, 3.3f, WallClock(0.36f)),
            hall.On(Wall.Back, 0, 4.9f, Bunting(8).Row(2, 9)),
            hall.On(Wall.Right, 0, 5, Bunting(7.4f).Row(2, 8)),
            Plant(Teal, 4).At(-1.6f, -7.9f) + Plant(Teal, 6).At(1.6f, -7.9f),
            Prop.Repeat(3, row => hall.Overhead(0, row * 4 - 4, Beam(hall.Width))),
            Prop.Repeat(3, row => hall.Overhead(0, row * 4 - 6, PendantLamp(Bright(row), 0.5f).Row(3, 6)))
        );

    private static Prop Pupils()
    {
        // Only notebooks draw from the dice, in seat order, so changing which seats get books also
        // changes the tilt of the notebooks after them.
        var dice = new Dice(5);
        // Seats 2, 5, 8 and so on get books and the rest a notebook. Chairs below index 10 are
        // yellow, which matches the front arc only while Places gives ten seats to an arc and the
        // front one first.
        Prop Place(int index) =>
            (
                Desk(0.8f)
                + (index % 3 == 2 ? BookPile(2, index) : Notebook(Bright(index)).Turn(y: 180 + dice.Within(14))).Above(
                    TableHeight
                )
            ).At(0, 0.62f) + Props.Chair(index < 10 ? Yellow : Coral).Shape;

        return Prop.Merge(
            Places.Select((place, index) => Place(index).At(place.Position.X, place.Position.Z, place.Heading))
        );
    }

    private static Prop Stage(Interior hall)
    {
        // Twelve slats at steps of 0.17 reach from about 7.27 to 9.13, just outside the backdrop's
        // half width of 7.1, and the mirror repeats them on the other side.
        var slats = Shape.Box(0.09f, 4.4f, 0.05f).Paint(Oak).Row(12, 0.17f).Move(8.2f, 0, 0.025f).AndMirror();
        // The share of teal falls from 0.575 at the bottom, where Y is -2.2, to 0.025 at the top,
        // so it stays between 0 and 1. A panel taller than 4.8 would go below 0.
        var backdrop = Shape.Panel(14.2f, 4.4f).Move(0, 0, 0.012f).Paint(at => Navy.Mix(Teal, 0.3f - at.Y / 8));
        // The top lies at 0.16, so the test at 0.159 picks only its faces for oak. The globe and
        // the telescope are raised by the same 0.16 to stand on it; change these numbers together.
        var dais = Shape.Slab(14, 0.16f, 3.6f, 0.7f, 0.02f).Above().PaintFaces(at => at.Y > 0.159f ? Oak : Walnut);
        return Prop.Merge(
            hall.On(Wall.Front, 0, 3.2f, backdrop + slats),
            dais.Solid().At(0, 6.9f),
            (Plinth() + Globe(0.28f).Turn(y: 170).Move(0, 0.95f, 0)).Move(3.2f, 0.16f, 6.2f),
            (Prop)Telescope().At(6, 6.4f, -70).Move(0, 0.16f, 0),
            (Plant(White, 1).Scale(1.3f).Shape + Loudspeaker().Shape.At(-1, 0.3f, 180)).At(8.5f, 7.6f).AndMirror()
        );
    }

    private static Prop Lounge(Interior hall) =>
        Prop.Merge(
            Rug(2, Coral, Cream, Yellow, Cream, Teal).At(6.6f, -4.6f),
            Sofa(Teal).At(5, -4.6f, 90),
            Pouffe(Purple).At(6.6f, -2.9f) + Pouffe(Orange).At(6.7f, -6.2f),
            FloorLamp().At(9, -1.6f),
            hall.Against(
                Wall.Right,
                -4,
                Cupboard(Coral).Row(5, 1.22f) + BookPile(3).Move(2, 0.9f, 0) + Microscope().Move(-1.2f, 0.9f, 0)
            )
        );

    /// <summary>
    /// Planted beyond the window wall, which is at X -9.5 for a hall 19 wide. The path begins just
    /// behind the back door at Z -8.5 and goes round to this side.
    /// </summary>
    private static Prop Yard() =>
        Prop.Merge(
            Tree(1, Pink).At(-16, 5) + Tree(2).Scale(1.2f).At(-19, -4) + Tree(3, Orange).At(-17, 14),
            Prop.Repeat(
                4,
                index =>
                    Bush(index).At(-12, index * 5 - 7)
                    + Flowers(Bright(index), index).Scale(1.6f).At(-15.5f, index * 5 - 9)
            ),
            Fence(34).At(-22, 1, 90),
            Grounds.Path(1.8f, (0, -9), (0, -13), (-13.8f, -13), (-13.8f, 22))
        );

    /// <summary>
    /// Takes the same ChairSystem that Make puts in the hall, so the buttons act on the seats
    /// people see.
    /// </summary>
    private static SceneObject Lectern(ChairSystem seats)
    {
        var panel = WorldPanel("Seating", 220, SeatingButtons(seats))
            .Padded(Theme.WideGap)
            .Metres(0.84f)
            .Outward(1.12f, 0.2f);
        var desk =
            Shape.Box(0.9f, 1.2f, 0.36f, 0.03f).Above(0.16f).Paint(White)
            + Shape.Box(1, 0.05f, 0.5f, 0.015f).Above(1.36f).Paint(Walnut);
        var crest = Shape.Polygon(Outline.Star(0.15f, 0.065f)).Move(0, 0.55f, 0.185f).Paint(Orange);
        // The block has the width and depth of the white column and reaches from the floor to 1.4,
        // just above the desk top. The panel is passed twice, once to ForTeachers and once as a
        // child of the lectern.
        return Thing(
            "Lectern",
            (Prop)(desk + crest) + Block.Between(new(-0.45f, 0, -0.18f), new(0.45f, 1.4f, 0.18f)),
            ForTeachers(panel),
            panel
        );
    }
}
