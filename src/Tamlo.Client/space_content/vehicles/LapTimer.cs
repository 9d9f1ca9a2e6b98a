namespace Tamlo.Client;

/// <summary>Times the cars that pass the checkpoints in order, and tells their riders how far they have got.</summary>
public sealed class LapTimer : Component
{
    /// <summary>The first is the start and the finish.</summary>
    public List<Checkpoint> Checkpoints = [];

    /// <summary>Shows the last lap that anyone finished.</summary>
    public WorldText Board = null!;

    public Label Progress = null!;

    /// <summary>Holds <see cref="Progress"/>.</summary>
    public SceneObject Card = null!;

    private readonly Dictionary<IVehicle, (int Passed, double Since)> laps = [];

    protected override void OnCreate()
    {
        foreach (var (index, checkpoint) in Checkpoints.Index())
            checkpoint.CheckpointActivated.Add(this, thing => Pass(thing.GetInParents<CarController>(), index));
    }

    protected override void OnFrame()
    {
        var lap = PlayerMovement.Instance?.vehicle is { HasDriver: true } mine ? laps.GetValueOrDefault(mine) : default;
        Card.Active = lap.Passed > 0;
        if (Card.Active)
            Progress.Text = $"Checkpoint {lap.Passed}/{Checkpoints.Count}  ·  {Math.Floor(Clock.Time - lap.Since)} s";
    }

    private void Pass(CarController? car, int index)
    {
        if (car is not { HasDriver: true })
            return;
        var (passed, since) = laps.GetValueOrDefault(car);
        if (index == 0 && passed == Checkpoints.Count)
            Board.Text = FormattableString.Invariant($"{car.seatsNames[0].Text}  {Clock.Time - since:0.0} s");
        if (index == 0)
            laps[car] = (1, Clock.Time);
        else if (index == passed)
            laps[car] = (passed + 1, since);
    }
}
