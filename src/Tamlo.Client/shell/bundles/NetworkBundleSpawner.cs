namespace Tamlo.Client;

/// <summary>Makes the networked objects of a room from templates, for everybody and for late joiners, and deletes them.</summary>
public sealed partial class NetworkBundleSpawner : Component
{
    public byte ManualInstantiationCodeNetwork = 22;
    public byte ManualDestroyCodeNetwork = 23;

    /// <summary>A late joiner is sent a whole scene at once.</summary>
    private const int MostInAFrame = 16;

    private (long Frame, int Count) burst;

    public static NetworkBundleSpawner Instance => Slot.Require<NetworkBundleSpawner>();

    private RoomClient Network => App.Network;

    /// <summary>
    /// Yields the object once it is active, has been announced and has had its creation callback. Outside a room,
    /// or without a view on the template, it is only a local object and gets no callback.
    /// </summary>
    /// <param name="customData">Becomes the view's creation data on every client.</param>
    /// <param name="userTemplateExtension">False for a key that already ends as the catalog has it.</param>
    /// <exception cref="ContentException">The template could not be loaded, or its view got no id.</exception>
    /// <exception cref="OperationCanceledException">The scene or the room was left while it loaded.</exception>
    public async Task<SceneObject> SpawnObject(
        string templateName,
        Vector3 position,
        Quaternion rotation,
        object?[]? customData = null,
        bool userTemplateExtension = true
    )
    {
        var instance =
            await InstantiateHere(templateName, position, rotation, userTemplateExtension)
            ?? throw new ContentException($"\"{templateName}\" could not be loaded.");
        if (instance.Get<NetworkView>() is not { } view || !Network.InRoom)
        {
            instance.Active = true;
            return instance;
        }

        try
        {
            AllocateIdOf(view);
            int[] childIds = [.. ChildViews(instance).Where(child => child.AllocateId()).Select(child => child.Id)];
            var spawn = new SpawnEvent(
                templateName,
                position,
                rotation,
                view.Id,
                userTemplateExtension,
                customData,
                childIds
            );
            Network.RaiseEvent(ManualInstantiationCodeNetwork, spawn.ToTable(), Audience.Others, cached: true);
        }
        catch
        {
            Discard(instance);
            throw;
        }
        BringToLife(view, customData);
        return instance;
    }

    /// <summary>The same, but for a template that cannot be had it logs why and yields null.</summary>
    public async Task<SceneObject?> TrySpawn(
        string templateName,
        Vector3 position,
        Quaternion rotation,
        object?[] customData,
        bool userTemplateExtension = true
    )
    {
        try
        {
            return await SpawnObject(templateName, position, rotation, customData, userTemplateExtension);
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
            return null;
        }
    }

    /// <summary>Deletes an object for everybody, with all that the room has kept about it, if it is this client's.</summary>
    public void DeleteObject(SceneObject instance)
    {
        if (instance.IsDoomed || instance.Get<NetworkView>() is not { IsMine: true } view)
            return;
        if (Network.FindView(view.Id) == view)
        {
            RemoveFromRoomCache(view.Id);
            Network.RaiseEvent(ManualDestroyCodeNetwork, About(view.Id), Audience.Others);
        }
        Discard(instance);
    }

    public bool RemoveFromRoomCache(int viewId) =>
        Network.RemoveCachedEvents(ManualInstantiationCodeNetwork, About(viewId));

    protected override void OnCreate() => Slot.Claim(this);

    protected override void OnEnable()
    {
        if (Instance == this)
            Network.EventReceived.Add(OnEvent);
    }

    protected override void OnDisable() => Network.EventReceived.Remove(OnEvent);

    protected override void OnDestroy() => ClearAll();

    private static ValueTable About(int viewId) => new() { [Protocol.ViewKey] = viewId };

    /// <summary>Inactive ones too, so that every client finds the same.</summary>
    private static NetworkView[] ChildViews(SceneObject root) =>
        [.. root.AllInTree<NetworkView>(includeInactive: true).Where(view => view.Object != root)];

    private void AllocateIdOf(NetworkView view)
    {
        const string Failure = "Failed to allocate a ViewId.";
        if (view.AllocateId())
            return;
        Log.Error(Failure);
        throw new ContentException(Failure);
    }

    private void Discard(SceneObject instance)
    {
        foreach (var view in instance.AllInTree<NetworkView>(includeInactive: true))
            if (view.IsMine || !view.Personal)
                view.Retire();
        Destroy(instance);
    }

    private void BringToLife(NetworkView view, object?[]? creationData)
    {
        view.CreationData = creationData;
        view.Destroyed.Add(OnNetworkDestroyCallBack);
        view.Object.Active = true;
        view.Object.Get<ICreationListener>()?.OnNetworkInstantiate(view);
    }

    private void OnEvent(ToClient.Event raised)
    {
        if (raised.Code == ManualInstantiationCodeNetwork)
            Run(() => LoadAsyncObject(raised));
        // Only the owner deletes, as it does after taking the object over.
        else if (
            raised.Code == ManualDestroyCodeNetwork
            && Network.FindView(raised.Content.Get<int>(Protocol.ViewKey)) is { } view
            && !ViewIds.IsOfScene(view.Id)
            && view.Owner?.Id == raised.Sender.Player
        )
            Destroy(view.Object);
    }

    private async Task LoadAsyncObject(ToClient.Event raised)
    {
        if (SpawnEvent.Read(raised) is not { } spawn)
        {
            Log.Warning($"A malformed spawn event from {raised.Sender.Name} was passed over.");
            return;
        }

        // What follows in the queue may be about this object.
        using var pause = Network.Pause();
        burst = (Clock.Frame, burst.Frame == Clock.Frame ? burst.Count + 1 : 1);
        var room = Network.Room;
        if (burst.Count > MostInAFrame)
            await Delay(0);
        if (room != Network.Room)
            return;
        if (
            await InstantiateHere(spawn.TemplateName, spawn.Position, spawn.Rotation, spawn.UsesExtension)
            is not { } instance
        )
            return;
        if (instance.Get<NetworkView>() is not { } view || !view.AdoptId(spawn.ViewId))
        {
            Destroy(instance);
            return;
        }
        PutChildsIds(instance, spawn.ChildIds);
        BringToLife(view, spawn.CustomData);
    }

    private static void PutChildsIds(SceneObject root, int[] ids)
    {
        var views = ChildViews(root);
        if (views.Length == ids.Length)
            foreach (var (view, id) in views.Zip(ids))
                view.AdoptId(id);
    }
}
