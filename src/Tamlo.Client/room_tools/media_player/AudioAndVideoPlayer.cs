namespace Tamlo.Client;

/// <summary>A space's own recording or video, with buttons that work for the whole room.</summary>
public sealed partial class AudioAndVideoPlayer : Component
{
    public enum playerType
    {
        video,
        audio,
    }

    public playerType player;
    public Button? startBtn;
    public Button? stopBtn;
    public Button? pauseBtn;

    /// <summary>Follows what others do to the volume.</summary>
    public Slider? VolumeSlider;
    public SoundSource? audioSource;
    public VideoPlayer? videoPlayer;
    public bool isNetworked = true;

    private Routine? checkCor;

    /// <summary>The room's time of a play that came before this copy was ready.</summary>
    private int? playedAt;

    public NetworkView? pv => Object.Get<NetworkView>();

    /// <summary>The first play has left the thumbnail behind.</summary>
    public bool thumbnailSet { get; private set; }

    private NetworkView? Shared => isNetworked ? pv : null;
    private bool IsPlaying => (isAudio() ? audioSource?.IsPlaying : videoPlayer?.IsPlaying) == true;

    public bool isAudio() => player == playerType.audio;

    public void Play() => Send(PlayAudioOrVideo);

    public void Pause() => Send(PauseAudioOrVideo);

    public void Stop() => Send(StopAudioOrVideo);

    public void SetVolume(float volume)
    {
        if (Shared is { } view)
            view.Call(To.Latest, SetVolumeAudioOrVideo, volume);
        else
            SetVolumeAudioOrVideo(volume);
    }

    private void Send(Action call)
    {
        if (Shared is { } view)
            view.Call(To.Latest, call);
        else
            call();
    }

    [RemoteCall]
    private void PlayAudioOrVideo()
    {
        if (isReady)
            Begin();
        else
            playedAt = App.Network.Sender.Time;
    }

    [RemoteCall]
    private void PauseAudioOrVideo()
    {
        playedAt = null;
        if (isAudio())
            audioSource?.Pause();
        else
            videoPlayer?.Pause();
        ShowButtons();
    }

    [RemoteCall]
    private void StopAudioOrVideo()
    {
        playedAt = null;
        if (isAudio())
            audioSource?.Stop();
        else
            videoPlayer?.Stop();
        ShowButtons();
    }

    [RemoteCall]
    private void SetVolumeAudioOrVideo(float volume)
    {
        (isAudio() ? audioSource : videoPlayer?.Speaker)?.Volume = Math.Clamp(volume, 0, 1);
        if (VolumeSlider is { IsPressed: false })
            VolumeSlider.SetSilently(volume);
    }

    /// <summary>A late joiner falls in where the others are, unless it has ended for them, and tells nobody.</summary>
    private void CatchUp(int since)
    {
        var elapsed = (App.Network.ServerTime - since) / 1000f;
        var length = isAudio() ? audioSource?.Clip?.Length : videoPlayer?.Length;
        if (length > 0 && elapsed >= length)
            return;
        Log.Error(isAudio() ? "Audio playing" : "Video playing");
        Begin();
        if (isAudio())
            audioSource?.Time = elapsed;
        else
            videoPlayer?.Time = elapsed;
    }

    private void Begin()
    {
        if (isAudio())
        {
            ApplyLanguage();
            audioSource?.Play();
        }
        else
        {
            if (!thumbnailSet)
                videoPlayer?.Time = 0;
            thumbnailSet = true;
            videoPlayer?.Play();
        }
        ShowButtons();
        checkCor?.Stop();
        checkCor = Run(WatchForEnd());
    }

    private IEnumerable<Wait> WatchForEnd()
    {
        yield return Wait.Until(() => !IsPlaying);
        ShowButtons();
    }

    private void ShowButtons()
    {
        startBtn?.Object.Active = isReady && !IsPlaying;
        stopBtn?.Object.Active = isReady && IsPlaying;
        pauseBtn?.Object.Active = isReady && IsPlaying;
    }
}
