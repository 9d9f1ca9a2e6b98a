/*
 * Sends the room's objects to the server in a chain of timed requests. SaveSceneObjectsBatched
 * admits one save at a time and gives Save a list of problems, to which the steps add; if it is
 * still empty at the end, the save has succeeded. A failed step does not stop the later ones, but
 * it does prevent the new fetch. The animations are collected while the batches are built, so they
 * can only be sent afterwards.
 */
namespace Tamlo.Client;

// The save: the objects in batches, then the deletions, then the animations, and at last the record is fetched again.
public sealed partial class ToolsGenerator
{
    /// <summary>
    /// Counts the first try too, so a batch is retried at most twice.
    /// </summary>
    private const int Attempts = 3;
    private const float RequestTimeout = 20;
    private const float RefetchTimeout = 10;

    /// <summary>Objects to a request.</summary>
    public int batchSaveSize = 30;

    public bool isSaving { get; private set; }

    // What the last save gathered.
    public List<RuntimeMadeObject> modifiedObjects { get; } = [];
    public List<TPAnimation> saveAnims { get; } = [];
    public TPTemplate? deletedObjectsData { get; private set; }

    public IEnumerable<Wait> SaveSceneObjectsBatched(
        Action<float>? onProgress,
        Action? onSuccess,
        Action<string>? onFail
    )
    {
        // The buttons are left alone here, because the save under way will switch them on when it
        // ends.
        if (isSaving)
        {
            onFail?.Invoke("Save already in progress");
            yield break;
        }
        Log.Info("[BatchSave] Starting batched save process...");
        if (SceneMaker.Instance is not { myTP: { } scene } maker)
        {
            Log.Error("[BatchSave] SceneMaker or myTP is null");
            EnableAllBtns(true);
            onFail?.Invoke("SceneMaker not initialized");
            yield break;
        }

        isSaving = true;
        EnableAllBtns(false);
        List<string> problems = [];
        // The finally block clears the flag even if this iterator is disposed half way. If it
        // stayed set, later saves would be refused.
        try
        {
            yield return Wait.For(Save(maker, scene, onProgress, problems));
        }
        finally
        {
            isSaving = false;
        }

        EnableAllBtns(true);
        if (problems is [])
            onSuccess?.Invoke();
        else
        {
            var message = string.Join(' ', problems);
            Log.Error($"[BatchSave] {message}");
            onFail?.Invoke(message);
        }
        // Restarts the interval, so the next automatic save comes a full interval after the end of
        // this one, even if this one was manual.
        if (AutoSaveToggle.IsOn)
            OnSetAutoSave(true);
    }

    private IEnumerable<Wait> Save(SceneMaker maker, TP scene, Action<float>? onProgress, List<string> problems)
    {
        // What to save and what to delete are both fixed before the first request. An object
        // deleted while batches are being sent is left for the next save to remove.
        DetectChangesAndPrepareData(maker);
        var gone = DetectDeletedObjects([.. maker.PlacedObjects], scene);
        yield return Wait.Frame;

        // Chunk throws on a size below 1, hence the lower limit. Seventy objects at 30 to a batch
        // give 30, 30 and 10.
        var batches = modifiedObjects.Chunk(Math.Max(1, batchSaveSize)).ToArray();
        // The two extra steps are the deletions and the animations. With three batches the shares
        // are 0.2, 0.4 and 0.6, then 0.8 and 1.
        void Report(int steps) => onProgress?.Invoke(steps / (batches.Length + 2f));
        yield return Wait.For(SendBatchedData(scene, batches, Report, problems));
        yield return Wait.For(SendDeletions(gone, problems));
        Report(batches.Length + 1);
        yield return Wait.For(SaveAnimations(problems));
        Report(batches.Length + 2);
        if (problems is [])
            yield return Wait.For(RefetchSceneData(maker));
    }

    private void DetectChangesAndPrepareData(SceneMaker maker)
    {
        // Both lists live on between saves. Without clearing, the animations of the last save
        // would be sent again.
        modifiedObjects.Clear();
        saveAnims.Clear();
        Log.Info("[BatchSave] Gathering current scene objects...");
        // One whose record has not reached it yet is blank, and would be stored as something that it is not.
        modifiedObjects.AddRange(maker.PlacedObjects.Where(placed => placed is not { objectData: null, mytype: "" }));
        Log.Info($"[BatchSave] Found {modifiedObjects.Count} current objects");
        Log.Info($"[BatchSave] All {modifiedObjects.Count} objects will be saved");
    }

    private IEnumerable<Wait> SendBatchedData(
        TP scene,
        RuntimeMadeObject[][] batches,
        Action<int> onBatchDone,
        List<string> problems
    )
    {
        Log.Info(
            batches is []
                ? "[BatchSave] No modified objects to save"
                : $"[BatchSave] Sending {modifiedObjects.Count} objects in batches of {batchSaveSize}"
        );
        List<int> failed = [];
        for (var number = 1; number <= batches.Length; number++)
        {
            var objects = batches[number - 1];
            Log.Info($"[BatchSave] Processing batch {number}/{batches.Length} ({objects.Length} objects)");
            var request = new TP { Id = scene.Id, idTp = scene.idTp };
            // Each batch is read just before it is sent, so it holds the state of that moment.
            // Objects that have gone since the gathering are left out.
            foreach (var placed in objects.Where(placed => !placed.Object.IsDoomed && placed.Exists()))
                Snapshot(placed, request, saveAnims);

            var outcome = new Outcome();
            yield return Wait.For(SendBatch(number, request, outcome));
            if (!outcome.IsSuccess)
                failed.Add(number);
            // A failed batch counts as a step too, so the progress still reaches its end.
            onBatchDone(number);
            yield return Wait.Frame;
        }
        // If batches 2 and 4 of 5 fail, this reads "Saved 3/5 batches successfully. Failed
        // batches: 2, 4".
        if (failed is not [])
            problems.Add(
                $"Saved {batches.Length - failed.Count}/{batches.Length} batches successfully. "
                    + $"Failed batches: {string.Join(", ", failed)}"
            );
    }

    private IEnumerable<Wait> SendBatch(int number, TP request, Outcome outcome)
    {
        // Only a success or the third failure ends the loop. At worst that takes about 62 seconds:
        // three timeouts of 20 and two pauses of 1.
        for (var failures = 0; ; )
        {
            yield return Wait.For(Post<TPTemplate>("/scenes/saveObjects", request, outcome));
            if (outcome.IsSuccess)
            {
                var retries = failures > 0 ? $" (after {failures} retries)" : "";
                Log.Info($"[BatchSave] Batch {number} saved successfully{retries}");
                yield break;
            }
            if (++failures == Attempts)
            {
                Log.Error($"[BatchSave] Batch {number} failed after {Attempts} attempts: {outcome.Error}");
                yield break;
            }
            Log.Warning($"[BatchSave] Batch {number} failed: {outcome.Error}. Retrying...");
            Log.Info($"[BatchSave] Retrying batch {number} (attempt {failures + 1}/{Attempts})...");
            yield return Wait.Seconds(1);
        }
    }

    private IEnumerable<Wait> SendDeletions((string, string)[] gone, List<string> problems)
    {
        if (gone is [])
        {
            Log.Info("[BatchSave] No objects to delete");
            yield break;
        }
        Log.Info($"[BatchSave] Deleting {gone.Length} objects...");
        var (path, outcome) = ($"/scenes/deleteObjects/{TPSaver.Instance.sceneID}", new Outcome());
        // The body was built by DetectDeletedObjects, which must therefore have run earlier in the
        // same save.
        yield return Wait.For(Post<TPTemplate>(path, deletedObjectsData!.data, outcome));
        if (outcome.IsSuccess)
        {
            Log.Info("[BatchSave] Deleted objects successfully");
            // Forgotten only once the server has accepted them, so a failed deletion is tried
            // again by the next save. Removing just these keys keeps the deletions noted in the
            // meantime.
            deleted.ExceptWith(gone);
            yield break;
        }
        Log.Error($"[BatchSave] Delete failed: {outcome.Error}");
        problems.Add("Delete operation failed.");
    }

    private IEnumerable<Wait> SaveAnimations(List<string> problems)
    {
        Log.Info("[BatchSave] Saving animations...");
        Log.Error(WebJson.Write(saveAnims));
        // Set before the request, so this step lasts at least a second in all, even without
        // animations, and a slower request adds no further wait.
        var end = Clock.Time + 1;
        if (saveAnims is not [])
        {
            var outcome = new Outcome();
            yield return Wait.For(Post<List<TPAnimation>>("/animations/save", saveAnims, outcome));
            Log.Error(outcome.IsSuccess ? "Animation sent" : $"{outcome.Error} failed to save animation");
            if (!outcome.IsSuccess)
                problems.Add("Animation save failed.");
        }
        yield return Wait.Until(() => Clock.HasReached(end));
    }

    private IEnumerable<Wait> RefetchSceneData(SceneMaker maker)
    {
        Log.Info("[BatchSave] Save completed successfully! Re-fetching scene data...");
        Log.Info("[BatchSave] Fetching updated scene data...");
        // Stays null on a timeout, an error or an unusable reply, and then the old record is kept.
        // The save still counts as successful.
        TP? fresh = null;
        var fetch = maker.FetchAllScenePages(
            TPSaver.Instance.sceneID,
            reply => fresh = RecordIn(reply),
            error => Log.Error($"[BatchSave] Failed to re-fetch scene data: {error}")
        );
        yield return Wait.For(AtMost(RefetchTimeout, fetch));
        maker.myTP = fresh ?? maker.myTP;
        if (fresh is null)
            Log.Warning("[BatchSave] Save succeeded but failed to re-fetch scene data. Using old data.");
        else
            Log.Info("[BatchSave] Scene data updated successfully!");
    }

    private IEnumerable<Wait> Post<TReply>(string path, object? request, Outcome outcome)
        where TReply : class
    {
        // Set before the request starts, so this text remains if AtMost stops it before either
        // callback has run. On a retry it also replaces the previous error.
        outcome.Error = "Timeout";
        return AtMost(
            RequestTimeout,
            ApiConnection.Instance.ApiPostFormData<TReply>(
                path,
                request,
                reply => outcome.Error = reply is TPTemplate { success: false } refusal ? refusal.error ?? "" : null,
                error => outcome.Error = error ?? "",
                UserData.Instance.token
            )
        );
    }

    /// <summary>A request that outlasts its time is given up, so that it cannot overwrite what is sent after it.</summary>
    private IEnumerable<Wait> AtMost(float seconds, IEnumerable<Wait> steps)
    {
        // The steps run as a routine of their own, which can be stopped from here while this one
        // waits for whichever comes first, their end or the time limit.
        var (routine, end) = (Run(steps), Clock.Time + seconds);
        yield return Wait.Until(() => !routine.IsRunning || Clock.HasReached(end));
        routine.Stop();
    }

    private sealed class Outcome
    {
        /// <summary>
        /// Null means success and an empty string still means failure, which is why missing error
        /// texts are turned into "". A new outcome reads as a success until Post sets it.
        /// </summary>
        public string? Error { get; set; }
        public bool IsSuccess => Error is null;
    }
}
