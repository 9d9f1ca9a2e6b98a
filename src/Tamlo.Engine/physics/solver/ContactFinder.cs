using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tamlo.Engine;

/// <summary>
/// Turns the solver's pairs of nearby shapes into contacts, in place of the library's own search, which knows neither
/// whole meshes, nor friction per collider, nor touches between bodies that only code moves.
/// </summary>
internal sealed class ContactFinder(World world, Touches touches) : IBroadPhaseFilter
{
    /// <summary>The solver lets things sink by a centimetre, which would bury a coin. It is told they lie this much deeper.</summary>
    private const float Exaggeration = ContactData.Contact.AllowedPenetration - 0.001f;

    private const float PartingGap = 0.002f;
    private const float SmallestHalfThickness = 0.025f;

    /// <summary>What is sunk less than this below a triangle's plane rests on its face and has not run into its edge.</summary>
    private const float RestingDepth = 0.03f;

    /// <summary>A pair of convex shapes that has not been looked at for this many steps is forgotten.</summary>
    private const int StepsRemembered = 64;

    /// <summary>Rounding may bring two things closer than their motion says, by no more than this.</summary>
    private const float Rounding = 1e-4f;

    /// <summary>Pairs of convex shapes as they were when last measured: apart by a gap, or touching.</summary>
    private readonly Dictionary<(ulong, ulong), Spacing> spacings = [];
    private long step;

    public static bool CanMeet(IDynamicTreeProxy first, IDynamicTreeProxy second) =>
        first is not SolverShape a || second is not SolverShape b || a.Body.Owner != b.Body.Owner;

    public bool Filter(IDynamicTreeProxy first, IDynamicTreeProxy second)
    {
        if (first is not SolverShape a || second is not SolverShape b)
            return true;
        var isStirring = a.Body.TookPart || b.Body.TookPart;
        if (isStirring && !a.Collider.Ignores(b.Collider) && !IsCargo(a.Body, b.Body) && !IsCargo(b.Body, a.Body))
            Examine(a, b);
        return false;
    }

    /// <summary>Forgets the pairs that have not been looked at for a while.</summary>
    public void EndStep()
    {
        if (++step % StepsRemembered != 0)
            return;
        foreach (var (pair, spacing) in spacings)
            if (spacing.Seen < step - StepsRemembered)
                spacings.Remove(pair);
    }

    /// <summary>Forgets the contact points that have come apart, which the solver would notice a centimetre late.</summary>
    public void DropParted()
    {
        foreach (ref var set in world.RawData.ActiveContacts)
        {
            var offset = set.Body1.Data.Position - set.Body2.Data.Position;
            set.UsageMask &= ~(
                IfParted(set.Contact0, offset, ContactData.MaskContact0)
                | IfParted(set.Contact1, offset, ContactData.MaskContact1)
                | IfParted(set.Contact2, offset, ContactData.MaskContact2)
                | IfParted(set.Contact3, offset, ContactData.MaskContact3)
            );
        }

        static uint IfParted(in ContactData.Contact at, JVector offset, uint mask) =>
            JVector.Dot(offset + at.RelativePosition1 - at.RelativePosition2, at.Normal) < Exaggeration - PartingGap
                ? mask
                : 0;
    }

    /// <summary>A kinematic body that rides on a dynamic one would push it along for ever.</summary>
    private static bool IsCargo(SolverBody cargo, SolverBody carrier) =>
        carrier.IsDynamic && !cargo.IsDynamic && cargo.Object.IsWithin(carrier.Object);

    /// <summary>Puts a pair in a lasting order, with the concave shape second. Of two, the first counts as its hull.</summary>
    private void Examine(SolverShape a, SolverShape b)
    {
        if ((a.InBody.IsConcave, a.ShapeId).CompareTo((b.InBody.IsConcave, b.ShapeId)) > 0)
            (a, b) = (b, a);
        ref var spacing = ref SpacingOf(a, b);
        if (!Unsafe.IsNullRef(ref spacing) && StaysApart(ref spacing, a, b))
        {
            if (HasContacts(a, b))
                touches.Keep(a.Collider, b.Collider);
            return;
        }

        var (own, other) = (a.InWorld, b.InWorld);
        var isPushing = a.Body.IsDynamic || b.Body.IsDynamic;
        if (!isPushing && own.IsConcave && !own.Overlaps(other))
            return;

        var isTouching = false;
        for (var pieces = other.PiecesIn(new(own)); (isPushing || !isTouching) && pieces.MoveNext(); )
        {
            if (!pieces.Current.IsTriangle && IsApart(ref spacing, a, b, own, pieces.Current))
                continue;
            if (!own.Penetrates(pieces.Current, out var meeting))
            {
                // Parted, or never touched: the next look measures the gap.
                if (!pieces.Current.IsTriangle)
                    spacings.Remove((a.ShapeId, b.ShapeId));
                continue;
            }
            if (pieces.Current.IsTriangle)
                meeting = OnFace(own, pieces.Current, meeting);
            if (!isTouching)
                Note(a, b, meeting);
            if (isPushing)
                Register(a, b, own, pieces, meeting);
            isTouching = true;
        }
        if (!isTouching && HasContacts(a, b))
            touches.Keep(a.Collider, b.Collider);
    }

    /// <summary>
    /// Two convex shapes that were apart cannot meet before they have moved by the gap between them, which is far
    /// quicker to tell than whether they meet, and needs neither where they are. Most pairs that the solver's boxes
    /// find are such drifters that never touch.
    /// </summary>
    private bool StaysApart(ref Spacing spacing, SolverShape a, SolverShape b)
    {
        if (spacing.Versions != (a.Version, b.Version) || spacing.Gap <= 0)
            return false;
        if (Drift(a, spacing.First) + Drift(b, spacing.Second) >= spacing.Gap - Rounding)
            return false;
        spacing.Seen = step;
        return true;
    }

    /// <summary>Measures the gap of two convex shapes that may have closed it, unless they already touched.</summary>
    private bool IsApart(ref Spacing spacing, SolverShape a, SolverShape b, in ConvexShape own, in ConvexShape other)
    {
        if (spacing.Versions == (a.Version, b.Version) && spacing.Gap <= 0)
            return false;
        spacing = new(own.GapTo(other), a.Body.Pose, b.Body.Pose, (a.Version, b.Version)) { Seen = step };
        return spacing.Gap > Rounding;
    }

    /// <summary>
    /// What is known of a pair of convex shapes, blank if nothing is: a shape's version is never 0 in the solver. A pair
    /// with a concave shape has none.
    /// </summary>
    private ref Spacing SpacingOf(SolverShape a, SolverShape b)
    {
        if (b.InBody.IsConcave)
            return ref Unsafe.NullRef<Spacing>();
        return ref CollectionsMarshal.GetValueRefOrAddDefault(spacings, (a.ShapeId, b.ShapeId), out _);
    }

    /// <summary>The farthest that any point of the shape can have gone since its body had that pose.</summary>
    private static float Drift(SolverShape shape, BodyPose then)
    {
        var now = shape.Body.Pose;
        var turn = 2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(now.Rotation, then.Rotation))));
        return Vector3.Distance(now.Position, then.Position) + shape.Reach * turn;
    }

    private static Meeting OnFace(in ConvexShape own, in ConvexShape triangle, Meeting meeting)
    {
        var normal = triangle.FaceNormal;
        normal *= Vector3.Dot(normal, own.Middle - triangle.Center) < 0 ? -1 : 1;
        var depth = Vector3.Dot(triangle.Center - own.Farthest(-normal), normal);
        if (depth < RestingDepth)
            return new(meeting.Point, normal, MathF.Min(depth, meeting.Distance));
        var isSkewered = triangle.MeetsRay(own.Middle, -normal, float.MaxValue, out _);
        return isSkewered ? new(own.Farthest(-normal) + normal * depth, normal, depth) : meeting;
    }

    private void Note(SolverShape a, SolverShape b, Meeting at)
    {
        var velocity = a.Body.VelocityAt(at.Point) - b.Body.VelocityAt(at.Point);
        touches.NoteCollision(new(a.Collider, b.Collider, at.Point, at.Normal, velocity));
    }

    /// <summary>
    /// The library merges points that are within a few centimetres, which leaves a die or a pencil only one to stand
    /// on. So those of a small thing are found under magnification, and each goes into a set of its own.
    /// </summary>
    private void Register(SolverShape a, SolverShape b, in ConvexShape own, in ShapePieces pieces, Meeting at)
    {
        var zoom = MathF.Max(Magnification(a), Magnification(b));
        var (first, second) = (own.Moved(-at.Point).Scaled(zoom), pieces.Current.Moved(-at.Point).Scaled(zoom));
        var (inward, still) = ((JVector)(-at.Normal), JQuaternion.Identity);
        var manifold = new CollisionManifold();
        manifold.BuildManifold(
            first,
            second,
            still,
            still,
            default,
            default,
            inward * at.Distance * zoom,
            default,
            inward
        );

        for (var i = 0; i < manifold.Count; i++)
        {
            var set = ContactsOf(a, b, zoom > 1 ? 4 * pieces.Index + i : pieces.Index);
            var onFirst = at.Point + (Vector3)manifold.ManifoldA[i] / zoom - at.Normal * Exaggeration;
            world.RegisterContact(set, onFirst, at.Point + (Vector3)manifold.ManifoldB[i] / zoom, inward);
        }

        static float Magnification(SolverShape shape) =>
            shape.Body.IsDynamic ? MathF.Max(1, SmallestHalfThickness / shape.InBody.HalfThickness) : 1;
    }

    private Arbiter ContactsOf(SolverShape a, SolverShape b, int set)
    {
        var id = b.FirstContactId + (ulong)(set % SolverShape.ContactSets);
        world.GetOrCreateArbiter(a.ShapeId, id, a.Body.Native, b.Body.Native, out var arbiter);
        ref var contacts = ref arbiter.Handle.Data;
        contacts.Friction = MathF.Sqrt(UpTo(10, a.Collider.Friction) * UpTo(10, b.Collider.Friction));
        contacts.Restitution = MathF.Max(UpTo(1, a.Collider.Bounce), UpTo(1, b.Collider.Bounce));
        return arbiter;

        static float UpTo(float most, float setting) => setting > 0 ? MathF.Min(setting, most) : 0;
    }

    /// <summary>Whether the solver still holds contacts of the two. A body has few: quicker than asking for each set.</summary>
    private static bool HasContacts(SolverShape a, SolverShape b)
    {
        var (own, other) = (a.Body.Native.Contacts, b.Body.Native.Contacts);
        foreach (var contacts in own.Count <= other.Count ? own : other)
            if (
                contacts.Handle.Data.Key is var key
                && key.Key1 == a.ShapeId
                && key.Key2 - b.FirstContactId < SolverShape.ContactSets
            )
                return true;
        return false;
    }

    private record struct Spacing(float Gap, BodyPose First, BodyPose Second, (int, int) Versions)
    {
        public long Seen { get; set; }
    }
}
