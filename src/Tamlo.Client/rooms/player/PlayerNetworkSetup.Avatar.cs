namespace Tamlo.Client;

public sealed partial class PlayerNetworkSetup
{
    /// <summary>What the avatar is put under.</summary>
    public SceneObject AvatarParent = null!;

    /// <summary>A template, worn when the player's own avatar cannot be had.</summary>
    public SceneObject DefaultAvatar = null!;

    /// <summary>Raised with the head, once the avatar is installed.</summary>
    public Signal<SceneObject> onPlayerLoaded { get; } = new();

    public SceneObject? model { get; private set; }
    public SceneObject? head { get; private set; }
    public MeshRenderer? Skin { get; private set; }
    public bool avatarLoaded => model is not null;

    /// <summary>An emote borrows a VR player's arms from their controllers.</summary>
    protected override void OnFrame()
    {
        NoteArrival();
        if (bodyIk is not null)
            bodyIk.ArmsWeight = Math.Clamp(bodyIk.ArmsWeight + (mov.IsEmoting ? -4 : 4) * Clock.Delta, 0, 1);
    }

    private void LoadAvatar(object?[]? data) =>
        Run(async () =>
        {
            SceneMaker.Instance?.loadingAvatars.Add(Object);
            var loaded = await AvatarLoader.Load(this, data is [string address, ..] ? address : "");
            OnAvatarLoadCompleted((loaded?.Template ?? DefaultAvatar).Instantiate(AvatarParent));
        });

    private void OnAvatarLoadCompleted(SceneObject avatar)
    {
        model = bodyIk is null ? avatar : Dress(bodyIk.Object, avatar);
        Skin = SkinOf(model);
        head = model.FindInTree("Head") ?? model;
        mov.anim.Rebind();

        // The tag keeps itself over the head.
        head.AddChild(avatarUI);
        avatarUI.Active = PlayerName_Text.Text != "";
        SceneMaker.Instance?.loadingAvatars.Remove(Object);
        onPlayerLoaded.Raise(head);
        SDK_Player.Instance?.onPlayerSpawn.Raise(Object);
    }

    /// <summary>All avatars have one skeleton, so the VR body, with its IK, only borrows the skin.</summary>
    private SceneObject Dress(SceneObject body, SceneObject avatar)
    {
        if (SkinOf(body) is { } skin && SkinOf(avatar) is { } worn)
            (skin.Mesh, skin.Material) = (worn.Mesh, worn.Material);
        avatar.Destroy();

        // Or its wearer would look out through the back of their own face.
        if (View.IsMine)
            body.FindInTree("Neck")?.LocalScale = Vector3.Zero;
        body.Active = true;
        sync?.Begin();
        return body;
    }

    private static MeshRenderer? SkinOf(SceneObject avatar) =>
        avatar.AllInTree<MeshRenderer>().FirstOrDefault(renderer => renderer.IsSkinned);
}
