namespace Tamlo.Engine;

/// <summary>
/// Liquid in a vessel: the part of the vessel's inside that lies under a level surface, however the vessel is held.
/// It is cut on the CPU, and only when it has moved or changed.
/// </summary>
public sealed class LiquidRenderer : Renderer
{
    /// <summary>The slope of the surface for a sway of 1.</summary>
    private const float Steepness = 1.5f;

    /// <summary>The inside of the vessel: closed and convex.</summary>
    public Mesh Inside = null!;

    /// <summary>The <see cref="FillAmount"/> of a vessel with a last drop in it. Beyond it, nothing is drawn.</summary>
    public float EmptyAt;
    public float FullAt = 1;

    private readonly Mesh shown = new();
    private readonly List<(Vector3 Position, Vector3 Normal, Color Color)> corners = [];
    private readonly List<Vector3> shore = [];
    private (Vector3 Up, float Share, Color Tint, Color Top) cutFor;

    [Transient]
    public float FillAmount { get; set; }

    /// <summary>How far the surface leans along the world's X and Z.</summary>
    [Transient]
    public Vector2 Wobble { get; set; }

    [Transient]
    public Color Tint { get; set; }

    [Transient]
    public Color TopColor { get; set; }

    public override Bounds Bounds => Inside.Bounds.Transformed(Object.Matrix);

    public override Mesh? MeshFor(Camera camera, out Matrix4x4 toWorld)
    {
        toWorld = Object.Matrix;
        var share = (FillAmount - EmptyAt) / (FullAt - EmptyAt);
        if (share <= 0)
            return null;
        var lean = Vector2.Clamp(Wobble * Steepness, new(-0.6f), new(0.6f));
        var up = Quaternion.Conjugate(Object.Rotation).Apply(new(lean.X, 1, lean.Y));
        var wanted = (Vector3.Round(up * 100).Unit(), share, Tint, TopColor);
        if (wanted != cutFor)
            Cut(cutFor = wanted);
        return shown;
    }

    protected override void OnCreate() => Own(shown);

    private void Cut((Vector3 Up, float Share, Color Tint, Color Top) liquid)
    {
        var heights = Array.ConvertAll(Inside.Positions, position => Vector3.Dot(position, liquid.Up));
        // Vessels narrow towards the bottom, so the first drops rise fastest.
        var level = float.Lerp(heights.Min(), heights.Max(), 0.1f + 0.88f * MathF.Sqrt(Math.Min(1, liquid.Share)));
        corners.Clear();
        shore.Clear();
        for (var i = 0; i < Inside.Indices.Length; i += 3)
            AddWetPart(Inside.Indices.AsSpan(i, 3), heights, level);
        for (var i = 0; i < shore.Count; i += 2)
            foreach (var point in (ReadOnlySpan<Vector3>)[shore[0], shore[i], shore[i + 1]])
                corners.Add((point, liquid.Up, liquid.Top));

        shown.Positions = [.. corners.Select(corner => corner.Position)];
        shown.Normals = [.. corners.Select(corner => corner.Normal)];
        shown.Colors = [.. corners.Select(corner => corner.Color.Linear)];
        shown.Indices = [.. Enumerable.Range(0, corners.Count)];
        shown.MarkChanged();
    }

    /// <summary>Adds what a triangle has under the level, and to the shore the stretch along which it is cut.</summary>
    private void AddWetPart(ReadOnlySpan<int> triangle, float[] heights, float level)
    {
        List<(Vector3 Position, Vector3 Normal, Color Color)> wet = [];
        Vector3 sinks = default;
        Vector3? rises = null;
        for (var edge = 0; edge < 3; edge++)
        {
            var (from, to) = (triangle[edge], triangle[(edge + 1) % 3]);
            var isUnder = heights[from] < level;
            if (isUnder)
                wet.Add((Inside.Positions[from], Inside.Normals[from], Tint));
            if (isUnder == heights[to] < level)
                continue;
            var share = (level - heights[from]) / (heights[to] - heights[from]);
            var point = Vector3.Lerp(Inside.Positions[from], Inside.Positions[to], share);
            wet.Add((point, Inside.Normals[isUnder ? from : to], Tint));
            (rises, sinks) = isUnder ? (point, sinks) : (rises, point);
        }
        for (var i = 2; i < wet.Count; i++)
            corners.AddRange(wet[0], wet[i - 1], wet[i]);
        if (rises is { } end)
            shore.AddRange(sinks, end);
    }
}
