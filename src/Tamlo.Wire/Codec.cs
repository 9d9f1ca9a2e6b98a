/*
 * Encodes and decodes the messages of two families, ToService and ToClient. Each family's nested
 * types are numbered by position, and that number leads the bytes. Encode looks it up from the
 * message's runtime type, while Decode uses it to pick the RecordShape that reads the fields. Both
 * ends must therefore number the kinds alike.
 */
using System.Buffers;
using System.Collections.Frozen;
using System.Collections.Immutable;
using MessagePack;

namespace Tamlo.Wire;

/// <summary>Turns messages into bytes and back: the number of the message's kind, then its fields, in MessagePack.</summary>
public static class Codec
{
    /// <exception cref="ArgumentException">The message holds something that is not one of the <see cref="Values"/>.</exception>
    public static byte[] Encode(this ToService message) => Family<ToService>.Encode(message);

    public static byte[] Encode(this ToClient message) => Family<ToClient>.Encode(message);

    /// <summary>Null for anything but exactly one well-formed message.</summary>
    public static T? Decode<T>(ReadOnlyMemory<byte> bytes)
        where T : class
    {
        try
        {
            var reader = new MessagePackReader(bytes);
            // A negative or too large number finds no shape, so the result is null rather than an
            // exception.
            var shape = Family<T>.Shapes.ElementAtOrDefault(reader.ReadInt32());
            var message = (T?)shape?.Read(ref reader);
            // Bytes left over after the message make the whole input invalid.
            return reader.End ? message : null;
        }
        catch (Exception error) when (MeansMalformed(error))
        {
            return null;
        }
    }

    /// <summary>
    /// Only these exceptions count as bad input; others leave Decode.
    /// </summary>
    internal static bool MeansMalformed(Exception error) =>
        error
            is InvalidDataException
                or MessagePackSerializationException
                or EndOfStreamException
                or OverflowException
                or ArgumentOutOfRangeException;

    private static class Family<T>
        where T : class
    {
        /// <summary>
        /// The order is the wire format: with kinds A, B the numbers are 0, 1, and a kind sorted in
        /// between moves B to 2. It must also stay above Numbers and Shapes, since static fields
        /// are initialized in textual order.
        /// </summary>
        private static readonly ImmutableArray<Type> Kinds =
        [
            .. typeof(T).GetNestedTypes().OrderBy(kind => kind.MetadataToken),
        ];

        private static readonly FrozenDictionary<Type, int> Numbers = Kinds.ToFrozenDictionary(
            kind => kind,
            kind => Kinds.IndexOf(kind)
        );

        public static readonly ImmutableArray<RecordShape> Shapes = [.. Kinds.Select(kind => new RecordShape(kind))];

        public static byte[] Encode(T message)
        {
            var buffer = new ArrayBufferWriter<byte>();
            var writer = new MessagePackWriter(buffer);
            var number = Numbers[message.GetType()];
            writer.Write(number);
            Shapes[number].Write(ref writer, message);
            // The writer hands its last bytes to the buffer only here, so WrittenSpan must be read
            // afterwards.
            writer.Flush();
            return buffer.WrittenSpan.ToArray();
        }
    }
}
