namespace Tamlo.Client;

/// <summary>Opens and closes the home scene's panels of rooms, characters and emotes, by button or with P, O and I.</summary>
public sealed class HomeMenuManager : Component
{
    /// <summary>The room selection.</summary>
    public SceneObject vrUI = null!;
    public SceneObject characterSelectorUI = null!;
    public SceneObject characterInteractionsUI = null!;

    /// <summary>Renders the previews of the two pickers, and is off while neither is open.</summary>
    public SceneObject? canvasCamera;

    /// <summary>Where the pickers are pages of the room selection: its tabs. Closing one goes back to the first page.</summary>
    public Tabs? sideMenu;

    private (InputAction Key, Action Toggle)[] shortcuts = [];

    public void showRoomSelection() => Show(vrUI, !vrUI.Active);

    public void showCharacterSelection() => Show(characterSelectorUI, !IsOpen(characterSelectorUI));

    public void showInteractionSelection() => Show(characterInteractionsUI, !IsOpen(characterInteractionsUI));

    public void onClickCloseRoomMenu() => Show(vrUI, false);

    public void onClickCloseCharMenu()
    {
        Show(characterSelectorUI, false);
        CharacterPicker.Instance?.clearShowMenu();
    }

    public void onClickCloseInteractionMenu() => Show(characterInteractionsUI, false);

    // Actions hear nothing of the keys while a text field has the focus.
    protected override void OnCreate() =>
        shortcuts = [
            (App.Input.Action("Home", "Rooms").Bind(Key.P), showRoomSelection),
            (App.Input.Action("Home", "Characters").Bind(Key.O), showCharacterSelection),
            (App.Input.Action("Home", "Emotes").Bind(Key.I), showInteractionSelection),
        ];

    /// <summary>Whoever comes back from a space finds the list that they chose it from.</summary>
    protected override void OnStart()
    {
        if (Slot.Of<TPSaver>()?.sceneID != TPSaver.NoScene || sideMenu is null)
            return;
        var spaces = sideMenu.Pages.FindIndex(page =>
            page?.GetInTree<TamloSpaceManager>(includeInactive: true) is not null
        );
        if (spaces >= 0)
            sideMenu.Select(spaces);
    }

    protected override void OnFrame() => Array.Find(shortcuts, shortcut => shortcut.Key.WasPressed).Toggle?.Invoke();

    private bool IsOpen(SceneObject picker) => picker.Active && (sideMenu is null || vrUI.Active);

    private void Show(SceneObject panel, bool show)
    {
        if (sideMenu?.Pages.IndexOf(panel) is >= 0 and var page)
        {
            sideMenu.Select(show ? page : 0);
            vrUI.Active = true;
        }
        panel.Active = show;
        canvasCamera?.Active = characterSelectorUI.Active || characterInteractionsUI.Active;
        if (show)
            PCPlayerUiManager.Instance?.hideAnalogs();
        else
            PCPlayerUiManager.Instance?.returnAnalogsToOriginalStatus();
    }
}
