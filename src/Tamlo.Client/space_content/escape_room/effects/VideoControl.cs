/*
 * A tagged visitor pauses the music, shows the wall and starts the film, and leaving reverses
 * this. The film itself is saved to a file by a routine begun in OnStart, and the player has no
 * file from here until that is done.
 */
namespace Tamlo.Client;

/// <summary>A zone in which a film plays in place of the music.</summary>
public sealed class VideoControl : Component
{
    public string tagOfPlayer = "Player";
    public VideoPlayer? videoClip;
    public SoundSource? backgroundMusic;
    public SceneObject? videoWall;

    /// <summary>What <see cref="videoClip"/> plays.</summary>
    public VideoClip? Film;

    protected override void OnStart() => Run(Prepare());

    protected override void OnOverlapStarted(Overlap overlap)
    {
        if (overlap.Other.Object.Tag != tagOfPlayer)
            return;
        Log.Info($"Something entered the trigger: {tagOfPlayer}");
        if (backgroundMusic is null)
            return;
        backgroundMusic.Pause();
        videoWall?.SetActive(true);
        videoClip?.Play();
    }

    protected override void OnOverlapEnded(Overlap overlap)
    {
        if (overlap.Other.Object.Tag != tagOfPlayer || videoClip is null)
            return;
        videoClip.Stop();
        videoWall?.SetActive(false);
        backgroundMusic?.Play();
    }

    private IEnumerable<Wait> Prepare()
    {
        if (Film is null || videoClip is null)
            yield break;
        var saving = Film.SaveIn(App);
        // The routine resumes once the saving has ended, whether it worked or not.
        yield return saving;
        // The outcome is read only after a success; a failed save leaves the player with no file.
        videoClip.File = saving.IsCompletedSuccessfully ? saving.Outcome() : null;
    }
}
