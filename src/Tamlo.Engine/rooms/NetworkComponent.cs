namespace Tamlo.Engine;

/// <summary>A component on an object with a <see cref="NetworkView"/>. Any component can take remote calls; this saves words.</summary>
public abstract class NetworkComponent : Component
{
    public NetworkView View => field ??= Object.Require<NetworkView>();

    protected RoomClient Network => App.Network;

    /// <inheritdoc cref="RoomClient.Sender"/>
    protected Stamp Sender => Network.Sender;

    /// <summary>Called with <see cref="NetworkView.OwnerChanged"/>, whether it is running or not.</summary>
    protected internal virtual void OnOwnerChanged() { }
}
