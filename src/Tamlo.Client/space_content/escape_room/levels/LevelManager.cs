namespace Tamlo.Client;

/// <summary>The level that the room is in, and what a change of it does to the local player.</summary>
public sealed class LevelManager : NetworkComponent
{
    public enum Levels
    {
        notStarted,
        waitingRoom,
        level1,
        level2,
        level3,
    }

    private const float PlayerRetryDelay = 1.5f;

    /// <summary>Shows both end messages.</summary>
    public WorldText loseMessage = null!;
    public float loseMessageTimer = 10;

    public SceneObject notStartedPosition = null!;
    public SceneObject waitingRoomPosition = null!;
    public SceneObject level1Position = null!;
    public SceneObject level2Position = null!;
    public SceneObject level3Position = null!;

    public PanelRise panelsLevel1 = null!;
    public ObjectPositionManager positionManagerLevel1 = null!;
    public CrowsPanelManager crowManagerLevel1 = null!;
    public LevelTwoManager leveltwoManager = null!;

    private Routine? retrying;
    private Routine? hiding;
    private (float Distance, float Height)? messageStands;

    public static LevelManager? Instance => Slot.Of<LevelManager>();

    /// <summary>Until the owners' poses arrive, shared things may still lie as the last game left them.</summary>
    public static bool IsBetweenGames => Instance is { level: Levels.notStarted or Levels.waitingRoom };

    /// <summary>The remote call that is running now was on its way when its game ended.</summary>
    public static bool IsCallTooLate => IsBetweenGames && App.Current.Network.Room is not { IsCatchingUp: true };

    public Levels level { get; private set; }
    public Levels previousLevel { get; private set; }

    /// <summary>This client has applied no change of level yet.</summary>
    public bool firstConnection { get; private set; } = true;

    public Signal<(Levels Level, Levels Previous)> OnLevelChange { get; } = new();

    public Levels GetCurrentLevel() => level;

    public void SetCurrentLevel(Levels level)
    {
        Log.Info($"Setting level to {level}");
        (previousLevel, this.level) = (this.level, level);
        View.Call(To.Latest, SetLevelRpc, (int)level, (int)previousLevel);
    }

    public void ManageReset()
    {
        if (level == Levels.notStarted)
            RestAllLevels();
    }

    public void RestAllLevels()
    {
        ResetLevel1();
        ResetLevel2();
    }

    public void ResetLevel1()
    {
        panelsLevel1.ResetPanels();
        positionManagerLevel1.ResetLevel();
        crowManagerLevel1.ResetObjects();
    }

    public void ResetLevel2() => leveltwoManager.ResetLevel2();

    public SceneObject PlaceOf(Levels level) =>
        level switch
        {
            Levels.waitingRoom => waitingRoomPosition,
            Levels.level1 => level1Position,
            Levels.level2 => level2Position,
            Levels.level3 => level3Position,
            _ => notStartedPosition,
        };

    protected override void OnCreate()
    {
        if (!Slot.Claim(this))
            Destroy();
    }

    [RemoteCall]
    private void SetLevelRpc(int level, int previousLevel)
    {
        if (!Enum.IsDefined((Levels)level))
            return;
        this.previousLevel = (Levels)previousLevel;
        Log.Info("Rpc called");
        OnLevelChange.Raise(((Levels)level, this.previousLevel));
        TeleportToLevel((Levels)level);
        this.level = (Levels)level;
        ManageReset();
    }

    private void TeleportToLevel(Levels target)
    {
        retrying?.Stop();
        if (PlayerMovement.Instance is not { } player)
        {
            retrying = After(PlayerRetryDelay, () => TeleportToLevel(level));
            return;
        }
        var isEnd = target == Levels.notStarted && !firstConnection;
        var isLateArrival = target != Levels.notStarted && firstConnection;
        if (isEnd || isLateArrival || target == Levels.level1)
            player.changeMyPosition(PlaceOf(target).Position);
        // The first hall's panels rose for those who went through it.
        if (isLateArrival && target >= Levels.level2)
            panelsLevel1.RisePanels();
        if (isEnd && previousLevel is Levels.level1 or Levels.level2)
            ShowMessage(true, "You lost due to time ending!", Color.Red);
        else if (isEnd)
            ShowMessage(true, "Congratualiations ,You finished all the levels", Color.Green);
        firstConnection = false;
    }

    private void ShowMessage(bool show, string message, Color color)
    {
        (loseMessage.Color, loseMessage.Text, loseMessage.Object.Active) = (color, message, show);
        if (show)
            PutBeforeTheEyes(loseMessage.Object);
        hiding?.Stop();
        hiding = After(loseMessageTimer, () => loseMessage.Object.Active = false);
    }

    /// <summary>
    /// Where the scene put it, as seen from the end's place, but ahead of wherever the player looks: a teleport leaves the
    /// camera's heading as it was, and somebody who had turned round would otherwise miss the end of the game.
    /// </summary>
    private void PutBeforeTheEyes(SceneObject board)
    {
        if (PlayerMovement.Instance is not { mainCamera: { } camera } player)
            return;
        var from = player.Object.Position;
        messageStands ??= (
            Vector2.Distance(new(from.X, from.Z), new(board.Position.X, board.Position.Z)),
            board.Position.Y
        );
        var heading = Angles.Euler(0, camera.Object.Euler.Y, 0);
        board.Position = (from + heading.Apply(Axis.Forward) * messageStands.Value.Distance) with
        {
            Y = messageStands.Value.Height,
        };
        board.Rotation = heading;
    }
}
