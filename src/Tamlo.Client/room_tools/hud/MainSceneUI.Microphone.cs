/*
 * Switches the voice by button or by V, and after each switch sets the two buttons and the key
 * hint from the resulting status. OfferMicrophone binds the key, and does nothing without a
 * VoiceRecorderManager.
 */
namespace Tamlo.Client;

public sealed partial class MainSceneUI
{
    public void OnClickMicrophone()
    {
        if (VoiceRecorderManager.Instance is not { } voice)
            return;
        voice.SwitchSoundStatus();
        // On but not recording means that no microphone was opened, so the status goes back to off
        // before changeMicStatus shows it.
        if (voice.GetVoiceStatus() && !voice.recorder.IsRecording)
        {
            voice.setStatus(false);
            AlertWindow.Instance?.showAlert("No microphone could be opened. Plug one in, and try again.");
        }
        changeMicStatus();
    }

    public void changeMicStatus()
    {
        if (VoiceRecorderManager.Instance?.GetVoiceStatus() is not { } isOn)
            return;
        (micMute.Object.Active, micUnmute.Object.Active) = (isOn, !isOn);
        // The key does nothing for someone whom an administrator has muted.
        App.Hints.Show(this, AdminstratedPlayer.Instance is { isMuted: true } ? [] : [new Hint("V", "Microphone")]);
    }

    private void OfferMicrophone()
    {
        if (VoiceRecorderManager.Instance is null)
            return;
        changeMicStatus();
        App.Input.Action("HUD", "Microphone").Bind(Key.V).Started.Add(this, OnClickMicrophone);
    }
}
