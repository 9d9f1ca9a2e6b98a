namespace Tamlo.Client;

/// <summary>A die. It turns only for whoever rolls it; its number reaches the others through the counter beside it.</summary>
public sealed class DiceRoller : Component
{
    private const float PauseAfterRoll = 0.5f;

    /// <summary>The part that turns.</summary>
    public SceneObject dice = null!;

    /// <summary>Seconds of the random spin.</summary>
    public float shuffleDuration = 0.5f;

    /// <summary>Seconds of the settling onto the face.</summary>
    public float rotationDuration = 1;

    /// <summary>The face that is on top at each of these angles.</summary>
    public static IReadOnlyList<(Vector3 Euler, int Face)> rotationToNumber { get; } =
    [
        (new(0, 0, 0), 1),
        (new(90, 0, 0), 4),
        (new(180, 0, 0), 6),
        (new(180, 0, 90), 2),
        (new(270, 0, 0), 3),
        (new(0, 0, 90), 5),
    ];

    public CounterVariable cv => field ??= Object.Require<CounterVariable>();
    public bool isRolling { get; private set; }

    /// <summary>A roll has settled, and there has been a moment to read it.</summary>
    public Signal<DiceRoller> OnCompleteRoll { get; } = new();

    public void RollToDesiredNumber(int number)
    {
        if (!isRolling)
            Run(Roll(Math.Clamp(number, 1, 6)));
    }

    public void OnRollComplete(int number)
    {
        cv.SetValueNetwork(number);
        After(PauseAfterRoll, () => OnCompleteRoll.Raise(this));
        Log.Info($"Dice roll animation completed! Rolled Number: {number}");
    }

    private IEnumerable<Wait> Roll(int number)
    {
        isRolling = true;
        Vector3 anyhow = new(App.Random.Next(360), App.Random.Next(360), App.Random.Next(360));
        var faceUp = rotationToNumber.First(each => each.Face == number).Euler;
        yield return dice.RotateTo(Angles.Euler(anyhow), shuffleDuration);
        yield return dice.RotateTo(Angles.Euler(faceUp), rotationDuration).Eased(Ease.OutCubic);
        isRolling = false;
        OnRollComplete(number);
    }
}
