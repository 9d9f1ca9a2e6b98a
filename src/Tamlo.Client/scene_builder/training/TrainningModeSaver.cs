/*
 * Writes the placed objects to the training save, one JSON line each, for TrainingModeLoading to
 * read back. A click in training mode takes the list of objects and runs Save, which waits a
 * moment, collects the lines and passes the whole text to Write. Write stores it, reports the
 * outcome in the status line and brings up the loading button.
 */
using System.Text;

namespace Tamlo.Client;

/// <summary>The button by which a learner in training keeps the placed objects as they are now, on this device.</summary>
public sealed class TrainningModeSaver : Component
{
    private const float NoticeSeconds = 3;

    public StatusLine Status = null!;

    /// <summary>Carries the status line, and hides when that expires.</summary>
    public SceneObject Toast = null!;

    public static TrainningModeSaver? instance => Slot.Of<TrainningModeSaver>();

    private static bool IsTraining => SceneData.instance.modeName == SceneData.TrainingMode;

    public static List<SceneObject> getListOfObjects() => [.. SceneMaker.Instance?.GroupedObjects ?? []];

    public void OnClickSaveBtn()
    {
        if (IsTraining)
            Run(Save(getListOfObjects()));
    }

    protected override void OnCreate() => Slot.Claim(this);

    protected override void OnStart() => Object.Active = IsTraining;

    private IEnumerable<Wait> Save(List<SceneObject> objects)
    {
        Toast.Active = true;
        // Leaves before the file is touched, so an earlier save survives a click in an empty
        // scene.
        if (objects is [])
        {
            Status.Show("There is nothing to save.", seconds: NoticeSeconds);
            yield break;
        }
        var path = TranningObject.FileIn(App);
        Log.Info(path);
        Status.Show("Saving...");
        // Objects can be destroyed during this second. The loop below drops those through OrNull,
        // and saves the others as they are after the wait.
        yield return Wait.Seconds(1);

        var text = new StringBuilder();
        foreach (
            var placed in objects.Select(each => each.OrNull()?.Get<RuntimeMadeObject>()).OfType<RuntimeMadeObject>()
        )
        {
            var line = WebJson.Write(TranningObject.Of(placed));
            Log.Info(line);
            // The loader parses the file line by line, so each record needs a line of its own.
            text.Append(line).Append('\n');
        }
        // Written only when all lines are ready: an exception while one is being made leaves the
        // earlier save as it was.
        Write(path, text.ToString());
    }

    private void Write(string path, string text)
    {
        try
        {
            SafeFile.Write(path, Encoding.UTF8.GetBytes(text));
            Status.ShowSuccess("Training saved.", NoticeSeconds);
            // That button hides itself at its start when there is no save, so the first save has
            // to show it.
            TrainingModeLoading.Instance?.Object.Active = true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Error(exception.Message);
            Status.ShowError("The training could not be saved.");
        }
    }
}
