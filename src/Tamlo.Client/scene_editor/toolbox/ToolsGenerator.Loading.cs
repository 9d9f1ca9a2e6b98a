namespace Tamlo.Client;

// Fetches the open scene's record, and has the master spawn what the room lacks of it.
public sealed partial class ToolsGenerator
{
    private Routine? loading;

    /// <summary>No record has been accepted yet.</summary>
    public bool sceneStart { get; private set; } = true;

    /// <summary>How many of a record's elements have a file to build before the scene is shown.</summary>
    public static int CountTPObjects(TP record) =>
        record.Documents.Count(document => document is { IsPlaced: true, Type: "3D" or "AUDIO" or "IMG" })
        + record.Characters.Count
        + record.ElementsEnvironnement.Count;

    /// <summary>Does nothing while an earlier load is under way.</summary>
    public void LoadObjects()
    {
        if (LoadingManager.Instance is not null)
            return;
        if (SceneMaker.Instance is { } maker && loading is not { IsRunning: true })
            loading = Run(Load(maker));
        disableOwnerBtns(10);
    }

    /// <summary>Brings back the saved objects that the room lacks. Only the master spawns, so it is asked to load too.</summary>
    public void LoadSceneObjects()
    {
        LoadObjects();
        if (Network.InRoom && !Network.IsMaster)
            View.Call(To.Master, RPC_Load);
    }

    public void OnReGetData(TPTemplate? reply)
    {
        SceneMaker.Instance?.Expect(RecordIn(reply));
        EnableAllBtns(true);
    }

    /// <summary>The fetch starts over by itself.</summary>
    public void OnFailGetData(string error) => Log.Error(error);

    /// <summary>Spawns the scene's surroundings, unless the room has some.</summary>
    public async Task SpawnObjectBundle(SceneEnvironement env)
    {
        if (
            env.identifier is not { Length: > 0 } key
            || SceneMaker.Instance is not { } maker
            || maker.PlacedObjects.Any(placed => placed.IsEnvironment)
        )
            return;

        Log.Info($"Spawning the environment {key}");
        var made = await maker.Place(
            key,
            env.ReadPosition(),
            env.ReadRotation(),
            env.ReadScale(),
            [false, false, false, false, true]
        );
        if (made?.Get<RuntimeMadeObject>() is not { } surroundings)
            return;
        made.Name = key;
        var record = createBuiltInData(made, made.Position, made.Euler, made.LocalScale);
        (record.Description, record.isUnityEnvironement) = (key, true);
        surroundings.View.Call(
            To.AllBuffered,
            surroundings.RPC_Network_Props_and_spawn,
            key,
            "",
            TypeWord.BuiltIn,
            WebJson.Write(record)
        );
        surroundings.View.Call(To.AllBuffered, surroundings.SetTypeManualy, TypeWord.Model);
    }

    private static TP? RecordIn(TPTemplate? reply) =>
        reply is { success: true, data: { idTp.Length: > 0 } record } ? record : null;

    [RemoteCall(Rights.Editors)]
    private void RPC_Load() => LoadObjects();

    private IEnumerable<Wait> Load(SceneMaker maker)
    {
        yield return Wait.For(
            Retry.UntilDone(
                failed => maker.FetchAllScenePages(TPSaver.Instance.sceneID, OnReGetData, failed),
                OnFailGetData,
                onRefused: sceneStart ? SceneMaker.SendHome : Log.Error
            )
        );
        if (maker.myTP is not { } record)
            yield break;

        var (network, isFirst) = (App.Network, sceneStart);
        sceneStart = false;
        // Whoever is master while the room is unfilled fills it, so a master who leaves half way is followed by the next.
        bool IsInCharge() => network is { IsMaster: true, IsPaused: false, Room.IsCatchingUp: false };
        if (isFirst)
            yield return Wait.Until(() => maker.IsRoomFilled || IsInCharge());
        if (!network.IsMaster || (isFirst && maker.IsRoomFilled))
            yield break;

        var filling = Fill(maker, record);
        App.Watch(filling);
        yield return filling;
    }

    private async Task Fill(SceneMaker maker, TP record)
    {
        // On a later load the others' records may be older than this one, so each object brings its own.
        await maker.spawnTPModels(isLoadedFromApi: !maker.IsRoomFilled);
        if (record.environnementUnity is { } environment)
            await SpawnObjectBundle(environment);
        maker.DeclareRoomFilled();
    }
}
