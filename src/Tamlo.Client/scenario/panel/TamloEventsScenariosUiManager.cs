namespace Tamlo.Client;

/// <summary>
/// The events panel, which also loads and saves the scene's events and tasks, whether it is shown or not. Its members
/// swap two words: those named after tasks make the list of events, and those named after events the list of tasks.
/// </summary>
public sealed partial class TamloEventsScenariosUiManager : Component
{
    /// <summary>The lists are kept up only while it is shown.</summary>
    public SceneObject Page = null!;

    /// <summary>Save and load.</summary>
    public SceneObject saveBtn = null!;

    /// <summary>The event editor's.</summary>
    public Tab otherMenuTab = null!;
    public ConfirmDialog confirmMenu = null!;
    public Label alertTitle = null!;

    private (bool IsShown, bool MayEdit) look;

    public static TamloEventsScenariosUiManager? Instance => Slot.Of<TamloEventsScenariosUiManager>();

    private static TamloTriggerEventManager Registry => Slot.Require<TamloTriggerEventManager>();
    private static TamloEventsScenarios Runner => Slot.Require<TamloEventsScenarios>();
    private static NetworkEventsTriggerManager Relay => Slot.Require<NetworkEventsTriggerManager>();

    public void RefreshAllUi(bool forceRefresh)
    {
        Log.Info($"RefreshAllUi called. forceRefresh={forceRefresh}, isLoadingFromServer={isLoadingFromServer}");
        OnEventsDataChanged(forceRefresh);
        RefreshEventsList();
    }

    public void OnClickRefreshUI()
    {
        Log.Info("OnClickRefreshUI: Manually refreshing UI");
        RefreshAllUi(true);
    }

    public void OnClickSaveConfirm() => OnClickDeleteConfirm(OnClickSave, "Save", "Are you sure you want to save ?");

    public void OnClickLoadConfirm() => OnClickDeleteConfirm(OnClickLoad, "Load", "Are you sure you want to load ?");

    public void OnClickDeleteConfirm(Action onConfirm, string title, string desc)
    {
        alertTitle.Text = title;
        confirmMenu.Ask(desc, onConfirm);
    }

    public void SetInterfaceDeActived() => otherMenuTab.setTabActive(true);

    /// <summary>Says why a button did nothing.</summary>
    public void Explain(string why) => Status?.ShowError(why);

    protected override void OnCreate() => Slot.Claim(this);

    protected override void OnStart()
    {
        Registry.Changed.Add(this, () => OnEventsDataChanged(false));
        Runner.Changed.Add(RefreshEventsList);
        Relay.EventSwitched.Add(UpdateTaskElementButton);
        LoadStarted.Add(DeactivateAllPooledUI);
        Loaded.Add(OnClickRefreshUI);
        SceneMaker.Instance?.Identified.Add(this, Rejoin);
        Registry.Deleted.Add(this, Forget);
    }

    protected override void OnFrame()
    {
        var now = (IsShown: Page.IsLive, MayEdit: UserData.Instance.MayEdit);
        if (now == look)
            return;
        look = now;
        startEventsBtn.Interactable = saveBtn.Active = timeField.Interactable = now.MayEdit;
        launchAllGroupsBtn.Interactable = stopAllGroupsBtn.Interactable = now.MayEdit;
        if (now.IsShown)
            RefreshAllUi(false);
        else
            DeactivateAllPooledUI();
    }
}
