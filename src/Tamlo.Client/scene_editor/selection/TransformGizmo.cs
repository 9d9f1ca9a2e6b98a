namespace Tamlo.Client;

/// <summary>What the local player has selected. Selecting takes the object's view, so that its pose reaches the others.</summary>
public sealed class TransformGizmo : Component
{
    public ActionName objectEdit_Inputreference = HandDriver.Edit;

    public static TransformGizmo? Instance => Slot.Of<TransformGizmo>();

    public RuntimeMadeObject? Selection
    {
        get => field.OrNull();
        private set;
    }

    public SceneObject? mainTargetRoot => Selection?.Object;

    /// <summary>What a hand points at, and the edit key would select.</summary>
    public SceneObject? latestObject { get; private set; }

    private static EnvEditor? Editor => EnvEditor.Instance;

    private static bool MayEdit => UserData.Instance.MayEdit;

    public void EnableEvent(SceneObject target) => latestObject = target;

    public void DisableEvent(SceneObject target) => latestObject = latestObject == target ? null : latestObject;

    public void ActivateEditUi()
    {
        Log.Error("Activating edit ui");
        if (Editor is { editMode: true })
            EnvModeUIManager.Instance?.onClickQuit();
        else if (latestObject.Exists() && latestObject != mainTargetRoot)
        {
            Log.Error("Select editor new");
            SelectTarget(latestObject);
        }
    }

    /// <summary>Selects what can be grabbed, unless something else is being edited.</summary>
    public void SelectTarget(SceneObject target)
    {
        if (Selectable(target) is { } placed)
            Select(placed);
    }

    /// <summary>The same for any placed object, even one that is hidden or can't be grabbed.</summary>
    public void Select(RuntimeMadeObject placed)
    {
        if (!MayEdit || placed.beingDeleted || Editor is not { editMode: false } editor)
            return;
        (Selection, placed.IsSelected) = (placed, true);
        placed.grabber.OnSelectedEntered();
        editor.ActivateViewMode();
    }

    /// <summary>Takes the selection back, if another player has grabbed it since.</summary>
    public void Hold()
    {
        if (Selection is { View: { IsMine: false, IsRequested: false } } placed)
            placed.grabber.OnSelectedEntered();
    }

    public void ClearTargets(bool removeTarget)
    {
        if (Selection is { Object.IsDoomed: false } placed)
        {
            placed.IsSelected = false;
            placed.grabber.OnSelectedExited();
        }
        Clear(removeTarget);
    }

    public void Clear(bool removeTarget) => Selection = removeTarget ? null : Selection;

    public bool IsThisObjectSelected(SceneObject thing) => mainTargetRoot == thing;

    protected override void OnCreate()
    {
        if (Object.GetInParents<NetworkView>() is { IsMine: false } || !Slot.Claim(this))
            Object.Destroy();
        else
            objectEdit_Inputreference.In(App).Started.Add(this, ActivateEditUi);
    }

    protected override void OnFrame()
    {
        if (Editor is { editMode: true })
            App.Hints.Show(this, new Hint("E", "Stop editing"));
        else if (Selectable(latestObject) is not null && MayEdit)
            App.Hints.Show(this, new Hint("E", "Edit"));
        else
            App.Hints.Show(this);
    }

    private static RuntimeMadeObject? Selectable(SceneObject? target) =>
        target.OrNull()?.Get<RuntimeMadeObject>() is { isgrabbable.isGrabbable: true } placed ? placed : null;
}
