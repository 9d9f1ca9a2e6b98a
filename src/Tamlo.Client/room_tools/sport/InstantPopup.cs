namespace Tamlo.Client;

/// <summary>The one question that a scene's zones share. The player stands still until it is answered.</summary>
public sealed class InstantPopup : Component
{
    public SceneObject popup = null!;
    public Label alertTitle = null!;
    public Label alertDesc = null!;
    public Button confirmBtn = null!;
    public Button cancelBtn = null!;

    private (Signal? Confirm, Signal? Cancel) answers;

    public static InstantPopup? instance => Slot.Of<InstantPopup>();

    /// <summary>A new question replaces the one that is open.</summary>
    public void ShowPopUp(bool b, Signal? onClick, Signal? onCancel, string popupTitle, string popupDescription)
    {
        answers = b ? (onClick, onCancel) : default;
        if (b)
            (popup.Position, alertTitle.Text, alertDesc.Text) = (Object.Position, popupTitle, popupDescription);
        popup.Active = b;
        PlayerMovement.Instance?.canMove = !b;
    }

    public void Cancel() => Answer(answers.Cancel);

    protected override void OnCreate()
    {
        if (!Slot.Claim(this))
            Object.Destroy();
        confirmBtn.Clicked.Add(this, () => Answer(answers.Confirm));
        cancelBtn.Clicked.Add(Cancel);
    }

    private void Answer(Signal? answer)
    {
        answer?.Raise();
        ShowPopUp(false, null, null, "", "");
    }
}
