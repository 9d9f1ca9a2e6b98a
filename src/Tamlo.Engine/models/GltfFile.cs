/*
 * Opens a .glb held in memory: checks the header, parses the JSON chunk into Document and finds
 * the bytes behind each buffer. The constructor goes in file order, as TakeChunk moves on through
 * the chunks and the buffers are listed in the Document. Later reads pass through At, View and
 * Slice, which throw InvalidDataException when a place lies outside the data. Spend draws on one
 * allowance for the whole model, so many modest pieces are limited together.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace Tamlo.Engine;

/// <summary>A .glb file opened for reading. Every place and size that it states is checked before it is used.</summary>
internal sealed partial class GltfFile
{
    private const int LargestDocument = 16 << 20;
    private const uint JsonChunk = 0x4E4F534A;
    private const uint BinaryChunk = 0x004E4942;

    /// <summary>
    /// With these options a required member that is missing, or null where null is not allowed,
    /// raises a JsonException in Parse instead of surfacing later as a null.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly ReadOnlyMemory<byte>[] buffers;
    private readonly int length;
    /// <summary>
    /// Bytes that may still be spent, starting at 1 GiB.
    /// </summary>
    private long allowance = 1L << 30;

    public GltfFile(ReadOnlyMemory<byte> file)
    {
        length = file.Length <= Model.LargestFile ? file.Length : throw TooLarge();
        // The header is 12 bytes, and the length is tested first because the words at 4 and 8 are
        // read next.
        if (length < 12 || !file.Span.StartsWith("glTF"u8))
            throw new InvalidDataException("The file is not a .glb model.");
        if (WordAt(file, 4) != 2)
            throw new InvalidDataException("The model is not in glTF version 2.");
        // A file shorter than it states has probably not arrived whole, so it gets a message with
        // both sizes; one that is longer fails the check after this.
        if (WordAt(file, 8) > length)
            throw new InvalidDataException(
                $"The file is cut short: it has {length:N0} of its {WordAt(file, 8):N0} bytes."
            );
        Require(WordAt(file, 8) == length, "its length is not what its header says");

        var chunks = file[12..];
        Document = Parse(TakeChunk(ref chunks, JsonChunk).Span);
        // CanRead accepts a null name, so a null from FirstOrDefault means only that no
        // unsupported extension was found.
        if (Document.ExtensionsRequired?.FirstOrDefault(name => !CanRead(name)) is { } extension)
            throw new InvalidDataException($"The model needs the extension {extension}, which is not supported.");
        // The binary chunk is optional. Without it the buffers that rely on it are empty, and
        // Slice refuses to take bytes from them.
        var binary = chunks.IsEmpty ? default : TakeChunk(ref chunks, BinaryChunk);
        // A buffer without a Uri stands for the binary chunk. The array may hold null entries,
        // hence the question mark.
        buffers = [.. (Document.Buffers ?? []).Select(buffer => buffer?.Uri is { } uri ? Embedded(uri) : binary)];
    }

    public Gltf.Document Document { get; }

    public static InvalidDataException TooLarge() => new("The model is too large.");

    public static InvalidDataException Damaged(string how) => new($"The model is damaged: {how}.");

    public static void Require(bool condition, string otherwise)
    {
        if (!condition)
            throw Damaged(otherwise);
    }

    /// <summary>
    /// The cast turns a negative index into a huge one, -1 into 4294967295, so one comparison
    /// covers both ends. A null entry counts as missing too.
    /// </summary>
    public static T At<T>(T[]? list, int index, string what) =>
        list is not null && (uint)index < list.Length && list[index] is { } found
            ? found
            : throw Damaged($"it has no {what} {index}");

    public static float Finite(float number) =>
        float.IsFinite(number) ? number : throw Damaged("a number is not finite");

    /// <summary>The numbers given, which must be as many as the usual ones, or else those.</summary>
    public static float[] Numbers(float[]? given, params float[] usual)
    {
        // The usual values also set the length: with three of them, a given array must have three.
        Require(given is null || given.Length == usual.Length, "a vector has the wrong size");
        return Array.ConvertAll(given ?? usual, Finite);
    }

    /// <summary>A small file can name the same data over and over, so what is made from it is counted.</summary>
    public void Spend(long bytes)
    {
        if ((allowance -= bytes) < 0)
            throw TooLarge();
    }

    /// <summary>
    /// A Uri takes precedence over a buffer view.
    /// </summary>
    public ReadOnlySpan<byte> BytesOf(Gltf.Image image) =>
        image.Uri is { } uri ? Embedded(uri) : View(image.BufferView);

    private ReadOnlySpan<byte> View(int index)
    {
        var view = At(Document.BufferViews, index, "buffer view");
        return Slice(At(buffers, view.Buffer, "buffer").Span, view.ByteOffset, view.ByteLength);
    }

    /// <summary>
    /// The sum is a long, so a large start cannot wrap round, and a count that passes is small
    /// enough for the cast to int.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> bytes, int start, long count) =>
        start >= 0 && count >= 0 && start + count <= bytes.Length
            ? bytes.Slice(start, (int)count)
            : throw Damaged("it points beyond its data");

    private static byte[] Embedded(string uri)
    {
        // Only data held in the Uri itself is accepted; no path is opened and nothing is fetched.
        if (!uri.StartsWith("data:"))
            throw new InvalidDataException("The model refers to a file outside itself.");
        try
        {
            // Without a comma IndexOf gives -1, so the whole text is decoded, and its colon makes
            // that fail as bad Base64.
            return Convert.FromBase64String(uri[(uri.IndexOf(',') + 1)..]);
        }
        catch (FormatException)
        {
            throw Damaged("its embedded data is not Base64");
        }
    }

    /// <summary>A material's refinements and the file's lights can be left out and the model is still itself.</summary>
    private static bool CanRead(string? extension) =>
        extension
            is null
                or "KHR_mesh_quantization"
                or "KHR_texture_transform"
                or "KHR_lights_punctual"
                or "EXT_mesh_gpu_instancing"
                or "EXT_texture_webp"
        || extension.StartsWith("KHR_materials_");

    private static Gltf.Document Parse(ReadOnlySpan<byte> json)
    {
        if (json.Length > LargestDocument)
            throw TooLarge();
        try
        {
            // Zeros that pad the chunk are trimmed, as the parser would reject them after the
            // JSON. The version need only begin with 2, so 2.0 and 2.1 both pass; a document that
            // is just null is refused.
            return
                JsonSerializer.Deserialize<Gltf.Document>(json.TrimEnd((byte)0), Json)
                    is { Asset.Version: ['2', ..] } document
                ? document
                : throw Damaged("its description is not glTF 2");
        }
        catch (JsonException exception)
        {
            throw Damaged($"its description cannot be read at {exception.Path}");
        }
    }

    /// <summary>The next chunk's bytes, or none if it is of another kind.</summary>
    private static ReadOnlyMemory<byte> TakeChunk(ref ReadOnlyMemory<byte> rest, uint kind)
    {
        // The 8 bytes of the chunk's header must be there before its length word is read, and this
        // order also keeps the subtraction from going below zero.
        Require(rest.Length >= 8 && WordAt(rest, 0) <= rest.Length - 8, "a chunk is cut short");
        var chunk = rest.Slice(8, (int)WordAt(rest, 0));
        var isWanted = WordAt(rest, 4) == kind;
        // The chunk is passed over even when it is of another kind, so the next call starts at the
        // one after it.
        rest = rest[(8 + chunk.Length)..];
        return isWanted ? chunk : default;
    }

    private static uint WordAt(ReadOnlyMemory<byte> bytes, int at) =>
        BinaryPrimitives.ReadUInt32LittleEndian(bytes.Span[at..]);
}
