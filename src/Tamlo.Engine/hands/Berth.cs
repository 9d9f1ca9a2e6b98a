namespace Tamlo.Engine;

/// <summary>
/// A place that takes what is held: while a thing of its kind is in a hand that can reach it, and the pointer is near
/// it, the thing goes there, its <see cref="Grabbable.Nose"/> or else its origin first. A mouse has no depth, and could
/// not otherwise bring a pipette to the mouth of a tube, or a jar onto a bowl across a hall.
/// </summary>
public sealed class Berth : Component
{
    /// <summary>The <see cref="Grabbable.BerthKind"/> that it takes.</summary>
    public string Takes = "";

    /// <summary>How far above the spot people point to mean it, in metres.</summary>
    public float Rise;

    /// <summary>How near the line of sight must pass, in metres, at the least.</summary>
    public float Radius = 0.035f;

    /// <summary>It holds one thing at a time, and stands it straight when it is let go.</summary>
    public bool IsSeat;

    /// <summary>How near the line of sight must pass for each metre away, since a pointer is as exact as an angle.</summary>
    private const float Slack = 0.05f;

    /// <summary>
    /// How many times farther a seat may be pointed above than beside: what is let go over it falls into it, so one who
    /// points just over a well, or at what stands behind it, means the well.
    /// </summary>
    private const float FallsInto = 3;

    /// <summary>In metres from the shoulder: a step and an arm. Nobody means a place farther off, however near they point.</summary>
    private const float Within = 2.5f;

    /// <summary>
    /// A seat takes what is let go over it, so it is meant from wherever in a room one points at it, as at a bowl across
    /// a hall from where one came in, and not only from within an arm of it.
    /// </summary>
    private const float SeatWithin = 6.5f;

    /// <summary>Or one within an arm of what is held, however far away that has been carried, as it looks to be put there.</summary>
    private const float CarriedUpTo = 1.5f;

    private readonly List<Collider> found = [];

    private static List<Berth> All => Slot.Shared<List<Berth>>();

    /// <summary>The one for a thing that a line of sight comes nearest to, among those within reach or that it has been carried up to.</summary>
    internal static Berth? Along(Ray sight, Grabbable thing, Hand hand) =>
        All.Where(berth =>
                berth.Takes == thing.BerthKind
                && (
                    Vector3.Distance(berth.Object.Position, hand.Shoulder) <= (berth.IsSeat ? SeatWithin : Within)
                    || Vector3.Distance(berth.Object.Position, (thing.Nose ?? thing.Object).Position) <= CarriedUpTo
                )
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
        // The eye may be well behind the player, so how near the place is counts from the shoulder, and not here.
        var depth = Math.Clamp(Vector3.Dot(mark - sight.Origin, sight.Direction), 0, Hand.Range);
        var off = sight.At(depth) - mark;
        var up = Axis.Up - sight.Direction * Vector3.Dot(Axis.Up, sight.Direction);
        if (IsSeat && up.LengthSquared() > 0.01f && Vector3.Dot(off, up) > 0)
        {
            // What passes over the mark, as seen from the eye, counts for less.
            var over = Vector3.Dot(off, Vector3.Normalize(up)) * Vector3.Normalize(up);
            off += over * (1 / FallsInto - 1);
        }
        return off.Length() / Math.Max(Radius, depth * Slack);
    }

    private bool IsFreeFor(Grabbable thing)
    {
        if (!IsSeat)
            return true;
        App.Physics.FindInSphere(Object.Position, 0.002f, found);
        return found.TrueForAll(each => each.Object.GetInParents<Grabbable>() is not { } other || other == thing);
    }
}
