namespace Tamlo.Client;

/// <summary>Fires when its object is selected, on that player's client only. Meanwhile the object can't be grabbed.</summary>
public sealed class TamloEventOnTargetClick : Component, ITamloEvent
{
    /// <summary>Shared by all the click events of the object, since a hand selects only one.</summary>
    private Interactable? latestInteractable;

    [Transient]
    public TamloEventTrigger? myevent { get; set; }

    private ApiObjectGrabbable grabbable => field ??= Object.GetOrAdd<ApiObjectGrabbable>();

    public void SetEvent(TamloEventTrigger armed)
    {
        myevent = armed;
        Log.Error("Setting event");
        SetupInteractable();
    }

    public void DestroyScript()
    {
        Cleanup();
        if (!IsDestroyed)
            Destroy();
    }

    protected override void OnCreate() => grabbable.Suspend(this);

    /// <summary>Hands are let back no sooner, or the press that ends a task would go on to pull the object.</summary>
    protected override void OnDestroy()
    {
        Cleanup();
        grabbable.Resume(this);
    }

    private void SetupInteractable()
    {
        latestInteractable = Object.GetOrAdd<Interactable>();
        latestInteractable.Enabled = true;
        latestInteractable.Selected.Add(OnSelect);
    }

    private void OnSelect(Hand hand) => myevent?.PlayEvents(true);

    private void Cleanup()
    {
        if (latestInteractable.OrNull() is { } interactable)
        {
            interactable.Selected.Remove(OnSelect);
            interactable.Enabled = interactable.Selected.IsWired;
        }
        (latestInteractable, myevent) = (null, null);
    }
}
