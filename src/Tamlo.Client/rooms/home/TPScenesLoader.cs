/*
 * Turns a click on a work's tile into a list of its scenes. onClickScenes opens an unlocked work
 * at once; for a locked one it makes this tile the shared loader's latest selected room and shows
 * the password pop-up, and confirmPass opens it once the server accepts the password. Opening has
 * the loader fetch, and OnSuccess fills the loader's container with tiles.
 */
namespace Tamlo.Client;

/// <summary>On a work's tile: opens it, after its password if it has one, and lists its scenes.</summary>
public sealed class TPScenesLoader : Component
{
    /// <summary>A scene's tile.</summary>
    public SceneObject uiElementTemplate = null!;

    public SceneObject openLock = null!;
    public SceneObject closedLock = null!;

    [Transient]
    public TPSLoader tpsLoader { get; set; } = null!;

    public SceneObject spawnContent => tpsLoader.sceneTpContent;
    public TPDefiner definer => Object.Require<TPDefiner>();

    /// <summary>Its scenes have been asked for.</summary>
    public bool started { get; private set; }

    public bool isRoomPass { get; private set; }

    public void setRoomLocked(bool locked) =>
        (isRoomPass, openLock.Active, closedLock.Active) = (locked, !locked, locked);

    /// <summary>
    /// Clearing the flag gets past the guard in onClickScenes, so the scenes can be asked for
    /// again; a locked work still wants its password.
    /// </summary>
    public void startDirectly()
    {
        started = false;
        onClickScenes();
    }

    public void onClickScenes()
    {
        if (started)
            return;
        tpsLoader.EnabledAllBtns(false);
        if (isRoomPass)
        {
            tpsLoader.LatestSelectedRoom = this;
            tpsLoader.showPasswordPopUp(true);
        }
        else
            Open();
    }

    /// <summary>
    /// The server judges the password, and the callback hears the verdict after a right one has
    /// begun the opening. A failed request goes to OnFailPassword instead.
    /// </summary>
    public void confirmPass(string pass, Action<bool> onCheckPassword) =>
        Run(
            ApiConnection.Instance.ApiPostFormData<PasswordResult>(
                "/tps/checkPassword",
                new PasswordPost { password = pass, tpId = definer.myTp.Id },
                result =>
                {
                    if (result.success)
                        Open();
                    onCheckPassword(result.success);
                },
                OnFailPassword,
                UserData.Instance.token
            )
        );

    public void OnFailPassword(string error)
    {
        Log.Error(error);
        tpsLoader.ShowWrongPassword();
    }

    /// <summary>
    /// The container belongs to the loader, so it is emptied first, or old tiles would stay among
    /// the new. The Id posted is the work's, not a scene's.
    /// </summary>
    public void GetNMaps()
    {
        clearContent();
        (tpsLoader.returnBtn.Active, tpsLoader.reloadBtn.Object.Active) = (true, false);
        tpsLoader.Fetch(
            failed =>
                ApiConnection.Instance.ApiPostFormData<TPSceneTemplate>(
                    "/scenes/getAll",
                    new TPScene { Id = definer.myTp.Id },
                    OnSuccess,
                    failed,
                    UserData.Instance.token
                ),
            OnFail
        );
    }

    public void OnSuccess(TPSceneTemplate reply)
    {
        if (!reply.success)
        {
            tpsLoader.OnRefused(reply.error);
            return;
        }
        tpsLoader.ShowScenesOf(definer.myTp.Titre);
        foreach (var scene in reply.data ?? [])
        {
            var tile = uiElementTemplate.Instantiate(spawnContent).Require<TPSceneDefiner>();
            // ShowMatches filters tiles by object name, so the title must be there too.
            tile.Object.Name = scene.Titre ?? "";
            tile.initMyRoom(scene);
            tile.tpsloader = tpsLoader;
        }
    }

    public void OnFail(string error)
    {
        tpsLoader.SetError("Failed to get scenes!");
        Log.Error("Failed to get data from API!!");
    }

    public void clearContent() => spawnContent.DestroyChildren();

    private void Open()
    {
        tpsLoader.ShowPagesArrow(false);
        StopRoutines();
        // Set before the reply comes, so that further clicks do nothing until startDirectly clears
        // it.
        started = true;
        SceneData.instance.tpName = definer.myTp.Titre ?? "";
        GetNMaps();
    }

    public sealed class PasswordPost
    {
        public string? password { get; set; }
        public string? tpId { get; set; }
    }

    public sealed class PasswordResult
    {
        public bool success { get; set; }
    }
}
