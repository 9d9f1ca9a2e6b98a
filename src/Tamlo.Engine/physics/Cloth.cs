/*
 * Simulates cloth in world space without stored speeds: a vertex's motion is the gap between its
 * present and previous position. Enabling builds that state and the threads, one along each edge
 * of the triangles. Each physics step then puts the pinned vertices in place and alternates
 * between letting all fall and tightening the threads, writing straight into the drawn mesh.
 */
namespace Tamlo.Engine;

/// <summary>
/// Draws a mesh that hangs from its pinned vertices and falls onto the level ground under its object. It touches nothing
/// else, and starts again from its mesh each time it is enabled.
/// </summary>
public sealed class Cloth : Renderer
{
    private const int Substeps = 12;
    private const float Thickness = 0.012f;
    private const float Deepest = 100;

    private Mesh? shown;
    private Vector3[] previous = [];
    private float[] freedom = [];
    private (int A, int B, float Length)[] threads = [];
    private float ground;

    /// <summary>At rest. Triangles hold together where they share vertices.</summary>
    public Mesh Mesh { get; set; } = null!;

    /// <summary>The vertices that stay with its object.</summary>
    public int[] Pinned { get; set; } = [];

    /// <summary>How quickly the air slows it, as <see cref="RigidBody.Damping"/>.</summary>
    public float Damping { get; set; } = 2.5f;

    public override Bounds Bounds => shown?.Bounds ?? Bounds.Around(Object.Position, default);

    public override Mesh? MeshFor(Camera camera, out Matrix4x4 toWorld)
    {
        // The vertices are in world space already, so the object's matrix would move them twice.
        toWorld = Matrix4x4.Identity;
        return shown;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        previous = [.. Mesh.Positions.Select(Object.ToWorld)];
        // Pinned vertices get 0, which cancels gravity and thread pull. It is worked out only
        // here, so a later change to Pinned needs a fresh enabling.
        freedom = [.. previous.Select((_, vertex) => Pinned.Contains(vertex) ? 0f : 1)];
        threads =
        [
            .. Mesh
                .Indices.Select((a, at) => (A: a, B: Mesh.Indices[at % 3 == 2 ? at - 2 : at + 1]))
                .DistinctBy(edge => (Math.Min(edge.A, edge.B), Math.Max(edge.A, edge.B)))
                .Select(edge => (edge.A, edge.B, Vector3.Distance(previous[edge.A], previous[edge.B]))),
        ];
        var below = App.Physics.CastRay(new(Object.Position, -Axis.Up), Deepest, Physics.Castable & ~Layer.Player);
        // A hit 2 below an object at height 3 gives 1.012; with no hit, the ground lies Deepest
        // below.
        ground = Object.Position.Y - (below?.Distance ?? Deepest) + Thickness;
        shown = new()
        {
            Positions = [.. previous],
            Indices = Mesh.Indices,
            Colors = Mesh.Colors,
            Uvs = Mesh.Uvs,
        };
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        shown?.Dispose();
        shown = null;
    }

    protected internal override void OnPhysicsStep()
    {
        var points = shown!.Positions;
        foreach (var vertex in Pinned)
            points[vertex] = Object.ToWorld(Mesh.Positions[vertex]);
        for (var substep = 0; substep < Substeps; substep++)
        {
            Fall(points, Clock.PhysicsStep / Substeps);
            Tighten(points);
        }
        shown.MarkChanged();
    }

    private void Fall(Vector3[] points, float seconds)
    {
        for (var i = 0; i < points.Length; i++)
        {
            // Strong damping stops the drift at zero rather than turning it round.
            var drift = (points[i] - previous[i]) * MathF.Max(0, 1 - Damping * seconds);
            previous[i] = points[i];
            points[i] += (drift - Axis.Up * Physics.Gravity * seconds * seconds) * freedom[i];
            // On the ground a vertex loses a hundredth of its sideways motion each substep.
            if (points[i].Y < ground)
                points[i] = Vector3.Lerp(points[i], previous[i], 0.01f) with { Y = ground };
        }
    }

    private void Tighten(Vector3[] points)
    {
        foreach (var (a, b, length) in threads)
        {
            var span = points[b] - points[a];
            // A thread of 1 stretched to 1.2 moves two free ends 0.1 each, or a single free end
            // the whole 0.2. With both pinned, the 1 avoids dividing by zero.
            var pull = (span - span.Unit() * length) / MathF.Max(1, freedom[a] + freedom[b]);
            points[a] += pull * freedom[a];
            points[b] -= pull * freedom[b];
        }
    }
}
