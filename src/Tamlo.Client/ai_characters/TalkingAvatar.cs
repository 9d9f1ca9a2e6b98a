namespace Tamlo.Client;

/// <summary>The body of the assistant or of a scripted character: it moves, speaks and looks at people.</summary>
public sealed class TalkingAvatar : Component
{
    public const int Idle = 0;
    public const int Talking = 1;
    public const int Walking = 2;

    public Animator Animator => Object.Require<Animator>();
    public SoundSource Voice => Object.Require<SoundSource>();
    public FaceAnimator Face => Object.Require<FaceAnimator>();
    public EyeContact Eyes => Object.Require<EyeContact>();

    public bool IsFemale => Object.Children is [var rig, ..] && rig.Name.Contains("Fem");

    /// <summary>Puts a look under a component's object. If it cannot be had, the players' default avatar stands in.</summary>
    public static async Task<TalkingAvatar> Load(Component owner, string address, MotionGraph graph)
    {
        var model = await AvatarLoader.Load(owner, address);
        var avatar = (model?.Template ?? PlayerNetworkSetup.Instance?.DefaultAvatar ?? new("Avatar")).Clone();
        avatar.Add(new Animator { Graph = graph });
        avatar.Add<SoundSource>();
        avatar.Add<FaceAnimator>();
        avatar.Add<EyeContact>();
        var body = avatar.Add<TalkingAvatar>();
        owner.Object.AddChild(avatar);
        if (model is not null)
            body.Own(model);
        return body;
    }

    /// <summary>A text as sound, or else why it cannot be spoken.</summary>
    public static async Task<(SoundClip? Clip, string? Problem)> Synthesize(
        Component speaker,
        string text,
        SpeechVoice voice
    )
    {
        var app = speaker.App;
        try
        {
            return (await SoundClip.SpeakAsync(app, text.Replace("&", "and"), voice, speaker.Lifetime), null);
        }
        catch (SpeechException problem)
        {
            app.Log.Warning(problem.Message);
            return (null, problem.Message);
        }
    }

    /// <param name="variant">Which of that status's animations.</param>
    public void Animate(int status, int variant = 0)
    {
        Animator.Set(PlayerMovement.Status, status);
        Animator.Set("Anim", variant);
    }

    public void Say(SoundClip? clip, int animation)
    {
        Animate(Talking, animation);
        Voice.Clip = clip;
        Voice.Play();
    }

    /// <summary>Hangs a copy of a label over its head.</summary>
    public SceneObject AddLabel(SceneObject template)
    {
        var label = template.Instantiate(Object.FindInTree("Head") ?? Object);
        label.LocalPosition = new(0, 0.3f, 0);
        return label;
    }
}
