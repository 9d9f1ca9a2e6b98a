/*
 * Plays, stops and pauses a sound for the room: the Send methods call their remote counterparts
 * through the view, and those alter the source inside Change. A play that comes before the clip is
 * kept in isDue until CatchUp repeats it.
 */
namespace Tamlo.Client;

/// <summary>A placed sound. Any player's scenario may start it; the rest is for editors.</summary>
public sealed class SpeakerSystem : PlacedPart
{
    private const float FarthestReach = 1000;

    public SoundSource myAudio = null!;

    /// <summary>It was told to play before its sound had loaded, as a late joiner's is.</summary>
    private bool isDue;

    /// <summary>
    /// The three calls replace one another, so a stop sent after a play supersedes it.
    /// </summary>
    private To Playback => To.Latest.Replacing(PlayAudio, StopAudio, PauseAudio);

    public void SendPlay() => View.Call(Playback, PlayAudio);

    public void SendStop() => View.Call(Playback, StopAudio);

    public void SendPause() => View.Call(Playback, PauseAudio);

    [RemoteCall]
    public void PlayAudio() =>
        Change(() =>
        {
            // Set anew each time, so the repeat from CatchUp clears it once there is a clip.
            isDue = myAudio.Clip is null;
            if (!myAudio.IsPlaying)
                myAudio.Play();
        });

    [RemoteCall(Rights.Editors)]
    public void StopAudio() => Halt(myAudio.Stop);

    [RemoteCall(Rights.Editors)]
    public void PauseAudio() => Halt(myAudio.Pause);

    [RemoteCall(Rights.Editors)]
    public void SetAudioVolume(float volume) => Change(() => myAudio.Volume = volume);

    [RemoteCall]
    public void SetLoop(bool loop) => Change(() => myAudio.Loops = loop);

    [RemoteCall(Rights.Editors)]
    public void SetMaxDistance(float distance) =>
        Change(() =>
        {
            Log.Error($"{distance}");
            // 1500 becomes 1000, and -5 becomes 0.
            myAudio.Range = Math.Clamp(distance, 0, FarthestReach);
        });

    internal void CatchUp()
    {
        if (isDue)
            PlayAudio();
    }

    private void Halt(Action halt) =>
        Change(() =>
        {
            // Otherwise CatchUp would start a sound that was halted before it loaded.
            isDue = false;
            halt();
        });
}
