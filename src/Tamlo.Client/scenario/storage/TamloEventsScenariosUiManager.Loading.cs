namespace Tamlo.Client;

// Every client loads the events and the tasks for itself: page by page, then the tasks, then the calls held meanwhile.
public sealed partial class TamloEventsScenariosUiManager
{
    private const int EventsPerPage = 10;
    private const float SettlingWait = 0.3f;

    public SceneObject? loadingSpinner;

    /// <summary>Stored events that this version can't read. A save keeps them, and their tasks.</summary>
    private readonly List<PostEvent> unreadEvents = [];

    /// <summary>
    /// Stored events that name objects which were not in the scene at the load: those it left out, with no event, and
    /// those it took without some entries. A save names what it leaves out of them; an object put back brings them back.
    /// </summary>
    private readonly List<(PostEvent Stored, TamloEventTrigger? Loaded)> unplaced = [];

    private int lastPage;
    private int expectedTotalEvents;
    private bool hasLoadedTasks;

    /// <summary>Pages of events are still being fetched.</summary>
    public bool isCurrentlyLoading { get; private set; }

    /// <summary>From the start of a load until it has all been applied.</summary>
    public bool isLoadingFromServer { get; private set; }

    /// <summary>A load has begun, and is about to empty the lists.</summary>
    public Signal LoadStarted { get; } = new();

    /// <summary>A load has succeeded, and the lists are whole.</summary>
    public Signal Loaded { get; } = new();

    private static int EventCount => Registry.tamloEventsList.Count;

    public void OnClickLoad()
    {
        if (isCurrentlyLoading || isLoadingFromServer)
        {
            Log.Warning("Already loading events, skipping duplicate load request");
            return;
        }
        Log.Info("OnClickLoad: Starting event load from server");
        if (loadingSpinner is not null)
            Log.Info("OnClickLoad: Loading spinner activated");
        loadingSpinner?.Active = true;
        (expectedTotalEvents, isCurrentlyLoading, isLoadingFromServer) = (0, true, true);
        Status?.Clear();
        LoadStarted.Raise();
        TotalClearEvents();
        LoadAllEvents();
    }

    private static PostEvents NewEventsRecord() =>
        new() { tpId = $"{TPSaver.Instance.tpId}", sceneId = $"{TPSaver.Instance.sceneID}" };

    private static PostTasks NewTasksRecord(List<PostTask>? tasks = null) =>
        new()
        {
            tpId = $"{TPSaver.Instance.tpId}",
            sceneId = $"{TPSaver.Instance.sceneID}",
            tasks = tasks,
        };

    private Routine Post<T>(string path, T request, Action<T> onSuccess, Action<string> onFail)
        where T : class =>
        Run(ApiConnection.Instance.ApiPostFormData(path, request, onSuccess, onFail, UserData.Instance.token));

    private void TotalClearEvents()
    {
        if (Runner.started)
            TamloEventsInfoMenu.Instance?.showInfoMenu(false);
        Runner.StopEvents(false);
        Runner.SetTasks([]);
        foreach (var id in Registry.tamloEventsList.ConvertAll(each => each.id))
            Registry.DeleteEventById(id);
        unreadEvents.Clear();
        unplaced.Clear();
        hasLoadedTasks = false;
    }

    private void LoadAllEvents()
    {
        lastPage = 0;
        RequestPage();
    }

    private void RequestPage()
    {
        var request = NewEventsRecord();
        request.page = $"{lastPage}";
        Post("/unityevents/get", request, OnGetOnePage, OnLoadEventsFail);
    }

    private void OnGetOnePage(PostEvents reply)
    {
        var (sent, before) = (reply.events?.Count ?? 0, EventCount);
        Log.Info($"OnGetOnePage: Received page {lastPage} with {sent} events from API");
        OnLoadEventsSuccess(reply);
        var created = EventCount - before;
        expectedTotalEvents += created;
        Log.Info(
            $"OnGetOnePage: Page {lastPage} created {created} events (API sent {sent}, skipped {sent - created}). Total expected: {expectedTotalEvents}"
        );

        var pages = NumberText.ReadWhole(reply.totalPages) ?? 0;
        if (SceneMaker.Instance?.InitilizeScreenText.OrNull() is { } status)
        {
            status.Text = $"Loading events ({EventCount}/{pages * EventsPerPage})";
            LoadingBlackScreen.Instance?.loadingText.Text = status.Text;
        }
        if (++lastPage < pages)
        {
            RequestPage();
            return;
        }
        isCurrentlyLoading = false;
        Run(
            WaitForAllEventsToBeCreated(Post("/unitytasks/get", NewTasksRecord(), OnLoadTasksSuccess, OnLoadTasksFail))
        );
    }

    private void OnLoadEventsSuccess(PostEvents reply)
    {
        var page = reply.events ?? [];
        Log.Info($"OnLoadEventsSuccess: Received {page.Count} events from API");
        List<SerializedEvent> records = [];
        List<PostEvent> partial = [];
        foreach (var stored in page)
        {
            var skipping = $"Skipping event '{stored.eventName}' (ID: {stored.id})";
            if (!StoredEvents.IsReadable(stored))
            {
                Log.Warning($"{skipping} - it names an unknown trigger, action or condition");
                unreadEvents.Add(stored);
            }
            else if (StoredEvents.Read(stored) is { } record)
            {
                records.Add(record);
                if (record.TargetsViewIds.Count < (stored.targetObjects?.Count ?? 0))
                    partial.Add(stored);
            }
            else
            {
                Log.Warning($"{skipping} - MainObject with API ID '{stored.mainObjectId}' not found in scene");
                unplaced.Add((stored, null));
            }
        }

        if (records.Count == page.Count)
            Log.Info($"OnLoadEventsSuccess: Successfully loaded all {records.Count} events");
        else
            Log.Warning(
                $"OnLoadEventsSuccess: Loaded {records.Count} events, skipped {page.Count - records.Count} events due to missing objects"
            );
        Log.Info($"OnLoadEventsSuccess: Creating {records.Count} events locally from API data (no buffered RPC)");
        TamloTriggerEventsUiManager.Instance?.CreateListEvent(records);
        unplaced.AddRange(partial.Select(stored => (stored, Registry.Find(stored.id))));
    }

    /// <summary>One deleted in the room since the load is not brought back by its object, nor saved.</summary>
    private void Forget(string id) => unplaced.RemoveAll(each => each.Stored.id == id);

    /// <summary>
    /// An object has been put back after a delete: the stored events that named it, and that the load could not take
    /// whole, are taken again, unless the room has changed them since.
    /// </summary>
    private void Rejoin(RuntimeMadeObject back)
    {
        foreach (
            var (stored, loaded) in unplaced.Where(each => StoredEvents.Names(each.Stored, back.objectApiID)).ToList()
        )
        {
            var now = Registry.Find(stored.id);
            if (now != loaded || StoredEvents.Read(stored) is not { } record)
                continue;
            unplaced.Remove((stored, loaded));
            Log.Info($"Rejoin: Taking event '{stored.eventName}' (ID: {stored.id}) again, as its objects are back");
            if (loaded is null)
                TamloTriggerEventsUiManager.Instance?.CreateListEvent([record]);
            else if (TamloTriggerEventsUiManager.Instance?.ReadListed(record) is { } whole)
            {
                var (wasStarted, perma) = (loaded.isStarted, loaded.PermaEvent);
                Registry.Replace(whole);
                (whole.isStarted, whole.PermaEvent) = (wasStarted, perma);
                if (wasStarted)
                    Registry.subscribeToEvents(whole);
            }
            if (Registry.Find(stored.id) is not { } taken)
                continue;
            if (record.TargetsViewIds.Count < (stored.targetObjects?.Count ?? 0))
                unplaced.Add((stored, taken));
            Runner.Follow(taken);
            Registry.Changed.Raise();
        }
    }

    private void OnLoadEventsFail(string error)
    {
        Log.Error($"OnLoadEventsFail: Failed to load events from server. Error: {error}");
        isCurrentlyLoading = isLoadingFromServer = false;
        loadingSpinner?.Active = false;
        SceneMaker.SendHome($"Failed to load events from server: {error}");
    }

    private void OnLoadTasksSuccess(PostTasks reply)
    {
        hasLoadedTasks = true;
        Runner.AddTasks(reply.tasks ?? []);
    }

    private void OnLoadTasksFail(string error)
    {
        Log.Error(error);
        Status?.ShowError($"The tasks could not be loaded: {error}");
    }

    private IEnumerable<Wait> WaitForAllEventsToBeCreated(Routine tasksRequest)
    {
        const string Stage = nameof(WaitForAllEventsToBeCreated);
        Log.Info($"{Stage}: All pages loaded. Final event count = {EventCount} (expected ~{expectedTotalEvents})");
        Log.Info($"{Stage}: Waiting 0.3 seconds for events to initialize...");
        var noted = EventCount;
        yield return Wait.Seconds(SettlingWait);
        if (EventCount != noted)
            Log.Warning($"{Stage}: Count changed from {noted} to {EventCount} during initialization");
        while (tasksRequest.IsRunning)
            yield return Wait.Frame;
        Log.Info($"{Stage}: Final verified count = {EventCount}. Events loaded successfully.");

        // Still as part of the load, so that the lists are drawn once and not for every call.
        Relay.ReplayHeldCalls();
        isLoadingFromServer = false;
        loadingSpinner?.Active = false;
        Log.Info($"{Stage}: Loading spinner deactivated");
        Log.Error($"[API LOAD COMPLETE] Events finished loading from API. Total events in manager: {EventCount}");
        Log.Info($"{Stage}: Events loaded. UI will be built when menu is opened for the first time.");
        Log.Info($"{Stage}: Signaling SceneMaker that events are loaded (finishedLoadingEvents = true)");
        if (hasLoadedTasks && SceneMaker.Instance is { finishedLoadingEvents: true })
            Status?.ShowSuccess("Loaded for you only: the others keep their lists.", MessageSeconds);
        SceneMaker.Instance?.finishedLoadingEvents = true;
        Loaded.Raise();
    }
}
