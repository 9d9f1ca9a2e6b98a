namespace Tamlo.Client;

/// <summary>A tile of the emote picker.</summary>
public sealed class InteractionClickManager : Component
{
    public InteractionElement element = null!;

    public void onClickme() => AnimationPicker.instance?.Pick(new(element.animID, element.animName, element.animImage));
}
