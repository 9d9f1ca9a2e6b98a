/*
 * Converts loosely typed values to MessagePack and back. Write covers scalars, byte arrays and
 * tables with MessagePack's own types and passes the rest to WriteTagged, which puts a Tag before
 * the items so that ReadTagged can rebuild the right array or vector. Object arrays and tables
 * recurse through Write and Read, where depth counts the containers around the current value.
 * Writing throws ArgumentException for a value that can't be sent, while reading throws on
 * malformed bytes, which Decode turns into null.
 */
using System.Buffers;
using MessagePack;

namespace Tamlo.Wire;

/// <summary>
/// The values that calls, events and properties can hold: null, bool, int, long, finite float and double, string,
/// vectors, quaternions, arrays of byte, bool, int, float, string or of any of these, and tables. No type is ever named.
/// </summary>
public static class Values
{
    /// <summary>
    /// The outermost value has depth 0, so a number may sit inside six lists. A seventh list, at
    /// depth 6, passes only when it is empty.
    /// </summary>
    private const int MaxDepth = 6;

    /// <summary>
    /// The numbers go on the wire in order of declaration, from Objects as 0, so inserting or
    /// moving a tag changes what the later ones mean to the other side.
    /// </summary>
    internal enum Tag
    {
        Objects,
        Bools,
        Ints,
        Floats,
        Strings,
        Vector2,
        Vector3,
        Vector4,
        Quaternion,
    }

    /// <exception cref="ArgumentException">It is not such a value.</exception>
    public static byte[] Encode(object? value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        Write(ref writer, value);
        // The writer holds bytes back until it is flushed, so WrittenSpan would lack them without
        // this.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Null for anything but a well-formed value.</summary>
    public static object? Decode(byte[] bytes)
    {
        try
        {
            var reader = new MessagePackReader(bytes);
            return Read(ref reader);
        }
        catch (Exception error) when (Codec.MeansMalformed(error))
        {
            // An encoded null decodes to null as well, so the result alone does not tell the two
            // apart.
            return null;
        }
    }

    internal static void Write(ref MessagePackWriter writer, object? value, int depth = 0)
    {
        // This also ends the recursion for a table or array that contains itself.
        if (depth > MaxDepth)
            throw new ArgumentException("A value nested this deeply can't be sent.");

        switch (value)
        {
            case null:
                writer.WriteNil();
                break;
            case bool flag:
                writer.Write(flag);
                break;
            case int number:
                writer.Write(number);
                break;
            // Takes the 64-bit form even for 5, because Read tells a long from an int by that
            // code. An int goes in the shortest form that holds it.
            case long number:
                writer.WriteInt64(number);
                break;
            // NaN and the infinities fail this guard, match nothing further and end in the
            // exception of WriteTagged.
            case float number when float.IsFinite(number):
                writer.Write(number);
                break;
            case double number when double.IsFinite(number):
                writer.Write(number);
                break;
            case string text:
                writer.Write(text);
                break;
            case byte[] bytes:
                writer.Write(bytes);
                break;
            // A table of 257 entries matches no case here or in WriteTagged, which then throws.
            // ReadTable keeps the same limit.
            case ValueTable { Count: <= ValueTable.MaxEntries } table:
                writer.WriteMapHeader(table.Count);
                foreach (var (key, entry) in table)
                {
                    writer.Write(key);
                    Write(ref writer, entry, depth + 1);
                }
                break;
            default:
                WriteTagged(ref writer, value, depth);
                break;
        }
    }

    /// <summary>
    /// A list, then the tag that says what it is, then its items. States are written this way many times a second, so
    /// this makes no garbage.
    /// </summary>
    private static void WriteTagged(ref MessagePackWriter writer, object value, int depth)
    {
        switch (value)
        {
            case bool[] items:
                WriteHeader(ref writer, Tag.Bools, items.Length, depth);
                foreach (var item in items)
                    writer.Write(item);
                break;
            case int[] items:
                WriteHeader(ref writer, Tag.Ints, items.Length, depth);
                foreach (var item in items)
                    writer.Write(item);
                break;
            case float[] items:
                WriteFloats(ref writer, Tag.Floats, items, depth);
                break;
            // An array such as ["a", null] fails this guard and goes on to object[], which a
            // string[] also matches, so it reads back as object?[]. This case has to stay above
            // that one.
            case string[] items when !items.Contains(null):
                WriteHeader(ref writer, Tag.Strings, items.Length, depth);
                foreach (var item in items)
                    writer.Write(item);
                break;
            // Other arrays of reference types, such as int[][], land here too. Write judges each
            // item by itself, and the whole reads back as object?[].
            case object[] items:
                WriteHeader(ref writer, Tag.Objects, items.Length, depth);
                foreach (var item in items)
                    Write(ref writer, item, depth + 1);
                break;
            case Vector2 v:
                WriteFloats(ref writer, Tag.Vector2, [v.X, v.Y], depth);
                break;
            case Vector3 v:
                WriteFloats(ref writer, Tag.Vector3, [v.X, v.Y, v.Z], depth);
                break;
            case Vector4 v:
                WriteFloats(ref writer, Tag.Vector4, [v.X, v.Y, v.Z, v.W], depth);
                break;
            case Quaternion q:
                WriteFloats(ref writer, Tag.Quaternion, [q.X, q.Y, q.Z, q.W], depth);
                break;
            default:
                throw new ArgumentException($"The {value.GetType().Name} '{value}' can't be sent.");
        }
    }

    /// <summary>
    /// Begins a list of which the caller must then write exactly count items, as ValueWriter also
    /// leaves to its own caller.
    /// </summary>
    internal static void WriteHeader(ref MessagePackWriter writer, Tag tag, int count, int depth)
    {
        // Items of typed arrays and vectors are written without a call to Write, so its check on
        // depth would miss them.
        if (count > 0 && depth >= MaxDepth)
            throw new ArgumentException("A value nested this deeply can't be sent.");
        // The tag counts as an item: a Vector3 announces 4, for the tag and three floats.
        writer.WriteArrayHeader(count + 1);
        writer.Write((int)tag);
    }

    /// <summary>
    /// The scoped span cannot escape into the writer, which lets callers pass vector components
    /// that live on the stack.
    /// </summary>
    private static void WriteFloats(ref MessagePackWriter writer, Tag tag, scoped ReadOnlySpan<float> items, int depth)
    {
        WriteHeader(ref writer, tag, items.Length, depth);
        foreach (var item in items)
            writer.Write(
                float.IsFinite(item) ? item : throw new ArgumentException($"The Single '{item}' can't be sent.")
            );
    }

    /// <summary>
    /// Picks the type from the next code without consuming it, except that TryReadNil must run in
    /// its guard to step past the nil. The Int64 code gives a long, and other integer codes give an
    /// int, where ReadInt32 throws if the number does not fit. The depth guard comes first, so that
    /// it holds for every kind of value.
    /// </summary>
    internal static object? Read(ref MessagePackReader reader, int depth = 0) =>
        reader.NextMessagePackType switch
        {
            _ when depth > MaxDepth => throw new InvalidDataException(),
            MessagePackType.Nil when reader.TryReadNil() => null,
            MessagePackType.Boolean => reader.ReadBoolean(),
            MessagePackType.Integer when reader.NextCode == MessagePackCode.Int64 => reader.ReadInt64(),
            MessagePackType.Integer => reader.ReadInt32(),
            MessagePackType.Float when reader.NextCode == MessagePackCode.Float32 => Finite(reader.ReadSingle()),
            MessagePackType.Float => Finite(reader.ReadDouble()),
            MessagePackType.String => reader.ReadString(),
            MessagePackType.Binary => reader.ReadBytes()!.Value.ToArray(),
            MessagePackType.Map => ReadTable(ref reader, depth),
            MessagePackType.Array => ReadTagged(ref reader, depth),
            _ => throw new InvalidDataException(),
        };

    private static object ReadTagged(ref MessagePackReader reader, int depth)
    {
        // Takes off the tag, so a header of 4 leaves three items. An empty list gives -1 and is
        // refused, as even a list without items carries its tag.
        var count = reader.ReadArrayHeader() - 1;
        var tag = count >= 0 ? (Tag)reader.ReadInt32() : throw new InvalidDataException();
        // The same limit as in WriteHeader, needed because typed items below are read without
        // going through Read.
        if (count > 0 && depth >= MaxDepth)
            throw new InvalidDataException();

        switch (tag)
        {
            case Tag.Objects:
                var items = new object?[count];
                for (var i = 0; i < count; i++)
                    items[i] = Read(ref reader, depth + 1);
                return items;
            case Tag.Bools:
                var bools = new bool[count];
                for (var i = 0; i < count; i++)
                    bools[i] =
                        reader.NextMessagePackType == MessagePackType.Boolean
                            ? reader.ReadBoolean()
                            : throw new InvalidDataException();
                return bools;
            case Tag.Ints:
                var ints = new int[count];
                // ReadInt32 would also accept a small number in the 64-bit form, which Write uses
                // for long only.
                for (var i = 0; i < count; i++)
                    ints[i] =
                        reader.NextMessagePackType == MessagePackType.Integer
                        && reader.NextCode != MessagePackCode.Int64
                            ? reader.ReadInt32()
                            : throw new InvalidDataException();
                return ints;
            case Tag.Floats:
                var floats = new float[count];
                for (var i = 0; i < count; i++)
                    floats[i] = ReadFloat(ref reader);
                return floats;
            case Tag.Strings:
                var strings = new string[count];
                // ReadString returns null for a nil, so the check on the type keeps nulls out of
                // the string[].
                for (var i = 0; i < count; i++)
                    strings[i] =
                        reader.NextMessagePackType == MessagePackType.String
                            ? reader.ReadString()!
                            : throw new InvalidDataException();
                return strings;
            // A vector tag with any other count fails its guard and reaches the default, which
            // throws.
            case Tag.Vector2 when count == 2:
                return new Vector2(ReadFloat(ref reader), ReadFloat(ref reader));
            case Tag.Vector3 when count == 3:
                return new Vector3(ReadFloat(ref reader), ReadFloat(ref reader), ReadFloat(ref reader));
            case Tag.Vector4 when count == 4:
                return new Vector4(
                    ReadFloat(ref reader),
                    ReadFloat(ref reader),
                    ReadFloat(ref reader),
                    ReadFloat(ref reader)
                );
            case Tag.Quaternion when count == 4:
                return new Quaternion(
                    ReadFloat(ref reader),
                    ReadFloat(ref reader),
                    ReadFloat(ref reader),
                    ReadFloat(ref reader)
                );
            default:
                throw new InvalidDataException();
        }
    }

    /// <summary>
    /// ReadSingle would also convert integers and doubles, so the code is checked first.
    /// </summary>
    private static float ReadFloat(ref MessagePackReader reader) =>
        reader.NextCode == MessagePackCode.Float32 ? Finite(reader.ReadSingle()) : throw new InvalidDataException();

    private static ValueTable ReadTable(ref MessagePackReader reader, int depth)
    {
        var count = reader.ReadMapHeader();
        // The count comes from the message, so it is checked before it sets the table's capacity.
        var table = count <= ValueTable.MaxEntries ? new ValueTable(count) : throw new InvalidDataException();
        // The key is evaluated, and so read, before the value, as they lie on the wire. A repeated
        // key keeps its last value.
        for (var i = 0; i < count; i++)
            table[reader.ReadString() ?? throw new InvalidDataException()] = Read(ref reader, depth + 1);
        return table;
    }

    private static T Finite<T>(T number)
        where T : INumberBase<T> => T.IsFinite(number) ? number : throw new InvalidDataException();
}
