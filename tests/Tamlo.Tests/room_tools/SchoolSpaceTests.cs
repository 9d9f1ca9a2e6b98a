/*
 * Plays through the School space with two users, Anna already there and Ben coming later. One test
 * covers players whose state is shared while the language stays personal; the other covers leaving
 * for another space, both when it works and when the room ticket is refused.
 */
using System.Net;
using Tamlo.Client;

namespace Tamlo.Tests;

public class SchoolSpaceTests
{
    /// <summary>
    /// Text beside the audio guide. The film has a Play button too, so clicks name a nearby text to
    /// pick the right one.
    /// </summary>
    private const string Guide = "Welcome to the school";

    [Fact]
    public void A_late_joiner_falls_in_with_a_recording_in_their_own_language_and_disturbs_nobody()
    {
        using var school = new School();
        var anna = school.EnterSpace("anna", "School");
        var ben = school.SignIn("ben");
        static AudioAndVideoPlayer PlayerOf(Attendee user, string name) =>
            user.App.Scenes.Find(name)!.Require<AudioAndVideoPlayer>();
        var (film, guide) = (PlayerOf(anna, "Film"), PlayerOf(anna, "Audio guide"));
        anna.Pass(3);

        anna.Choose("Language", "fr")
            .Click("Play", near: Guide)
            .Click("Play", near: "Round the Sun")
            .Slide("Volume", 0.5f)
            .Pass(0.3f);
        // Choosing "fr" must select the second language clip, at index 1.
        Assert.True(guide.audioSource!.IsPlaying && guide.audioSource.Clip == guide.languagesClips[1].audioClip);
        Assert.True(film.pauseBtn!.IsRunning && !film.startBtn!.IsRunning);
        // Waits until the guide has played out and offers its start button again, so that Ben
        // joins with the film running and the guide silent.
        anna.Until(() => guide.startBtn!.IsRunning);

        ben.EnterSpace("School").Pass(4);
        var joined = PlayerOf(ben, "Film");
        Assert.Equal(film.videoPlayer!.Time, joined.videoPlayer!.Time, tolerance: 0.5);
        Assert.Equal(0.5f, joined.videoPlayer.Volume, tolerance: 0.01f);
        Assert.False(guide.audioSource.IsPlaying || PlayerOf(ben, "Audio guide").audioSource!.IsPlaying);
        ben.Click("Play", near: Guide).Click("Stop", near: "Round the Sun").Pass(0.3f);
        // Ben chose no language, so a clip of another length shows that he hears a different one
        // from Anna, although his click started the guide for both.
        Assert.NotEqual(guide.audioSource.Clip!.Length, PlayerOf(ben, "Audio guide").audioSource!.Clip!.Length);
        Assert.True(guide.audioSource.IsPlaying && !film.videoPlayer.IsPlaying);
    }

    [Fact]
    public void A_learner_can_go_to_a_work_but_take_nobody_along_and_a_failed_lobby_leaves_home_alive()
    {
        using var school = new School();
        var web = new Mishaps();
        var anna = school.EnterSpace("anna", "School");
        var ben = school.SignIn("ben", adjust: web.Between).EnterSpace("School");

        // Anna is a learner, so this call must move nobody: she is still there to click Go, and
        // Ben is still in the school after she has left.
        anna.Do(() => anna.The<SceneChanger>().LoadSceneForAll(0));
        anna.Pass(5);
        anna.Click("Go", near: "Empty classroom");
        anna.SkipCountdown().WaitForRoom(SceneKeys.General);
        Assert.Equal("SchoolScene", ben.App.Scenes.Active.Name);

        // Only Ben's web traffic passes through the mishaps, so the failed ticket hits him alone.
        // It has to end before he enters the next space, which shows that home still works.
        web.Answer("/rooms/ticket", HttpStatusCode.InternalServerError);
        ben.Click("Go", near: "Sports ground").Until(() => ben.App.Scenes.Find<SceneChanger>() is null, within: 120);
        web.End();
        ben.WaitForScene(SceneKeys.Home).Click("OK");
        ben.EnterSpace("Sports ground");
    }
}
