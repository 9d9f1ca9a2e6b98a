namespace Tamlo.Client;

/// <summary>Makes the creator's avatar the user's, and goes back to the home menu.</summary>
public sealed class TamloAvatarBridge : Component
{
    public Button leftRotationBtn = null!;
    public Button rightRotationBtn = null!;
    public AvatarCreator creator = null!;
    public SceneObject avatarCreatorUi = null!;
    public SceneObject HomeUI = null!;

    /// <summary>Where the service keeps its avatars, below its own address.</summary>
    public string prefix = "/avatars/";

    public void HandleSaveTamloAvatar(string avatarId)
    {
        ShowRotateButtons(false);
        var address = $"{ApiConnection.Instance.Domain}{prefix}{avatarId}.glb";
        // A guest has no account to keep it in.
        if (UserData.Instance.isLoggedIn)
            SaveAvatar(address);
        UserData.Instance.avatarLink = address;
    }

    /// <summary>The connection runs the request, because the user may have left this scene before it is answered.</summary>
    public void SaveAvatar(string avatarUrl)
    {
        var (api, log) = (ApiConnection.Instance, Log);
        api.Run(
            api.ApiPostFormData<AvatarPost>(
                "/users/updateAvatar",
                new AvatarPost { avatar = avatarUrl },
                _ => log.Info("Sucessfully saved avatar"),
                _ =>
                    AlertWindow.Instance?.showAlert(
                        "Your avatar could not be saved. You will wear it until you log out."
                    ),
                UserData.Instance.token
            )
        );
    }

    public void OnStateChanged(CreatorState current, CreatorState old)
    {
        ShowRotateButtons(current == CreatorState.Editor);
        if (current == CreatorState.AvatarSelection)
            Log.Info("Avatar selection !! ");
        else if (current == CreatorState.End)
            ClearInterfacesAndReturnHome();
    }

    public void ClearInterfacesAndReturnHome()
    {
        ShowRotateButtons(false);
        creator.Restart();
        (avatarCreatorUi.Active, HomeUI.Active) = (false, true);
    }

    /// <param name="direction">1 is to the left, 0 stops, and anything else is to the right.</param>
    public void Rotate(int direction)
    {
        if (creator.CurrentAvatar is not null)
            creator.Turntable.Direction = direction is 0 or 1 ? direction : -1;
    }

    public void EnableRotate()
    {
        foreach (var (button, direction) in new[] { (leftRotationBtn, 1), (rightRotationBtn, -1) })
        {
            button.Pressed.Add(this, () => Rotate(direction));
            button.Released.Add(this, () => Rotate(0));
        }
    }

    protected override void OnCreate() => EnableRotate();

    protected override void OnEnable()
    {
        creator.StartFrom(UserData.Instance.avatarLink);
        creator.AvatarSaved.Add(HandleSaveTamloAvatar);
        creator.StateChanged.Add(Follow);
    }

    protected override void OnDisable()
    {
        creator.AvatarSaved.Remove(HandleSaveTamloAvatar);
        creator.StateChanged.Remove(Follow);
    }

    private void Follow((CreatorState Current, CreatorState Old) change) => OnStateChanged(change.Current, change.Old);

    private void ShowRotateButtons(bool show) => leftRotationBtn.Object.Active = rightRotationBtn.Object.Active = show;
}
