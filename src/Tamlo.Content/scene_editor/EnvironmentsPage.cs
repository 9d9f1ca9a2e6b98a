/*
 * Builds the tablet page for picking a room's environment: Make lays out one tile for each entry
 * of RoomPlaces.All, and a click goes to the selector it was given, which also holds the warning
 * line that starts hidden.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The tablet's choice of where the room is.</summary>
public static class EnvironmentsPage
{
    public static Widget Make(EnvironementSelectorUI choice) =>
        Column(
                Quiet("Takes everybody to another place, until the room closes."),
                Grid(3, [.. RoomPlaces.All.Select(place => (Piece)Place(choice, place.Name))]),
                choice.coveredNote = Text(
                        "This scene has an environment of its own. Delete it in the object list to see these."
                    )
                    .Inked(Theme.Warning)
                    .Inactive()
                    .Object,
                Quiet("An environment from the built-in lists is saved with the scene.")
            )
            .Named("Environments");

    /// <summary>
    /// The name finds the picture, captions the tile, names its object and is what
    /// SelectEnvironement receives.
    /// </summary>
    private static Button Place(EnvironementSelectorUI choice, string name) =>
        SmallTile(Image(BuiltIns.PictureOf(name)), Text(name)).Named(name).OnClick(choice.SelectEnvironement, name);
}
