namespace Tamlo.Client;

/// <summary>Swaps the home menu for the avatar creator. A user who has no avatar gets it at once, with no way back.</summary>
public sealed class AvatarCreatorLoader : Component
{
    public SceneObject originalCanvas = null!;
    public SceneObject creatorUi = null!;
    public SceneObject returnButton = null!;

    public void DisplayAvatarCreatorUI(bool show) =>
        (returnButton.Active, creatorUi.Active, originalCanvas.Active) = (show, show, !show);

    protected override void OnStart()
    {
        if (!string.IsNullOrEmpty(UserData.Instance.avatarLink))
            return;
        DisplayAvatarCreatorUI(true);
        returnButton.Active = false;
    }
}
