namespace Tamlo.Engine;

/// <summary>
/// A thing that can be taken in the hand, however heavy. From afar it is pulled first: <see cref="PullStarted"/> is
/// followed by <see cref="PullCanceled"/> or <see cref="Grabbed"/>. A listener refuses by calling <see cref="Drop"/>.
/// </summary>
public sealed partial class Grabbable : HandTarget
{
    public bool CanBePulled = true;

    /// <summary>A kinematic body stays so in the hand, and then passes through everything.</summary>
    public bool KeepsKinematic;

    /// <summary>Its frozen axes stay so in the hand: for what only turns or slides.</summary>
    public bool KeepsFrozen;

    /// <summary>It keeps its height and stays upright, as on a table top. The wheel turns it about its origin.</summary>
    public bool Slides;

    /// <summary>What the hand's trigger does with it, for the hint strip; likewise the other two.</summary>
    public string TriggerDoes = "";
    public string PrimaryButtonDoes = "";
    public string StickDoes = "";

    /// <summary>The wheel flicks the stick left and right in place of tilting it up and down.</summary>
    public bool StickIsSideways;

    /// <summary>The part that it works with. If it has one, that is what follows the pointer.</summary>
    public SceneObject? Nose;

    /// <summary>Let go anywhere but in a seat, it goes back to where it stood at first, as a tool to its stand.</summary>
    public bool ReturnsHome;

    /// <summary>Which berths its nose, or its origin if it has none, goes to.</summary>
    public string BerthKind = "";

    /// <summary>If set, how many metres from the eye it comes on leaving a berth: for what is too small to see there.</summary>
    public float ShownAt;

    /// <summary>Where its nose is being held, if anywhere.</summary>
    public Berth? Berth { get; internal set; }

    /// <summary>Its hinge holds it fast, as a crow that has shown its word: no hand is offered to take it.</summary>
    internal bool IsStuck => Object.Get<Hinge>() is { Enabled: false };

    public Signal<Hand> Grabbed { get; } = new();

    /// <summary>By now the body has its flags back, and the speed of the throw.</summary>
    public Signal<Hand> Released { get; } = new();

    public Signal<Hand> PullStarted { get; } = new();

    /// <summary>It was let go, or got stuck, on its way to the hand. A refused pull is not reported.</summary>
    public Signal<Hand> PullCanceled { get; } = new();

    /// <summary>The holder's trigger was pressed; likewise its primary button.</summary>
    public Signal<Hand> TriggerPressed { get; } = new();
    public Signal<Hand> PrimaryButtonPressed { get; } = new();

    /// <summary>The hand that holds or pulls it.</summary>
    public Hand? Holder { get; private set; }

    public bool IsBeingPulled { get; private set; }

    /// <summary>Makes the hand let go. It takes nothing again until its grip has been opened.</summary>
    public void Drop() => LetGo(default);

    protected override void OnDisable() => Drop();

    protected override void OnStart() => home = (Object.Parent, Object.LocalPosition, Object.LocalRotation);

    /// <param name="point">Where in the world it is taken hold of.</param>
    internal void Take(Hand hand, Vector3 point, bool pulls)
    {
        Drop();
        (Holder, hand.Held, IsBeingPulled) = (hand, this, pulls);
        NoteGrip(hand, point);
        (pulls ? PullStarted : Grabbed).Raise(hand);
        if (Holder == hand)
            Loosen(hand);
    }

    internal void LetGo(Vector3 velocity)
    {
        if (Holder is not { } hand)
            return;
        var ended =
            !IsBeingPulled ? Released
            : isLoose ? PullCanceled
            : null;
        (Holder, hand.Held, IsBeingPulled) = (null, null, false);
        Restore(velocity);
        Settle();
        ended?.Raise(hand);
    }

    private void Arrive(Hand hand)
    {
        IsBeingPulled = false;
        Grabbed.Raise(hand);
    }
}
