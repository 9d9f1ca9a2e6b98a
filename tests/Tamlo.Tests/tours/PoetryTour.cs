/*
 * Plays the poetry room from arrival to quitting: a walk through the garden, three counted listens
 * that lock the poems, and the button that leaves the application. The test hands one visitor
 * first to WalkTheGarden and then to Listen, so each starts from the scene as the last step left
 * it. Listen needs the full budget of three at its start, and the click on the quit button needs
 * that budget spent. Record makes the recitals anew, and runs only when retakes are wanted.
 */
using System.Runtime.InteropServices;
using Tamlo.Client;
using Tamlo.Content;
using Tamlo.Desktop;

namespace Tamlo.Tests;

public class PoetryTour
{
    private const string Quit = "Quitter l'application";

    [Fact]
    public async Task Three_listens_lock_the_poems_and_unlock_the_way_out()
    {
        if (Retakes.AreWanted)
            await Record();
        using var school = new School();
        using var tour = new Tour(nameof(PoetryTour));
        var learner = school.EnterSpace("learner", "Poetry room").WaitForAvatars();
        learner.StandAt(0, -1).Pass(4);
        tour.Shot(learner.CheckLayout(), "01-garden");
        tour.Cover(learner, "PoetryScene");
        Assert.True(learner.The<SDK_Poesie_AudioBirds>().m_AudioSource.Clip is not null);

        WalkTheGarden(tour, learner, school.EnterSpace("teacher", "Poetry room"));
        Listen(tour, learner);
        // Listen has seen this button locked while the last poem played, so the click counts only
        // once that poem is over.
        learner.Click(Quit);
        Assert.True(learner.App.WantsToQuit);
    }

    private static void WalkTheGarden(Tour tour, Attendee visitor, Attendee other)
    {
        var speaker = visitor.The<SDK_Poesie_SpeakerManager>();
        var (owl, fireflies) = (visitor.The<GazeFollower>().Object, visitor.The<PlaceFollower>().Object);
        // The spot at x = -8.2 is entered twice, with a step away to x = -6 between, and still the
        // speaker must hold two sources, not three.
        visitor.WaitForAvatars().StandAt(8.2f, -0.8f).StandAt(-8.2f, -0.8f).StandAt(-6, -0.8f).StandAt(-8.2f, -0.8f);
        Assert.Equal(2, speaker.sources.Count);
        var first = speaker.audioSource.Clip;
        // Nobody moves here: the speaker has to go on to its other clip by itself.
        visitor.Until(() => speaker.sources.Count == 1);
        Assert.NotSame(first, speaker.audioSource.Clip);

        other.StandAt(-2.2f, -0.8f).Pass(1);
        // The fireflies keep to the middle of the two players: (-8.2 + -2.2) / 2 = -5.2. When the
        // other leaves, they return to the one who is left.
        Assert.Equal(-5.2f, fireflies.Position.X, tolerance: 0.1f);
        other.Leave().Pass(1);
        Assert.Equal(-8.2f, fireflies.Position.X, tolerance: 0.1f);
        // The owl must look at the visitor's head, taken as 1.6 above the ground, to within 3
        // degrees.
        Assert.InRange(Angles.Between(owl.Forward, new Vector3(-8.2f, 1.6f, -0.8f) - owl.Position), 0, 3);
        tour.Shot(visitor, "02-owl");
    }

    /// <summary>
    /// Spends the three listens, one on "La pluie" and two on "Le matin", with a pause in each. The
    /// same button starts, pauses and resumes a poem, and the count goes down for a start but not
    /// for a resume.
    /// </summary>
    private static void Listen(Tour tour, Attendee visitor)
    {
        var budget = visitor.The<SDK_Poesie_AudioPlayerManager>();
        var (poems, quit) = (budget.audioPlayerUIs, budget.buttonQuit);
        visitor.StandAt(-1, 3.2f).WaitFor("Il vous reste : 3 écoutes ");
        visitor.Click("Écouter", near: "La pluie").Pass(3);
        // The second click pauses. A filler of 0.2 to 0.5 after three seconds means a poem of 6 to
        // 15 seconds, so it would have ended had it played on through these twenty.
        visitor.Click("Écouter", near: "La pluie").Pass(20);
        Assert.InRange(poems[1].playTimeFiller.Value, 0.2f, 0.5f);
        // A paused poem still holds the floor: its own button works, and those of the others stay
        // locked.
        Assert.Equal([poems[1]], poems.Where(poem => poem.PlayButton.Interactable));
        visitor.Click("Écouter", near: "La pluie").WaitFor("Il vous reste : 2 écoutes ");
        tour.Shot(visitor.CheckLayout(), "03-listening");
        visitor.Until(() => budget.Current is null, within: 9);
        Assert.DoesNotContain(poems, poem => poem.StopButton.Object.IsLive);

        // A pause, however soon, is not a listen, and the poem goes on from there.
        visitor.Click("Écouter", near: "Le matin").WaitFor("Il vous reste : 1 écoutes ").Pass(3);
        visitor.Click("Écouter", near: "Le matin").Pass(2);
        // Two poems have been started, so the counter is 2 and 3 - 2 = 1 listen is left.
        Assert.Equal((AudioState.Pausing, 2), (poems[0].MyAudioState, budget.playCounter));
        // The three seconds before the pause count, the two after it do not.
        Assert.InRange(poems[0].MyAudioSource!.Time, 2.9f, 3.2f);
        // Turned to the paused poem by a drag on the ground, which leaves the pointer where no tooltip covers a poem.
        LookFromTheGround(visitor, -40);
        tour.Shot(visitor.CheckLayout(), "04-paused");
        LookFromTheGround(visitor, 40);
        // Resume, pause, resume: an odd number of clicks leaves the poem playing, so that it can
        // reach its end below.
        visitor
            .Click("Écouter", near: "Le matin")
            .Click("Écouter", near: "Le matin")
            .Click("Écouter", near: "Le matin");
        Assert.True(visitor.Sees("Il vous reste : 1 écoutes "));
        visitor.Until(() => budget.Current is null, within: 9);

        // The last listen is counted although the poem is paused at once, but the way out stays
        // locked until the poem has ended.
        visitor.Click("Écouter", near: "Le matin").Click("Écouter", near: "Le matin");
        visitor.WaitFor("Il vous reste : 0 écoutes \n Vous pouvez quitter l'application.");
        Assert.False(quit.Interactable);
        visitor.Click("Écouter", near: "Le matin").Until(() => budget.Current is null, within: 9);
        visitor.Step(2);
        Assert.DoesNotContain(poems, poem => poem.PlayButton.Interactable);
        visitor.Window.Size = new(1024, 600);
        visitor.Step(2);
        tour.Shot(visitor.CheckLayout(), "05-spent");
    }

    /// <summary>
    /// Turns the view by a drag with the right button; a second call with the opposite sign turns
    /// it back. Exactly one orbit must be enabled, or Single throws.
    /// </summary>
    private static void LookFromTheGround(Attendee visitor, float right)
    {
        var orbit = visitor.Player.mainCamera.Object.All<CameraOrbit>().Single(each => each.Enabled);
        var ground = visitor.Window.Size * new Vector2(0.8f, 0.8f);
        visitor.PointAt(ground).Hold(Key.MouseRight);
        // Dividing by the orbit's own speed keeps the turn the same if that speed changes. The
        // event reports a movement but stays at the same point, so the pointer does not wander
        // onto a poem.
        visitor.Send(new PointerMoveEvent(ground, new Vector2(right / orbit.xSpeed, 0) * 500));
        visitor.Release(Key.MouseRight).Step(2);
    }

    private static async Task Record()
    {
        foreach (var recital in Poems.All.Concat(Poems.Whispers))
        {
            var text = $"{recital.Title}. {string.Join(' ', recital.Lines)}";
            var clip = await new SystemVoices().Speak(text, SpeechVoice.FrenchWoman, CancellationToken.None);
            // Raw samples have no header, so the arguments name their format and rate, and "-i -"
            // reads them from the input that the callback fills. The path is added after the
            // split, so a space in it cannot cut it in two.
            SkyFilm.Encode(
                [
                    .. $"-f s16le -ar {clip.SampleRate} -i - -q:a 0 -bitexact".Split(' '),
                    Retakes.PathOf($"src/Tamlo.Content/spaces/{recital.File}"),
                ],
                input => input.Write(MemoryMarshal.AsBytes<short>(clip.Samples))
            );
        }
    }
}
