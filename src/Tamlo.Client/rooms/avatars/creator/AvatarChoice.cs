namespace Tamlo.Client;

/// <summary>The fields of an avatar's id, in their order.</summary>
public enum AvatarTrait
{
    Body,
    Skin,
    Hair,
    HairColour,
    Outfit,
    TopColour,
    BottomColour,
    ShoeColour,
}

/// <summary>A button of the creator. It is selected while the avatar is as it says.</summary>
public sealed class AvatarChoice : Component
{
    public AvatarCreator Creator = null!;

    /// <summary>The first trait that it sets.</summary>
    public AvatarTrait Trait;

    /// <summary>That trait's value and those of any that follow, as an id spells them.</summary>
    public string Values = "";

    public void Choose() => Creator.Set(Trait, Values);

    protected override void OnFrame() => Object.Require<Button>().IsSelected = Creator.Has(Trait, Values);
}
