/*
 * Builds the small classroom corner behind the menus, and the camera that looks at it. The two are
 * separate because LastingObjects keeps one camera for the whole run, while the start, login and
 * home scenes each make a corner of their own. Make joins the walls and floor from Corner with the
 * props from Furniture and adds two people, whose positions have to fit those props.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Props;

namespace Tamlo.Content;

/// <summary>A corner of a classroom like a model on a table, for the right of the menus. It is small, so they open at once.</summary>
public static class Diorama
{
    /// <summary>
    /// The floor is a square around the origin, so it reaches from -2.5 to 2.5 on X and Z.
    /// </summary>
    private const float Side = 5;
    private const float Height = 2.9f;
    /// <summary>
    /// Walls grow outwards by this much, from 2.5 to 2.68, so the room inside keeps its full size.
    /// </summary>
    private const float Thickness = 0.18f;

    /// <summary>Looks into the corner, with the left of the window free for a card.</summary>
    public static SceneObject View() =>
        Node(
                "Menu camera",
                new Camera
                {
                    FieldOfView = 22.5f,
                    Near = 5,
                    Far = 60,
                    Depth = -1,
                    Backdrop = Backdrop.Color,
                    Background = Theme.Ground,
                }
            )
            .At(-14.5f, 10.2f, -14.5f)
            .Facing(-1.85f, 0.7f, 1.85f);

    /// <summary>
    /// The learner sits at Z -1.55, the line on which Furniture puts the chairs, so move them
    /// together.
    /// </summary>
    public static SceneObject Make() =>
        Node(
            "Diorama",
            WindowLight(heading: 20, height: 42).Where(sun => sun.Require<Light>().Intensity = 0.9f),
            Scenery("Corner", Corner()).Shadowless(),
            Scenery("Furniture", Furniture().Shape),
            Person("Teacher", AvatarLook.Presets[5], "Wave").At(-0.1f, 0, 1.3f).Turned(0, 215, 0),
            Person("Learner", AvatarLook.Presets[2], "SitRaiseHand").At(0.95f, 0, -1.55f)
        );

    private static Shape Corner()
    {
        const float Edge = Side / 2;
        const float Outside = Edge + Thickness;
        // The wall stands along +Z. The teal panel comes 0.02 out of it and the white ledge above
        // 0.04. Both start 0.01 further in than the wall, which keeps their ends out of the plane
        // of its end.
        var wall =
            Shape.Box(new Vector3(-Edge, 0, Edge), new Vector3(Outside, Height, Outside)).Paint(Cream)
            + Shape.Box(new Vector3(-Edge + 0.01f, 0, Edge - 0.02f), new Vector3(Edge, 0.95f, Edge)).Paint(Teal)
            + Shape.Box(new Vector3(-Edge + 0.01f, 0.95f, Edge - 0.04f), new Vector3(Edge, 1, Edge)).Paint(White);
        // The mirror plane runs through the origin along the diagonal and swaps X and Z, so a
        // point at (0, 1, 2.5) lands on (2.5, 1, 0) and one wall yields both. The navy base stops
        // 0.01 below zero, clear of the floor's level.
        return Floorings.Planks(Oak)(Side, Side)
            + Shape.Box(new Vector3(-Edge, -0.3f, -Edge), new Vector3(Outside, -0.01f, Outside)).Paint(Navy)
            + wall
            + wall.Place(Matrix4x4.CreateReflection(new(Vector3.Normalize(new(1, 0, -1)), 0)));
    }

    private static Prop Furniture()
    {
        // It takes the same measures as Corner, so what hangs on a wall meets the wall's inner
        // face. Things on the desk are placed relative to it and then move with it: the notebook
        // at X 0.3 ends up at 0.9.
        var room = new Interior(Side, Side, Height);
        return Prop.Merge(
            room.On(
                Wall.Front,
                -0.5f,
                1.85f,
                Board(2.9f, 1.3f) + Drawings.Planets().Scale(0.82f).Move(0, 0, FaceDepth)
            ),
            room.On(Wall.Front, 1.7f, 2.25f, WallClock()),
            room.Against(Wall.Right, -0.9f, Shelf(1, shelves: 4)),
            room.On(Wall.Right, 1.2f, 1.9f, Poster(Drawings.Rocket())),
            Plant(White, 1).At(1.85f, 1.9f),
            (Plinth(0.8f) + Globe(0.26f).Turn(y: 200).Move(0, 0.8f, 0)).At(-1.7f, 1.2f),
            (
                Desk()
                + Notebook(Blue).At(0.3f, -0.1f, 170).Above(TableHeight)
                + BookPile(3, 2).At(-0.4f, 0).Above(TableHeight)
            ).At(0.6f, -0.93f),
            Chair(Coral).Row(2, 0.72f).At(0.6f, -1.55f),
            Backpack(Yellow).At(1.65f, -1.5f, 230),
            Rug(0.85f, Teal, Cream, Coral, Yellow, Cream).At(-1.35f, -0.9f),
            Pouffe(Purple).At(-1.5f, -0.8f)
        );
    }
}
