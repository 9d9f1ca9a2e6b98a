/*
 * Fills a drop-down list with rows for the stored targets and keeps the chosen one. loadAllTargets
 * drops the old rows and clones the template for each target; a clicked row calls setSelected,
 * which records the pick and passes it to TargetsUIManager.
 */
namespace Tamlo.Client;

/// <summary>Picks one of the learning targets that this device has for the scene.</summary>
public sealed class ScrollField : Component
{
    public SceneObject scrollMenu = null!;
    public Label selectedText = null!;
    public SceneObject listToAddElementsInto = null!;
    public ScrollFieldElement templateToLoad = null!;

    /// <summary>How many rows it has ever made.</summary>
    public int listCount { get; private set; }

    public Target? selectedTarget { get; private set; }

    public void loadAllTargets()
    {
        clearAllOldTargets();
        foreach (var target in TargetsCreator.Instance?.getListOfObjects() ?? [])
            addToList(templateToLoad.Object.Instantiate(listToAddElementsInto).Require<ScrollFieldElement>(), target);
    }

    /// <summary>
    /// The id is the count before the increment, and clearing does not reset it: three rows get 0
    /// to 2, and after a reload 3 to 5.
    /// </summary>
    public void addToList(ScrollFieldElement row, Target target)
    {
        (row.myScrollField, row.target, row.id) = (this, target, listCount++);
        row.setMyText(target.title);
    }

    public void clearAllOldTargets() => listToAddElementsInto.DestroyChildren();

    public void setSelected(Target target)
    {
        setSelectedText(target.title);
        selectedTarget = target;
        // This flips the list, so a pick from the open list closes it.
        handleListVisibilty();
        TargetsUIManager.Instance?.onSelectTarget(target);
    }

    public void setSelectedText(string text) => selectedText.Text = text;

    public void resetSelected() => (selectedText.Text, selectedTarget, scrollMenu.Active) = ("", null, false);

    public void handleListVisibilty() => scrollMenu.Active = !scrollMenu.Active;
}
