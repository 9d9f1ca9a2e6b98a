namespace Tamlo.Client;

public enum AudioState
{
    Playing,
    Pausing,
    Stopped,
}

/// <summary>The controls of one poem. While it plays or is paused, the others can't be started.</summary>
public sealed class SDK_Poesie_AudioPlayerUI : Component
{
    public Button PlayButton = null!;
    public Button StopButton = null!;
    public ProgressBar playTimeFiller = null!;

    /// <summary>The names of the play button's two icons.</summary>
    public string PlaySprite = "play";
    public string PauseSprite = "pause";

    public SoundClip? MyAudioClip;

    /// <summary>The poems of a room may share one.</summary>
    public SoundSource? MyAudioSource;

    public bool isLimitedPlayCount;
    public int limitNumber = 3;

    private AudioState PreviousState;
    private SDK_Poesie_AudioPlayerUI[] audioPlayerUIs = [];

    public AudioState MyAudioState { get; private set; } = AudioState.Stopped;

    /// <summary>The listens so far. Pausing and resuming make none.</summary>
    [Transient]
    public int playCounter { get; set; }

    public Signal<(SDK_Poesie_AudioPlayerUI Player, bool IsPlaying)> OnPlayStateChanged { get; } = new();
    public Signal<(SDK_Poesie_AudioPlayerUI Player, int NewCounter)> OnPlayCounterChanged { get; } = new();

    private bool IsLocked => MyAudioState == AudioState.Stopped && isLimitedPlayCount && playCounter >= limitNumber;
    private bool IsSounding => MyAudioSource is { IsPlaying: true } source && source.Clip == MyAudioClip;

    /// <summary>Plays, pauses or resumes. Only a start from the beginning is a listen.</summary>
    public void Play()
    {
        if (MyAudioClip is null || MyAudioSource is not { } source || IsLocked)
            return;
        // While the poem has the source, its own state says what a press means, so that a pause is never a new listen.
        if (MyAudioState != AudioState.Stopped && source.Clip == MyAudioClip)
        {
            if (MyAudioState == AudioState.Playing)
                source.Pause();
            else
                source.Play();
            Enter(MyAudioState == AudioState.Playing ? AudioState.Pausing : AudioState.Playing);
            return;
        }
        source.Stop();
        source.Clip = MyAudioClip;
        source.Play();
        OfferOthers(false);
        OnPlayCounterChanged.Raise((this, ++playCounter));
        Enter(AudioState.Playing);
    }

    /// <summary>Gives it a budget of listens, which it can't be stopped to save.</summary>
    public void Limit(int listens)
    {
        (isLimitedPlayCount, limitNumber) = (true, listens);
        StopButton.Object.Active = false;
    }

    public void Stop()
    {
        if (MyAudioSource is null)
            return;
        MyAudioSource.Stop();
        OfferOthers(true);
        Enter(AudioState.Stopped);
    }

    protected override void OnStart()
    {
        (playCounter, PreviousState) = (0, MyAudioState);
        (PlayButton.Interactable, StopButton.Interactable) = (true, false);
        if (isLimitedPlayCount)
            StopButton.Object.Active = false;
        audioPlayerUIs = [.. App.Scenes.All<SDK_Poesie_AudioPlayerUI>().Where(other => other != this)];
    }

    protected override void OnFrame()
    {
        // Only its end ends a poem: a source that falls silent a moment, as a busy machine's may, has not finished it.
        if (
            MyAudioState == AudioState.Playing
            && MyAudioClip is { Length: > 0 } poem
            && MyAudioSource is { } source
            && source.Clip == poem
            && (source.Time >= poem.Length || source.HasPlayedToItsEnd)
        )
            Stop();
        if (IsLocked)
            PlayButton.Interactable = false;
        if (IsSounding && MyAudioClip is { Length: > 0 } clip)
            playTimeFiller.Value = MyAudioSource!.Time / clip.Length;
        else if (MyAudioState == AudioState.Stopped)
            playTimeFiller.Value = 1;
        if (MyAudioState != PreviousState)
            ShowState();
    }

    private void ShowState()
    {
        PlayButton.Object.GetInTree<Icon>()?.Name = MyAudioState == AudioState.Playing ? PauseSprite : PlaySprite;
        StopButton.Interactable = MyAudioState != AudioState.Stopped;
        Enter(PreviousState = MyAudioState);
    }

    private void Enter(AudioState state)
    {
        MyAudioState = state;
        OnPlayStateChanged.Raise((this, state == AudioState.Playing));
    }

    private void OfferOthers(bool offer)
    {
        foreach (var other in audioPlayerUIs)
            other.PlayButton.Interactable = offer && !other.IsLocked;
    }
}
