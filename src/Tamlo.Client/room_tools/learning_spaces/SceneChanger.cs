namespace Tamlo.Client;

/// <summary>Takes one player or the whole room to another learning space, by way of home. Its object must be a root.</summary>
public sealed class SceneChanger : NetworkComponent
{
    /// <summary>Lets the sender make the room that the others then find.</summary>
    private const float HeadStart = 3;
    private const int Nobody = -1;

    public List<SceneDataModel> scenesData = [];

    /// <summary>With the name of the place that the player is about to be taken to.</summary>
    public Signal<string> Departing { get; } = new();

    private Routine? departure;

    public NetworkView pv => View;

    /// <summary>The next scene is expected: at first its own, and later home. Any other ends it.</summary>
    public bool sceneChanging { get; private set; } = true;

    private static int MyView => PlayerMovement.Instance?.pv.Id ?? Nobody;

    public void LoadSceneForAll(int scene)
    {
        var to = scenesData[scene];
        pv.Call(
            To.AllBuffered,
            LoadLearningSpace,
            to.tpName,
            to.sceneName,
            to.modeName,
            to.SceneToLoadName,
            to.RoomToJoinName,
            to.tpid,
            to.sceneid,
            MyView
        );
    }

    public void LoadSceneForMe(int scene) => Depart(scenesData[scene], HeadStart);

    protected override void OnCreate() => Object.KeepAcrossScenes();

    protected override void OnEnable() => App.Scenes.ActiveChanged.Add(OnSceneLoaded);

    protected override void OnDisable() => App.Scenes.ActiveChanged.Remove(OnSceneLoaded);

    [RemoteCall(Rights.Editors)]
    private void LoadLearningSpace(
        string tpName,
        string sceneName,
        string modeName,
        string SceneToLoadName,
        string RoomToJoinName,
        int tpid,
        int sceneid,
        int viewID
    ) =>
        Depart(
            new()
            {
                tpName = tpName,
                sceneName = sceneName,
                modeName = modeName,
                SceneToLoadName = SceneToLoadName,
                RoomToJoinName = RoomToJoinName,
                tpid = tpid,
                sceneid = sceneid,
            },
            viewID != Nobody && viewID == MyView ? 0 : HeadStart
        );

    private void Depart(SceneDataModel to, float wait)
    {
        if (WayHome.IsTaken)
            return;
        sceneChanging = true;
        Departing.Raise(to.sceneName);
        departure?.Stop();
        departure = After(wait, () => Leave(to));
    }

    private void Leave(SceneDataModel to)
    {
        // The player may have gone home in the meantime.
        if (VirtualWorldManager.Instance is not { } room || WayHome.IsTaken)
        {
            Finish();
            return;
        }
        (TPSaver.Instance.sceneID, TPSaver.Instance.tpId) = (to.sceneid, to.tpid);
        var next = SceneData.instance;
        (next.tpName, next.sceneName, next.modeName) = (to.tpName, to.sceneName, to.modeName);
        (next.SceneToLoadName, next.RoomToJoinName) = (to.SceneToLoadName, to.RoomToJoinName);
        Log.Info("destroying..");
        room.onLeaveRoom.Toggle(OnLeftRoom, true);
        MainSceneUI.Instance?.LeaveRoom();
    }

    /// <summary>If the lobby can't be reached, home is loaded anew with an alert, which ends this.</summary>
    private void OnLeftRoom()
    {
        HomeUIDisabler.Instance?.AllUis.Interactable = false;
        RoomManager.Instance?.onJoinLobby.Add(OnJoinedLobby);
        Log.Info("left room..");
    }

    private void OnJoinedLobby()
    {
        Log.Info("joined lobby..");
        var rooms = RoomManager.Instance!;
        rooms.onJoinLobby.Remove(OnJoinedLobby);
        if (SceneData.instance.modeName == SceneData.AssessmentMode)
            App.Scenes.Active.Add(new("Loader")).Add<RoomJoinNetwork>().startTamloSpaceDirectly();
        else
            rooms.OnEnterButtonClicked($"{SceneData.instance.RoomToJoinName}_loading", SceneKeys.Waiting);
        Finish();
    }

    private void OnSceneLoaded(Scene scene)
    {
        // The scene under a downloaded space is the active one for a moment, while that space is unloaded.
        if (scene.Name == SceneKeys.SpaceBase)
            return;
        if (!sceneChanging)
            Finish();
        sceneChanging = false;
    }

    private void Finish()
    {
        Log.Info("Destroying changer");
        Object.Destroy();
    }
}
