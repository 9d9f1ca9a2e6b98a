namespace Tamlo.Engine;

public enum AlphaMode
{
    Opaque,
    Mask,
    Blend,

    /// <summary>Adds its light to what is behind it, as sparks and beams do.</summary>
    Additive,
}

/// <summary>How a surface looks, in glTF's terms. Vertex colours multiply the base colour. Changes show at once.</summary>
public sealed class Material : Asset
{
    public Color BaseColor { get; set; } = Color.White;
    public TextureMap? BaseMap { get; set; }
    public float Metallic { get; set; }
    public float Roughness { get; set; } = 0.8f;

    /// <summary>Roughness in green, metal in blue.</summary>
    public TextureMap? MetalRoughMap { get; set; }

    public TextureMap? NormalMap { get; set; }
    public float NormalScale { get; set; } = 1;
    public Color Emission { get; set; } = Color.Black;
    public float EmissionStrength { get; set; } = 1;
    public TextureMap? EmissionMap { get; set; }

    /// <summary>Shown in exactly its own colours, whatever the light.</summary>
    public bool IsUnlit { get; set; }

    public bool IsDoubleSided { get; set; }
    public AlphaMode Alpha { get; set; }
    public float AlphaCutoff { get; set; } = 0.5f;

    /// <summary>A copy to change without changing the other objects that share this one.</summary>
    public Material Copy() => (Material)MemberwiseClone();
}

/// <summary>A texture and how it lies on a surface: scaled, then turned, then offset.</summary>
public sealed record TextureMap
{
    public Texture Texture { get; init; } = null!;
    public bool UsesSecondUvs { get; init; }
    public Vector2 Offset { get; init; }
    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>In radians, as glTF turns them.</summary>
    public float Rotation { get; init; }

    public static implicit operator TextureMap?(Texture? texture) =>
        texture is null ? null : new() { Texture = texture };
}
