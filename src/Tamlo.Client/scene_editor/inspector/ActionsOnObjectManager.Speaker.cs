/*
 * Controls the selected speaker from the inspector. Play, stop, pause and loop are sent at once,
 * while the volume and distance sliders go through WhenRested, which waits until they are still.
 * SetSpeakerFields fills the controls but leaves alone a slider whose value is still waiting in
 * unsent.
 */
namespace Tamlo.Client;

public sealed partial class ActionsOnObjectManager
{
    /// <summary>
    /// In seconds.
    /// </summary>
    private const float SliderRest = 1;

    public SceneObject speakerUI = null!;
    public Slider volumeSlider = null!;
    public Slider distanceSlider = null!;
    public TogglesSpriteUpdater loopToggle = null!;
    public Button startBtn = null!;
    public Button StopBtn = null!;
    public Button PauseBtn = null!;

    /// <summary>Each goes to the speaker that it was meant for, whatever is shown by then.</summary>
    private readonly Dictionary<(SpeakerSystem, Slider), Routine> unsent = [];

    public SpeakerSystem? speaker
    {
        get => field.OrNull();
        private set;
    }

    public void setSpeakerUiActive(bool show) => speakerUI.Active = show;

    public void OnClickPlay() => speaker?.SendPlay();

    public void OnClickStop() => speaker?.SendStop();

    public void OnClickPause() => speaker?.SendPause();

    public void OnToggleLoop(bool loop)
    {
        if (speaker is not null)
            Send(speaker, speaker.SetLoop, loop);
    }

    public void OnChangeVolume(float volume) =>
        WhenRested(volumeSlider, target => Send(target, target.SetAudioVolume, volume));

    public void OnChangeDistance(float distance) =>
        WhenRested(
            distanceSlider,
            target =>
            {
                Log.Error($"Sending {distance}");
                Send(target, target.SetMaxDistance, distance);
            }
        );

    /// <summary>
    /// Each move cancels the slider's earlier wait and starts a new one, so a drag sends only its
    /// last value. Moves at 0, 0.4 and 0.9 seconds send once, at about 1.9.
    /// </summary>
    private void WhenRested(Slider slider, Action<SpeakerSystem> send)
    {
        if (speaker is not { } target)
            return;
        unsent.GetValueOrDefault((target, slider))?.Stop();
        unsent[(target, slider)] = After(
            SliderRest,
            () =>
            {
                // Removed first, so that SetSpeakerFields may write to the slider again.
                unsent.Remove((target, slider));
                // The speaker may have been deleted during the wait.
                if (target.Exists())
                    send(target);
            }
        );
    }

    private void SetSpeakerFields()
    {
        if (speaker is not { myAudio: var sound } target)
            return;
        // Otherwise the slider would jump back to the old volume before the new one is sent.
        if (!unsent.ContainsKey((target, volumeSlider)))
            volumeSlider.SetSilently(sound.Volume);
        if (!unsent.ContainsKey((target, distanceSlider)))
            distanceSlider.SetSilently(sound.Range);
        loopToggle.myToggle.SetSilently(sound.Loops);
        loopToggle.updateSprites();
        ShowPlayback();
    }

    /// <summary>Each frame, because a sound that ends tells nobody.</summary>
    private void ShowPlayback()
    {
        if (speaker?.myAudio.IsPlaying is { } isPlaying)
            (startBtn.Object.Active, StopBtn.Object.Active, PauseBtn.Interactable) = (!isPlaying, isPlaying, isPlaying);
    }
}
