/*
 * Ties one row of form widgets to the preview avatar. Setup hands over the avatar; without a
 * living one, the methods that try out an animation or expression do nothing. Message is built
 * from the widgets at each read, so it needs no Setup.
 */
namespace Tamlo.Client;

/// <summary>One message in the form for a character. Its animation and expression can be tried on the preview.</summary>
public sealed class NPC_Message_Object : Component
{
    public Label Title = null!;
    public TextField Text = null!;
    public Dropdown Expressions = null!;
    public Dropdown Animations = null!;
    public Button RemoveButton = null!;
    public SceneObject PlayButton = null!;
    public SceneObject StopButton = null!;

    private TalkingAvatar? preview;

    public bool isSetup => preview.Exists();

    public NPC_Message Message => new(Text.Text, Animations.Value, (NPC_Message.NPC_Expression)Expressions.Value);

    /// <summary>Again for each new look, which keeps what was chosen.</summary>
    public void Setup(TalkingAvatar avatar, int animationCount)
    {
        preview = avatar;
        // Filled only once, since adding again would double the entries. A count of 11 gives
        // "Animation 0" to "Animation 10".
        if (Animations.Options is [])
            Animations.AddOptions(Enumerable.Range(0, animationCount).Select(number => $"Animation {number}"));
        OnStopAnimation();
    }

    public void OnPlayAnimation() => Play(true);

    public void OnStopAnimation() => Play(false);

    /// <summary>
    /// The stop button's visibility doubles as the playing flag, so a new choice replaces a running
    /// animation but does not start a stopped one.
    /// </summary>
    public void OnAnimationChanged() => Play(StopButton.Active);

    public void OnExpressionChanged()
    {
        if (isSetup)
            NPC_Creator.PlayEmote(preview!.Face, Message.expression);
    }

    private void Play(bool plays)
    {
        if (!isSetup)
            return;
        (PlayButton.Active, StopButton.Active) = (!plays, plays);
        preview!.Animate(plays ? TalkingAvatar.Talking : TalkingAvatar.Idle, plays ? Animations.Value : 0);
    }
}
