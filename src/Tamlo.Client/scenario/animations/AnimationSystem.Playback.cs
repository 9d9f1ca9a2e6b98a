namespace Tamlo.Client;

// Playing one animation at a time, on this client.
public sealed partial class AnimationSystem
{
    /// <summary>Playing or paused. One that loops stays so until it is stopped.</summary>
    public CustomAnimation? currentPlayingAnim { get; private set; }

    public bool isPlaying { get; private set; }
    public bool isPaused { get; private set; }

    /// <summary>It plays, pauses or has come to rest, whoever made it.</summary>
    public Signal StateChanged { get; } = new();

    public void PlayAnimation(string name, bool playOneStep) =>
        PlayAnimation(GetAnimationIndexByName(name), playOneStep);

    public void PlayAnimation(int index, bool playOneStep) => MakeCurrent(index)?.Play(playOneStep);

    public void PlayStep(string name, int step, bool playOneStep) =>
        PlayStep(GetAnimationIndexByName(name), step, playOneStep);

    public void PlayStep(int index, int step, bool playOneStep) => MakeCurrent(index)?.PlayStep(step, playOneStep);

    public void StopAnimation()
    {
        // What listens to the stop may start another animation.
        var stopped = currentPlayingAnim;
        Rest();
        stopped?.Stop();
    }

    public void PauseAnimation()
    {
        if (isPlaying)
            currentPlayingAnim?.Pause();
    }

    public void ResumeAnimation()
    {
        if (isPaused)
            currentPlayingAnim?.Resume();
    }

    /// <summary>Starts or stops following the current animation.</summary>
    public void ActivateEvents(bool follows)
    {
        currentPlayingAnim?.onPlayAnimation.Toggle(OnPlayAnimation, follows);
        currentPlayingAnim?.onFinishAnimation.Toggle(OnFinishAnimation, follows);
        currentPlayingAnim?.onPauseAnimation.Toggle(OnPauseAnimation, follows);
        currentPlayingAnim?.onStopAnimation.Toggle(OnStopAnimation, follows);
        currentPlayingAnim?.onResumeAnimation.Toggle(OnResumeAnimation, follows);
    }

    private CustomAnimation? MakeCurrent(int index)
    {
        var next = At(index);
        while (currentPlayingAnim is not null)
            StopAnimation();
        currentPlayingAnim = next;
        ActivateEvents(true);
        return next;
    }

    private void OnPlayAnimation(CustomAnimation _) => SetState(playing: true, paused: false);

    private void OnPauseAnimation(CustomAnimation _) => SetState(playing: false, paused: true);

    private void OnResumeAnimation(CustomAnimation animation) => OnPlayAnimation(animation);

    private void OnStopAnimation(CustomAnimation animation) => OnFinishAnimation(animation);

    /// <summary>By now a loop has started over, and an earlier listener may have started something else.</summary>
    private void OnFinishAnimation(CustomAnimation animation)
    {
        if (animation == currentPlayingAnim && !animation.IsUnderWay)
            Rest();
    }

    private void Rest()
    {
        ActivateEvents(false);
        currentPlayingAnim = null;
        SetState(playing: false, paused: false);
    }

    private void SetState(bool playing, bool paused)
    {
        (isPlaying, isPaused) = (playing, paused);
        StateChanged.Raise();
    }
}
