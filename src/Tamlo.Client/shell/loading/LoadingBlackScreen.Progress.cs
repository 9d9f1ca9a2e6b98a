namespace Tamlo.Client;

// What the screen says while a room's scene is being built.
public sealed partial class LoadingBlackScreen
{
    private const string WaitingForObjects = "Waiting for the scene's objects";

    public void UpdateLoadingProgress()
    {
        if (SceneMaker.Instance is not { } maker)
            return;
        var isRoom = maker.Object.Scene?.Name is SceneKeys.General or SceneKeys.SpaceBase;
        if ((isRoom && !maker.isLeaving ? ProgressOf(maker) : baseLoadingMessage) is { } text)
            loadingText.Text = text;
        stageText?.Text = isRoom && !maker.isLeaving ? StageOf(maker) : "";
    }

    /// <summary>Late, so that it has the last word over what the builder writes.</summary>
    protected override void OnLateFrame()
    {
        if (!isLoading)
            return;
        UpdateLoadingProgress();
        ShowBuildProgress();
    }

    /// <summary>
    /// A quarter for the scene's arrival, and one for each stage of its build. It never goes back, and a room that was
    /// built before this wait, as under another scene of a space, has nothing to show.
    /// </summary>
    private void ShowBuildProgress()
    {
        if (progressBar is null)
            return;
        if (SceneMaker.Instance is { isLeaving: false, IsReady: false } maker && LoadingManager.Instance is null)
            building = maker;
        var isBuilding = building.OrNull() is { isLeaving: false } shown && shown == SceneMaker.Instance;
        progressBar.Opacity = isBuilding ? 1 : 0;
        if (isBuilding)
            progressBar.Value = Math.Max(progressBar.Value, BuildProgress(building!));
        // Most of a build's stages have no count to show, and a busy machine makes each of them long.
        progressBar.IsWaiting = isBuilding && progressBar.Value < 1;
    }

    private static float BuildProgress(SceneMaker maker)
    {
        var (built, objects) = (maker.warmedUpModels, maker.totalObjectsToLoad);
        var (parsed, files) = (RuntimeMadeObject.GetCompletedGLTFLoads(), RuntimeMadeObject.GetTotalGLTFsToLoad());
        var placed =
            objects > 0 ? (float)built / objects
            : maker.finishedLoading ? 1
            : 0;
        if (files > 0)
            placed = (placed + Math.Min(1f, (float)parsed / files)) / 2;
        var (fetched, animations) = (maker.animationsLoaded, maker.totalAnimationsToLoad);
        var animated =
            maker.finishedLoadingAnimations ? 1
            : animations > 0 ? (float)fetched / animations
            : 0;
        return (1 + Math.Min(1, placed) + Math.Min(1, animated) + (maker.finishedLoadingEvents ? 1 : 0)) / 4;
    }

    private static float Percent(int done, int all) => 100f * done / all;

    private static bool IsPlacing(SceneMaker maker) =>
        (maker.totalObjectsToLoad != 0 && maker.warmedUpModels < maker.totalObjectsToLoad)
        || (
            RuntimeMadeObject.GetTotalGLTFsToLoad() is not 0 and var files
            && RuntimeMadeObject.GetCompletedGLTFLoads() < files
        )
        || RuntimeMadeObject.GetCurrentLoadCount() != 0;

    /// <summary>Null while the events load, so that what the builder and the events write about them stays.</summary>
    private string? ProgressOf(SceneMaker maker)
    {
        var (built, objects) = (maker.warmedUpModels, maker.totalObjectsToLoad);
        var (parsed, files) = (RuntimeMadeObject.GetCompletedGLTFLoads(), RuntimeMadeObject.GetTotalGLTFsToLoad());
        if (IsPlacing(maker))
            return objects > 0 ? ObjectProgress(built, objects, parsed, files) : baseLoadingMessage;

        if (maker.finishedLoadingAnimations)
            return maker.finishedLoadingEvents ? "Finalizing..." : null;
        var (fetched, animations) = (maker.animationsLoaded, maker.totalAnimationsToLoad);
        return animations > 0
            ? $"Loading animations: {fetched}/{animations} ({Percent(fetched, animations):F0}%)"
            : "Loading...";
    }

    /// <summary>
    /// What the build is doing, for the stages whose message says only that something loads, as for an empty scene.
    /// The others say it themselves.
    /// </summary>
    private static string StageOf(SceneMaker maker)
    {
        if (IsPlacing(maker))
            return maker.totalObjectsToLoad > 0 ? "" : WaitingForObjects;
        if (maker.finishedLoadingAnimations)
            return maker.finishedLoadingEvents ? "" : "Loading the scene's events";
        return maker.totalAnimationsToLoad > 0 ? ""
            : maker.finishedLoading ? "Preparing the scene's animations"
            : WaitingForObjects;
    }

    private static string ObjectProgress(int built, int objects, int parsed, int files)
    {
        var overall = Percent(built, objects);
        var text = $"{built}/{objects} objects spawned ({overall:F0}%)";
        if (files > 0)
        {
            text += $"\nModels Ready: {parsed}/{files} ({Percent(parsed, files):F0}%)";
            overall = (overall + Percent(parsed, files)) / 2;
        }
        return $"{text}\n\nLoading {overall:F0}%";
    }
}
