/*
 * Swaps the editor for a menu of saved files and back, and passes the chosen file to the bound
 * AnimationSystem to load or delete. ListFiles fills the dropdown and settles which buttons can be
 * used. Both ways of loading share Load, which differs only in the method it is given, marks the
 * object as unsaved and closes the menu after a short wait.
 */
namespace Tamlo.Client;

// The menu of this device's animation files.
public sealed partial class AnimationUIManager
{
    private const float ReturnWait = 0.5f;

    public SceneObject loadAnimationMenu = null!;
    public Dropdown animationLoadDropDown = null!;
    public SceneObject deleteAnimationBtn = null!;

    /// <summary>The buttons that load the chosen file.</summary>
    public Widget LoadButtons = null!;

    private string? ChosenFile => animationLoadDropDown.Chosen?.Text;

    public void OnOpenLoadAnimationMenu()
    {
        ListFiles();
        (animationSystemUI.Active, loadAnimationMenu.Active) = (false, true);
    }

    public void OnCloseLoadAnimationMenu() => (animationSystemUI.Active, loadAnimationMenu.Active) = (true, false);

    public void OnClickSaveAnimation()
    {
        if (anim is null || ChosenAnimation == "")
            return;
        if (anim.OnClickSaveAnimationsLocaly(ChosenAnimation))
            Say($"{ChosenAnimation} is kept on this device");
        else
            Say($"No file named {ChosenAnimation} could be written", isError: true);
        // Returns to the editor whether or not the file was written; the message tells which.
        OnCloseLoadAnimationMenu();
    }

    public void OnClickLoadAnimation() => Load((system, file) => system.LoadLocalAnimation(file));

    public void OnClickLoadAnimationHere() => Load((system, file) => system.LoadLocalAnimationExact(file));

    public void OnClickDeleteAnimationFile()
    {
        if (ChosenFile is { } file)
            anim?.OnClickDeleteAnimationFile(file);
        // Listed again even if nothing was deleted, so that the menu shows what is really in the
        // folder.
        ListFiles();
    }

    private void ListFiles()
    {
        Fill(animationLoadDropDown, anim?.ListFilesInDirectory());
        // Read after the fill, which may have changed the choice. Without a file there is nothing
        // to load or delete.
        deleteAnimationBtn.Active = LoadButtons.Interactable = ChosenFile is not null;
    }

    private void Load(Func<AnimationSystem, string, CustomAnimation?> load)
    {
        if (anim is not { } system || ChosenFile is not { } file)
            return;
        if (load(system, file) is { } loaded)
        {
            // Loading creates the animation on this client alone, with no call to the room, so it
            // counts as an edit until it is saved.
            MarkEdited(system, true);
            // Creating it has already raised onCreateAnimation, on which the bound panel lists the
            // names anew, so the new name can be found here.
            animationsDropDown.Value = FindDropDownIndexByValue(animationsDropDown, loaded.animationName);
        }
        else
            Say($"{file} was not loaded: the object has it already, or the file is damaged", isError: true);
        // Reached after a failure too, so the menu closes half a second later either way.
        Run(ReturnSoon());
    }

    private IEnumerable<Wait> ReturnSoon()
    {
        yield return Wait.Seconds(ReturnWait);
        OnCloseLoadAnimationMenu();
    }
}
