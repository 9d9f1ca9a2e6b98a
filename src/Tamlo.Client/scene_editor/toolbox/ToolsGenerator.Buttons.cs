/*
 * Puts the save, load and clear buttons behind a confirmation, and runs the automatic save. Ask
 * switches the buttons off and stores the action, which runs only when OnConfirm is called; the
 * work started then switches them on again, at its end or after a delay. Manual and automatic
 * saves share StartSave, and isSaving keeps one from starting during another.
 */
namespace Tamlo.Client;

// The owner's controls: save, load and clear, each behind a question, and the automatic save.
public sealed partial class ToolsGenerator
{
    private const float AutoSaveInterval = 120;
    private const int DeletionsPerStep = 20;

    public Button loadSceneBTN = null!;
    public Button saveSceneBTN = null!;
    public Button clearSceneBTN = null!;
    public Toggle AutoSaveToggle = null!;
    public ConfirmDialog confirmMenu = null!;
    public Label alertTitle = null!;

    /// <summary>Shows how the last save went, until the next.</summary>
    public StatusLine saveStatus = null!;

    private Routine? autoSavecCor;
    private Action? asked;

    public Label alertDesc => confirmMenu.Message;
    public bool clearing { get; private set; }

    public void onClickSaveSceneObjects()
    {
        if (isSaving)
            Log.Warning("Save already in progress, please wait...");
        else
            Ask("Save", "Are you sure you want to save ?", () => StartSave("Manual save", "Scene saved"));
    }

    public void onClickLoadSceneObjects() => Ask("Load", "Are you sure you want to load ?", LoadSceneObjects);

    public void onCLickClearAllObjects() =>
        Ask("Clear scene", "Are you sure you want clear the scene ?", ClearAllObjects);

    public void OnConfirm() => asked?.Invoke();

    public void EnableAllBtns(bool on) =>
        loadSceneBTN.Interactable = saveSceneBTN.Interactable = clearSceneBTN.Interactable = on;

    /// <summary>Brings the buttons back after a while, if a question has switched them off.</summary>
    public void disableOwnerBtns(float seconds)
    {
        // One button stands for all three, since EnableAllBtns sets them together.
        if (!loadSceneBTN.Interactable)
            After(seconds, () => EnableAllBtns(true));
    }

    public void ClearAllObjects()
    {
        disableOwnerBtns(2);
        // The list is copied because the deletions are spread over time, while the maker's own
        // list may change. A second clear is ignored until the first has ended.
        if (!clearing && SceneMaker.Instance is { } maker)
            Run(DeleteObjectsRoutine([.. maker.GroupedObjects]));
    }

    public void OnSetAutoSave(bool on)
    {
        // Stopping the old routine first leaves a single timer, and switching on again starts a
        // full interval.
        autoSavecCor?.Stop();
        autoSavecCor = on ? Run(AutoSave(AutoSaveInterval)) : null;
        Log.Error(on ? "starting Auto save" : "stopping Auto save");
    }

    /// <summary>
    /// Waits once, saves once, then starts its successor if the toggle is still on. A skipped turn
    /// also waits a whole interval before the next.
    /// </summary>
    public IEnumerable<Wait> AutoSave(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Log.Error(isSaving ? "Auto save skipped - save already in progress" : "Auto save triggered");
        if (!isSaving)
            StartSave("Auto-save", "Scene saved automatically");
        OnSetAutoSave(AutoSaveToggle.IsOn);
    }

    /// <summary>Tells those who can do something about it which files could not be loaded, until a save says more.</summary>
    private void ShowFailedFiles(SceneMaker maker)
    {
        // During a save the status line belongs to its progress messages.
        if (!UserData.Instance.MayEdit || isSaving)
            return;
        var failed = maker.Failed.Where(placed => placed.Problem is not null).ToList();
        // With one title, the last failure supplies the whole message. Equal titles count once, so
        // failures of A, B, B and C read as 3 files: “A”, “B” and “C”.
        if (failed is not [.., var last])
            return;
        saveStatus.Object.Active = true;
        var (headline, detail) = last.Problem!.Value;
        var titles = failed.Select(placed => $"“{placed.Title}”").Distinct().ToList();
        // It tells of how the room stands, not of something the person did, so it stays until a save says more.
        saveStatus.Show(
            titles.Count == 1
                ? $"{headline}. {detail}"
                : $"{titles.Count} files could not be loaded: {string.Join(", ", titles[..^1])} and {titles[^1]}. Each one's sign says why, and what can be done.",
            saveStatus.ErrorInk
        );
    }

    private void Ask(string title, string question, Action action)
    {
        // Switched off before the dialog shows, so that another button cannot replace the stored
        // action while the question is open.
        EnableAllBtns(false);
        (alertTitle.Text, alertDesc.Text, asked) = (title, question, action);
        confirmMenu.Show();
    }

    private void StartSave(string kind, string done)
    {
        saveStatus.Object.Active = true;
        saveStatus.Show("Saving...");
        Run(SaveSceneObjectsBatched(OnProgress, OnSuccess, OnFail));

        void OnProgress(float share)
        {
            Log.Info($"{kind} progress: {share * 100}%");
            saveStatus.Show($"Saving... {share * 100:0}%");
        }

        void OnSuccess()
        {
            Log.Info($"{kind} completed successfully");
            saveStatus.ShowSuccess($"{done} at {Clock.Now.ToLocalTime():HH:mm}");
        }

        void OnFail(string error)
        {
            Log.Error($"{kind} failed: {error}");
            saveStatus.ShowError($"{kind} failed: {error}");
        }
    }

    private IEnumerable<Wait> DeleteObjectsRoutine(SceneObject[] objects)
    {
        clearing = true;
        // For 45 objects the steps are 20, 20 and 5, with half a second after each. An object may
        // disappear during those waits, so each is checked again when its turn comes.
        foreach (var step in objects.Chunk(DeletionsPerStep))
        {
            foreach (var each in step)
                each.OrNull()?.Get<RuntimeMadeObject>()?.OnClickDelete();
            yield return Wait.Seconds(0.5f);
        }
        clearing = false;
    }
}
