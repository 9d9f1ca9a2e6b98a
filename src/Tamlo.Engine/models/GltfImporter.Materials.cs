/*
 * Makes the engine's materials and textures from those of the file, as mesh parts ask for them.
 * MaterialOf is the way in: it looks in a cache, then has ImportMaterial translate the factors and
 * MapOf follow each texture reference to its image and sampler. TextureOf decodes the image and
 * joins it to the sampler's settings. New materials and textures pass through Keep, so that the
 * model can dispose of them.
 */
using static Tamlo.Engine.GltfFile;

namespace Tamlo.Engine;

internal sealed partial class GltfImporter
{
    /// <summary>A room holds dozens of models, and nobody sees more detail than this in one.</summary>
    private const int LongestTextureSide = 2048;

    /// <summary>
    /// By index in the file, with -1 for the default material of parts that name none.
    /// </summary>
    private readonly Dictionary<int, Material> materials = [];
    /// <summary>
    /// Decoded images by index, so that an image used with several samplers is decoded once. They
    /// do not go through Keep: the textures made from them do.
    /// </summary>
    private readonly Dictionary<int, Texture> pictures = [];
    private readonly Dictionary<(int Image, Gltf.Sampler Sampler), Texture> textures = [];

    private Material MaterialOf(int? index)
    {
        if (materials.TryGetValue(index ?? -1, out var known))
            return known;
        var source = index is null ? new() : At(document.Materials, index.Value, "material");
        return materials[index ?? -1] = Keep(ImportMaterial(source));
    }

    private Material ImportMaterial(Gltf.Material source)
    {
        // The older kind wins if a material has both. Its glossiness turns into roughness: 0.8
        // gives 0.2, or 0.6 if there is a gloss map.
        var surface = source.Extensions?.SpecularGloss is { } old
            ? Approximated(old)
            : source.PbrMetallicRoughness ?? new();
        var material = new Material
        {
            Name = source.Name,
            BaseColor = ColorOf(new(Numbers(surface.BaseColorFactor, 1, 1, 1, 1))),
            BaseMap = MapOf(surface.BaseColorTexture),
            Metallic = Math.Clamp(surface.MetallicFactor, 0, 1),
            Roughness = Math.Clamp(surface.RoughnessFactor, 0, 1),
            MetalRoughMap = MapOf(surface.MetallicRoughnessTexture),
            NormalMap = MapOf(source.NormalTexture),
            NormalScale = Finite(source.NormalTexture?.Scale ?? 1),
            Emission = ColorOf(new(new Vector3(Numbers(source.EmissiveFactor, 0, 0, 0)), 1)),
            EmissionStrength = Finite(source.Extensions?.Glow?.EmissiveStrength ?? 1),
            EmissionMap = MapOf(source.EmissiveTexture),
            IsUnlit = source.Extensions?.Unlit is not null,
            IsDoubleSided = source.DoubleSided,
            Alpha = source.AlphaMode switch
            {
                "MASK" => AlphaMode.Mask,
                "BLEND" => AlphaMode.Blend,
                _ => AlphaMode.Opaque,
            },
            AlphaCutoff = Finite(source.AlphaCutoff),
        };
        // Must come after the material is made, since it replaces the alpha mode and scales the
        // base colour set there. The factor is capped at 1 to keep the opacity from falling below
        // the intended floor.
        if (source.Extensions?.Glass is { TransmissionFactor: > 0 } glass)
            MakeSeeThrough(material, Math.Min(glass.TransmissionFactor, 1));
        return material;
    }

    /// <summary>We do not refract, but a beaker must not hide what is in it.</summary>
    private static void MakeSeeThrough(Material material, float transmission)
    {
        material.Alpha = AlphaMode.Blend;
        // Full transmission leaves 30% of the opacity: an alpha of 1 becomes 0.3, and with a
        // transmission of 0.5 it becomes 0.65.
        material.BaseColor = material.BaseColor.WithAlpha(material.BaseColor.A * (1 - 0.7f * transmission));
    }

    /// <summary>The older kind of material, as a non-metal. A gloss map is taken to be half glossy throughout.</summary>
    private static Gltf.MetalRough Approximated(Gltf.SpecularGloss old) =>
        new(
            old.DiffuseFactor,
            old.DiffuseTexture,
            MetallicFactor: 0,
            RoughnessFactor: 1 - old.GlossinessFactor * (old.SpecularGlossinessTexture is null ? 1 : 0.5f)
        );

    /// <summary>
    /// Clamps first, so factors outside 0 to 1 are cut off. Brighter glow comes through
    /// EmissionStrength instead.
    /// </summary>
    private static Color ColorOf(Vector4 linear) => Color.FromLinear(Vector4.Clamp(linear, Vector4.Zero, Vector4.One));

    private TextureMap? MapOf(Gltf.TextureUse? use)
    {
        if (use is null)
            return null;
        var texture = At(document.Textures, use.Index, "texture");
        // The plain source is preferred to the WebP one. A texture with neither counts as no map
        // at all, not as damage.
        if ((texture.Source ?? texture.Extensions?.Webp?.Source) is not { } image)
            return null;
        var transform = use.Extensions?.Transform ?? new();
        // The transform's own choice of UVs, if it has one, overrides that of the texture use. Any
        // set above 0 means the second.
        return new()
        {
            Texture = TextureOf(
                image,
                texture.Sampler is { } sampler ? At(document.Samplers, sampler, "sampler") : new()
            ),
            UsesSecondUvs = (transform.TexCoord ?? use.TexCoord) > 0,
            Offset = new(Numbers(transform.Offset, 0, 0)),
            Scale = new(Numbers(transform.Scale, 1, 1)),
            Rotation = Finite(transform.Rotation),
        };
    }

    private Texture TextureOf(int index, Gltf.Sampler sampler)
    {
        const int Nearest = 9728;
        const int Linear = 9729;
        if (textures.TryGetValue((index, sampler), out var known))
            return known;
        var image = At(document.Images, index, "image");
        if (!pictures.TryGetValue(index, out var picture))
            pictures[index] = picture = Picture.Decode(file.BytesOf(image), LongestTextureSide);
        file.Spend(picture.Pixels.Length);
        // Textures that differ just in their sampler share one pixel array, so a change to the
        // pixels of one would show in the others.
        return textures[(index, sampler)] = Keep(
            new Texture
            {
                Name = image.Name,
                Width = picture.Width,
                Height = picture.Height,
                Pixels = picture.Pixels,
                IsSmooth = sampler.MagFilter != Nearest,
                HasMipmaps = sampler.MinFilter is not (Nearest or Linear),
                WrapU = WrapOf(sampler.WrapS),
                WrapV = WrapOf(sampler.WrapT),
            }
        );
    }

    private static TextureWrap WrapOf(int code) =>
        code switch
        {
            33071 => TextureWrap.Clamp,
            33648 => TextureWrap.Mirror,
            _ => TextureWrap.Repeat,
        };
}
