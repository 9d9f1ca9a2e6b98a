/*
 * Collects the JSON and the binary data of a glTF and joins them into one file. The methods that
 * add numbers go through AddAccessor, which appends the bytes with AddBytes, describes them in a
 * buffer view and an accessor, and returns the accessor's number for other JSON to use. ToBytes
 * comes last and is called once, because it adds the buffer entry with the final length.
 */
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;

namespace Tamlo.Art;

/// <summary>The container being filled: numbered lists in a JSON document, and the bytes that they point into.</summary>
internal sealed class GlbFile
{
    /// <summary>
    /// The target and component type numbers that glTF takes over from OpenGL.
    /// </summary>
    private const int VertexData = 34962;
    private const int IndexData = 34963;
    private const int UnsignedShort = 5123;
    private const int UnsignedInt = 5125;
    private const int Float = 5126;

    private readonly List<byte> binary = [];

    public JsonObject Document { get; } =
        new()
        {
            ["asset"] = new JsonObject { ["version"] = "2.0", ["generator"] = "Tamlo" },
        };

    public static JsonArray List<T>(IEnumerable<T> values) => [.. values.Select(value => JsonValue.Create(value))];

    /// <summary>Appends to one of the document's lists and gives the item's number.</summary>
    public int Add(string list, JsonNode item)
    {
        // A list is created with its first item, so an unused one never appears; glTF doesn't
        // allow empty lists.
        var items = (Document[list] ??= new JsonArray()).AsArray();
        items.Add(item);
        return items.Count - 1;
    }

    public int AddBytes(ReadOnlySpan<byte> bytes, int? target = null)
    {
        var view = new JsonObject
        {
            ["buffer"] = 0,
            ["byteOffset"] = binary.Count,
            ["byteLength"] = bytes.Length,
        };
        if (target is not null)
            view["target"] = target;
        binary.AddRange(bytes);
        // Pads to a multiple of 4, so the next view starts where floats and integers may lie:
        // after 10 bytes it adds 2. The view's length, taken before, leaves the padding out.
        binary.AddRange(new byte[-binary.Count & 3]);
        return Add("bufferViews", view);
    }

    public int AddIndices(int[] indices) => AddAccessor(indices, UnsignedInt, "SCALAR", IndexData);

    public int AddJoints(ushort[] joints) => AddAccessor(joints, UnsignedShort, "VEC4", VertexData);

    public int AddAttribute(string type, IEnumerable<float> values) =>
        AddAccessor([.. values], Float, type, VertexData);

    /// <summary>
    /// Has no target, because key times, key values and bind matrices are not vertex data.
    /// </summary>
    public int AddNumbers(string type, float[] values) => AddAccessor(values, Float, type, null);

    /// <summary>
    /// glTF requires the lowest and highest value for key times, as it does for positions.
    /// </summary>
    public int AddTimes(float[] times) => Bound(AddNumbers("SCALAR", times), times, 1);

    public int AddPositions(IEnumerable<Vector3> positions)
    {
        float[] values = [.. positions.SelectMany(position => GltfSpace.Numbers(position))];
        return Bound(AddAttribute("VEC3", values), values, 3);
    }

    public byte[] ToBytes()
    {
        if (binary.Count > 0)
            Add("buffers", new JsonObject { ["byteLength"] = binary.Count });
        var text = Document.ToJsonString();
        // The chunk must fill whole groups of 4 bytes, so 21 characters get 3 spaces. ASCII is
        // enough because the serializer escapes other characters by default, which also makes
        // characters and bytes equal in number.
        var json = Encoding.ASCII.GetBytes(text.PadRight(text.Length + (-text.Length & 3)));
        byte[] chunks = [.. Chunk("JSON"u8, json), .. binary.Count > 0 ? Chunk("BIN\0"u8, [.. binary]) : []];
        // The total length includes this header's 12 bytes: the magic word, the version and the
        // length itself.
        return [.. "glTF"u8, .. BitConverter.GetBytes(2), .. BitConverter.GetBytes(12 + chunks.Length), .. chunks];
    }

    /// <summary>
    /// The length counts the content alone, without the 8 bytes of length and kind before it.
    /// </summary>
    private static byte[] Chunk(ReadOnlySpan<byte> kind, byte[] content) =>
        [.. BitConverter.GetBytes(content.Length), .. kind, .. content];

    private int AddAccessor<T>(T[] values, int componentType, string type, int? target)
        where T : struct
    {
        // The last case serves MAT4, so 48 floats count as 3 matrices. A new type of another width
        // needs a case of its own.
        var width = type switch
        {
            "SCALAR" => 1,
            "VEC2" => 2,
            "VEC3" => 3,
            "VEC4" => 4,
            _ => 16,
        };
        var accessor = new JsonObject
        {
            ["bufferView"] = AddBytes(MemoryMarshal.AsBytes(values.AsSpan()), target),
            ["componentType"] = componentType,
            ["count"] = values.Length / width,
            ["type"] = type,
        };
        return Add("accessors", accessor);
    }

    private int Bound(int accessor, float[] values, int width)
    {
        // Groups the values by component: with a width of 3, places 0, 3 and 6 are x. The lookup
        // keeps keys in the order first met, so the bounds come out as x, y, z. As doubles, they
        // are written with the exact value of the stored floats.
        var columns = values.Index().ToLookup(value => value.Index % width, value => (double)value.Item);
        var json = Document["accessors"]![accessor]!;
        json["min"] = List(columns.Select(column => column.Min()));
        json["max"] = List(columns.Select(column => column.Max()));
        return accessor;
    }
}
