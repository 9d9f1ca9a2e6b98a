/*
 * Decodes accessors into flat float arrays and shows them as the element type that the caller asks
 * for. Read checks the element's size, decodes on the first request and answers later ones from
 * the cache. Decode limits the count and charges the allowance, Unpack reads the stored numbers,
 * and Patch then overwrites the elements that a sparse accessor replaces.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tamlo.Engine;

internal sealed partial class GltfFile
{
    /// <summary>
    /// Keyed by accessor index. Keeping plain floats lets one entry serve different element types
    /// of the same size, and its memory is charged once.
    /// </summary>
    private readonly Dictionary<int, float[]> decoded = [];

    /// <summary>An accessor's elements as floats, vectors or matrices, whatever form they are stored in.</summary>
    public ReadOnlySpan<T> Read<T>(int index)
        where T : struct
    {
        // Only sizes are compared, so a VEC4 can be read as Vector4 or Quaternion. WidthOf also
        // checks the index, which the plain indexing below relies on.
        Require(WidthOf(index) * sizeof(float) == Unsafe.SizeOf<T>(), "an accessor has the wrong type");
        if (!decoded.TryGetValue(index, out var numbers))
            decoded[index] = numbers = Decode(Document.Accessors![index], WidthOf(index));
        return MemoryMarshal.Cast<float, T>(numbers);
    }

    public int WidthOf(int index) =>
        At(Document.Accessors, index, "accessor").Type switch
        {
            "SCALAR" => 1,
            "VEC2" => 2,
            "VEC3" => 3,
            "VEC4" => 4,
            "MAT4" => 16,
            _ => throw Damaged("an accessor has the wrong type"),
        };

    private float[] Decode(Gltf.Accessor accessor, int width)
    {
        // Indices pass through floats, which hold whole numbers exactly up to here.
        if (accessor.Count > 1 << 24)
            throw TooLarge();
        // An accessor without a buffer view has no bytes to be measured against, so the file's own
        // length limits its count.
        Require(accessor.Count > 0 && accessor.Count <= length, "an accessor's count is impossible");
        // Charged before the array is made. The largest case, 2^24 elements of 16 floats, comes to
        // 2^30 bytes, and its 2^28 floats still fit an int.
        Spend((long)accessor.Count * width * sizeof(float));
        // Without a buffer view the elements start as zeros, for the sparse part to fill in.
        var numbers = accessor.BufferView is { } view
            ? Unpack(accessor, view, width)
            : new float[accessor.Count * width];
        if (accessor.Sparse is { } sparse)
            Patch(numbers, accessor, sparse, width);
        return numbers;
    }

    private void Patch(float[] numbers, Gltf.Accessor accessor, Gltf.Sparse sparse, int width)
    {
        Require(sparse.Count > 0 && sparse.Count <= accessor.Count, "a sparse accessor's count is impossible");
        var indices = new Gltf.Accessor(
            sparse.Indices.ComponentType,
            sparse.Count,
            "SCALAR",
            ByteOffset: sparse.Indices.ByteOffset
        );
        var places = Unpack(indices, sparse.Indices.BufferView, 1);
        // The copy keeps the component type and normalisation, so that replacements are read just
        // as the base elements are.
        var values = Unpack(
            accessor with
            {
                Count = sparse.Count,
                ByteOffset = sparse.Values.ByteOffset,
            },
            sparse.Values.BufferView,
            width
        );
        for (var i = 0; i < places.Length; i++)
        {
            // Checked before the place becomes an array offset: with a width of 3, place 5
            // overwrites floats 15 to 17.
            Require(places[i] >= 0 && places[i] < accessor.Count, "a sparse accessor points beyond its end");
            Array.Copy(values, i * width, numbers, (int)places[i] * width, width);
        }
    }

    private float[] Unpack(Gltf.Accessor accessor, int view, int width)
    {
        var (size, full) = FormOf(accessor.ComponentType);
        // A missing stride, or one smaller than the element, falls back to tight packing: 6 bytes
        // for three UShorts.
        var stride = Math.Max(At(Document.BufferViews, view, "buffer view").ByteStride, size * width);
        // The last element needs no padding after it: 10 elements of 12 bytes at stride 32 take 9
        // * 32 + 12 = 300 bytes. 1L makes the sum a long, so it cannot wrap before Slice checks
        // it.
        var bytes = Slice(View(view), accessor.ByteOffset, (accessor.Count - 1L) * stride + size * width);
        var numbers = new float[accessor.Count * width];
        for (var i = 0; i < numbers.Length; i++)
        {
            // With three floats at stride 16, number 7 is component 1 of element 2, at byte 2 * 16
            // + 1 * 4 = 36.
            var number = NumberAt(bytes[(i / width * stride + i % width * size)..], accessor.ComponentType);
            // Signed types reach one step further below zero: -128 / 127 is about -1.008, and is
            // raised to -1.
            numbers[i] = accessor.Normalized ? Math.Max(number / full, -1) : number;
        }
        return numbers;
    }

    /// <summary>A number's size in bytes, and the value that stands for 1 when it is normalised.</summary>
    private static (int Size, float Full) FormOf(Gltf.Number kind) =>
        kind switch
        {
            Gltf.Number.SByte => (1, sbyte.MaxValue),
            Gltf.Number.Byte => (1, byte.MaxValue),
            Gltf.Number.Short => (2, short.MaxValue),
            Gltf.Number.UShort => (2, ushort.MaxValue),
            Gltf.Number.UInt or Gltf.Number.Float => (4, 1),
            _ => throw Damaged("an accessor has an unknown kind of number"),
        };

    /// <summary>
    /// The last arm means Float, as FormOf has already thrown for unknown kinds. Only floats can be
    /// NaN or infinite, so only they go through Finite.
    /// </summary>
    private static float NumberAt(ReadOnlySpan<byte> bytes, Gltf.Number kind) =>
        kind switch
        {
            Gltf.Number.SByte => (sbyte)bytes[0],
            Gltf.Number.Byte => bytes[0],
            Gltf.Number.Short => BinaryPrimitives.ReadInt16LittleEndian(bytes),
            Gltf.Number.UShort => BinaryPrimitives.ReadUInt16LittleEndian(bytes),
            Gltf.Number.UInt => BinaryPrimitives.ReadUInt32LittleEndian(bytes),
            _ => Finite(BinaryPrimitives.ReadSingleLittleEndian(bytes)),
        };
}
