namespace Tamlo.Client;

// The preview, which is the character itself until it is created.
public sealed partial class NPC_UI_Manager
{
    private const float ZoomTime = 0.35f;

    public Vector3 avatarInstantiationPosition;
    public SceneObject CreatorCamera = null!;

    // Where the camera stands, from the preview.
    public Vector3 HeadView;
    public Vector3 HalfBodyView;

    /// <summary>Shown until the preview is.</summary>
    public SceneObject Progress = null!;

    /// <summary>Tells a preview that is still on its way that it is no longer wanted.</summary>
    private int discarded;

    public NPC_Creator? currentNpc { get; private set; }
    public bool headCamera { get; private set; }

    public void ChangeCamera() => Zoom(toHead: !headCamera);

    private void Zoom(bool toHead)
    {
        headCamera = toHead;
        CreatorCamera.MoveTo(avatarInstantiationPosition + (toHead ? HeadView : HalfBodyView), ZoomTime);
        // A face is no use from behind.
        currentNpc?.Object.Require<Turntable>().TurnsByItself = !toHead;
    }

    private async Task CreateAvatar()
    {
        var turn = discarded;
        Progress.Active = true;
        var npc = await NPC_Manager.Instance!.InstantiateNPC(avatarInstantiationPosition);
        if (npc is null)
        {
            Progress.Active = false;
            SetError("The character could not be loaded. Choose its look again.", ErrorTime);
        }
        else if (turn != discarded)
            NetworkBundleSpawner.Instance.DeleteObject(npc);
        else
        {
            npc.Add<Turntable>();
            currentNpc = npc.Require<NPC_Creator>();
            Zoom(toHead: false);
            currentNpc.LoadNewAvatar(avatarLink, OnPreviewLoaded);
        }
    }

    private void OnPreviewLoaded(TalkingAvatar avatar)
    {
        Progress.Active = false;
        avatar.Eyes.Target = CreatorCamera;
        currentMessages.ForEach(row => row.Setup(avatar, totalAnimationsCount));
    }

    private void DiscardPreview()
    {
        discarded++;
        if (currentNpc is not null)
            NetworkBundleSpawner.Instance.DeleteObject(currentNpc.Object);
        currentNpc = null;
    }
}
