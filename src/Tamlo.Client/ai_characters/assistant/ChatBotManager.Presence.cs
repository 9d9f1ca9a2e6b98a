/*
 * Loads the assistant's avatar, swaps it for another look and has it follow the player. Appear
 * waits for the player's network setup and asks for the first look; OnAvatarLoadCompleted then
 * wires up the new body and lets the queue go on. While isLoadingAvatar is set, CheckQueue starts
 * no exchange, so whatever arrives meanwhile waits.
 */
namespace Tamlo.Client;

// Its looks, and following the player.
public sealed partial class ChatBotManager
{
    private const float LipSyncDelay = 0.5f;

    /// <summary>The addresses of its looks.</summary>
    public List<string> avatarsLinks = [];
    public Dropdown LooksDropdown = null!;
    public MotionGraph Animations = null!;
    public SceneObject LabelTemplate = null!;
    public Button FollowButton = null!;

    /// <summary>
    /// True from the start, so that nothing is spoken before the first look is there.
    /// </summary>
    public bool isLoadingAvatar { get; private set; } = true;

    /// <summary>Null while a look loads.</summary>
    public TalkingAvatar? Avatar { get; private set; }

    private BotFollow Follower => Object.Require<BotFollow>();

    /// <summary>
    /// The dropdown is locked until the load completes, so a second choice cannot start a load
    /// alongside the first.
    /// </summary>
    public void OnClickSpawnAvatar(int look)
    {
        (isLoadingAvatar, LooksDropdown.Interactable) = (true, false);
        Avatar?.Object.Destroy();
        Avatar = null;
        LoadNewAvatar(avatarsLinks.ElementAtOrDefault(look) ?? "");
    }

    public void OnClickFollow()
    {
        Follower.SetFollowPlayer(!Follower.follow);
        FollowButton.Text = Follower.follow ? "Stop following" : "Follow";
    }

    private void MyAwake()
    {
        SceneMaker.Instance?.loadingAvatars.Add(Object);
        // Has to precede any use of Follower, which requires this component; OnStart therefore
        // calls MyAwake before Appear.
        Object.Add<BotFollow>();
        // The options keep the order of avatarsLinks, since the chosen index is used to look up
        // the address: "Look1" is index 0.
        LooksDropdown.AddOptions(avatarsLinks.Select((_, index) => $"Look{index + 1}"));
    }

    private IEnumerable<Wait> Appear()
    {
        yield return Wait.Until(() => PlayerNetworkSetup.Instance is not null);
        OnClickSpawnAvatar(0);
    }

    private void LoadNewAvatar(string address) =>
        Run(async () => OnAvatarLoadCompleted(await TalkingAvatar.Load(this, address, Animations)));

    private void OnAvatarLoadCompleted(TalkingAvatar loaded)
    {
        (Avatar, loaded.Object.Name) = (loaded, Name);
        Follower.SetAnimator(loaded.Animator);
        loaded.AddLabel(LabelTemplate);
        (isLoadingAvatar, LooksDropdown.Interactable) = (false, true);
        // If the player's head is not there yet, the wiring waits for onPlayerLoaded.
        if (PlayerNetworkSetup.Instance?.head is { } head)
            SetLipSync(head);
        else
            PlayerNetworkSetup.Instance?.onPlayerLoaded.Add(this, SetLipSync);
        // Only after isLoadingAvatar is cleared above, or the check would return at once and the
        // waiting exchanges would stay put.
        CheckQueue();
        SceneMaker.Instance?.loadingAvatars.Remove(Object);
    }

    /// <summary>
    /// The routine is handed its avatar, so after the delay it sets up that one and not whichever
    /// look is current by then.
    /// </summary>
    private void SetLipSync(SceneObject head) => Avatar?.Run(SetLipSyncCor(Avatar, head));

    private IEnumerable<Wait> SetLipSyncCor(TalkingAvatar avatar, SceneObject head)
    {
        avatar.Eyes.Target = head;
        PlayerNetworkSetup.Instance?.onPlayerLoaded.Remove(SetLipSync);
        yield return Wait.Seconds(LipSyncDelay);
        avatar.Face.Voice = avatar.Voice;
    }
}
