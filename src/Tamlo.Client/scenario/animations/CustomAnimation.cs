using Newtonsoft.Json;

namespace Tamlo.Client;

/// <summary>A named keyframe animation of one object.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class CustomAnimation
{
    private readonly SceneObject? animated;

    /// <summary>One that only carries a record: it has no object to play on.</summary>
    public CustomAnimation() { }

    public CustomAnimation(SceneObject animated, string name, string id)
        : this(animated, name, [], id) { }

    public CustomAnimation(SceneObject animated, string name, List<Step> steps, string id)
    {
        (this.animated, animationName, this.steps, randomNumber) = (animated, name, steps, id);
        onFinishAnimation.Add(OnFinishAnimation);
        onStopAnimation.Add(OnStopAnimation);
    }

    [JsonProperty]
    public string animationName { get; set; } = "";

    [JsonProperty]
    public List<Step> steps { get; set; } = [];

    /// <summary>Raised at every step.</summary>
    [JsonProperty, JsonConverter(typeof(EmptyObjectConverter))]
    public Signal<CustomAnimation> onPlayAnimation { get; } = new();

    [JsonProperty, JsonConverter(typeof(EmptyObjectConverter))]
    public Signal<CustomAnimation> onStopAnimation { get; } = new();

    [JsonProperty, JsonConverter(typeof(EmptyObjectConverter))]
    public Signal<CustomAnimation> onResumeAnimation { get; } = new();

    [JsonProperty, JsonConverter(typeof(EmptyObjectConverter))]
    public Signal<CustomAnimation> onPauseAnimation { get; } = new();

    /// <summary>Raised at the end of every pass, also of a loop, which goes on. A stop does not raise it.</summary>
    [JsonProperty, JsonConverter(typeof(EmptyObjectConverter))]
    public Signal<CustomAnimation> onFinishAnimation { get; } = new();

    [JsonProperty]
    public bool isLoop { get; set; }

    /// <summary>Drawn at first need, because replies are read off the main thread, where there is no app to draw it.</summary>
    [JsonProperty]
    public string randomNumber
    {
        get => field ??= Identity.Draw();
        set;
    }

    private SceneObject Animated => animated ?? throw new InvalidOperationException($"{animationName} has no object.");
    private Log Log => Animated.App.Log;

    public void SetLoop(bool loop)
    {
        isLoop = loop;
        Log.Info($"Set loop ; {loop}");
    }

    public bool IsLoop() => isLoop;

    public Step? FindStep(string stepName) => steps.Find(step => step.stepName == stepName);

    /// <summary>Whether the name is free.</summary>
    public bool CheckStepName(string stepName) => FindStep(stepName) is null;

    /// <summary>A step that starts and ends where the object is now.</summary>
    public bool CreateStep(string stepName)
    {
        AnimationTransform here = new(Animated);
        return CreateStep(stepName, here, here);
    }

    public bool CreateStep(string stepName, SceneObject start, SceneObject end) =>
        CreateStep(stepName, new AnimationTransform(start), new AnimationTransform(end));

    public bool CreateStep(string stepName, AnimationTransform start, AnimationTransform end) =>
        CreateStep(new Step(stepName, start, end));

    /// <returns>False if its name is taken.</returns>
    public bool CreateStep(Step step)
    {
        if (!CheckStepName(step.stepName))
            return false;
        steps.Add(step);
        return true;
    }

    /// <summary>The list itself takes the place of the steps.</summary>
    public bool CreateStep(List<Step> all)
    {
        steps = all;
        return true;
    }
}
