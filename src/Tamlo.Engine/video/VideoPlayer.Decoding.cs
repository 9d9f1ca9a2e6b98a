/*
 * Prepares the current file, then keeps its decoder tracks in step with the player's time.
 * OnLateFrame runs Prepare until IsPrepared is set, and after that calls Decode on frames where
 * the video plays or its picture is stale. Decode shows the picture and leaves playback to Roll,
 * which adds the sound. CloseTracks drops both tracks, so the next Decode opens new ones at the
 * current time.
 */
namespace Tamlo.Engine;

// The decoder works only while the video plays, or for one picture after a seek.
public sealed partial class VideoPlayer
{
    private Footage? footage;
    private PictureTrack? pictures;
    private SoundTrack? sound;
    private bool isPreparing;
    private bool isPictureStale;

    /// <summary>The clock at the last frame, unless the video's time was standing still then.</summary>
    private double? rolledAt;

    /// <summary>It waits for the tracks when it starts, so that nothing is missed, but never once it is under way.</summary>
    private bool AreTracksReady =>
        rolledAt is not null || (pictures is { IsReady: true } && sound is not { IsReady: false });

    private async Task Prepare(string file)
    {
        var (decoder, lifetime) = (App.Platform.VideoDecoder, Lifetime);
        isPreparing = true;
        try
        {
            var found = decoder is null ? null : await App.InBackground(() => decoder.Examine(file, lifetime));
            // File may have changed during the wait. The old result is then dropped, and a later
            // frame prepares the new file, as IsPrepared is still false.
            if (file != File || IsDestroyed)
                return;
            (footage, Length, IsPrepared) = (found, found?.Length ?? 0, true);
            // Assigned to itself to run the setter, which clamps the time to the Length just
            // learned and marks the picture stale.
            Time = time;
            if (PlaysWhenPrepared)
                Play();
            Prepared.Raise();
        }
        catch (InvalidDataException problem)
        {
            if (file == File && !IsDestroyed)
                Fail(problem.Message);
        }
        finally
        {
            isPreparing = false;
        }
    }

    private void Decode(IVideoDecoder decoder, Footage footage)
    {
        if (pictures is null || pictures.IsFarBehind(time))
        {
            pictures?.Dispose();
            pictures = new(App, decoder, footage, time);
        }
        pictures.Show(Picture, time);
        if (pictures.HasDelivered)
            Screen?.Texture = Picture;
        isPictureStale &= !pictures.IsReady;

        // Ending without a picture is an error only from time 0 or with a failure; after a seek
        // close to the end there may simply be none left.
        if (pictures is { HasEnded: true, HasDelivered: false } && (time == 0 || pictures.Failure is not null))
            Fail(pictures.Failure ?? "This video is damaged.");
        else if (IsPlaying)
            Roll(decoder, footage, pictures);
        else if (isPictureStale)
            pictures.Fetch(time);
        else
            CloseTracks();
    }

    private void Roll(IVideoDecoder decoder, Footage footage, PictureTrack pictures)
    {
        // An unknown length is learned from the pictures once they end. Until then IsAtEnd stays
        // false.
        if (Length == 0 && pictures.HasEnded)
            Length = pictures.Reach;
        if (footage.HasSound && Speaker is not null && sound is null or { HasSlipped: true })
        {
            sound?.Dispose();
            sound = new(App, decoder, footage, time, Speaker);
        }

        // Read after the sound track is made, so a first start waits for that too.
        var isRolling = AreTracksReady;
        pictures.Fetch(isRolling ? time + Clock.Delta : time);
        if (isRolling)
            sound?.Play(time);
        sound?.Fetch();
    }

    private void CloseTracks()
    {
        // A track in the middle of a read closes its stream when the read finishes.
        pictures?.Dispose();
        sound?.Dispose();
        (pictures, sound, rolledAt) = (null, null, null);
    }
}
