/*
 * Holds the microphone switch for the voice chat on the same object. OnStart turns the recorder
 * off, then either deactivates the object, when there is no chat or no connection, or waits two
 * seconds and picks a microphone. Later switching goes through setStatus, which changes nothing
 * during an administrator's mute.
 */
namespace Tamlo.Client;

/// <summary>Switches the microphone, which is off on entering a room and stays off while an administrator says so.</summary>
public sealed class VoiceRecorderManager : Component
{
    private const float SettlingTime = 2;

    public VoiceRecorder recorder = null!;

    /// <summary>Receives the names of the microphones.</summary>
    public WorldText? tt;

    /// <summary>
    /// Null also while the object is inactive, as it is once OnStart has found no voice chat or
    /// connection.
    /// </summary>
    public static VoiceRecorderManager? Instance =>
        Slot.Of<VoiceRecorderManager>() is { Object.Active: true } manager ? manager : null;

    public VoiceChat? voice { get; private set; }

    private static bool IsMutedByAdministrator => AdminstratedPlayer.Instance is { isMuted: true };

    public bool GetVoiceStatus() => voice is { Recorder.Enabled: true } && !IsMutedByAdministrator;

    public void SwitchSoundStatus() => setStatus(!GetVoiceStatus());

    public void setStatus(bool on)
    {
        // GetVoiceStatus reports off during a mute, so SwitchSoundStatus then asks for on, and
        // this check turns it down.
        if (!IsMutedByAdministrator)
            voice?.Recorder.Enabled = on;
    }

    public void ListMicrophones()
    {
        foreach (var name in App.Platform.Microphones.Names)
            Log.Info("Microphone: " + name);
    }

    /// <summary>Settles on the last of the list.</summary>
    public void SetMicrophone()
    {
        var names = App.Platform.Microphones.Names;
        foreach (var name in names)
        {
            Log.Error(name);
            tt?.Text += "\n" + name;
        }
        // An empty list leaves the recorder's microphone as it was.
        if (names is [.., var last])
            recorder.Microphone = last;
    }

    protected override void OnCreate() => Slot.Claim(this);

    protected override void OnStart()
    {
        voice = Object.Get<VoiceChat>();
        voice?.Recorder.Enabled = false;
        if (voice is null || !App.Network.IsConnected)
            Object.Active = false;
        else
            After(SettlingTime, ChooseMicrophone);
    }

    private void ChooseMicrophone()
    {
        if (!recorder.IsReady)
            return;
        Log.Error("inited");
        SetMicrophone();
    }
}
