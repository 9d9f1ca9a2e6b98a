using System.Buffers;

namespace Tamlo.Engine;

// The state that the owner's IStreamed components write. It is sent unreliably while it changes, and once more,
// reliably, when it has stopped changing. The room keeps the last one for late joiners.
//
// Every view that is this client's writes its state several times a second, most of them to find it unchanged, so
// writing and reading make no garbage beyond the bytes of a changed state and the values that a component boxes.
public sealed partial class NetworkView
{
    private byte[]? sent;
    private bool isSentSettled;
    private bool hasHadState;
    private (int Sequence, int Time, byte[] Data)? received;

    /// <summary>Hands the last state out again, for a component that was not ready for it. A view at rest sends no other.</summary>
    public void RereadState()
    {
        if (!IsMine && received is var (_, time, data))
            ReadState(data, time, isFirst: true);
    }

    internal (ViewState State, bool IsSettled)? NextState()
    {
        if (!WriteState(out var data))
            return null;
        var isSame = sent is not null && data.SequenceEqual(sent);
        if (isSame && isSentSettled)
            return null;
        (sent, isSentSettled, hasHadState) = (isSame ? sent! : data.ToArray(), isSame, true);
        return (new(Id, sent), isSame);
    }

    internal void ReceiveState(ToClient.Stream stream, byte[] data)
    {
        if (IsMine || stream.Sequence - received?.Sequence < 0)
            return;
        received = (stream.Sequence, stream.Time, data);
        ReadState(data, stream.Time, isFirst: !hasHadState);
        hasHadState = true;
    }

    private byte[]? EncodeState() => WriteState(out var data) ? data.ToArray() : null;

    /// <summary>A list with a list of values for each streamed component, or null for one that has nothing to say.</summary>
    /// <param name="data">Good until the next view writes its state.</param>
    /// <returns>False when none has anything to say, or when the state can't be sent.</returns>
    private bool WriteState(out ReadOnlySpan<byte> data)
    {
        var (writer, values) = (Network.StateWriter, Network.StatePart);
        var components = Object.Components;
        data = default;
        try
        {
            writer.Clear();
            writer.BeginList(StreamedCount(), level: 0);
            var isSilent = true;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not IStreamed source)
                    continue;
                var component = components[i];
                values.Clear();
                if (component is { Enabled: true, IsStarted: true })
                    source.WriteState(values);
                if (values.Count == 0)
                {
                    writer.Add(null, level: 1);
                    continue;
                }
                isSilent = false;
                writer.BeginList(values.Count, level: 1);
                foreach (var value in values)
                    writer.Add(value, level: 2);
            }
            if (isSilent)
                return false;
            data =
                writer.Written.Length <= Protocol.MaxStateBytes
                    ? writer.Written
                    : throw new InvalidOperationException(
                        $"A state of {writer.Written.Length} bytes is too large to stream."
                    );
            return true;
        }
        catch (Exception exception)
        {
            Log.Fault(exception, this);
            return false;
        }
        finally
        {
            values.Clear();
        }
    }

    private void ReadState(byte[] data, int time, bool isFirst)
    {
        if (Values.Decode(data) is not object?[] parts)
            return;
        // A component that a state's reader adds or removes changes nothing for the rest of this state.
        var targets = ArrayPool<Component>.Shared.Rent(StreamedCount());
        var (components, count) = (Object.Components, 0);
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IStreamed)
                targets[count++] = components[i];
        try
        {
            for (var i = 0; i < Math.Min(count, parts.Length); i++)
                if (targets[i] is { Enabled: true } target && parts[i] is object?[] values)
                    target.Call(
                        static (each, state) => ((IStreamed)each).ReadState(state),
                        new StreamedState(values, time, isFirst)
                    );
        }
        finally
        {
            Array.Clear(targets, 0, count);
            ArrayPool<Component>.Shared.Return(targets);
        }
    }

    /// <remarks>By index: a list's enumerator, taken as an interface, is garbage.</remarks>
    private int StreamedCount()
    {
        var (components, count) = (Object.Components, 0);
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IStreamed)
                count++;
        return count;
    }
}
