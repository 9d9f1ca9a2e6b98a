/*
 * Keeps targets as JSON, one per line, in a local file chosen by the scene's names. makeStep and
 * makeTarget produce the texts, SaveIntoJson appends one, and getListOfObjects parses them back.
 * Loading for the room skips that parsing and sends the raw lines through the loader's
 * NetworkView. The two buttons are set at start from the user's role, the scene's mode and the
 * file.
 */
using System.Text;

namespace Tamlo.Client;

/// <summary>The scene's learning targets on this device, one to a line of a file, and the two buttons that lead to them.</summary>
public sealed class TargetsCreator : Component
{
    private const int LongestTitle = 60;

    /// <summary>The HUD.</summary>
    public Widget? canvasToDisable;
    public SceneObject targetCreationMenu = null!;
    public SceneObject creatingTargetBtn = null!;
    public SceneObject loadingTargetsBtn = null!;

    public static TargetsCreator? Instance => Slot.Of<TargetsCreator>();

    private static SceneData Scene => SceneData.instance;

    /// <summary>
    /// Worked out afresh at each read, so it follows the current scene names.
    /// </summary>
    private string FilePath =>
        Path.Combine(
            App.Platform.DataFolder,
            "Targets",
            $"{SafeFile.Name(Scene.tpName, LongestTitle)}_{SafeFile.Name(Scene.sceneName, LongestTitle)}.json"
        );

    public static string makeStep(string title, string description, float estimatedTime, string picture) =>
        WebJson.Write(new TargetsStep(title, description, estimatedTime, picture));

    /// <returns>Null if the time is no number.</returns>
    public static string? makeTarget(string title, string time, List<string> steps) =>
        NumberText.Read(time) is { } minutes ? WebJson.Write(new Target(title, steps, minutes)) : null;

    /// <summary>Malformed texts are passed over.</summary>
    public static List<Target> getListOfTargetsFromJsoNString(IEnumerable<string> jsons) =>
        ReadAll<Target>(jsons).FindAll(target => target.title != "");

    public static List<TargetsStep> getStepsFromJson(IEnumerable<string> jsons) =>
        ReadAll<TargetsStep>(jsons).FindAll(step => step.title != "");

    public void onClickCreateTarget() => handleCanvases();

    /// <summary>From the HUD to the creation menu, or back.</summary>
    public void handleCanvases()
    {
        if (canvasToDisable is not { } hud)
            return;
        // The HUD's own state tells which way to go: if it takes the pointer, the menu is closed
        // and now opens.
        var opens = hud.BlocksPointer;
        hud.BlocksPointer = hud.Interactable = !opens;
        targetCreationMenu.Active = opens;
        MainSceneUI.Instance?.enableAllUI(!opens, controlMovement: true);
        // Closing the menu leaves this on while the editor is in edit mode.
        ActionsOnObjectManager.Instance?.isActive = opens || EnvEditor.Instance is { editMode: true };
    }

    /// <summary>
    /// Null means that no lines were read, whereas an empty file gives an empty array.
    /// </summary>
    public string[]? getListOfJson()
    {
        string[]? lines = null;
        if (File.Exists(FilePath))
            Log.TryFile(() => lines = File.ReadAllLines(FilePath));
        return lines;
    }

    public List<Target>? getListOfObjects()
    {
        if (getListOfJson() is { } lines)
            return getListOfTargetsFromJsoNString(lines);
        Log.Info("Json file not found!!");
        return null;
    }

    /// <summary>
    /// Reads the file again on each call, and compares titles exactly, including case.
    /// </summary>
    public bool DoesTargetExist(string title) => getListOfObjects()?.Exists(target => target.title == title) == true;

    /// <summary>Adds a line to the file.</summary>
    /// <returns>False if it could not be written.</returns>
    public bool SaveIntoJson(string json)
    {
        var path = FilePath;
        Log.Info(path);
        return Log.TryFile(() =>
        {
            // The earlier lines are read before the write, so a failed read throws before the file
            // is touched.
            var earlier = File.Exists(path) ? File.ReadAllLines(path) : [];
            // The empty last item ends the text with a newline, which ReadAllLines does not return
            // as an extra line. The JSON itself must hold no line break, or it would be read back
            // as several records.
            SafeFile.Write(path, Encoding.UTF8.GetBytes(string.Join('\n', [.. earlier, json, ""])));
        });
    }

    public void onClickLoadObjects()
    {
        if (getListOfJson() is { } lines && TargetsUiLoader.Instance is { } loader)
            loader.Object.Get<NetworkView>()?.Call(To.AllBuffered, loader.loadMenu, lines);
    }

    protected override void OnCreate() => Slot.Claim(this);

    protected override void OnStart()
    {
        var isAdmin = UserData.Instance.isAdmin;
        creatingTargetBtn.Active = isAdmin && Scene.modeName == SceneData.TrainingMode;
        loadingTargetsBtn.Active = isAdmin && Scene.modeName == SceneData.LearningMode && File.Exists(FilePath);
    }

    /// <summary>
    /// OfType drops the null records, and the rest keep their order.
    /// </summary>
    private static List<T> ReadAll<T>(IEnumerable<string> jsons)
        where T : class => [.. jsons.Select(json => WebJson.Read<T>(json).Record).OfType<T>()];
}
