namespace Tamlo.Client;

/// <summary>Lets content act on every client when the game reaches a level or a later one, and when that game is over.</summary>
public sealed class LevelCue : Component
{
    public LevelManager.Levels From;

    private bool isReached;

    public Signal Reached { get; } = new();
    public Signal Over { get; } = new();

    protected override void OnCreate() =>
        LevelManager.Instance?.OnLevelChange.Add(this, change => Follow(change.Level));

    private void Follow(LevelManager.Levels level)
    {
        if (isReached == level >= From)
            return;
        isReached = !isReached;
        (isReached ? Reached : Over).Raise();
    }
}
