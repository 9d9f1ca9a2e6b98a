/*
 * Shapes that GltfFile has JsonSerializer fill from a model's JSON. Objects refer to one another
 * by index into the Document's arrays, so following a link takes a checked lookup such as
 * GltfFile.At. A constructor parameter without a default has to be in the JSON, while the defaults
 * stand in for what is left out. Names are matched in camel case unless a JsonPropertyName gives
 * another.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamlo.Engine;

/// <summary>The part of a glTF 2.0 document that we read, as its JSON has it. Nothing here has been checked yet.</summary>
internal static class Gltf
{
    /// <summary>
    /// Arrays that are left out are null, and an array that is present can still hold null
    /// elements, since the serializer's nullability checks do not reach inside arrays. GltfFile.At
    /// refuses both.
    /// </summary>
    public sealed record Document(
        Header Asset,
        string[]? ExtensionsRequired = null,
        int Scene = 0,
        Scene[]? Scenes = null,
        Node[]? Nodes = null,
        Mesh[]? Meshes = null,
        Skin[]? Skins = null,
        Animation[]? Animations = null,
        Material[]? Materials = null,
        Texture[]? Textures = null,
        Sampler[]? Samplers = null,
        Image[]? Images = null,
        Accessor[]? Accessors = null,
        BufferView[]? BufferViews = null,
        Buffer[]? Buffers = null
    );

    public sealed record Header(string Version);

    public sealed record Scene(string? Name = null, int[]? Nodes = null);

    /// <summary>
    /// The float arrays stay null when left out, and their lengths are not checked in parsing.
    /// GltfFile.Numbers does that and fills in the usual values.
    /// </summary>
    public sealed record Node(
        string? Name = null,
        int[]? Children = null,
        float[]? Matrix = null,
        float[]? Translation = null,
        float[]? Rotation = null,
        float[]? Scale = null,
        int? Mesh = null,
        int? Skin = null,
        float[]? Weights = null,
        NodeExtensions? Extensions = null
    );

    public sealed record NodeExtensions(
        [property: JsonPropertyName("EXT_mesh_gpu_instancing")] Instancing? Instancing = null
    );

    /// <summary>Accessors of TRANSLATION, ROTATION and SCALE, one element for each copy of the node's mesh.</summary>
    public sealed record Instancing(Dictionary<string, int> Attributes);

    /// <summary>
    /// Extras may be any JSON, so it is kept unparsed; when left out, its ValueKind is Undefined.
    /// </summary>
    public sealed record Mesh(
        Primitive[] Primitives,
        string? Name = null,
        float[]? Weights = null,
        JsonElement Extras = default
    );

    /// <summary>
    /// Attributes map a name such as POSITION to an accessor's index. Each entry of Targets is such
    /// a map for one morph target.
    /// </summary>
    public sealed record Primitive(
        Dictionary<string, int> Attributes,
        int? Indices = null,
        int? Material = null,
        Mode Mode = Mode.Triangles,
        Dictionary<string, int>[]? Targets = null
    );

    /// <summary>
    /// The values are the numbers that stand in the JSON. A number not listed here still parses,
    /// into a value without a name.
    /// </summary>
    public enum Mode
    {
        Triangles = 4,
        Strip = 5,
        Fan = 6,
    }

    public sealed record Skin(int[] Joints, int? InverseBindMatrices = null);

    /// <summary>
    /// A channel's Sampler is an index into this animation's own Samplers, not into the Document's.
    /// </summary>
    public sealed record Animation(Channel[] Channels, Curve[] Samplers, string? Name = null);

    public sealed record Channel(int Sampler, Target Target);

    public sealed record Target(string Path, int? Node = null);

    /// <summary>
    /// Both numbers are accessors: Input holds the key times, and Output the values at them.
    /// </summary>
    public sealed record Curve(int Input, int Output, string Interpolation = "LINEAR");

    public sealed record Material(
        string Name = "",
        MetalRough? PbrMetallicRoughness = null,
        TextureUse? NormalTexture = null,
        TextureUse? EmissiveTexture = null,
        float[]? EmissiveFactor = null,
        string AlphaMode = "OPAQUE",
        float AlphaCutoff = 0.5f,
        bool DoubleSided = false,
        Extensions? Extensions = null
    );

    public sealed record MetalRough(
        float[]? BaseColorFactor = null,
        TextureUse? BaseColorTexture = null,
        float MetallicFactor = 1,
        float RoughnessFactor = 1,
        TextureUse? MetallicRoughnessTexture = null
    );

    public sealed record SpecularGloss(
        float[]? DiffuseFactor = null,
        TextureUse? DiffuseTexture = null,
        float GlossinessFactor = 1,
        TextureUse? SpecularGlossinessTexture = null
    );

    /// <summary>
    /// Index leads to Document.Textures, whose entry in turn leads to an image and a sampler.
    /// </summary>
    public sealed record TextureUse(int Index, int TexCoord = 0, float Scale = 1, Extensions? Extensions = null);

    public sealed record Texture(int? Source = null, int? Sampler = null, Extensions? Extensions = null);

    /// <summary>
    /// 0 is none of glTF's filter or wrap codes, so it marks a setting that was left out.
    /// </summary>
    public sealed record Sampler(int MagFilter = 0, int MinFilter = 0, int WrapS = 0, int WrapT = 0);

    /// <summary>
    /// The default of -1 fails the range check in GltfFile.At, so an image with neither a Uri nor a
    /// view is reported as damage instead of being read from view 0.
    /// </summary>
    public sealed record Image(string Name = "", string? Uri = null, int BufferView = -1);

    /// <summary>
    /// One record serves materials, texture uses and textures alike; whichever extensions the owner
    /// lacks stay null. Unlit has no settings to read, so its presence is all that its type needs
    /// to show.
    /// </summary>
    public sealed record Extensions(
        [property: JsonPropertyName("KHR_materials_unlit")] object? Unlit = null,
        [property: JsonPropertyName("KHR_materials_emissive_strength")] Glow? Glow = null,
        [property: JsonPropertyName("KHR_materials_transmission")] Glass? Glass = null,
        [property: JsonPropertyName("KHR_materials_pbrSpecularGlossiness")] SpecularGloss? SpecularGloss = null,
        [property: JsonPropertyName("KHR_texture_transform")] Transform? Transform = null,
        [property: JsonPropertyName("EXT_texture_webp")] Texture? Webp = null
    );

    public sealed record Glow(float EmissiveStrength = 1);

    public sealed record Glass(float TransmissionFactor = 0);

    /// <summary>
    /// A TexCoord given here replaces the one in the TextureUse, and null leaves that one in force.
    /// </summary>
    public sealed record Transform(
        float[]? Offset = null,
        float[]? Scale = null,
        float Rotation = 0,
        int? TexCoord = null
    );

    public sealed record Accessor(
        Number ComponentType,
        int Count,
        string Type,
        int? BufferView = null,
        int ByteOffset = 0,
        bool Normalized = false,
        Sparse? Sparse = null
    );

    public enum Number
    {
        SByte = 5120,
        Byte = 5121,
        Short = 5122,
        UShort = 5123,
        UInt = 5125,
        Float = 5126,
    }

    public sealed record Sparse(int Count, SparsePart Indices, SparsePart Values);

    /// <summary>
    /// ComponentType is read for the indices only, as the values share the accessor's own. Its
    /// default, 0, is no member of Number, so indices without a type are refused in FormOf.
    /// </summary>
    public sealed record SparsePart(int BufferView, int ByteOffset = 0, Number ComponentType = default);

    /// <summary>
    /// A ByteStride of 0 means that elements follow one another without gaps.
    /// </summary>
    public sealed record BufferView(int Buffer, int ByteLength, int ByteOffset = 0, int ByteStride = 0);

    public sealed record Buffer(string? Uri = null);
}
