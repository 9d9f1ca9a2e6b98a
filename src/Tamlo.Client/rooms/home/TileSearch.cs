namespace Tamlo.Client;

public static class TileSearch
{
    /// <summary>Shows the children whose names contain what is in a field, hides the rest, and empties the field.</summary>
    public static void ShowMatches(this SceneObject list, TextField search)
    {
        foreach (var tile in list.Children)
            tile.Active = tile.Name.Contains(search.Text, StringComparison.InvariantCultureIgnoreCase);
        search.SetSilently("");
    }
}
