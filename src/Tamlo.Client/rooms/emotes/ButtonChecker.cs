namespace Tamlo.Client;

/// <summary>A tile of the character picker.</summary>
public sealed class ButtonChecker : Component
{
    public int CharacterID => Object.GetInTree<CharacterAnimator>(includeInactive: true)!.characterID;

    public void onClickMe() => CharacterPicker.Instance?.onClickCharacter(CharacterID);
}
