namespace Tamlo.Engine;

/// <summary>A flat picture around its object, the right way round to one who looks along the object's forward.</summary>
public sealed class Sprite : QuadRenderer
{
    public Texture? Picture
    {
        get => OwnMaterial.BaseMap?.Texture;
        set => OwnMaterial.BaseMap = value;
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>The length of its longer side, in its object's units. The other follows the picture's shape.</summary>
    public float Size { get; set; } = 1;

    /// <summary>Whether it turns to each camera instead of turning with its object.</summary>
    public bool FacesCamera { get; set; }

    public override Bounds Bounds =>
        FacesCamera
            ? Bounds.Around(Object.Position, new((Extent * Object.Scale).Length()))
            : Bounds.Around(default, Extent).Transformed(Object.Matrix);

    /// <summary>Its width and height, in its object's units.</summary>
    public Vector3 Extent =>
        Picture is { Width: > 0 and var width, Height: var height }
            ? new Vector3(width, height, 0) * Size / Math.Max(width, height)
            : default;

    protected override void LayOut(Camera camera)
    {
        var (half, facing) = (Extent * Object.Scale / 2, FacesCamera ? camera.Object : Object);
        if (Picture is not null)
            AddQuad(Object.Position, facing.Right * half.X, facing.Up * half.Y, Color.Linear);
    }
}
