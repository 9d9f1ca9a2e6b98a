/*
 * Writes the voice chat's state to a label, which is hidden once the room is reached. Listen runs
 * on enabling, and again in each frame that finds no living voice chat, so one that appears late
 * or replaces another is picked up too.
 */
namespace Tamlo.Client;

/// <summary>Shows the state of the voice connection until it is in the room.</summary>
public sealed class VoiceDebugUI : Component
{
    public Label voiceState = null!;

    public VoiceChat? voiceNetwork { get; private set; }

    protected override void OnEnable() => Listen();

    protected override void OnFrame()
    {
        if (!voiceNetwork.Exists())
            Listen();
    }

    protected override void OnDisable() => voiceNetwork?.StateChanged.Remove(Show);

    private void Listen()
    {
        voiceNetwork = VoiceChat.Instance;
        voiceNetwork?.StateChanged.Add(Show);
        // Shows a state that was reached before the handler was added.
        if (voiceNetwork is { State: not NetworkState.Disconnected and var state })
            Show(state);
    }

    private void Show(NetworkState state)
    {
        voiceState.Text = $"Voice: {state}";
        if (state == NetworkState.InRoom)
            voiceState.Object.Active = false;
    }
}
