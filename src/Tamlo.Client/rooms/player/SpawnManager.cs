namespace Tamlo.Client;

/// <summary>Makes the local user's player when its scene starts.</summary>
public sealed class SpawnManager : Component
{
    public const string PcPlayer = "PC/Player";
    public const string VrPlayer = "PC/VRPlayer";
    public const string FixedVrPlayer = "initPlayer/VRPlayerWitoutTablette";

    /// <summary>Where the player appears, and where a reset brings them back to.</summary>
    public SceneObject spawnTransform = null!;

    /// <summary>If there are any, one of them becomes <see cref="spawnTransform"/>.</summary>
    public List<SceneObject> spawnPositions = [];

    /// <summary>The scene runs without a room.</summary>
    public bool isOffline;

    /// <summary>The scene only shows a download, to a VR player who stands still.</summary>
    public bool isDownloadScene;

    /// <summary>
    /// Every client has a copy of its own of what is here, as of a bench laid out for one: each player who arrives here
    /// stays on the spot, where the view of it is whole, rather than stepping aside from another there.
    /// </summary>
    public bool isOwnPlace;

    /// <summary>Where, in any scene of this space, a player stands at a place of their own: nobody else's copy is there.</summary>
    public Vector3[] ownPlaces = [];

    /// <summary>The address of the avatar for someone who has none.</summary>
    public string defaultAvatar = "";

    public static SpawnManager? Instance => Slot.Of<SpawnManager>();

    /// <summary>Under a downloadable space there is no ground until its own scene has been added.</summary>
    private bool AwaitsSpace => SceneData.instance.isDLC && App.Network.InRoom && App.Scenes.Active == Object.Scene;

    /// <summary>A later copy is a space's, and only says where the players of the scene under it appear.</summary>
    protected override void OnCreate()
    {
        if (Slot.Claim(this))
            return;
        (Instance!.spawnTransform, Instance.spawnPositions, Instance.isOwnPlace, Instance.ownPlaces) = (
            spawnTransform,
            spawnPositions,
            isOwnPlace,
            ownPlaces
        );
        Destroy();
    }

    protected override void OnStart() => Run(Begin());

    private IEnumerable<Wait> Begin()
    {
        while (AwaitsSpace)
            yield return Wait.Frame;
        if (spawnPositions.Count > 0)
            spawnTransform = spawnPositions[Draw(spawnPositions.Count)];

        var chosen = UserData.Instance.avatarLink;
        var key = DeviceManager.Instance.myDevice == device.VR ? VrPlayer : PcPlayer;
        if (isDownloadScene)
            Run(() => Spawn(FixedVrPlayer, defaultAvatar));
        else if (isOffline || App.Network.IsConnected)
            Run(() => Spawn(key, chosen == "" ? defaultAvatar : chosen));
    }

    /// <summary>
    /// A class arrives all at once, before anybody can see where the others stand. So a room deals the points out in
    /// order of arrival, from one that its name decides.
    /// </summary>
    private int Draw(int count) =>
        App.Network.Room is { } room
            ? (room.Name.Aggregate(0, (first, letter) => (first * 31 + letter) % count) + room.Me.Id) % count
            : App.Random.Next(count);

    private async Task Spawn(string key, string avatar)
    {
        object?[] data = [avatar];
        try
        {
            var spawner = NetworkBundleSpawner.Instance;
            var player = await spawner.SpawnObject(key, spawnTransform.Position, spawnTransform.Rotation, data);

            // Outside a room there is no creation callback to start the avatar.
            if (!App.Network.InRoom)
                player.Require<PlayerNetworkSetup>().OfflineConnect(data);
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
        }
    }
}
