namespace Tamlo.Engine;

/// <summary>Carries bytes to the room service and back.</summary>
public interface IRoomTransport
{
    /// <summary>Starts connecting, and returns at once.</summary>
    /// <param name="receive">
    /// Called on any thread, with bytes that are good until it returns. However the far side or the network ends the
    /// link, the last message is a <see cref="ToClient.Closed"/>.
    /// </param>
    IRoomLink Open(string host, int port, byte[] greeting, Action<ReadOnlyMemory<byte>> receive);
}

public interface IRoomLink : IDisposable
{
    /// <summary>Reliable messages arrive, and in order; the others may be lost or overtaken. Safe from any thread.</summary>
    void Send(byte[] message, bool reliable);
}
