namespace Tamlo.Engine;

/// <summary>Buttons of which one is selected, each with a page that is shown only then.</summary>
public sealed class Tabs : Widget
{
    public List<Button> Buttons { get; set; } = [];

    /// <summary>In the buttons' order. A tab may have none.</summary>
    public List<SceneObject?> Pages { get; set; } = [];

    public Signal<int> Changed { get; } = new();

    public int Selected => Buttons.FindIndex(button => button.IsSelected);

    public void Select(int index)
    {
        var isNew = index != Selected;
        foreach (var (place, button) in Buttons.Index())
            button.IsSelected = place == index;
        foreach (var (place, page) in Pages.Index().OrderBy(each => each.Index == index))
            page?.Active = place == index;
        if (isNew && IsInScene)
            Changed.Raise(index);
    }
}
