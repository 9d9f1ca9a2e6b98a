/*
 * Photographs the ready-made props in named rows by daylight, then furnishes a room and
 * photographs it by night. One camera serves the daylight rows: Show builds a row, aims the
 * camera, takes the picture and switches the row off before the next. The day scene is switched
 * off before the night scene is added, and the last picture is measured to see that a coloured
 * light stays on its own wall.
 */
using Tamlo.Art;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Props;

namespace Tamlo.Tests;

/// <summary>A catalogue in pictures, for whoever furnishes a place.</summary>
public class ArtKitTour
{
    [Fact]
    public void Props_on_a_lawn_and_a_room_by_night()
    {
        using var rig = new Rig();
        using var tour = new Tour(nameof(ArtKitTour));
        var camera = rig.Add(Viewpoint(30));
        var day = rig.Add(Node("Day", Daylight(heading: 140), Countryside()));

        void Show(string name, params Prop[] props)
        {
            var (row, width) = ((Prop)Shape.Empty, 0f);
            foreach (var prop in props)
            {
                // Moves the prop so that its highest x lands at -width, so the row grows towards
                // negative x. Each takes 1.2 times its own breadth: breadths 1 and 2 fill -1 to 0
                // and -3.2 to -1.2, and width ends at 3.6.
                row += prop.Move(-width - prop.Shape.Max.X, 0, 0);
                width += (prop.Shape.Max.X - prop.Shape.Min.X) * 1.2f;
            }
            // Half the width brings the row back around x = 0, where the camera looks.
            var shown = rig.Add(Scenery(name, row.At(width / 2, 0)));
            camera.At(width * 0.1f, width * 0.36f, width * 1.15f).Facing(0, row.Shape.Max.Y * 0.4f, 0);
            tour.Shot(rig, name);
            shown.Active = false;
        }

        Show("seats", Chair(Coral), Stool(Teal), Sofa(Red, 1), Pouffe(Yellow), Bench(), FloorLamp());
        Show("tables", Desk(), TeachersDesk(), Table(), RoundTable(), Plinth());
        Show("storage", Shelf(), Cupboard(Blue), Lockers(3), Bin(Slate), Crate(), Door(Teal), Plant(Terracotta));
        Show(
            "small-things",
            Globe(),
            Laptop(),
            DeskLamp(Red),
            BookPile(4),
            Notebook(Blue),
            PencilPot(Teal),
            Backpack(Purple)
        );
        Show("outdoors", Tree(), Fir(), Bush(), Rock(), Flowers(Pink), Fence(2), LampPost());

        var room = new Interior(7, 8, 3.4f)
        {
            Floor = Floorings.Tiles(White, PaleBlue),
            Dado = Blue,
            Openings = [Opening.Window(Wall.Front, -1.5f), Opening.Doorway(Wall.Front, 1.8f)],
        };
        day.Active = false;
        rig.Add(
            Node(
                "Night",
                Moonlight(heading: 160, height: 30),
                Countryside().At(0, -0.1f, 0),
                Scenery("Room", room.Furnished(Table().At(0, 1.5f), room.Overhead(0, 1.5f, CeilingLight()))),
                Lamp(Lamplight).At(0, 2.6f, 1.5f),
                Thing("Globe", Globe()).At(0, TableHeight, 1.5f),
                Spotlight(Orange).At(-1, 3, 0).Facing(-3.5f, 1, 2),
                Viewpoint().At(1, 1.6f, -3).Facing(0, 1.4f, 4)
            )
        );
        var night = tour.Shot(rig, "night");

        // A spot with no pixel in view gives NaN, which makes the difference NaN and fails the
        // range check.
        float RedAt(Vector3 spot) =>
            rig.App.Stage.MainCamera!.PixelOf(spot) is { } at ? night.PixelAt((int)at.X, (int)at.Y).R : float.NaN;

        // The spotlight is on the left wall only.
        Assert.InRange(RedAt(new(-3.5f, 1.2f, 2)) - RedAt(new(3.5f, 1.2f, 2)), 0.1f, 1);
    }
}
