/*
 * Binds one row of the object list to a placed object and passes the row's clicks on to it. Show
 * must run before a click, because it stores the object and the list that the handlers use. A
 * click on the row selects the object through the list, or removes the row if the object is gone.
 */
namespace Tamlo.Client;

/// <summary>A row of the object list.</summary>
public sealed class SceneListItem : Component
{
    private const float RebuildWait = 0.5f;

    public Label objectName = null!;
    public Icon objecttype = null!;
    public Button startBtn = null!;
    public Button stopBtn = null!;
    public Button deleteBTN = null!;
    public SceneObject HiddenMark = null!;

    // The names of each kind's icon.
    public string object3d = "";
    public string image = "";
    public string video = "";
    public string sound = "";
    public string lightobj = "";
    public string cameraobj = "";
    public string textobj = "";
    public string charac = "";
    public string effect = "";

    private RuntimeMadeObject? placed;
    private ObjectsLister objectsLister = null!;

    public SceneObject? FocusedObject => placed.OrNull()?.Object;

    private Animator? anim => placed.OrNull()?.myanim;

    public void Show(RuntimeMadeObject shown, ObjectsLister list)
    {
        (placed, objectsLister) = (shown, list);
        Object.Name = objectName.Text = shown.Object.Name;
        HiddenMark.Active = !shown.Object.IsLive;
        SetObjectTypeImage();
        initAnim();
    }

    /// <summary>
    /// A kind that matches no case keeps the icon name already set.
    /// </summary>
    public void SetObjectTypeImage() =>
        objecttype.Name = placed?.mytype switch
        {
            TypeWord.Model or TypeWord.LibraryModel => object3d,
            TypeWord.Picture => image,
            TypeWord.Video => video,
            TypeWord.Sound => sound,
            TypeWord.Light => lightobj,
            TypeWord.Camera => cameraobj,
            TypeWord.Text => textobj,
            TypeWord.Character => charac,
            "myeffect" => effect,
            _ => objecttype.Name,
        };

    public void initAnim()
    {
        // Both go off first, so an object without an animator shows neither button. With one, stop
        // shows while it plays and start otherwise.
        hideBtns();
        if (anim is not null)
            (anim.IsPlaying ? stopBtn : startBtn).Object.Active = true;
    }

    public void hideBtns() => startBtn.Object.Active = stopBtn.Object.Active = false;

    public void onClickSceneObject()
    {
        if (FocusedObject is { } target)
            objectsLister.onClickItem(target);
        else
            Object.Destroy();
    }

    public void OnClickDelete()
    {
        // While somebody occupies the vehicle the click is ignored, and the button stays usable
        // for a later try.
        if (!placed.Exists() || placed.Object.Get<GetInVehicle>() is { vehicle.IsOccupied: true })
            return;
        // Stays off during the wait, so a second click cannot ask for the same deletion before
        // CreateList rebuilds the rows.
        deleteBTN.Interactable = false;
        placed.OnClickDelete();
        objectsLister.After(RebuildWait, objectsLister.CreateList);
    }

    /// <summary>Does what the button says, whatever another player has done since it was shown.</summary>
    public void onClickAnimationBtn()
    {
        if (anim is null)
            return;
        // Read before the swap below, which overwrites it. With start showing, play is true, and
        // stop shows next.
        var play = startBtn.Object.Active;
        RpcAnimCall(play);
        (startBtn.Object.Active, stopBtn.Object.Active) = (!play, play);
    }

    public void RpcAnimCall(bool play) => placed?.View.Call(To.Latest, placed.RPC_Set_Object_Animation, play);
}
