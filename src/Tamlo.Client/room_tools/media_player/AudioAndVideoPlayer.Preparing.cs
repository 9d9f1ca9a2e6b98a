namespace Tamlo.Client;

public sealed partial class AudioAndVideoPlayer
{
    private const float StartDelay = 3;

    /// <summary>The video, unless it is fetched from <see cref="Address"/>.</summary>
    public VideoClip? Clip;
    public string Address = "";

    /// <summary>The moment shown before the first play. 0 for the middle.</summary>
    public float videoThumbnailTime;

    /// <summary>Says why a video cannot be played.</summary>
    public Label? Problem;

    private Routine? preparing;
    private bool isReady;

    protected override void OnEnable()
    {
        ShowButtons();
        preparing = Run(Prepare());
    }

    protected override void OnDisable()
    {
        preparing?.Stop();
        SetReady(false);
    }

    private IEnumerable<Wait> Prepare()
    {
        yield return Wait.Seconds(StartDelay);
        if (!isAudio() && videoPlayer is { } video && (Clip is not null || Address != ""))
            yield return Wait.For(Open(video));
        if (isAudio() ? audioSource is null : videoPlayer is not { IsPrepared: true })
        {
            Enabled = false;
            yield break;
        }

        if (isAudio())
            audioSource?.Stop();
        SetReady(true);
        if (playedAt is { } since)
            CatchUp(since);
        playedAt = null;
    }

    private IEnumerable<Wait> Open(VideoPlayer video)
    {
        if (Clip is not null)
        {
            var saving = Clip.SaveIn(App);
            yield return saving;
            video.File = saving.IsCompletedSuccessfully ? saving.Outcome() : null;
        }
        else
        {
            var (cache, address) = (CacheSystem.Instance, ApiConnection.Instance.WholeAddress(Address));
            yield return Wait.For(
                cache.DownloadObject([address], _ => video.File = cache.isFileExists(address), Log.Error)
            );
        }
        yield return Wait.Until(() => video.File is null || video.IsPrepared || video.Error is not null);
        Problem?.Text = video.IsPrepared ? "" : video.Error ?? "The video could not be loaded.";
        video.Time = videoThumbnailTime > 0 ? videoThumbnailTime : video.Length / 2;
    }

    private void SetReady(bool ready)
    {
        isReady = ready;
        startBtn?.Clicked.Toggle(Play, ready);
        stopBtn?.Clicked.Toggle(Stop, ready);
        pauseBtn?.Clicked.Toggle(Pause, ready);
        ShowButtons();
    }
}
