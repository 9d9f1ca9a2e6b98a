using System.Buffers;
using MessagePack;

namespace Tamlo.Wire;

/// <summary>
/// Writes <see cref="Values"/> one at a time into a buffer that it keeps, for what is encoded again and again, such as
/// the states of views. A list begun with <see cref="BeginList"/> reads back as an <c>object?[]</c>, of the values
/// written next. Each call says how many lists its value is inside, which is what the limit on nesting counts.
/// </summary>
public sealed class ValueWriter
{
    private readonly ArrayBufferWriter<byte> buffer = new();

    public ReadOnlySpan<byte> Written => buffer.WrittenSpan;

    public void Clear() => buffer.ResetWrittenCount();

    public void BeginList(int count, int level)
    {
        var writer = new MessagePackWriter(buffer);
        Values.WriteHeader(ref writer, Values.Tag.Objects, count, level);
        writer.Flush();
    }

    /// <exception cref="ArgumentException">It is not such a value.</exception>
    public void Add(object? value, int level)
    {
        var writer = new MessagePackWriter(buffer);
        Values.Write(ref writer, value, level);
        writer.Flush();
    }
}
