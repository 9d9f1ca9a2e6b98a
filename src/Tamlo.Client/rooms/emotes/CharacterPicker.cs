/*
 * Keeps two choices apart: the character last clicked, which is only previewed, and the picked
 * one, which is worn. onClickCharacter changes the first, and OnClickPickCharacter makes it the
 * second and closes the menu. Both are indexes into modelsList.
 */
namespace Tamlo.Client;

/// <summary>Lets the user choose the character that stands for them in the home scene.</summary>
public sealed class CharacterPicker : ModelPicker
{
    /// <summary>The large preview.</summary>
    public ModelPreview showMenu = null!;

    /// <summary>What the worn character is put under.</summary>
    public SceneObject RealmodelSpawnParent = null!;
    public int pickedCharachter;

    public static CharacterPicker? Instance => Slot.Of<CharacterPicker>();

    public int latestClickedChar { get; private set; }

    public void onClickCharacter(int id)
    {
        latestClickedChar = id;
        var character = showMenu.Show(modelsList[id]).Require<CharacterAnimator>();
        (character.isRotating, character.isAnimating) = (false, true);
        // StartIt returns at once unless isAnimating is set, hence the flags first.
        character.StartIt();
        foreach (var tile in spawnContent.Children)
            tile.Require<Button>().IsSelected = tile.Require<ButtonChecker>().CharacterID == id;
    }

    public void OnClickPickCharacter()
    {
        if (latestClickedChar != pickedCharachter)
            Wear(pickedCharachter = latestClickedChar);
        homemanager.onClickCloseCharMenu();
    }

    public void clearShowMenu() => showMenu.Clear();

    protected override void OnCreate() => Slot.Take(this);

    /// <summary>
    /// Opening the menu again previews the worn character, so a click that was not confirmed is
    /// dropped.
    /// </summary>
    protected override void OnEnable() => onClickCharacter(pickedCharachter);

    protected override void Dress(SceneObject tile, CharacterAnimator character)
    {
        var button = tile.Require<Button>();
        (button.Text, button.IsSelected) = (character.Object.Name, character.characterID == latestClickedChar);
    }

    private void Wear(int id)
    {
        RealmodelSpawnParent.DestroyChildren();
        var character = modelsList[id].Instantiate(RealmodelSpawnParent).Require<CharacterAnimator>();
        // Otherwise it would go on turning the worn character every frame, as it does on show.
        character.Enabled = false;
        // The movement code has to drive the new model's animator, as the former model has just
        // been destroyed.
        if (character.anim is { } animator)
            RealmodelSpawnParent.Parent?.Get<PlayerMovement>()?.anim = animator;
    }
}
