namespace Tamlo.Client;

public sealed partial class MainSceneUI
{
    public void OnClickMicrophone()
    {
        if (VoiceRecorderManager.Instance is not { } voice)
            return;
        voice.SwitchSoundStatus();
        if (voice.GetVoiceStatus() && !voice.recorder.IsRecording)
        {
            voice.setStatus(false);
            AlertWindow.Instance?.showAlert("No microphone could be opened. Plug one in, and try again.");
        }
        changeMicStatus();
    }

    public void changeMicStatus()
    {
        if (VoiceRecorderManager.Instance?.GetVoiceStatus() is { } isOn)
            (micMute.Object.Active, micUnmute.Object.Active) = (isOn, !isOn);
    }

    private void OfferMicrophone()
    {
        if (VoiceRecorderManager.Instance is null)
            return;
        changeMicStatus();
        App.Input.Action("HUD", "Microphone").Bind(Key.V).Started.Add(this, OnClickMicrophone);
        App.Hints.Show(this, new Hint("V", "Microphone"));
    }
}
