/*
 * Lays out a small garden deck and, separately, the camera that looks at it. View and Make do not
 * refer to each other but share one set of coordinates, so moving the furniture or the deck may
 * call for a new viewpoint.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Props;

namespace Tamlo.Content;

/// <summary>A deck in the school's garden. It is only looked at, from one side, so it is small and loads at once.</summary>
public static class Terrace
{
    /// <summary>
    /// The deck's collider reaches from -4 to 4 in depth, so the camera stands 1.4 outside its near
    /// edge and looks towards +Z.
    /// </summary>
    public static SceneObject View() => Viewpoint(50).At(0, 1.9f, -5.4f).Facing(0, 1.25f, 2);

    /// <summary>
    /// The collider is 0.2 thick and centred at -0.1, which puts its top at exactly 0, where the
    /// furniture stands. The land is 0.08 lower, clear of the planks.
    /// </summary>
    public static SceneObject Make() =>
        Node(
            "Terrace",
            Daylight(heading: 50, height: 36),
            Scenery("Deck", Floorings.Planks(Oak)(9, 8))
                .With(new BoxCollider { Center = new(0, -0.1f, 0), Size = new(9, 0.2f, 8) })
                .Shadowless(),
            Scenery("Furniture", Furniture().Shape),
            Scenery("Land", Grounds.Lawn(24).Shape, Grounds.Hills(24)).Shadowless().At(0, -0.08f, 0)
        );

    /// <summary>
    /// The globe and books are lifted to TableHeight by hand near the round table's middle, and
    /// both chairs are turned towards it, so these must move together with the table.
    /// </summary>
    private static Prop Furniture() =>
        Prop.Merge(
            Fence(9).At(0, 3.9f),
            LampPost().Row(2, 8.4f).At(0, 3.6f),
            Bunting(8.2f).Turn(y: 180).Move(0, 2.7f, 3.6f),
            Bench(2).At(-2.2f, 3.1f, 180),
            Backpack(Blue).At(-0.8f, 3, 200),
            RoundTable(0.6f).At(1.8f, 1.4f),
            (Globe(0.18f).Shape + BookPile(3, 2).Move(0.32f, 0, -0.2f)).Move(1.7f, TableHeight, 1.5f),
            Chair(Coral).At(0.85f, 1.2f, 80),
            Chair(Teal).At(2.75f, 1.7f, -105),
            Rug(1.1f, Teal, Cream, Coral, Yellow, Cream).At(-1.7f, 0.4f),
            Pouffe(Yellow).At(-2.1f, 0.6f),
            Plant(Terracotta, 2).At(3.8f, 2.6f),
            Plant(White, 1).At(-3.9f, 2.2f),
            Tree(1).At(-7, 8),
            Tree(2, Pink).Scale(0.85f).At(6.5f, 8.5f),
            Fir().Row(2, 27).At(1, 16),
            Bush(1).Row(3, 4.6f).At(0.4f, 5.4f)
        );
}
