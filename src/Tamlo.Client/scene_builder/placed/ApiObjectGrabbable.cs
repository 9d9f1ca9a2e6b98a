namespace Tamlo.Client;

/// <summary>Whether hands may take a placed object.</summary>
public sealed class ApiObjectGrabbable : Component
{
    public bool isGrabbable = true;
    public bool isDistanceGrabbable = true;

    private readonly HashSet<object> suspenders = [];

    public bool CanBeGrabbed => isGrabbable && suspenders.Count == 0;
    public bool CanBePulled => isDistanceGrabbable && suspenders.Count == 0;

    public static void ChangeLayer(SceneObject root)
    {
        if (root.Get<Surroundings>() is not null || root.Get<IVehicle>() is not null)
            return;
        foreach (var part in root.Tree.Where(part => part.Layer != Layer.UI))
            part.Layer = Layer.Grabbable;
    }

    /// <summary>Keeps hands off for a while, as an event that waits for a click must, and leaves the flags that are saved.</summary>
    public void Suspend(object by)
    {
        suspenders.Add(by);
        SwitchGrab();
    }

    public void Resume(object by)
    {
        suspenders.Remove(by);
        SwitchGrab();
    }

    /// <summary>A suspended object does not even offer itself to be grabbed.</summary>
    internal void SwitchGrab() => Object.Get<Grabbable>()?.Enabled = suspenders.Count == 0;

    protected override void OnStart() => ChangeLayer(Object);
}
