namespace Tamlo.Engine;

/// <summary>While it is enabled the microphone is open, and what is said goes to the room.</summary>
public sealed class VoiceRecorder : Component
{
    private VoiceSender? sender;
    private IDisposable? recording;

    /// <summary>One of <see cref="IMicrophones.Names"/>, or null for the system's choice.</summary>
    [Transient]
    public string? Microphone
    {
        get;
        set
        {
            var reopens = IsRunning && field != value;
            field = value;
            if (reopens)
                Open();
        }
    }

    /// <summary>Whether there is a microphone to record from.</summary>
    public bool IsReady => App.Platform.Microphones.Names.Count > 0;

    public bool IsRecording => recording is not null;

    protected override void OnEnable() => Open();

    protected override void OnDisable() => Close();

    private void Open()
    {
        Close();
        sender ??= Own(new VoiceSender(App.Network.SendVoice));
        sender.Break();
        recording = App.Platform.Microphones.Listen(Microphone, sender.Hear);
    }

    private void Close()
    {
        recording?.Dispose();
        recording = null;
    }
}
