namespace Tamlo.Client;

/// <summary>
/// Anything placed in a scene. Every client builds its copy from the same record, and remote calls keep the copies equal.
/// Its flags are always those at rest: what a hand or the editor does to its body never shows in them.
/// </summary>
public sealed partial class RuntimeMadeObject : NetworkComponent, ICreationListener
{
    /// <summary>A vehicle is let down on its wheels this many seconds after it appears.</summary>
    private const float VehicleWait = 2;

    /// <summary>Shown in place of a file that could not be loaded.</summary>
    public SceneObject? failureMarker;

    /// <summary>Boxes around its meshes, rather than their hulls.</summary>
    public bool isBoxCollider = true;

    public bool isTrigger;
    public bool isRBPosFrozen;
    public bool isRBRotFrozen;
    public bool isKinematic;
    public bool isMeshVisible = true;

    /// <summary>Changes that came before the record, which would otherwise undo them. Null unless it waits for one.</summary>
    private List<Action>? early;

    public NetworkView pv => View;
    public RigidBody rb => field ??= Object.Require<RigidBody>();
    public NetworkGrabbing grabber => field ??= Object.Require<NetworkGrabbing>();
    public ApiObjectGrabbable isgrabbable => field ??= Object.Require<ApiObjectGrabbable>();

    public string myName { get; private set; } = "";

    /// <summary>One of <see cref="TypeWord"/>, or another word.</summary>
    public string mytype { get; private set; } = "";

    /// <summary>The address of its file.</summary>
    public string spawnedLink { get; private set; } = "";

    /// <summary>The address that it last had to download.</summary>
    public string? link { get; private set; }

    /// <summary>Its record's <see cref="SceneElement.randomNumber"/>. The builder tells when it gets one.</summary>
    public string? objectApiID
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            if (value is { Length: > 0 })
                Builder?.Identified.Raise(this);
        }
    }

    /// <summary>Its record's <see cref="SceneElement.Kind"/>.</summary>
    public string? objectType { get; private set; }

    public string? pendingApiID { get; private set; }

    /// <summary>A <see cref="SceneElement"/>, or for a moment after a spawn from the library an <see cref="EnvironementObject"/>.</summary>
    [Transient]
    public object? objectData { get; set; }

    /// <summary>It is part of the surroundings.</summary>
    public bool env { get; private set; }

    /// <summary>It is the scene's one environment, which is saved apart from its other objects.</summary>
    public bool IsEnvironment => objectData is TPDocument { isUnityEnvironement: true };

    public bool isVehicle => Object.Get<IVehicle>() is not null;

    public bool ResizeObject { get; private set; }
    public bool isLoadedFromApi { get; private set; }

    [Transient]
    public bool beingDeleted { get; set; }

    /// <summary>1 or 0.</summary>
    public int IsSpeaker => Object.Get<SpeakerSystem>() is null ? 0 : 1;

    /// <summary>1 or 0.</summary>
    public int IsLight => Object.Get<LightSystem>() is null ? 0 : 1;

    /// <summary>Its record, name, flags or parent have changed, or the settings of its light, text or speaker.</summary>
    public Signal Changed { get; } = new();

    /// <summary>This client has asked to delete it, or it is being destroyed. It may be raised for both.</summary>
    public Signal Leaving { get; } = new();

    private static SceneMaker? Builder => SceneMaker.Instance;

    /// <summary>Its own objects, without those of other placed objects that hang under it.</summary>
    private IEnumerable<SceneObject> Parts => Object.Tree.Where(part => part.GetInParents<RuntimeMadeObject>() == this);

    public static string? GetFileExtension(string? path) =>
        string.IsNullOrEmpty(path) ? null : Path.GetExtension(path).TrimStart('.');

    public static string? GetFileName(string? path) => string.IsNullOrEmpty(path) ? null : CacheSystem.FileNameIn(path);

    /// <summary>The creation data is gravity, env, box collider, trigger, resize, active and identity; it may end early.</summary>
    public void OnNetworkInstantiate(NetworkView view)
    {
        Builder?.Enrol(this);
        if (isVehicle)
            After(VehicleWait, () => ChangeBody(() => isKinematic = false));
        if (view.CreationData is not { } data)
            return;
        bool? Flag(int index) => data.ElementAtOrDefault(index) as bool?;

        env = Flag(1) == true;
        if (env)
            (isRBPosFrozen, isRBRotFrozen, rb.Frozen) = (true, true, Freeze.All);
        SetGravity(!env && (Flag(0) == true || isVehicle));
        isBoxCollider &= Flag(2) != false;
        isTrigger = Flag(3) == true;
        Object.Active = Flag(5) ?? Object.Active;
        PutUnder(Builder?.contentParent);
        // Clear of whoever placed it. One that comes from a save stays where it was saved, or it would creep at each opening.
        if (isVehicle && data.Length < 7 && view.IsMine && PlayerMovement.Instance is { } player)
            Object.Position += new Vector3(2 * player.Object.Right.X, 0, 1);
        ResizeObject = Flag(4) == true && !env && !isVehicle && view.IsMine;

        if (data.ElementAtOrDefault(6) is not string { Length: > 0 } apiID)
            return;
        (objectApiID, early) = (apiID, []);
        if (Builder is { IsAPIDataReady: false } builder)
        {
            pendingApiID = apiID;
            builder.OnAPIDataReady.Add(OnAPIDataReadyHandler);
        }
        else
            Run(FetchAndApplyDataFromAPI(apiID));
    }

    public void OnAPIDataReadyHandler()
    {
        Builder?.OnAPIDataReady.Remove(OnAPIDataReadyHandler);
        if (pendingApiID is { Length: > 0 } apiID)
            Run(FetchAndApplyDataFromAPI(apiID));
        else
            Log.Error("[RuntimeMadeObject] OnAPIDataReadyHandler called but pendingApiID is null or empty!");
        pendingApiID = null;
    }

    public IEnumerable<Wait> FetchAndApplyDataFromAPI(string apiID)
    {
        while (Builder?.myTP is null)
            yield return Wait.Seconds(0.1f);
        var changes = early ?? [];
        early = null;
        if (Builder.FindObjectDataByApiID(apiID) is { } record)
        {
            Apply(record.Name ?? "", record.FileAddress ?? "", TypeWord.Of(record), record.ShallowCopy());
            SetSpawnedFromApi(true);
        }
        changes.ForEach(Change);
    }

    [RemoteCall]
    public void SetSpawnedFromApi(bool isFromApi)
    {
        if (Builder is not { } builder)
            return;
        if (isLoadedFromApi)
            builder.ApiLoadedObjects.RemoveAll(entry => entry.myobject == this);
        if (isFromApi)
            builder.ApiLoadedObjects.Add(new(objectApiID, this));
        isLoadedFromApi = isFromApi;
    }

    /// <summary>Makes a change that a remote call asks for, once the record is in, and tells the listeners.</summary>
    internal void Change(Action change)
    {
        if (early is not null)
        {
            early.Add(change);
            return;
        }
        change();
        Changed.Raise();
    }

    protected override void OnCreate() => rb.IsKinematic = true;

    protected override void OnDestroy()
    {
        Leaving.Raise();
        ReleaseModel();
        Builder?.Forget(this);
        SetSpawnedFromApi(false);
    }

    private void Rename(string name) => Object.Name = myName = name;

    /// <summary>A text is named by its words: they are one thing in its record, so they change together.</summary>
    internal void NameAfterWords(string words) => Rename(words);

    private void PutUnder(SceneObject? group)
    {
        if (group.Exists())
            Object.SetParent(group);
    }
}
