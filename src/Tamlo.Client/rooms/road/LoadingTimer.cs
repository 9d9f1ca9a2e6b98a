namespace Tamlo.Client;

/// <summary>A waiting room's countdown. Everybody works it out from the room's properties and the service's clock.</summary>
public sealed class LoadingTimer : Component
{
    public const string StartKey = "startTime";
    public const string DurationKey = "duration";

    /// <summary>In seconds. The master's counts for all.</summary>
    public int duration = 60;

    public Label timeText = null!;
    public Label? timeText2;

    /// <summary>Seconds after which a client that has heard of no countdown starts one itself.</summary>
    public float timerToFix = 5;

    public static LoadingTimer? Instance => Slot.Of<LoadingTimer>();

    public int storedStartTime { get; private set; }
    public int storedDuration { get; private set; }
    public bool finished { get; private set; }

    /// <summary>The whole seconds left, and below 0 when it is over.</summary>
    public int currentTimer { get; private set; }

    private RoomClient Network => App.Network;
    private bool IsKnown => storedStartTime != 0 && storedDuration != 0;

    public bool isStillCounting() => currentTimer >= 0;

    public void DisplayTime(float timeToDisplay)
    {
        var shown = (int)Math.Max(0, timeToDisplay + 1);
        timeText.Text = $"{shown / 60:00}:{shown % 60:00}";
        timeText2?.Text = timeText.Text;
    }

    protected override void OnCreate()
    {
        Slot.Claim(this);
        Network.RoomPropertiesChanged.Add(OnPropertiesChanged);
    }

    protected override void OnStart()
    {
        if (Network.IsMaster)
            Announce();
        else
            ReadRoom();
        After(timerToFix, MakeSureItRuns);
    }

    protected override void OnFrame()
    {
        if (!IsKnown || finished)
            return;
        if (isStillCounting())
        {
            currentTimer = storedDuration - unchecked(Network.ServerTime - storedStartTime) / 1000;
            DisplayTime(currentTimer);
            return;
        }

        finished = true;
        // The master goes ahead, so that the others find the room that it has made.
        if (Network.IsMaster)
            LoadingManager.Instance?.loadScene();
        else if (LoadingManager.Instance is { } room)
            Run(room.loadSceneDelayed());
    }

    private void Announce() =>
        Network.SetRoomProperties(new() { [StartKey] = Network.ServerTime, [DurationKey] = duration });

    private void OnPropertiesChanged(ValueTable changes)
    {
        if (changes.ContainsKey(StartKey) && changes.ContainsKey(DurationKey))
            Store(changes);
    }

    private void ReadRoom() => Store(Network.Room?.Properties ?? []);

    private void Store(ValueTable properties) =>
        (storedStartTime, storedDuration) = (properties.Get<int>(StartKey), properties.Get<int>(DurationKey));

    private void MakeSureItRuns()
    {
        if (!IsKnown)
            ReadRoom();
        if (!IsKnown)
            Announce();
    }
}
