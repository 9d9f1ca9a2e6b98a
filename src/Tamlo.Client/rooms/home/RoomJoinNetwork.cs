namespace Tamlo.Client;

/// <summary>Turns a click on a home tile into the way to a room, and notes the choice for the scenes that follow.</summary>
public sealed partial class RoomJoinNetwork : Component
{
    /// <summary>The entry has begun, and further clicks count for nothing.</summary>
    public bool started { get; private set; }

    public void onClickJoinRoom()
    {
        if (RoomManager.Instance is { } rooms && BeginScene(roomSuffix: ""))
            rooms.OnEnterButtonClicked($"{SceneData.instance.RoomToJoinName}_loading", SceneKeys.Waiting);
    }

    public void startOnlineDirectly() => onClickJoinRoom();

    /// <summary>Into a room under a name that nobody else asks for.</summary>
    public void onClickJoinOfflineRoom()
    {
        if (BeginScene($"{App.Network.Nickname}{App.Random.Next(99_999)}"))
            LoadingBlackScreen.Instance?.ChangeScene(SceneKeys.WaitingAlone);
    }

    public void startOfflineDirectly() => onClickJoinOfflineRoom();

    private static void NoteDestination(string title, string scene, string room, bool isDownloadable)
    {
        var next = SceneData.instance;
        (next.sceneName, next.SceneToLoadName, next.RoomToJoinName, next.isDLC) = (title, scene, room, isDownloadable);
    }

    private bool BeginScene(string roomSuffix)
    {
        if (started)
            return false;
        var tile = Object.Require<TPSceneDefiner>();
        if (!int.TryParse(tile.myScene.Id, out var sceneId) || !int.TryParse(tile.myScene.IdTPS, out var workId))
        {
            tile.tpsloader?.SetError("This scene cannot be opened.");
            return false;
        }
        Begin(sceneId, workId);
        var title = tile.myScene.Titre ?? "";
        NoteDestination(title, SceneKeys.General, title + roomSuffix, isDownloadable: false);
        return true;
    }

    private void Begin(int sceneId, int workId)
    {
        HomeUIDisabler.Instance?.disableMenus();
        started = true;
        (TPSaver.Instance.sceneID, TPSaver.Instance.tpId) = (sceneId, workId);
    }
}
