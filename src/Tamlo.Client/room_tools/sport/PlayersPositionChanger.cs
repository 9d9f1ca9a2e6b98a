namespace Tamlo.Client;

/// <summary>A named group of spawn points.</summary>
public sealed class PositionChanger
{
    public string sceneName = "";
    public SceneObject spawnPositionsParent = null!;
}

/// <summary>Moves everybody in the room, and whoever joins later, to a group of spawn points.</summary>
public sealed class PlayersPositionChanger : NetworkComponent
{
    private const float StandingTime = 1;

    public List<PositionChanger> scenesSpawnPoints = [];

    /// <summary>Those who sit here stand up first.</summary>
    public ChairSystem? chairSystem;

    private Routine? move;

    public NetworkView pv => View;
    public bool justTp => move is { IsRunning: true };

    public void ChangePlayerPosition(string sceneName)
    {
        chairSystem?.MakeEveryoneSit(false);
        pv.Call(To.Latest, RPC_ChangeSpawnPosition, sceneName);
    }

    /// <summary>Moves the local player alone.</summary>
    public void MoveMe(string sceneName)
    {
        var group = scenesSpawnPoints.Find(each => each.sceneName == sceneName);
        if (group?.spawnPositionsParent.Children is { Count: > 0 } points)
            PlayerMovement.Instance?.ArriveAt(points[App.Random.Next(points.Count)]);
    }

    [RemoteCall(Rights.Editors)]
    private void RPC_ChangeSpawnPosition(string sceneName)
    {
        move?.Stop();
        move = Run(Move(sceneName));
    }

    private IEnumerable<Wait> Move(string sceneName)
    {
        if (chairSystem is not null)
        {
            chairSystem.StandUp();
            yield return Wait.Seconds(StandingTime);
        }
        while (PlayerMovement.Instance is null)
            yield return Wait.Seconds(0.5f);

        // Whoever is seated by now was told to sit after this switch.
        if (SittingBtn.Instance is not { isSitting: true })
            MoveMe(sceneName);
    }
}
