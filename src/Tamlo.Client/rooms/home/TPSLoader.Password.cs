namespace Tamlo.Client;

public sealed partial class TPSLoader
{
    public SceneObject passwordPopUp = null!;
    public TextField passwordField = null!;
    public StatusLine passwordError = null!;

    /// <summary>Keeps the pointer off the list while the pop-up is open.</summary>
    public SceneObject blockSceneUi = null!;

    /// <summary>The locked work whose pop-up is open.</summary>
    [Transient]
    public TPScenesLoader? LatestSelectedRoom { get; set; }

    public void showPasswordPopUp(bool show)
    {
        passwordField.Text = "";
        passwordError.Clear();
        passwordPopUp.Active = blockSceneUi.Active = show;
        if (show)
            passwordField.Focus();
    }

    public void onClickConfirmPassword()
    {
        if (LatestSelectedRoom.OrNull() is not { } room)
            return;
        passwordError.ShowWaiting("Checking the password...", passwordError.SuccessInk);
        room.confirmPass(
            passwordField.Text,
            isRight =>
            {
                if (isRight)
                    showPasswordPopUp(false);
                else
                    ShowWrongPassword();
            }
        );
    }

    public void onClickCancelPassword()
    {
        // A check that is still under way must not open the work after all.
        LatestSelectedRoom?.StopRoutines();
        EnabledAllBtns(true);
        showPasswordPopUp(false);
        ShowPagesArrow(true);
    }

    internal void ShowWrongPassword()
    {
        passwordError.ShowError("Wrong password!");
        passwordField.Focus();
    }
}
