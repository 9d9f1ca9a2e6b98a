/*
 * Keeps the colliders that make up one solver body and derives its centre of mass and inertia from
 * them. Carry and Drop change the set of shapes and mark the body altered, without refitting it.
 * The later Rebuild calls FitShapes, which places each shape about the new centre of mass,
 * attaches new ones and, for a dynamic body, spreads the mass.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tamlo.Engine;

internal sealed partial class SolverBody
{
    private const float LeastMass = 1e-3f;
    private const float GreatestMass = 1e7f;

    private readonly Dictionary<Collider, SolverShape> shapes = [];
    private Vector3 centerOfMass;

    /// <summary>Adds a collider, or notices how it has changed within the body.</summary>
    public void Carry(Collider collider)
    {
        var pose = BodyPose.Of(Object);
        if (collider.IsTrigger || !pose.IsUsable)
        {
            RemoveShape(collider);
            return;
        }

        // Taken relative to the object, so moving the whole object alters nothing.
        var inObject = collider.Shape.Transformed(pose.Inverse.Matrix);
        if (!shapes.TryGetValue(collider, out var shape))
            shapes[collider] = shape = new(collider, this);
        else if (shape.InObject.Resembles(inObject))
            return;
        // Reached only by a real change, so small differences add up against the last accepted
        // shape until they count.
        shape.InObject = inObject;
        MarkAltered();
    }

    public void Drop(Collider collider)
    {
        // A body without an owner stands for a lone collider and goes with it.
        if (Owner is null)
            Remove();
        else if (!IsRemoved)
            RemoveShape(collider);
    }

    private void RemoveShape(Collider collider)
    {
        if (!shapes.Remove(collider, out var shape))
            return;
        Disturb();
        // A shape dropped before its first fitting has no native body yet.
        shape.RigidBody?.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        MarkAltered();
    }

    private void Refile()
    {
        foreach (var shape in shapes.Values)
            Native.World.DynamicTree.Update(shape);
    }

    private void FitShapes()
    {
        var (moment, volume) = (Vector3.Zero, 0f);
        foreach (var shape in shapes.Values)
        {
            moment += shape.InObject.Middle * Volume(shape.InObject);
            volume += Volume(shape.InObject);
        }

        centerOfMass = IsDynamic && volume > 0 ? moment / volume + Owner!.MassOffset : default;
        foreach (var shape in shapes.Values)
        {
            // Must come before SpreadMass, which reads the InBody set here.
            shape.Fit(centerOfMass);
            if (shape.RigidBody is null)
                Native.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
        if (IsDynamic)
            SpreadMass(volume);
    }

    /// <summary>Spreads the mass evenly over the shapes. A hull counts as the box around it.</summary>
    private void SpreadMass(float volume)
    {
        var (squares, products) = (new Vector3(shapes.Count > 0 ? 1e-4f : 0.1f), Vector3.Zero);
        foreach (var shape in shapes.Values)
        {
            var (form, share) = (shape.InBody, Volume(shape.InObject) / volume);
            Add(form.Middle, share);
            // A box's half edge adds a third of its square: points spread evenly from -X to X have
            // a mean square of X²/3.
            Add(form.X, share / 3);
            Add(form.Y, share / 3);
            Add(form.Z, share / 3);
            squares += new Vector3(share * form.Radius * form.Radius / 5);
        }

        // A needle would spin about its length faster than the solver can follow, so it counts as a little stouter.
        var sum = Vector3.Sum(squares);
        // For a needle along x, squares / sum is near (1, 0, 0), giving about (0.02, 1.02, 1.02),
        // so the matrix stays invertible.
        var (around, across) = (Vector3.One * 1.02f - squares / sum, -products / sum);
        var inertia = new JSymmetricMatrix(around.X, across.X, across.Z, around.Y, across.Y, around.Z);
        // A NaN mass fails the comparison and becomes LeastMass.
        var mass = Owner!.Mass > LeastMass ? MathF.Min(Owner.Mass, GreatestMass) : LeastMass;
        JSymmetricMatrix.Inverse(inertia, out var inverse);
        Native.SetMassInertia(JSymmetricMatrix.Multiply(inverse, 1 / (sum * mass)), 1 / mass, setAsInverse: true);

        void Add(Vector3 arm, float weight)
        {
            squares += arm * arm * weight;
            products += arm * new Vector3(arm.Y, arm.Z, arm.X) * weight;
        }
    }

    private static float Volume(in ConvexShape shape)
    {
        // The constant keeps a flat shape's volume above zero.
        var padding = shape.Radius * 0.8f + 1e-3f;
        return 8 * (shape.X.Length() + padding) * (shape.Y.Length() + padding) * (shape.Z.Length() + padding);
    }
}
