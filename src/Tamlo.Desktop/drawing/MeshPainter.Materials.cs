/*
 * Works out which MeshFeatures a draw needs and hands the material's values and maps to the
 * program chosen for them. OutlineFeatures and LightFeatures give the flags, and Apply then trusts
 * those flags to say which maps exist. Features and material must therefore belong together.
 */
using static Tamlo.Desktop.MeshFeatures;

namespace Tamlo.Desktop;

internal sealed partial class MeshPainter
{
    /// <summary>From here up, the highlight on anything but a metal is too faint to be worth its cost.</summary>
    private const float MatteRoughness = 0.75f;

    private static readonly Vector4 Highlight = new(0.05f, 0.11f, 0.1f, 0);

    /// <summary>
    /// Three vectors for each of the four maps, at three times the sampler's number. Entries of
    /// maps that are not in use keep old values, which is harmless as long as their flags are
    /// unset.
    /// </summary>
    private readonly Vector4[] placings = new Vector4[12];

    private static MeshFeatures If(bool condition, MeshFeatures feature) => condition ? feature : None;

    /// <summary>What decides where it is and what it covers, whatever the light.</summary>
    private static MeshFeatures OutlineFeatures(in Drawable item, Mesh mesh)
    {
        // A picture that cannot be shown counts as none, so the draw falls back to the plain base
        // colour and is not marked Premultiplied either.
        var picture = item.Material.BaseMap?.Texture;
        return (Gpu.CanShow(picture) ? BaseMap | If(Gpu.IsPremultiplied(picture), Premultiplied) : None)
            | If(mesh.Colors.Length == mesh.Positions.Length, Tinted)
            | If(item.Renderer is MeshRenderer { IsSkinned: true }, Skinned)
            | If(item.Material.Alpha == AlphaMode.Mask, Masked)
            | If(item.IsSeeThrough, Blended);
    }

    /// <summary>
    /// A metal-rough map always brings Shiny, as it can make any spot metallic or smooth. Without
    /// one, metallic 0 with roughness 0.8 stays matte, while metallic 0.1 or roughness 0.5 is
    /// Shiny. Faceted uses the same length test by which GpuMesh leaves normals out.
    /// </summary>
    private MeshFeatures LightFeatures(Material material, Mesh mesh, int lampCount) =>
        If(Gpu.CanShow(material.MetalRoughMap?.Texture), MetalRoughMap | Shiny)
        | If(Gpu.CanShow(material.NormalMap?.Texture), NormalMap)
        | If(Gpu.CanShow(material.EmissionMap?.Texture), EmissionMap)
        | If(material.Metallic > 0 || material.Roughness < MatteRoughness, Shiny)
        | If(mesh.Normals.Length != mesh.Positions.Length, Faceted)
        | If(material.IsDoubleSided, DoubleSided)
        | If(lighting.HasShadows, Shadowed)
        | If(lampCount > 0, Lamps);

    private void Apply(ShaderProgram program, MeshFeatures features, Material material, bool isHighlighted)
    {
        var color = material.BaseColor;
        var (metallic, roughness) = (Math.Clamp(material.Metallic, 0, 1), Math.Clamp(material.Roughness, 0, 1));
        var emission = material.Emission.Linear * material.EmissionStrength + (isHighlighted ? Highlight : default);
        // Unlit colours are passed on as they are, and lit ones in linear light, in which the
        // lighting is reckoned.
        program.Set("baseColor", material.IsUnlit ? new(color.R, color.G, color.B, color.A) : color.Linear);
        program.Set("finish", new Vector4(metallic, roughness, material.NormalScale, material.AlphaCutoff));
        // W is 0 for additive materials: under Gpu's blending, an alpha of 0 keeps all that is
        // behind and only adds to it.
        program.Set("emission", emission with { W = material.Alpha == AlphaMode.Additive ? 0 : 1 });

        // An unlit colour stays in its code, and a picture multiplied by its alpha can only be decoded once divided.
        if (features.HasFlag(BaseMap))
            Lay(Sampler.BaseMap, material.BaseMap!, decodes: (features & (Unlit | Premultiplied)) == None);
        if (features.HasFlag(MetalRoughMap))
            Lay(Sampler.MetalRoughMap, material.MetalRoughMap!);
        if (features.HasFlag(NormalMap))
            Lay(Sampler.NormalMap, material.NormalMap!);
        if (features.HasFlag(EmissionMap))
            Lay(Sampler.EmissionMap, material.EmissionMap!, decodes: true);
        // One upload serves all four maps, so it has to follow the last Lay.
        if ((features & (BaseMap | MetalRoughMap | NormalMap | EmissionMap)) != None)
            program.Set("placings", placings);
    }

    /// <summary>
    /// Binds a map and writes how its uvs are turned, scaled and moved. Without rotation, a scale
    /// of (2, 3) gives the rows (2, 0) and (0, 3).
    /// </summary>
    private void Lay(Sampler sampler, TextureMap map, bool decodes = false)
    {
        gpu.Bind(sampler, map.Texture, decodes: decodes);
        var (sin, cos) = MathF.SinCos(map.Rotation);
        var placing = placings.AsSpan((int)sampler * 3);
        placing[0] = Taking(new Vector2(cos, sin) * map.Scale);
        placing[1] = Taking(new Vector2(-sin, cos) * map.Scale);
        placing[2] = new(map.Offset, 0, 0);

        // Each row covers both uv sets in one vector, the first in X and Y and the second in Z and
        // W. Zeros drop the set that is not used, so the shader needs no branch.
        Vector4 Taking(Vector2 share) => map.UsesSecondUvs ? new(0, 0, share.X, share.Y) : new(share, 0, 0);
    }
}
