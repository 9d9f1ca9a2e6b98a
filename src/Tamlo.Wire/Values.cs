using System.Buffers;
using MessagePack;

namespace Tamlo.Wire;

/// <summary>
/// The values that calls, events and properties can hold: null, bool, int, long, finite float and double, string,
/// vectors, quaternions, arrays of byte, bool, int, float, string or of any of these, and tables. No type is ever named.
/// </summary>
public static class Values
{
    private const int MaxDepth = 6;

    private enum Tag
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
            return null;
        }
    }

    internal static void Write(ref MessagePackWriter writer, object? value, int depth = 0)
    {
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
            case long number:
                writer.WriteInt64(number);
                break;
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
            case ValueTable { Count: <= ValueTable.MaxEntries } table:
                writer.WriteMapHeader(table.Count);
                foreach (var (key, entry) in table)
                {
                    writer.Write(key);
                    Write(ref writer, entry, depth + 1);
                }
                break;
            default:
                var (tag, items) = Split(value);
                writer.WriteArrayHeader(items.Length + 1);
                writer.Write((int)tag);
                foreach (var item in items)
                    Write(ref writer, item, depth + 1);
                break;
        }
    }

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

    private static (Tag, Array) Split(object value) =>
        value switch
        {
            bool[] items => (Tag.Bools, items),
            int[] items => (Tag.Ints, items),
            float[] items => (Tag.Floats, items),
            string[] items when !items.Contains(null) => (Tag.Strings, items),
            object[] items => (Tag.Objects, items),
            Vector2 v => (Tag.Vector2, new[] { v.X, v.Y }),
            Vector3 v => (Tag.Vector3, new[] { v.X, v.Y, v.Z }),
            Vector4 v => (Tag.Vector4, new[] { v.X, v.Y, v.Z, v.W }),
            Quaternion q => (Tag.Quaternion, new[] { q.X, q.Y, q.Z, q.W }),
            _ => throw new ArgumentException($"The {value.GetType().Name} '{value}' can't be sent."),
        };

    private static object ReadTagged(ref MessagePackReader reader, int depth)
    {
        var count = reader.ReadArrayHeader() - 1;
        var tag = count >= 0 ? (Tag)reader.ReadInt32() : throw new InvalidDataException();
        var items = new object?[count];
        for (var i = 0; i < count; i++)
            items[i] = Read(ref reader, depth + 1);

        return (tag, items) switch
        {
            (Tag.Objects, _) => items,
            (Tag.Bools, _) => All<bool>(items),
            (Tag.Ints, _) => All<int>(items),
            (Tag.Floats, _) => All<float>(items),
            (Tag.Strings, _) => All<string>(items),
            (Tag.Vector2, [float x, float y]) => new Vector2(x, y),
            (Tag.Vector3, [float x, float y, float z]) => new Vector3(x, y, z),
            (Tag.Vector4, [float x, float y, float z, float w]) => new Vector4(x, y, z, w),
            (Tag.Quaternion, [float x, float y, float z, float w]) => new Quaternion(x, y, z, w),
            _ => throw new InvalidDataException(),
        };
    }

    private static ValueTable ReadTable(ref MessagePackReader reader, int depth)
    {
        var count = reader.ReadMapHeader();
        var table = count <= ValueTable.MaxEntries ? new ValueTable() : throw new InvalidDataException();
        for (var i = 0; i < count; i++)
            table[reader.ReadString() ?? throw new InvalidDataException()] = Read(ref reader, depth + 1);
        return table;
    }

    private static T[] All<T>(object?[] items) =>
        Array.ConvertAll(items, item => item is T typed ? typed : throw new InvalidDataException());

    private static T Finite<T>(T number)
        where T : INumberBase<T> => T.IsFinite(number) ? number : throw new InvalidDataException();
}
