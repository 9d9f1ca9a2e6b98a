namespace Tamlo.Engine;

/// <summary>On a player's object: on everybody else's client it plays what that player says.</summary>
public sealed class PlayerVoice : NetworkComponent
{
    /// <summary>Its range is how far the voice carries.</summary>
    public SoundSource Source = null!;

    private VoiceFeed? feed;
    private int speaker;

    /// <summary>The local player's recorder. The others' copies have none.</summary>
    public VoiceRecorder? Recorder => View.IsMine ? VoiceChat.Instance?.Recorder : null;

    public bool IsRecording => Recorder is { IsRecording: true };

    /// <summary>Whether this player's speech is arriving, from however far away.</summary>
    public bool IsSpeaking => feed is { IsActive: true };

    protected internal override void OnFrame()
    {
        if (feed is null && View.Owner is { IsLocal: false } owner)
        {
            speaker = owner.Id;
            Source.Feed = feed = new();
            Network.VoiceReceived += Hear;
        }
        if (feed is not null && !Source.IsPlaying)
            Source.Play();
    }

    protected override void OnDisable()
    {
        Network.VoiceReceived -= Hear;
        Source.Feed = null;
        feed?.Dispose();
        feed = null;
    }

    /// <summary>Runs on the network's thread.</summary>
    private void Hear(ToClient.Voice voice)
    {
        if (voice.Player == speaker)
            feed?.Receive(voice.Sequence, voice.Frame);
    }
}
