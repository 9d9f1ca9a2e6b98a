namespace Tamlo.Client;

// Being taken in the hand, and being selected by the editor, which exclude each other.
public sealed partial class RuntimeMadeObject
{
    private const float GrabSetUpWait = 1.5f;

    private bool isGrabAnnounced;

    /// <summary>Null until the grab has been set up.</summary>
    public Grabbable? grabbable { get; private set; }

    /// <summary>While this client edits it, it stays where it is put and no hand of this client can take it.</summary>
    [Transient]
    public bool IsSelected
    {
        get;
        set
        {
            if (field == value)
                return;
            field = grabber.IsPinned = value;
            grabbable?.Drop();
            ChangeConstraintsBasedOnVariables();
        }
    }

    private bool IsInHand => grabbable?.Holder is not null;

    [RemoteCall(Rights.Editors)]
    public void RPC_Set_Object_Grabbable(bool canGrab) =>
        Change(() => isgrabbable.isGrabbable = isgrabbable.isDistanceGrabbable = canGrab);

    /// <summary>Lets hands take it, by any of its colliders, once its content has settled.</summary>
    public void HandleVrGrabbables() =>
        After(
            GrabSetUpWait,
            () =>
            {
                if (grabbable is not null || Object.Get<Surroundings>() is not null)
                    return;
                grabbable = Object.GetOrAdd<Grabbable>();
                isgrabbable.SwitchGrab();
                grabbable.Grabbed.Add(this, _ => BeginGrab(isgrabbable.CanBeGrabbed));
                grabbable.PullStarted.Add(this, _ => BeginGrab(isgrabbable.CanBePulled));
                grabbable.Released.Add(EndGrab);
                grabbable.PullCanceled.Add(EndGrab);
            }
        );

    private void BeginGrab(bool isAllowed)
    {
        if (!isAllowed || IsSelected)
            grabbable!.Drop();
        else if (!isGrabAnnounced)
        {
            isGrabAnnounced = true;
            grabber.OnSelectedEntered();
        }
    }

    /// <summary>Whatever the flags say by now, or the other copies would stay held for ever.</summary>
    private void EndGrab(Hand hand)
    {
        if (!isGrabAnnounced)
            return;
        isGrabAnnounced = false;
        ChangeConstraintsBasedOnVariables();
        grabber.OnSelectedExited();
    }
}
