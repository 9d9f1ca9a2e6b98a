/*
 * Plays the steps in list order, each started by the completion of the one before. PlayStep makes
 * a step current, listens to it and plays it; OnStepComplete then asks for the next index or
 * finishes. The constructors that take an object register OnFinishAnimation and OnStopAnimation,
 * which clear the current step, so a run ends by raising one of those two signals.
 */
namespace Tamlo.Client;

// Playing the steps one after another.
public sealed partial class CustomAnimation
{
    private Step? currentStep;
    private int currentIndex;
    private bool playsOneStep;
    /// <summary>
    /// Keeps an empty looping animation from restarting without end: Play would finish at once, and
    /// the finish would call Play again.
    /// </summary>
    private bool isFinishedWithoutSteps;

    /// <summary>Playing or paused. To a listener of the finish, it says that the animation has started over.</summary>
    public bool IsUnderWay => currentStep is not null;

    public void Play(bool playOneStep)
    {
        isFinishedWithoutSteps = steps.Count == 0;
        if (!isFinishedWithoutSteps)
            onPlayAnimation.Raise(this);
        PlayStep(0, playOneStep);
    }

    public void PlayStep(int index, bool playOneStep)
    {
        playsOneStep = playOneStep;
        if (steps.ElementAtOrDefault(index) is not { } step)
        {
            // Past the last step: with three steps, the completion of index 2 asks for index 3 and
            // ends up here.
            Finish();
            return;
        }
        (currentStep, currentIndex) = (step, index);
        onPlayAnimation.Raise(this);
        // A listener may have stopped it.
        if (currentStep != step)
            return;
        // Comes before the play, which raises onStepPlay before it returns.
        ActivateEvents(true);
        step.Play(Animated);
    }

    public void Stop()
    {
        if (IsUnderWay)
            onStopAnimation.Raise(this);
    }

    public void Pause()
    {
        if (currentStep is null)
            return;
        currentStep.Pause();
        onPauseAnimation.Raise(this);
    }

    public void Resume()
    {
        if (currentStep is null)
            return;
        currentStep.Resume();
        onResumeAnimation.Raise(this);
    }

    /// <summary>Starts or stops listening to the current step.</summary>
    public void ActivateEvents(bool listens)
    {
        currentStep?.onStepComplete.Toggle(OnStepComplete, listens);
        currentStep?.onStepPause.Toggle(OnStepPause, listens);
        currentStep?.onStepResume.Toggle(OnStepResume, listens);
        currentStep?.onStepStop.Toggle(OnStepStop, listens);
        currentStep?.onStepPlay.Toggle(OnStepPlay, listens);
    }

    private void Finish()
    {
        onFinishAnimation.Raise(this);
        Log.Info("Animation finished");
    }

    private void OnFinishAnimation(CustomAnimation _)
    {
        (currentStep, currentIndex) = (null, 0);
        if (isLoop && !isFinishedWithoutSteps && !playsOneStep)
        {
            Log.Error("Looping");
            Play(false);
        }
        isFinishedWithoutSteps = false;
    }

    private void OnStopAnimation(CustomAnimation _)
    {
        // Works on currentStep, so it precedes the clearing. As it also precedes the stop, the
        // step's onStepStop does not reach OnStepStop.
        ActivateEvents(false);
        currentStep?.Stop();
        (currentStep, currentIndex) = (null, 0);
        Log.Error("Animation stopped");
    }

    private void OnStepComplete()
    {
        Log.Info("Finished step");
        // Must run while currentStep is still the completed step, before PlayStep replaces it.
        ActivateEvents(false);
        if (playsOneStep)
            Finish();
        else
            PlayStep(currentIndex + 1, false);
    }

    private void OnStepPause() => Log.Info("paused step");

    private void OnStepResume() => Log.Info("Resume step");

    private void OnStepStop() => Log.Info("Stopped step");

    private void OnStepPlay() => Log.Info("Played step");
}
