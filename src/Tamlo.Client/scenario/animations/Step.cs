/*
 * Moves an object from one stored pose to another with a single tween and reports each change
 * through signals. Play starts the tween, whose completion raises onStepComplete, on which an
 * animation goes on to its next step. Pause, Resume and Stop act on the tween held in run and
 * raise nothing when there is none.
 */
using Newtonsoft.Json;

namespace Tamlo.Client;

/// <summary>One move of an animation, from a pose to another.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class Step(string name, AnimationTransform start, AnimationTransform end)
{
    private const float Delay = 0.3f;
    private const float Duration = 1;

    /// <summary>
    /// Null before the first Play and after Stop; a tween that ran to its end stays here.
    /// </summary>
    private Tween? run;

    public Step()
        : this("", new(), new()) { }

    [JsonProperty]
    public string stepName { get; set; } = name;

    [JsonProperty]
    public AnimationTransform startTransform { get; set; } = start;

    [JsonProperty]
    public AnimationTransform endTransform { get; set; } = end;

    /// <summary>It heads for the start pose instead, and so holds the object there.</summary>
    [JsonProperty]
    public bool InverseAnimation { get; set; }

    [JsonProperty, JsonConverter(typeof(EmptyObjectConverter))]
    public Signal onStepComplete { get; } = new();

    [JsonProperty, JsonConverter(typeof(EmptyObjectConverter))]
    public Signal onStepPause { get; } = new();

    [JsonProperty, JsonConverter(typeof(EmptyObjectConverter))]
    public Signal onStepResume { get; } = new();

    [JsonProperty, JsonConverter(typeof(EmptyObjectConverter))]
    public Signal onStepStop { get; } = new();

    [JsonProperty, JsonConverter(typeof(EmptyObjectConverter))]
    public Signal onStepPlay { get; } = new();

    public void SetPositions(AnimationTransform start, AnimationTransform end) =>
        (startTransform, endTransform) = (start, end);

    public void SetStartPosition(AnimationTransform start) => startTransform = start;

    public void SetEndPosition(AnimationTransform end) => endTransform = end;

    public void Play(SceneObject animated)
    {
        // Read once here, so poses set during a run take effect at the next Play.
        var (from, to) = (startTransform, InverseAnimation ? startTransform : endTransform);
        // The delay is part of the tween, so that a body with weight is held up through it.
        void ShowAt(float time) => from.Towards(to, Ease.OutQuad.At(Math.Max(0, time) / Duration)).ApplyTo(animated);

        ShowAt(0);
        run?.Kill();
        // The value runs evenly from -0.3 to 1 over 1.3, so it is the time since the delay ended.
        // ShowAt takes anything below 0 as 0 and does the easing itself, hence the linear tween:
        // at 0.5 the object is 0.75 of the way.
        run = animated
            .Require<AnimationSystem>()
            .TweenValue(-Delay, Duration, Delay + Duration, ShowAt)
            .Eased(Ease.Linear)
            .Then(onStepComplete.Raise);
        // Comes last, so that a listener that pauses or stops the step finds the new tween in run.
        onStepPlay.Raise();
    }

    public void Pause()
    {
        if (run is null)
            return;
        run.Pause();
        onStepPause.Raise();
    }

    public void Resume()
    {
        if (run is not { IsPaused: true })
            return;
        run.Resume();
        onStepResume.Raise();
    }

    /// <summary>The object stays where it is.</summary>
    public void Stop()
    {
        if (run is null)
            return;
        run.Kill();
        run = null;
        onStepStop.Raise();
    }
}
