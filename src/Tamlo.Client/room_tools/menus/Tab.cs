namespace Tamlo.Client;

/// <summary>A tab that other panels can turn to without knowing its group.</summary>
public sealed class Tab : Component
{
    public Button TabImage = null!;
    public SceneObject? tabContainer;
    public Color InactiveColor = new(0.5f, 0.5f, 0.5f, 1);
    public TabsUI? tabui;

    public bool isAcitve => TabImage.IsSelected;

    public void initTab(TabsUI group) => tabui = group;

    public void setTabActive(bool b)
    {
        tabui?.disableTabs();
        Show(b);
    }

    public void disableMe() => Show(false);

    private void Show(bool isCurrent)
    {
        (TabImage.IsSelected, TabImage.Ink) = (isCurrent, isCurrent ? Color.White : InactiveColor);
        tabContainer?.Active = isCurrent;
    }
}
