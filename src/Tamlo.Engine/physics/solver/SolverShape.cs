using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tamlo.Engine;

/// <summary>A solid collider as the solver holds it.</summary>
internal sealed class SolverShape(Collider collider, SolverBody body) : RigidBodyShape
{
    /// <summary>How many sets of up to four contact points it can have with one other shape. A mesh's triangles share them.</summary>
    public const int ContactSets = 16;

    /// <summary>A flat thing that falls is padded, or it would have no inside to be held up by.</summary>
    private const float LeastHalfThickness = 0.005f;

    /// <summary>A hull may be flat at any slant, so each is padded a little.</summary>
    private const float HullPadding = 0.003f;

    /// <summary>Keeps two things that rest on each other paired while they are a hair apart.</summary>
    private const float Margin = 0.005f;

    public Collider Collider => collider;
    public SolverBody Body => body;
    public ulong FirstContactId { get; } = World.RequestId(ContactSets).min;

    /// <summary>Relative to the pose of the body's object.</summary>
    public ConvexShape InObject { get; set; }

    /// <summary>Relative to the body's centre of mass.</summary>
    public ConvexShape InBody { get; private set; }

    public ConvexShape InWorld => InBody.Transformed(body.Pose.Matrix);

    /// <summary>Changes whenever its shape in the body does.</summary>
    public int Version { get; private set; }

    /// <summary>How far from the centre of mass its farthest point may lie.</summary>
    public float Reach { get; private set; }

    public void Fit(Vector3 centerOfMass)
    {
        var isConcave = InObject.IsConcave && !body.IsDynamic;
        var padding = MathF.Max(LeastHalfThickness - InObject.HalfThickness, InObject.Mesh is null ? 0 : HullPadding);
        InBody = InObject.Moved(-centerOfMass) with
        {
            IsConcave = isConcave,
            Radius = InObject.Radius + (body.IsDynamic ? padding : 0),
        };
        Reach = InBody.Center.Length() + InBody.HalfSize.Length();
        Version++;
    }

    public override void SupportMap(in JVector direction, out JVector result) =>
        InBody.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => InBody.GetCenter(out point);

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var bounds = InBody.Transformed(new BodyPose(position, orientation).Matrix).Bounds;
        box = new(bounds.Min - new Vector3(Margin), bounds.Max + new Vector3(Margin));
    }
}
