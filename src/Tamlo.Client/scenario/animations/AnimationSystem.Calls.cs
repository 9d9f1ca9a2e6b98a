/*
 * Carries out on each client what the panel calls for the whole room. Plays go through
 * PlayForRoom, which starts them at once or, if the animations have yet to arrive, holds the last
 * one until StartHeldPlay. Start also follows the animation's end, so that the client entitled to
 * it can withdraw the buffered play. Edits are handed straight on to the methods that change the
 * list.
 */
namespace Tamlo.Client;

// What the animation panel asks of every copy. Plays are buffered for late joiners, and withdrawn when they end.
public sealed partial class AnimationSystem
{
    /// <summary>A play that came before the animations did.</summary>
    private Action? heldPlay;
    /// <summary>
    /// Kept apart from isPaused, since a held play has no current animation to pause yet.
    /// </summary>
    private bool isHeldPlayPaused;

    /// <summary>The room lets only editors withdraw their calls, and the view may be a learner's.</summary>
    private bool sentLastPlay;

    /// <summary>
    /// True on the owner's client and on the one that sent the last play, so either can clear the
    /// buffer.
    /// </summary>
    private bool Withdraws => View.IsMine || sentLastPlay;

    [RemoteCall(Rights.Editors)]
    public void RPC_PlayAnimationStep(string animName, int stepIndex, bool playOneStep) =>
        PlayForRoom(animName, () => PlayStep(animName, stepIndex, playOneStep));

    [RemoteCall(Rights.Editors)]
    public void RPC_PlayAnimation(string animName, bool playOneStep) =>
        PlayForRoom(animName, () => PlayAnimation(animName, playOneStep));

    /// <summary>
    /// The held play goes too, or it would start when the animations arrive, after the room had
    /// stopped it.
    /// </summary>
    [RemoteCall(Rights.Editors)]
    public void RPC_StopAnimation()
    {
        heldPlay = null;
        StopAnimation();
        OnStopNetworkAnimation();
    }

    [RemoteCall(Rights.Editors)]
    public void RPC_PauseAnimation()
    {
        isHeldPlayPaused = true;
        PauseAnimation();
    }

    /// <summary>
    /// The pause is withdrawn once it is over, or a late joiner would start the play paused.
    /// </summary>
    [RemoteCall(Rights.Editors)]
    public void RPC_ResumeAnimation()
    {
        isHeldPlayPaused = false;
        ResumeAnimation();
        if (Withdraws)
            View.Withdraw(RPC_PauseAnimation);
    }

    /// <summary>
    /// The id comes with the call, so that the copies of one animation share it.
    /// </summary>
    [RemoteCall(Rights.Editors)]
    public void RPC_CreateAnimation(string animName, string id)
    {
        CreateAnimation(animName, id);
        Log.Info($"Created animation [{animName}]");
    }

    [RemoteCall(Rights.Editors)]
    public void RPC_DeleteAnimation(string animName) => DeleteAnimation(animName);

    [RemoteCall(Rights.Editors)]
    public void RPC_CreateStep(string animName, string stepname)
    {
        AddStepToAnimationByName(animName, stepname);
        Log.Info($"Created step [{animName}]{{{stepname}}}");
    }

    [RemoteCall(Rights.Editors)]
    public void RPC_DeleteStep(string animName, string stepname)
    {
        DeleteStepByName(animName, stepname);
        Log.Info($"Deleted step [{animName}]{{{stepname}}}");
    }

    [RemoteCall(Rights.Editors)]
    public void RPC_SetAnimationLoop(string animationName, bool loop) => SetAnimationLoop(animationName, loop);

    /// <summary>
    /// A pose that cannot be read, or a name that is not found, leaves the step as it was.
    /// </summary>
    [RemoteCall(Rights.Editors)]
    public void RPC_SetStepStartPosition(string animationName, string stepName, string poseJson)
    {
        Log.Info(poseJson);
        if (WebJson.Read<AnimationTransform>(poseJson).Record is { } pose)
            GetAnimationByName(animationName)?.FindStep(stepName)?.SetStartPosition(pose);
    }

    [RemoteCall(Rights.Editors)]
    public void RPC_SetStepEndPosition(string animationName, string stepName, string poseJson)
    {
        if (WebJson.Read<AnimationTransform>(poseJson).Record is { } pose)
            GetAnimationByName(animationName)?.FindStep(stepName)?.SetEndPosition(pose);
    }

    /// <summary>For whoever has just fetched the animations.</summary>
    public void StartHeldPlay()
    {
        // Nothing is held if no play came early or a stop has dropped it.
        if (heldPlay is not { } play)
            return;
        Start(play);
        // The pause came while there was nothing to pause, so it is made up for here, after the
        // start.
        if (isHeldPlayPaused)
            PauseAnimation();
    }

    /// <summary>
    /// A new play clears an earlier pause and notes whether this client sent it, even when the play
    /// is only held.
    /// </summary>
    private void PlayForRoom(string name, Action play)
    {
        (isHeldPlayPaused, sentLastPlay) = (false, Sender.Player == Network.Room?.Me.Id);
        // Early means that the object may still fetch its animations, or that the room is still
        // catching up and the name is unknown. An unknown name at any other time goes to Start,
        // where it plays nothing.
        var isEarly =
            Object.Get<RuntimeMadeObject>()?.MayGetAnimations == true
            || (Network.Room?.IsCatchingUp == true && GetAnimationByName(name) is null);
        if (isEarly)
            heldPlay = play;
        else
            Start(play);
    }

    private void Start(Action play)
    {
        heldPlay = null;
        play();
        // Only the play sets currentPlayingAnim, so this has to come after it. If the name was not
        // found it is null, and nothing is followed.
        currentPlayingAnim?.onFinishAnimation.Toggle(OnFinishNetworkAnimation, true);
    }

    private void OnFinishNetworkAnimation(CustomAnimation animation)
    {
        animation.onFinishAnimation.Remove(OnFinishNetworkAnimation);
        if (!Withdraws)
            return;
        View.Withdraw(RPC_PlayAnimationStep);
        // A loop goes on after its first finish, so its play stays buffered for late joiners until
        // a stop withdraws it.
        if (!animation.isLoop)
            View.Withdraw(RPC_PlayAnimation);
    }

    private void OnStopNetworkAnimation()
    {
        if (!Withdraws)
            return;
        View.Withdraw(RPC_StopAnimation);
        View.Withdraw(RPC_PlayAnimation);
        View.Withdraw(RPC_PlayAnimationStep);
    }
}
