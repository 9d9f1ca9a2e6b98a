/*
 * Builds a room's surroundings as one tree: a network view, the selector that knows the places,
 * one sun, and a parent node holding the places. Make runs every factory in All at once, so
 * switching later only needs objects that already exist. The sun stands beside the places rather
 * than inside one, so it does not depend on which of them is active.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Props;

namespace Tamlo.Content;

/// <summary>The places that a work's room can switch between, and the sun over them.</summary>
public static class RoomPlaces
{
    /// <summary>The first is shown when the room opens.</summary>
    public static IEnumerable<(string Name, Func<SceneObject> Make)> All =>
        [
            ("Classroom", () => Classroom.Place().With(BoardCloseView())),
            ("Hall", Hall),
            ("Meadow", () => Node("Meadow", Countryside(26), Scenery("Camp", Camp()))),
        ];

    /// <summary>
    /// The order of All decides the order of selector.envs, and index 0 is the one place left
    /// active.
    /// </summary>
    public static SceneObject Make()
    {
        var selector = new EnvironementSelector();
        foreach (var (index, (name, make)) in All.Index())
            selector.envs.Add(new() { envName = name, envObject = make().Where(place => place.Active = index == 0) });
        // Takes the very objects stored in envs, so a place the selector switches is the one
        // standing in the scene.
        selector.places = Node("Places", [.. selector.envs.Select(env => (Piece)env.envObject)]);
        return Node("Surroundings", new NetworkView(), selector, Sun(), selector.places);
    }

    /// <summary>
    /// The day look and day angle are read off the classroom's own light, so a change there carries
    /// over; only the night look is chosen here.
    /// </summary>
    private static SceneObject Sun()
    {
        var sun = Classroom.Light();
        var sky = sun.Require<Sky>();
        return sun.With(
            new NetworkView(),
            new DayNightManager
            {
                mylight = sun.Require<Light>(),
                sky = sky,
                daySkyBox = sky.Look,
                nightSkyBox = SkyLook.Night(),
                dayDegree = sun.LocalEuler.X,
            }
        );
    }

    private static SceneObject Hall()
    {
        // Used twice: for the windows along the left wall and for the beams overhead, which keeps
        // each beam level with a window. The Repeat count of 4 below must match this array, as it
        // indexes into it.
        float[] bays = [-7.5f, -2.5f, 2.5f, 7.5f];
        var room = new Interior(16, 22, 7.5f)
        {
            Floor = Floorings.Planks(Birch),
            Dado = Navy,
            Openings =
            [
                .. bays.Select(along => Opening.Window(Wall.Left, along, 3.6f, 5)),
                Opening.Door(Wall.Back, 0, Coral),
            ],
        };
        var stage = Shape.Box(9, 0.25f, 3, 0.03f).Above().Paint(Walnut).Solid();
        var furnished = room.Furnished(
            stage.At(0, 9.4f),
            room.On(Wall.Front, 0, 3.2f, Screen(6) + Drawings.Planets().Scale(1.6f).Move(0, 0, FaceDepth)),
            room.On(Wall.Front, 0, 6, Curtain(Red, 5.7f, 1.3f).Row(2, 8)),
            room.On(Wall.Front, 0, 6.7f, Bunting(7).Row(2, 7.4f)),
            room.On(Wall.Right, 0, 2.4f, PinBoard(4, 3, 1.5f).Row(3, 6)),
            room.Against(Wall.Right, 0, Bench(3).Row(3, 6)),
            room.Against(Wall.Back, 0, Lockers(6).Row(2, 8)),
            Plant(White, 1).Scale(1.4f).Row(2, 12.5f).At(0, 9.8f),
            Prop.Repeat(4, bay => room.Overhead(0, bays[bay], Beam(room.Width) + PendantLamp(Coral, 1.2f).Row(2, 8)))
        );
        // The land lies 0.1 below the hall, so that lawn and floor do not share a plane and
        // flicker.
        return Node("Hall", Scenery("Room", furnished), Countryside(26).At(0, -0.1f, 0));
    }

    /// <summary>
    /// Each flower bed is set 9, 10 or 11 out and then swung round the origin in steps of 30
    /// degrees, so twelve close the ring. Bed 4, for example, stands 10 out at 120 degrees.
    /// </summary>
    private static Prop Camp() =>
        Prop.Merge(
            Fence(22).At(0, 13),
            Bench(2).Row(2, 12).At(0, 9, 180),
            Tree(1).Scale(1.3f).At(-8, 15),
            Tree(2, Pink).At(9, 11),
            Prop.Repeat(12, at => Flowers(Bright(at), at).Scale(1.6f).At(0, 9 + at % 3).Turn(y: at * 30))
        );
}
