namespace Tamlo.Client;

// What has come into the room so far, and how much of it is built.
public sealed partial class SceneMaker
{
    /// <summary>The room property by which the master says that it has spawned all of the saved scene.</summary>
    public const string FilledKey = "SceneSpawned";

    private readonly List<RuntimeMadeObject> present = [];
    private bool hasHadAnswer;
    private int filesInRecord;

    /// <summary>The objects that have a file to build. Until they have all come, at least as many as the record lists.</summary>
    public int totalObjectsToLoad =>
        Math.Max(present.Count(placed => placed.LoadsFile), HasEverythingArrived ? 0 : filesInRecord);

    public int warmedUpModels => present.Count(placed => placed.LoadsFile && !placed.IsLoading);

    /// <summary>Nothing more is expected, and all that came is built, has failed, or waits for a record that will not come.</summary>
    public bool AreObjectsIn =>
        HasEverythingArrived && !present.Any(placed => placed is { IsLoading: true, pendingApiID: null });

    /// <summary>A placed object has come with the identity of a saved one, which may be one that was deleted here before.</summary>
    public Signal<RuntimeMadeObject> Identified { get; } = new();

    /// <summary>A placed object is being destroyed.</summary>
    public Signal<RuntimeMadeObject> Forgotten { get; } = new();

    /// <summary>A placed object's file could not be loaded: its <see cref="RuntimeMadeObject.Problem"/> says why.</summary>
    public Signal<RuntimeMadeObject> FileFailed { get; } = new();

    /// <summary>Those whose file could not be loaded, in the order in which they came.</summary>
    public IEnumerable<RuntimeMadeObject> Failed => present.Where(placed => placed.HasFailed);

    /// <summary>Whether this or an earlier master has spawned the saved scene.</summary>
    public bool IsRoomFilled => Network.Room?.Properties.Get<bool>(FilledKey) == true;

    // The master's word travels behind its spawns, so whoever has read it has them all.
    private bool HasEverythingArrived =>
        hasHadAnswer && (Network.Room is not { } room || (!room.IsCatchingUp && (myTP is null || IsRoomFilled)));

    /// <summary>Every placed object calls this when the room creates it.</summary>
    public void Enrol(RuntimeMadeObject placed) => present.Add(placed);

    /// <summary>And this when it is destroyed.</summary>
    public void Forget(RuntimeMadeObject placed)
    {
        present.Remove(placed);
        AnimationsQueue.RemoveAll(queued => queued == placed);
        RemoveObjectFromQueue(placed);
        Forgotten.Raise(placed);
    }

    /// <summary>Takes the web service's answer: the scene's record, or null where there is none to build.</summary>
    public void Expect(TP? record)
    {
        hasHadAnswer = true;
        if (record is null)
            return;
        (myTP, filesInRecord) = (record, ToolsGenerator.CountTPObjects(record));
        OnAPIDataReady.Raise();
    }

    public void DeclareRoomFilled() => Network.SetRoomProperties(new() { [FilledKey] = true });
}
