namespace Tamlo.Client;

/// <summary>The choice among the built-in avatars. It is kept as a player property, so it follows from room to room.</summary>
public sealed class AvatarSelectionManager : Component
{
    public static AvatarSelectionManager? Instance => Slot.Of<AvatarSelectionManager>();

    public SceneObject? AvatarSelectionPlatformGameobject;

    /// <summary>The previews.</summary>
    public SceneObject[] selectableAvatarModels = [];

    /// <summary>The avatars that are worn, in the same order. Each has an <see cref="AvatarHolder"/>.</summary>
    public SceneObject[] loadableAvatarModels = [];

    public AvatarInputConverter avatarInputConverter = null!;

    public int avatarSelectionNumber { get; private set; }

    public void NextAvatar() => Choose(avatarSelectionNumber + 1);

    public void PreviousAvatar() => Choose(avatarSelectionNumber - 1);

    public void ActivateAvatarModelAt(int index)
    {
        ShowOnly(selectableAvatarModels, index);
        LoadAvatarModelAt(avatarSelectionNumber);
    }

    public void LoadAvatarModelAt(int index)
    {
        ShowOnly(loadableAvatarModels, index);
        var (worn, converter) = (loadableAvatarModels[index].Require<AvatarHolder>(), avatarInputConverter);
        converter.MainAvatarTransform = worn.MainAvatarTransform;
        (converter.AvatarBody, converter.AvatarHead) = (worn.BodyTransform, worn.HeadTransform);
        (converter.AvatarHand_Left, converter.AvatarHand_Right) = (worn.HandLeftTransform, worn.HandRightTransform);
        App.Network.SetOwnProperties(
            new() { [MultiplayerVRConstants.AVATAR_SELECTION_NUMBER] = avatarSelectionNumber }
        );
    }

    // The platform always shows; content may still bind these two.
    public void ActivateAvatarSelectionPlatform() { }

    public void DeactivateAvatarSelectionPlatform() { }

    protected override void OnCreate()
    {
        if (!Slot.Claim(this))
            Object.Destroy();
    }

    protected override void OnStart() =>
        Choose(
            App.Network.OwnProperties.GetValueOrDefault(MultiplayerVRConstants.AVATAR_SELECTION_NUMBER) as int? ?? 0
        );

    private static void ShowOnly(SceneObject[] models, int index)
    {
        for (var i = 0; i < models.Length; i++)
            models[i].Active = i == index;
    }

    private void Choose(int index)
    {
        var count = selectableAvatarModels.Length;
        avatarSelectionNumber = (index % count + count) % count;
        ActivateAvatarModelAt(avatarSelectionNumber);
    }
}
