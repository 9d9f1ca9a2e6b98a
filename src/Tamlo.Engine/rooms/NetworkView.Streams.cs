namespace Tamlo.Engine;

// The state that the owner's IStreamed components write. It is sent unreliably while it changes, and once more,
// reliably, when it has stopped changing. The room keeps the last one for late joiners.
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
        if (WriteState() is not { } data)
            return null;
        var isSame = sent is not null && data.AsSpan().SequenceEqual(sent);
        if (isSame && isSentSettled)
            return null;
        (sent, isSentSettled, hasHadState) = (data, isSame, true);
        return (new(Id, data), isSame);
    }

    internal void ReceiveState(ToClient.Stream stream, byte[] data)
    {
        if (IsMine || stream.Sequence - received?.Sequence < 0)
            return;
        received = (stream.Sequence, stream.Time, data);
        ReadState(data, stream.Time, isFirst: !hasHadState);
        hasHadState = true;
    }

    private byte[]? WriteState()
    {
        try
        {
            var parts = Object.All<IStreamed>().Select(WritePart).ToArray<object?>();
            if (Array.TrueForAll(parts, part => part is null))
                return null;
            var data = Values.Encode(parts);
            return data.Length <= Protocol.MaxStateBytes
                ? data
                : throw new InvalidOperationException($"A state of {data.Length} bytes is too large to stream.");
        }
        catch (Exception exception)
        {
            Log.Fault(exception, this);
            return null;
        }
    }

    private static object?[]? WritePart(IStreamed source)
    {
        List<object?> values = [];
        if (source is Component { Enabled: true, IsStarted: true })
            source.WriteState(values);
        return values.Count > 0 ? [.. values] : null;
    }

    private void ReadState(byte[] data, int time, bool isFirst)
    {
        if (Values.Decode(data) is not object?[] parts)
            return;
        foreach (var (target, part) in Object.All<IStreamed>().Zip(parts).ToArray())
            if (target is Component { Enabled: true } component && part is object?[] values)
                component.Call(_ => target.ReadState(new(values, time, isFirst)));
    }
}
