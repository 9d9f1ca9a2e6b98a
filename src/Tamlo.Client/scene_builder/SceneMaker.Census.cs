namespace Tamlo.Client;

// What has come into the room so far, and how much of it is built.
public sealed partial class SceneMaker
{
    /// <summary>The room property by which the master says that it has spawned all of the saved scene.</summary>
    private const string FilledKey = "SceneSpawned";

    private readonly List<RuntimeMadeObject> arrived = [];
    private bool hasHadAnswer;
    private int filesInRecord;

    /// <summary>The objects that have a file to build. Until they have all come, at least as many as the record lists.</summary>
    public int totalObjectsToLoad =>
        Math.Max(Present.Count(placed => placed.LoadsFile), HasEverythingArrived ? 0 : filesInRecord);

    public int warmedUpModels => Present.Count(placed => placed.LoadsFile && !placed.IsLoading);

    /// <summary>Nothing more is expected, and all that came is built or has failed.</summary>
    public bool AreObjectsIn => HasEverythingArrived && !Present.Any(placed => placed.IsLoading);

    /// <summary>Whether this or an earlier master has spawned the saved scene.</summary>
    public bool IsRoomFilled => Network.Room?.Properties.Get<bool>(FilledKey) == true;

    private IEnumerable<RuntimeMadeObject> Present => arrived.Where(placed => placed.Exists());

    // The master's word travels behind its spawns, so whoever has read it has them all.
    private bool HasEverythingArrived =>
        hasHadAnswer && (Network.Room is not { } room || (!room.IsCatchingUp && (myTP is null || IsRoomFilled)));

    /// <summary>Every placed object calls this when the room creates it.</summary>
    public void Enrol(RuntimeMadeObject placed)
    {
        arrived.RemoveAll(earlier => earlier.IsDestroyed);
        arrived.Add(placed);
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
