namespace Tamlo.Engine;

/// <summary>Plays sounds from where its object is. It falls silent when it is disabled.</summary>
public sealed class SoundSource : Component
{
    /// <summary>Those played once, and those that have ended but may still be heard.</summary>
    private readonly List<Playback> others = [];
    private Playback? playback;
    private LivePlayback? live;
    private float resumeAt;

    /// <summary>Setting another stops it.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>Played in place of the clip, from <see cref="Play"/> until it is paused. Setting another stops it.</summary>
    [Transient]
    public ISoundFeed? Feed
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public float Volume
    {
        get;
        set => field = Within(value, 1);
    } = 1;

    /// <summary>How fast it plays: 2 is an octave higher, and at 0 it stands still.</summary>
    public float Pitch
    {
        get;
        set => field = Within(value, 8);
    } = 1;

    /// <summary>At 0 it sounds the same everywhere, in stereo; at 1 it comes wholly from its place.</summary>
    public float SpatialBlend
    {
        get;
        set => field = Within(value, 1);
    }

    /// <summary>Within this many metres it is at full volume.</summary>
    public float NearRange { get; set; } = 1;

    /// <summary>It fades evenly to nothing at this many metres.</summary>
    public float Range { get; set; } = 30;

    public bool Loops { get; set; }
    public bool IsMuted { get; set; }
    public bool PlaysOnEnable { get; set; }

    public bool IsPlaying => playback is not null || live is not null;

    /// <summary>
    /// Whether the clip last played ran to its end, rather than being paused or stopped; a silence of the device does
    /// not make it so. Until it is played, paused or stopped again.
    /// </summary>
    public bool HasPlayedToItsEnd { get; private set; }

    /// <summary>How loud the clip or feed is just now, before volume and distance: see <see cref="Engine.Loudness"/>.</summary>
    public float Loudness => live?.Level ?? playback?.Level ?? 0;

    /// <summary>The place in the clip, in seconds. Set while it is not playing, it is where it will start.</summary>
    [Transient]
    public float Time
    {
        get => (float)(playback?.Time ?? resumeAt);
        set
        {
            var wasPlaying = IsPlaying;
            Pause();
            resumeAt = Within(value, Clip?.Length ?? 0);
            if (wasPlaying)
                Play();
        }
    }

    /// <summary>True a moment before it is running, so that a neighbour can play it as they both wake.</summary>
    private bool CanPlay => Enabled && IsAttached && Object.IsLive;

    /// <summary>Goes on from where it was paused. If it is playing, it starts again.</summary>
    public void Play()
    {
        HasPlayedToItsEnd = false;
        if (IsPlaying)
            Stop();
        if (Feed is not null && CanPlay)
            live = new(Feed, Clock);
        else if (Clip is not null && CanPlay)
            playback = new(Clip, resumeAt, Clock);
    }

    public void Pause()
    {
        HasPlayedToItsEnd = false;
        resumeAt = Time;
        playback?.Dispose();
        live?.Dispose();
        (playback, live) = (null, null);
    }

    public void Stop()
    {
        Pause();
        resumeAt = 0;
    }

    /// <summary>Plays a clip to its end, over whatever else is playing.</summary>
    public void PlayOnce(SoundClip clip)
    {
        if (CanPlay)
            others.Add(new(clip, 0, Clock));
    }

    protected override void OnEnable()
    {
        App.Sound.Sources.Add(this);
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        App.Sound.Sources.Remove(this);
        Stop();
        others.ForEach(each => each.Dispose());
        others.Clear();
    }

    internal void Advance(ISoundDevice device, SceneObject? ears)
    {
        if (!IsPlaying && others.Count == 0)
            return;
        var mix = MixFor(ears);
        live?.Advance(device, mix, SpatialBlend > 0);
        playback?.Advance(device, mix, SpatialBlend > 0, Loops);
        if (playback is { HasEnded: true })
        {
            others.Add(playback);
            (playback, resumeAt, HasPlayedToItsEnd) = (null, 0, true);
        }

        for (var i = others.Count - 1; i >= 0; i--)
        {
            others[i].Advance(device, mix, SpatialBlend > 0, loops: false);
            if (!others[i].HasDiedAway)
                continue;
            others[i].Dispose();
            others.RemoveAt(i);
        }
    }

    private SoundMix MixFor(SceneObject? ears)
    {
        var offset = ears is null
            ? Vector3.Zero
            : Quaternion.Conjugate(ears.Rotation).Apply(Object.Position - ears.Position);
        var distance = offset.Length();
        var reach = Within((Range - distance) / Math.Max(Range - NearRange, 0.01f), 1);
        var gain = IsMuted || Pitch == 0 ? 0 : Volume * float.Lerp(1, reach, SpatialBlend);

        // What is right at the ears comes from no side, or it would flit from one to the other.
        const float HeadSize = 0.3f;
        var direction = float.IsFinite(distance) ? offset / Math.Max(distance, HeadSize) : Vector3.Zero;
        return new(gain, Pitch, direction * SpatialBlend);
    }

    /// <summary>These values come from peers and files too, so one that is no number counts as 0.</summary>
    private static float Within(float value, float most) => value > 0 ? Math.Min(value, most) : 0;
}
