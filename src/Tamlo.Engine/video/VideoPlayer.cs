namespace Tamlo.Engine;

/// <summary>
/// Plays a local video file. It prepares by itself, shows the picture of its <see cref="Time"/> whether it is playing or
/// not, and rests while it is disabled. With no decoder on the platform only its time runs, without an end.
/// </summary>
public sealed partial class VideoPlayer : Component
{
    private double time;

    /// <summary>Setting another stops it.</summary>
    [Transient]
    public string? File
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Stop();
            (footage, Error, Length, IsPrepared) = (null, null, 0, false);
        }
    }

    /// <summary>Is given the picture.</summary>
    public Image? Screen { get; set; }

    /// <summary>Plays the sound, and says where it comes from. Without one the video is silent.</summary>
    public SoundSource? Speaker { get; set; }

    public bool Loops { get; set; }
    public bool PlaysWhenPrepared { get; set; }

    public Signal Prepared { get; } = new();

    /// <summary>At the end of every round, if it loops.</summary>
    public Signal Ended { get; } = new();

    /// <summary>With the <see cref="Error"/>.</summary>
    public Signal<string> Failed { get; } = new();

    /// <summary>Always the same texture. It is black at first, and then takes the video's size.</summary>
    public Texture Picture { get; } =
        new()
        {
            Width = 1,
            Height = 1,
            Pixels = [0, 0, 0, 255],
            HasMipmaps = false,
        };

    public bool IsPrepared { get; private set; }

    /// <summary>True from <see cref="Play"/> on, though its time waits until there is a picture.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Why the file cannot be played, fit to show.</summary>
    public string? Error { get; private set; }

    /// <summary>In seconds; 0 while it is not known.</summary>
    public double Length { get; private set; }

    /// <summary>
    /// The place in the video, in seconds. It comes from peers too, so what is no number counts as 0. Moved while it is
    /// under way, it goes on from there at once, as the room's copies do, and the pictures of the decoder's start are
    /// passed over.
    /// </summary>
    [Transient]
    public double Time
    {
        get => time;
        set
        {
            time = value > 0 && double.IsFinite(value) ? value : 0;
            if (Length > 0)
                time = Math.Min(time, Length);
            var wasRolling = rolledAt;
            CloseTracks();
            rolledAt = IsPlaying ? wasRolling : null;
            isPictureStale = true;
        }
    }

    [Transient]
    public float Volume
    {
        get => Speaker?.Volume ?? 0;
        set => Speaker?.Volume = value;
    }

    private bool IsAtEnd => Length > 0 && time >= Length;

    /// <summary>Goes on from where it is, or from the start once it has ended.</summary>
    public void Play()
    {
        if (IsAtEnd)
            Time = 0;
        IsPlaying = File is not null && Error is null;
    }

    public void Pause()
    {
        if (IsPlaying)
            CloseTracks();
        IsPlaying = false;
    }

    public void Stop() => (IsPlaying, Time) = (false, 0);

    protected override void OnCreate() => Own(Picture);

    protected override void OnDisable() => CloseTracks();

    protected internal override void OnLateFrame()
    {
        if (File is null || Error is not null)
            return;
        if (!IsPrepared)
        {
            if (!isPreparing)
                Run(() => Prepare(File));
            return;
        }

        if (IsPlaying && rolledAt is { } last)
            time += Clock.Time - last;
        if (IsPlaying && IsAtEnd)
            ReachEnd();
        if (footage is not null && (IsPlaying || isPictureStale))
            Decode(App.Platform.VideoDecoder!, footage);
        rolledAt = IsPlaying && (footage is null || AreTracksReady) ? Clock.Time : null;
    }

    private void ReachEnd()
    {
        if (Loops)
            Time = 0;
        else
        {
            Pause();
            time = Length;
        }
        Ended.Raise();
    }

    private void Fail(string error)
    {
        Stop();
        Error = error;
        Log.Warning($"{File}: {error}");
        Failed.Raise(error);
    }
}
