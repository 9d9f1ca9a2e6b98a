namespace Tamlo.Client;

/// <summary>A group of tabs, which starts on the first.</summary>
public sealed class TabsUI : Component
{
    public List<Tab> tabs = [];

    public Signal onStart { get; } = new();

    public void disableTabs() => tabs.ForEach(tab => tab.disableMe());

    protected override void OnStart()
    {
        tabs.ForEach(tab => tab.initTab(this));
        tabs.FirstOrDefault()?.setTabActive(true);
        onStart.Raise();
    }
}
