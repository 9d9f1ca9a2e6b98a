/*
 * Pairs each model on show with the emote at the same index, and puts the chosen emote into the
 * selected slot. onClickCircle chooses the slot, Pick stores the emote there through
 * InteractionSaver, and setCircles then redraws the slots.
 */
namespace Tamlo.Client;

/// <summary>Lets the user fill the slots of the emote panel.</summary>
public sealed class AnimationPicker : ModelPicker
{
    /// <summary>In the order of the models that perform them.</summary>
    public List<InteractionAnimation> Animations = [];

    /// <summary>Its children are the slots.</summary>
    public SceneObject circlesParent = null!;

    public static AnimationPicker? instance => Slot.Of<AnimationPicker>();

    public int SelectedCircle { get; private set; }

    public void setCircles() => InteractionSaver.instance.ShowIn(circlesParent);

    public void onClickCircle(int circle)
    {
        SelectedCircle = circle;
        foreach (var each in circlesParent.Children)
            each.Require<Button>().IsSelected = each.SiblingIndex == circle;
    }

    public void Pick(InteractionAnimation emote)
    {
        InteractionSaver.instance.Put(SelectedCircle, emote);
        setCircles();
    }

    public void OnClickPickCharacter() => homemanager.onClickCloseInteractionMenu();

    protected override void OnCreate() => Slot.Take(this)?.Object.Destroy();

    protected override void OnStart()
    {
        base.OnStart();
        setCircles();
        onClickCircle(SelectedCircle);
    }

    protected override void Dress(SceneObject tile, CharacterAnimator character)
    {
        // The character's ID is the index, so Animations needs an entry for every model; a shorter
        // list throws here.
        var emote = Animations[character.characterID];
        tile.Require<InteractionElement>().Show(emote);
        (character.restartOnFinish, character.isRotating, character.isAnimating) = (true, false, true);
        // Has to come before enableRestart, which replays and then repeats whatever currentAnim
        // holds.
        character.playAnim(emote.animID);
        character.enableRestart();
    }
}
