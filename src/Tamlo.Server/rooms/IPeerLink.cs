using Tamlo.Wire;

namespace Tamlo.Server;

/// <summary>The way to one client. Reliable messages arrive, and in order; the others may be lost or overtaken.</summary>
public interface IPeerLink
{
    /// <summary>Must not call back into the service. The bytes are shared with other links and never change.</summary>
    void Send(byte[] message, bool reliable);

    void Close(DisconnectCause cause);
}
