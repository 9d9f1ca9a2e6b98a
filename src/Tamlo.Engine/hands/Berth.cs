namespace Tamlo.Engine;

/// <summary>
/// A spot that a carried thing's <see cref="Grabbable.Nose"/> goes to while the pointer is near it. A mouse has no
/// depth, and could not otherwise bring a pipette to the mouth of a tube.
/// </summary>
public sealed class Berth : Component
{
    /// <summary>The <see cref="Grabbable.BerthKind"/> that it takes.</summary>
    public string Takes = "";

    /// <summary>How far above the spot people point to mean it, in metres.</summary>
    public float Rise;

    /// <summary>How near the line of sight must pass, in metres.</summary>
    public float Radius = 0.035f;

    /// <summary>It holds one thing at a time, and stands it straight when it is let go.</summary>
    public bool IsSeat;

    /// <summary>In metres from the shoulder: a step and an arm. Nobody means a place farther off, however near they point.</summary>
    private const float Within = 2.5f;

    private readonly List<Collider> found = [];

    private static List<Berth> All => Slot.Shared<List<Berth>>();

    /// <summary>
    /// The one for a thing that a line of sight comes nearest to, among those within reach. The eye may be well behind
    /// the hand, so reach is reckoned from the shoulder.
    /// </summary>
    internal static Berth? Along(Ray sight, Grabbable thing, Hand hand) =>
        All.Where(berth =>
                berth.Takes == thing.BerthKind
                && Vector3.Distance(berth.Object.Position, hand.Shoulder) <= Within
                && berth.MissedBy(sight) < 1
                && berth.IsFreeFor(thing)
            )
            .MinBy(berth => berth.MissedBy(sight));

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    /// <summary>In radii.</summary>
    private float MissedBy(Ray sight)
    {
        var mark = Object.Position + Axis.Up * Rise;
        var depth = Math.Max(Vector3.Dot(mark - sight.Origin, sight.Direction), 0);
        return Vector3.Distance(sight.At(depth), mark) / Radius;
    }

    private bool IsFreeFor(Grabbable thing)
    {
        if (!IsSeat)
            return true;
        App.Physics.FindInSphere(Object.Position, 0.002f, found);
        return found.TrueForAll(each => each.Object.GetInParents<Grabbable>() is not { } other || other == thing);
    }
}
