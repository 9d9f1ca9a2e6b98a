/*
 * Keeps the message rows and turns the filled form into a finished character. OnClickCreate runs
 * CheckFields, then passes the result of Describe to SetupAvatar on the preview itself, so nothing
 * new is spawned. It then lets go of currentNpc and closes the panel, which clears the fields
 * through ClearFields.
 */
namespace Tamlo.Client;

// The form: its rows, its checks, and creating the character from it.
public sealed partial class NPC_UI_Manager
{
    private const int MinimumLength = 3;
    private const int ChildrenBeforeRows = 2;
    private const float ErrorTime = 2;

    public int totalAnimationsCount = 11;
    public TextField NameField = null!;
    public Slider HearSlider = null!;
    public Slider TalkSlider = null!;
    public Label HearDistance = null!;
    public Label TalkDistance = null!;
    public Toggle MapToggle = null!;
    public Dropdown OrderDropdown = null!;
    public Dropdown LanguageDropdown = null!;
    public StatusLine ErrorText = null!;

    /// <summary>Locked while an error is shown.</summary>
    public Widget Controls = null!;
    public ScrollList Rows = null!;
    public SceneObject messageTemplate = null!;

    public List<NPC_Message_Object> currentMessages { get; } = [];

    public void AddMessageField()
    {
        // The count before adding sets both title and place: the first row is message 1 at sibling
        // index 2, the third is message 3 at index 4.
        var before = currentMessages.Count;
        var row = messageTemplate.Instantiate(Rows.Object).Require<NPC_Message_Object>();
        (row.Title.Text, row.Object.SiblingIndex) = ($"Message N°{before + 1}", before + ChildrenBeforeRows);
        // The first row gets no remove button, so the user cannot delete it.
        row.RemoveButton.Object.Active = before > 0;
        row.RemoveButton.Clicked.Add(row, () => Remove(row));
        currentMessages.Add(row);
        // With no avatar loaded yet, the row is left alone here and OnPreviewLoaded sets it up
        // later.
        if (currentNpc?.Avatar is { } avatar)
            row.Setup(avatar, totalAnimationsCount);
        After(0, Rows.ScrollToEnd);
    }

    public void ShowDistances() =>
        (TalkDistance.Text, HearDistance.Text) = ($"{TalkSlider.Value:0.#} m", $"{HearSlider.Value:0.#} m");

    public void OnClickCreate()
    {
        if (CheckFields() is { } error)
        {
            SetError(error, ErrorTime);
            return;
        }
        if (PlayerNetworkSetup.Instance is not { } player || currentNpc is not { Avatar: { } avatar } npc)
            return;

        avatar.Eyes.Target = player.head;
        // The turntable belongs to the preview only. It is stopped before SetupAvatar sets the
        // rotation, or it could turn the placed character away again.
        var turntable = npc.Object.Require<Turntable>();
        turntable.Enabled = false;
        turntable.Destroy();
        npc.SetupAvatar(Describe(player.Object));
        avatar.Animate(TalkingAvatar.Idle);
        // It is no preview any more, so no later cancelling can take it.
        currentNpc = null;
        // False leaves the character standing, where true would discard a preview.
        OnCloseMenu(false);
    }

    /// <summary>
    /// Gives the first failing check, or null when the form is complete. Lengths must exceed the
    /// minimum of 3, so "Bob" is refused and "Anna" passes. The last check covers a look that is
    /// chosen but still loading.
    /// </summary>
    private string? CheckFields() =>
        NameField.Text.Length <= MinimumLength ? $"Name must be longer than {MinimumLength}"
        : avatarLink.Length < 2 ? "You must pick a look for your avatar"
        : currentMessages is [] ? "There should be at least 1 message!"
        : currentMessages.Exists(row => row.Text.Text.Length <= MinimumLength)
            ? $"All Messages must be longer than {MinimumLength}"
        : currentNpc?.Avatar is null ? "The avatar has not loaded yet"
        : null;

    private void SetError(string text, float seconds)
    {
        ErrorText.ShowError(text);
        Controls.Interactable = false;
        After(seconds, () => Controls.Interactable = true);
    }

    /// <summary>
    /// The character appears where the player stands. Only the turn about the upright axis is kept,
    /// so a player at (10, 90, 0) gives (0, 90, 0) and the character does not lean. The dropdown
    /// positions are cast to the enums, so their options must follow the enum order.
    /// </summary>
    private NPC_Data Describe(SceneObject player) =>
        new()
        {
            npc_Name = NameField.Text,
            messages = [.. currentMessages.Select(row => row.Message)],
            npc_Language = (NPC_Data.NPC_Language)LanguageDropdown.Value,
            avatarURL = avatarLink,
            npc_messages_order = (NPC_Data.NPC_Message_Order)OrderDropdown.Value,
            showInMap = MapToggle.IsOn,
            talkDetectionRadius = TalkSlider.Value,
            hearRadius = HearSlider.Value,
            npc_Position = player.Position,
            npc_Rotation = Axis.Up * player.Euler.Y,
            npc_Scale = Vector3.One,
        };

    /// <summary>
    /// Leaves the list before its object is destroyed, so CheckFields and Describe do not read a
    /// dead row.
    /// </summary>
    private void Remove(NPC_Message_Object row)
    {
        currentMessages.Remove(row);
        row.Object.Destroy();
    }

    /// <summary>
    /// Emptying avatarLink makes CheckFields refuse until a look is chosen again. The sliders
    /// return to half their maximum, so a maximum of 10 gives 5.
    /// </summary>
    private void ClearFields()
    {
        (NameField.Text, avatarLink, MapToggle.IsOn) = ("", "", false);
        (TalkSlider.Value, HearSlider.Value) = (TalkSlider.Max / 2, HearSlider.Max / 2);
        // Takes the last row each time, because Remove shrinks the list while it is being walked.
        while (currentMessages is [.., var last])
            Remove(last);
    }
}
