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
    public bool avatarLoaded => model is not null;

    private void LoadAvatar(object?[]? data) =>
        Run(async () =>
        {
            SceneMaker.Instance?.loadingAvatars.Add(Object);
            var loaded = await AvatarLoader.Load(this, data is [string address, ..] ? address : "");
            OnAvatarLoadCompleted((loaded?.Template ?? DefaultAvatar).Instantiate(AvatarParent));
        });

    private void OnAvatarLoadCompleted(SceneObject avatar)
    {
        model = avatar;
        head = avatar.FindInTree("Head") ?? avatar;
        mov.anim.Rebind();

        head.AddChild(avatarUI);
        avatarUI.LocalPosition = new(0, 0.6f, 0);
        avatarUI.Active = PlayerName_Text.Text != "";
        SceneMaker.Instance?.loadingAvatars.Remove(Object);
        onPlayerLoaded.Raise(head);
    }
}
