/*
 * Handles the inspector's buttons that act on the selected object as a whole. Each handler checks
 * its input or the selection, passes the work to the object or its tagger, and reports the outcome
 * through showMessage.
 */
namespace Tamlo.Client;

// Renaming, tagging, cloning and deleting.
public sealed partial class ActionsOnObjectManager
{
    private const int ShortestName = 3;
    private const float CloneCoolDown = 4;

    public TextField nameChangeField = null!;
    public TextField tag = null!;
    public Button cloneBtn = null!;

    public void OnClickRename()
    {
        var name = nameChangeField.Text;
        if (name.Length < ShortestName)
            showMessage("Name must be longer than 3 letters", true);
        else if (Selection is { } placed)
        {
            placed.SetNetworkName(name);
            showMessage($"name changed to {name}", false);
            (objectTitleText.Text, nameChangeField.Text) = (name, "");
        }
    }

    public void OnClickTag()
    {
        if (tag.Text == "")
            showMessage("Tag can't be empty", true);
        else if (Selection?.Object.Get<ObjectNetworkTagger>() is not { } tagger)
            showMessage("This object cannot be tagged", true);
        else
        {
            Send(tagger, tagger.TagObjectRPC, tag.Text);
            showMessage("Object tagged", false);
        }
    }

    public void onClickDelete()
    {
        if (Selection is not { } placed)
        {
            DisableUI(0);
            return;
        }
        // Added before the deletion is asked for, so that the listener is in place if the signal
        // is raised during that call.
        placed.grabber.Deleting.Add(this, () => showMessage("Object is deleted", false));
        placed.OnClickDelete();
    }

    public void OnClickCloneObject()
    {
        if (Selection is not { } placed)
            return;
        // Starts before the clone is made and runs its 4 seconds whatever the outcome, so a failed
        // clone blocks the button too.
        coolDownBTN(cloneBtn, CloneCoolDown);
        Run(() => Clone(placed));
    }

    public void coolDownBTN(Button button, float seconds)
    {
        button.Interactable = false;
        After(seconds, () => button.Interactable = true);
    }

    private async Task Clone(RuntimeMadeObject placed)
    {
        if (await placed.cloneObject() is null)
        {
            showMessage("This object cannot be cloned", true);
            return;
        }
        // The player may have selected something else during the await, and that selection must
        // not be closed.
        if (Selection == placed)
            EnvEditor.Instance?.quitEditMode();
        showMessage("Object cloned", false);
    }
}
