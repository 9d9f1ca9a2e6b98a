namespace Tamlo.Engine;

/// <summary>A scene's voice. It travels on the room's own connection, and so shares its state.</summary>
public sealed class VoiceChat : Component
{
    public VoiceRecorder Recorder = null!;

    public static VoiceChat? Instance => Slot.Of<VoiceChat>();

    public NetworkState State { get; private set; }
    public Signal<NetworkState> StateChanged { get; } = new();

    protected override void OnCreate() => Slot.Take(this);

    protected internal override void OnFrame()
    {
        if (State != App.Network.State)
            StateChanged.Raise(State = App.Network.State);
    }
}
