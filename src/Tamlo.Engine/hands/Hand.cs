namespace Tamlo.Engine;

/// <summary>
/// A hand of the local user: it hovers over, selects, pulls and grabs what its ray is on. It does nothing by itself; a
/// <see cref="PointerHand"/> or a <see cref="VrRig"/> works it.
/// </summary>
public sealed partial class Hand : Component
{
    public HandSide Side;

    /// <summary>In metres from the shoulder. What is farther away has to be pulled.</summary>
    public float Reach = 2.5f;

    private Interactable? selected;

    /// <summary>With the object that carries the <see cref="HandTarget"/>.</summary>
    public Signal<SceneObject> HoverStarted { get; } = new();
    public Signal<SceneObject> HoverEnded { get; } = new();

    /// <summary>With whether it is now empty.</summary>
    public Signal<bool> EmptinessChanged { get; } = new();

    public bool IsLeft => Side == HandSide.Left;
    public HandActions Actions => new(Side);

    /// <summary>What it holds or is pulling.</summary>
    public Grabbable? Held
    {
        get;
        internal set
        {
            var wasEmpty = field is null;
            field = value;
            if (wasEmpty != value is null)
                EmptinessChanged.Raise(value is null);
        }
    }

    /// <summary>Where the point that it took hold of should be.</summary>
    public Vector3 CarryPoint { get; internal set; }

    /// <summary>What it holds turns as this does.</summary>
    internal Quaternion CarryRotation { get; set; } = Quaternion.Identity;

    internal Vector3 Shoulder { get; set; }
    internal CharacterCollider? Bearer => Object.GetInParents<CharacterCollider>();

    /// <summary>What is under the pointer that a hand could move, if it came near enough.</summary>
    internal Grabbable? Takeable => HandTarget.Running<Grabbable>(Hovered) is { IsStuck: false } thing ? thing : null;

    /// <summary>What a press would take, if anything.</summary>
    internal Grabbable? InRange => Takeable is { } thing && (thing.CanBePulled || IsInReach) ? thing : null;

    internal bool IsInReach => Hit is { } hit && Vector3.Distance(hit.Point, Shoulder) <= Reach;

    protected override void OnDisable() => Rest();

    internal void Press()
    {
        selected = HandTarget.Running<Interactable>(Hovered);
        selected?.Selected.Raise(this);
        if (InRange is { } thing && Hit is { } hit)
            thing.Take(this, CarryPoint = hit.Point, pulls: !IsInReach);
    }

    internal void Release(Vector3 velocity)
    {
        Held?.LetGo(velocity);
        (var former, selected) = (selected.OrNull(), null);
        former?.Deselected.Raise(this);
    }

    /// <summary>Lets go of everything and points at nothing.</summary>
    internal void Rest()
    {
        Release(default);
        Point(null);
    }

    internal void PassOnButtons()
    {
        if (Held is not { IsBeingPulled: false } thing)
            return;
        if (Actions.Trigger.In(App).WasPressed)
            thing.TriggerPressed.Raise(this);
        if (Actions.PrimaryButton.In(App).WasPressed)
            thing.PrimaryButtonPressed.Raise(this);
    }
}
