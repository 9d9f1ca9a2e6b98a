namespace Tamlo.Engine;

/// <summary>Anything that is drawn: in the end, always one mesh with one material.</summary>
public abstract class Renderer : Component
{
    /// <summary>Without one it is plain white.</summary>
    public Material? Material { get; set; }

    /// <summary>What it is drawn with. Some kinds of renderer bring a material of their own.</summary>
    public virtual Material? ShownMaterial => Material;

    public bool CastsShadows { get; set; } = true;

    /// <summary>Glows a little, to show that a hand is on it.</summary>
    [Transient]
    public bool IsHighlighted { get; set; }

    /// <summary>Of two see-through things, the higher order is drawn later, whichever is nearer.</summary>
    public int Order { get; set; }

    /// <summary>A box in the world around what it draws.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>What to draw for a camera, and where. Lines and particles turn their triangles to face it.</summary>
    public abstract Mesh? MeshFor(Camera camera, out Matrix4x4 toWorld);

    protected override void OnEnable() => App.Stage.Renderers.Add(this);

    protected override void OnDisable() => App.Stage.Renderers.Remove(this);
}
