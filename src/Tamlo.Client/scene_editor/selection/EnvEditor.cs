namespace Tamlo.Client;

/// <summary>The edit mode, in which the selection stands still and the tablet shows its inspector.</summary>
public sealed class EnvEditor : Component
{
    private const float ResetDistance = 3;

    /// <summary>A pivot this near what an object shows is where its maker meant it to be held.</summary>
    private const float PivotMargin = 0.1f;

    private RuntimeMadeObject? edited;

    public static EnvEditor? Instance => Slot.Of<EnvEditor>();

    public bool editMode => edited is not null;
    public SceneObject? originalObject => edited?.Object;

    /// <summary>The edit mode has ended.</summary>
    public Signal Ended { get; } = new();

    private static TransformGizmo? gizmo => TransformGizmo.Instance;
    private static ActionsOnObjectManager? Inspector => ActionsOnObjectManager.Instance;

    public void ActivateViewMode()
    {
        if (editMode || gizmo?.Selection is not { } selection)
            return;
        edited = selection;
        edited.Leaving.Add(DisableViewMode);
        EnvModeUIManager.Instance?.enableEditUI(true);
        Inspector?.ActivateUI();
    }

    public void DisableViewMode()
    {
        if (edited is null || Object.IsDoomed)
            return;
        edited.Leaving.Remove(DisableViewMode);
        edited = null;
        Inspector?.unselectObject();
        EnvModeUIManager.Instance?.enableEditUI(false);
        Inspector?.DisableUI(0);
        Ended.Raise();
    }

    public void quitEditMode() => DisableViewMode();

    public SpeakerSystem? IsSpeaker() => originalObject?.Get<SpeakerSystem>();

    public LightSystem? IsLight() => originalObject?.Get<LightSystem>();

    /// <summary>Brings it before the player: by its pivot, or by its middle when the pivot lies away from all it shows.</summary>
    public void resetPosition()
    {
        if (PlayerMovement.Instance is not { Object: var player } mover || originalObject is not { } target)
            return;
        gizmo?.Hold();
        var spot = PlacingSpot.Before(mover, player.Position + ResetDistance * player.Forward + player.Up, target);
        var margin = new Vector3(PivotMargin);
        target.Position =
            ShownAround(target) is { } shown
            && !new Bounds(shown.Min - margin, shown.Max + margin).Contains(target.Position)
                ? spot + target.Position - shown.Center
                : spot;
    }

    public void resetRotation()
    {
        gizmo?.Hold();
        originalObject?.Rotation = Quaternion.Identity;
    }

    public void EnableAllInGameUIS(bool show)
    {
        InteractionsManager.instance?.setInteractionManagerActive(show);
        MainSceneUI.Instance?.enableSideMenus(show);
    }

    protected override void OnCreate() => Slot.Claim(this);

    private static Bounds? ShownAround(SceneObject target) =>
        target
            .AllInTree<Renderer>()
            .Where(renderer => renderer.Object.IsLive)
            .Select(renderer => renderer.Bounds)
            .Aggregate((Bounds?)null, (all, each) => all?.Including(each) ?? each);
}
