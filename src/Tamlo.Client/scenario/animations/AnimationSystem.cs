namespace Tamlo.Client;

/// <summary>The keyframe animations of a placed object.</summary>
public sealed partial class AnimationSystem : NetworkComponent
{
    /// <summary>Ordered by name.</summary>
    public List<CustomAnimation> animations { get; } = [];

    public Signal<CustomAnimation> onCreateAnimation { get; } = new();

    public CustomAnimation? GetAnimationByName(string name) => animations.Find(each => each.animationName == name);

    /// <returns>Null if it has one of that name already.</returns>
    public CustomAnimation? CreateAnimation(string name, List<Step> steps, string id)
    {
        if (GetAnimationByName(name) is not null)
            return null;
        CustomAnimation animation = new()
        {
            animationName = name,
            steps = steps,
            randomNumber = id,
        };
        animations.Add(animation);
        animations.Sort((a, b) => string.CompareOrdinal(a.animationName, b.animationName));
        onCreateAnimation.Raise(animation);
        return animation;
    }
}
