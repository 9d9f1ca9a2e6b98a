namespace Tamlo.Client;

/// <summary>What the start menu's control does.</summary>
public sealed class PlayerTelePort : Component
{
    public SceneObject? nextRoomPosition;
    public SoundSource backgroundMusic = null!;
    public SoundClip newBackgrounMusic = null!;
    public Particles particleNoiseOnFloor = null!;

    /// <summary>This client has started a game.</summary>
    public Signal GameStarted { get; } = new();

    public void TeleportToNextRoom()
    {
        if (nextRoomPosition is null || PlayerMovement.Instance is not { } player)
        {
            Log.Error("NextRoomPosition or Player is not assigned.");
            return;
        }
        // Somebody who has strayed back here joins the others, and does not throw them back to the first level.
        if (LevelManager.Instance is { } levels && !LevelManager.IsBetweenGames)
        {
            player.changeMyPosition(levels.PlaceOf(levels.level).Position);
            return;
        }
        LevelManager.Instance?.SetCurrentLevel(LevelManager.Levels.level1);
        player.ArriveAt(nextRoomPosition);
        ChangeMusic();
        GameStarted.Raise();
    }

    /// <summary>Readies the game's music, without starting it.</summary>
    public void ChangeMusic()
    {
        backgroundMusic.Stop();
        (backgroundMusic.Clip, backgroundMusic.Loops) = (newBackgrounMusic, true);
    }

    public void StartNoiseParticle() => particleNoiseOnFloor.Play();
}
