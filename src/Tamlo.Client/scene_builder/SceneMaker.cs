namespace Tamlo.Client;

/// <summary>Builds a saved scene in its room, and knows its record and everything placed in it.</summary>
public sealed partial class SceneMaker : Component
{
    /// <summary>Holds all the groups below.</summary>
    public SceneObject AllObjectsParent = null!;

    /// <summary>For objects that are hidden when they get their name.</summary>
    public SceneObject InvisibleParent = null!;

    /// <summary>Where every object starts, until its record says what it is.</summary>
    public SceneObject contentParent = null!;

    public SceneObject lightParent = null!;
    public SceneObject cameraParent = null!;
    public SceneObject documentParent = null!;
    public SceneObject textParent = null!;
    public SceneObject charachterParent = null!;
    public SceneObject environementParent = null!;

    /// <summary>How many model files are parsed at a time.</summary>
    public int maxConcurrentGLTFLoads = 3;

    /// <summary>Records to a page, when the scene is fetched.</summary>
    public int paginationLimit = 10;

    public static SceneMaker? Instance => Slot.Of<SceneMaker>();

    /// <summary>The scene as the web service last had it.</summary>
    [Transient]
    public TP? myTP { get; set; }

    public bool IsAPIDataReady => myTP is not null;
    public Signal OnAPIDataReady { get; } = new();

    /// <summary>The user is on the way home.</summary>
    public bool isLeaving => WayHome.IsTaken;

    /// <summary>The scene's own loading object, if it has one. See <see cref="ScreenInitializer"/>.</summary>
    public SceneObject? initializeLoading { get; internal set; }

    public Label? InitilizeScreenText { get; internal set; }
    public bool isMasterAtStart { get; private set; }

    public IReadOnlyList<PlayerNetworkSetup> connectedPlayers => PlayerNetworkSetup.Everyone;

    /// <summary>Players and assistants whose model has not come yet.</summary>
    public List<SceneObject> loadingAvatars { get; } = [];

    public List<SpawnedObject> my3DModels { get; } = [];
    public List<Apiobject> ApiLoadedObjects { get; } = [];

    /// <summary>Tells what has been placed that the room's walls and furniture have changed round it.</summary>
    public void RoomChanged()
    {
        foreach (var placed in PlacedObjects.Where(placed => placed.Object.Get<Surroundings>() is null).ToArray())
            placed.HoldIfStuck();
    }

    /// <summary>All of them, hidden ones and those under other objects too, in the order of the hierarchy.</summary>
    public IEnumerable<RuntimeMadeObject> PlacedObjects =>
        AllObjectsParent.AllInTree<RuntimeMadeObject>(includeInactive: true);

    /// <summary>What stands directly in the groups and is shown. Texts count even when they are hidden.</summary>
    public IEnumerable<SceneObject> GroupedObjects =>
        new[]
        {
            documentParent,
            lightParent,
            cameraParent,
            textParent,
            charachterParent,
            environementParent,
            contentParent,
        }.SelectMany(group => group.Children.Where(child => child.Active || group == textParent));

    private RoomClient Network => App.Network;

    public static string getFileFormat(string link) => link[(link.LastIndexOf('.') + 1)..];

    public static float toFloat(string? text) => NumberText.Read(text) ?? 0;

    public void GetSceneDetailsComplete(int sceneId, Action<TPTemplate?> onSuccess, Action<string> onFail) =>
        Run(FetchAllScenePages(sceneId, onSuccess, onFail));

    /// <param name="onSuccess">Given null in a space, which has no record.</param>
    public IEnumerable<Wait> FetchAllScenePages(int sceneId, Action<TPTemplate?> onSuccess, Action<string> onFail)
    {
        Log.Info($"Fetching scene {sceneId}");
        return ApiConnection.Instance.GetWholeScene(
            sceneId,
            paginationLimit,
            onSuccess,
            error => onFail(error is "" ? "Failed to retrieve scene data" : error),
            UserData.Instance.token
        );
    }

    public SceneElement? FindObjectDataByApiID(string? apiID)
    {
        var record = myTP?.Find(apiID);
        if (myTP is null)
            Log.Error($"[SceneMaker] myTP is null! Cannot search for API ID: {apiID}");
        else if (record is null)
            Log.Error($"[SceneMaker] NOT FOUND - No match for API ID: {apiID}");
        return record;
    }

    public RuntimeMadeObject? FindObjectByApiId(string? apiID) =>
        apiID is null ? null : PlacedObjects.FirstOrDefault(placed => placed.objectApiID == apiID);

    public SpawnedObject? findObjectByLink(string? link) => my3DModels.Find(entry => entry.link == link);

    public List<SpawnedObject> findObjectsByLink(string? link) => my3DModels.FindAll(entry => entry.link == link);

    public bool DeleteObjectByLinkAndModel(string? link, RuntimeMadeObject placed) =>
        my3DModels.Find(entry => entry.link == link && entry.runtimemade == placed) is { } found
        && my3DModels.Remove(found);

    protected override void OnCreate()
    {
        (Network.SendRate, Network.StreamRate) = (40, 20);
        Slot.Claim(this);
        isMasterAtStart = Network.IsMaster;
    }

    protected override void OnStart()
    {
        RuntimeMadeObject.SetMaxConcurrentLoads(maxConcurrentGLTFLoads);
        RuntimeMadeObject.ResetLoadingStats();
        if (SceneData.instance.modeName == SceneData.AssessmentMode)
            checkTpOwner(null);
        else
            getSceneData(TPSaver.Instance.sceneID);

        IsBuildingScene = LoadingManager.Instance is null;
        if (IsBuildingScene)
            Run(StartDelayed());
    }
}
