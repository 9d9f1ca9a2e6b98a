namespace Tamlo.Client;

/// <summary>A beam along its object's right axis, traced anew each frame off mirrors and into transparent blocks.</summary>
public sealed partial class LaserBeam : Component
{
    /// <summary>The range of each ray, and the length of a segment that hits nothing.</summary>
    public float maxDistance = 100;

    public bool useLaserColor = true;
    public Color laserColor = Color.Red;
    public float lineWidth = 0.1f;
    public string reflectiveTag = "ReflectiveSurface";
    public string refractiveTag = "RefractiveSurface";

    /// <summary>The index of the last segment that is traced.</summary>
    public int maxReflections = 20;

    /// <summary>Refractions count as reflections do, so this limits nothing.</summary>
    public int maxRefractions = 20;

    /// <summary>The part of the light that a block reflects.</summary>
    public Polyline laserPoint2 = null!;

    /// <summary>The normal of the first mirror or block.</summary>
    public Polyline? normalRenderer;

    public Color normalColor = Color.Red;
    public Material? mat;

    /// <summary>The beam ends on objects with these tags, whatever they are.</summary>
    public List<string> ignoreTags = [];

    /// <summary>The beam passes through these.</summary>
    public Layer ignoreLayers;

    public Polyline laserPoint => field ??= Object.GetOrAdd<Polyline>();

    private Polyline NormalLine => normalRenderer ??= Object.AddChild(new("NormalRenderer")).Add(new Polyline());

    public void ClearLaser()
    {
        Log.Info("Clearing2");
        laserPoint.Points.Clear();
        laserPoint2.Points.Clear();
        normalRenderer?.Points.Clear();
    }

    protected override void OnStart()
    {
        Dress(laserPoint, useLaserColor ? laserColor : null);
        Dress(laserPoint2, useLaserColor ? laserColor : null);
        Dress(NormalLine, normalColor);
    }

    // Late, so that it starts where the pointer is drawn.
    protected override void OnLateFrame() => DrawLaser(Object.Position, Object.Right, 0);

    protected override void OnDisable() => ClearLaser();

    private void Dress(Polyline line, Color? color)
    {
        (line.Material, line.Width) = (mat, lineWidth);
        if (color is { } both)
            line.StartColor = line.EndColor = both;
    }
}
