/*
 * Builds the model shelf, where a small model picked from a slot appears large on a table. Models
 * feeds two lists, small copies for the slots and large ones for the table, and Fitted brings each
 * to a common size. PersonalMenuManager holds both lists and the four slots, and its pager turns
 * the pages. A click on a slot goes from its Interactable to spawnObject on its MenuObject, and
 * References names the spot on the table.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Props;

namespace Tamlo.Content;

public static partial class SchoolSpace
{
    /// <summary>
    /// Each read builds the shapes again in the same order. ModelShelf reads it twice, which keeps
    /// entry n of the small list and entry n of the large list the same model.
    /// </summary>
    private static (string Name, Shape Shape)[] Models =>
        [
            ("Microscope", Microscope()),
            ("Flask", Flask(Mint)),
            ("Magnet", Magnet()),
            ("DNA", DoubleHelix()),
            ("Atom", Atom()),
            ("Globe", Globe().Shape),
            ("Rocket", Props.Rocket()),
            ("Telescope", Telescope()),
            ("Saturn", Mounted(Planets.Saturn(), 0.16f, 0.3f)),
        ];

    /// <summary>A click on a model puts a large one on the table in front.</summary>
    private static SceneObject ModelShelf()
    {
        // Slots, dividers and drawers share this spacing, so they stay lined up when it changes.
        const float pitch = 0.95f;
        // The slots run from X 1.425 down to -1.425, and the nine models need three pages of four.
        var shelf = new PersonalMenuManager
        {
            MenuobjectsList = [.. Models.Select(model => Fitted(model, 0.62f))],
            RealobjectsList = [.. Models.Select(model => Fitted(model, 1.1f))],
            listOfPositions =
            [
                .. Enumerable.Range(0, 4).Select(place => Slot().At((1.5f - place) * pitch, 1.2f, 0.4f)),
            ],
        };
        shelf.Pager = Pager(shelf.onPreviousPage, shelf.onNextPage);
        var bar = WorldPanel("Bar", 400, Row(Heading("Model shelf").Grow(), shelf.Pager))
            .Padded(16, Theme.Gap)
            .Metres(2.4f);
        var cabinet =
            Shape.Box(4, 1.2f, 0.7f, 0.02f).Above().At(0, 0.4f).Paint(Navy).Solid()
            + Shape.Box(4, 1, 0.06f).Above(1.2f).At(0, 0.05f).Paint(Teal)
            + Shape.Box(4.1f, 0.06f, 0.74f, 0.015f).Above(2.15f).At(0, 0.39f).Paint(Oak)
            + Shape.Box(0.05f, 0.96f, 0.68f).Above(1.2f).At(0, 0.39f).Row(5, pitch).Paint(Oak)
            + Shape.Box(pitch - 0.06f, 0.72f, 0.02f, 0.008f).Above(0.1f).At(0, 0.755f).Row(4, pitch).Paint(Yellow);
        // Uses the X and Z of the RoundTable below; move both together, or the large model will
        // stand beside the table.
        var table = Node("Table top").At(3, TableHeight, 2.3f);
        return Node(
            "Model shelf",
            [
                new References { tableSpawnPositions = [table] },
                shelf,
                Scenery("Cabinet", cabinet, RoundTable(0.65f).At(3, 2.3f)),
                table,
                bar.Outward(2.45f, 0.7f),
                .. shelf.listOfPositions,
            ]
        );
    }

    private static SceneObject Slot()
    {
        var slot = new MenuObject { objName = WorldText("", 0.14f), objectSpawnParent = Node("Model") };
        var target = new Interactable { Does = "Put on the table" };
        target.Selected.Bind(slot.spawnObject);
        return Node(
            "Slot",
            slot,
            target,
            new BoxCollider { Center = new(0, 0.4f, 0), Size = new(0.8f, 0.8f, 0.6f) },
            slot.objectSpawnParent,
            slot.objName.Object.At(0, -0.18f, 0.36f).Turned(0, 180, 0)
        );
    }

    private static SceneObject Fitted((string Name, Shape Shape) model, float size)
    {
        // The longest side decides the scale, so proportions are kept: a model 2 by 4 by 1 fitted
        // to 0.62 is scaled by 0.155. Scaling comes before Above so that the finished size rests
        // on the base.
        var extent = model.Shape.Max - model.Shape.Min;
        return Thing(model.Name, model.Shape.Scale(size / Math.Max(extent.Y, Math.Max(extent.X, extent.Z))).Above());
    }
}
