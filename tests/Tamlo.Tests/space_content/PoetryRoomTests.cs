/*
 * Checks how a poem player starts, pauses and ends, alone and under a manager that limits the
 * listens. Poem builds one player with its buttons and progress bar around a sound source that the
 * caller supplies and must place in the scene. The tests then call Play repeatedly, which starts,
 * pauses or resumes, and compare the state, the count of listens and the source's time.
 */
using Tamlo.Client;
using static Tamlo.Content.Build;

namespace Tamlo.Tests;

public sealed class PoetryRoomTests
{
    /// <summary>Whichever starts first, a room that counts the listens leaves no way to stop a poem and save one.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_room_with_a_budget_hides_the_stop_buttons_and_a_pause_is_not_a_listen(bool roomFirst)
    {
        using var rig = new Rig();
        var voice = new SoundSource();
        var poems = new[] { Poem("Le matin", voice), Poem("La pluie", voice) };
        var budget = new SDK_Poesie_AudioPlayerManager { isLimitedPlayCount = true, audioPlayerUIs = [.. poems] };
        var welcome = Screen("Welcome", budget.buttonQuit = DangerButton("Quitter", "power")).Object.With(budget);
        SceneObject[] boards = [.. poems.Select(poem => poem.Object)];
        // The order in the scene decides who starts first, and the stop buttons must be hidden
        // either way.
        SceneObject[] inOrder = roomFirst ? [welcome, .. boards] : [.. boards, welcome];
        rig.Add(Node("Room", [Node("Reader", voice), .. inOrder]));
        rig.Step();
        Assert.DoesNotContain(poems, poem => poem.StopButton.Object.IsLive);

        rig.Do(poems[0].Play);
        // Play acts as a toggle here: the calls start, pause, resume, pause and resume. Only the
        // wait of 3 passes while the poem sounds, so the source stands near 3 and a single listen
        // is counted.
        foreach (var wait in new[] { 0, 0.1f, 3, 0.5f })
        {
            rig.Pass(wait);
            rig.Do(poems[0].Play);
        }
        Assert.Equal((AudioState.Playing, 1), (poems[0].MyAudioState, budget.playCounter));
        Assert.InRange(voice.Time, 3, 3.2f);
    }

    /// <summary>A source silent for a moment, as a busy machine's is just after it starts, has not ended the poem.</summary>
    [Fact]
    public void A_poem_ends_only_at_its_end_however_its_source_falters()
    {
        using var rig = new Rig();
        var voice = new SoundSource();
        var poem = Poem("Le matin", voice);
        rig.Add(Node("Room", Node("Reader", voice), poem.Object));
        rig.Step();

        rig.Do(poem.Play);
        // The source is paused directly, without telling the player. The next Play call must
        // therefore find a poem still running and pause it, not start a second listen.
        rig.Do(voice.Pause);
        rig.Pass(0.5f);
        rig.Do(voice.Play);
        rig.Pass(2);
        rig.Do(poem.Play);
        Assert.Equal((AudioState.Pausing, 1), (poem.MyAudioState, poem.playCounter));
        Assert.InRange(voice.Time, 1.9f, 2.2f);

        // About 2 seconds of a clip of length 8 have been heard, so 7 more carry it past the end.
        // Playing again then counts as listen 2 and starts from zero.
        rig.Do(poem.Play);
        rig.Pass(7);
        Assert.Equal((AudioState.Stopped, 1f), (poem.MyAudioState, poem.playTimeFiller.Value));
        rig.Do(poem.Play);
        rig.Pass(1);
        Assert.Equal((AudioState.Playing, 2), (poem.MyAudioState, poem.playCounter));
        Assert.InRange(voice.Time, 0.9f, 1.2f);
    }

    /// <summary>
    /// The buttons and the bar are assigned while the screen is being built, and the player joins
    /// the panel's object last, with its fields already filled.
    /// </summary>
    private static SDK_Poesie_AudioPlayerUI Poem(string title, SoundSource voice)
    {
        var poem = new SDK_Poesie_AudioPlayerUI
        {
            MyAudioClip = Synthesized(title, 8, time => 0.1 * Math.Sin(time * 2000)),
            MyAudioSource = voice,
        };
        var panel = Screen(
            title,
            poem.PlayButton = IconButton("play", "Écouter").OnClick(poem.Play),
            poem.StopButton = IconButton("square", "Arrêter").OnClick(poem.Stop),
            poem.playTimeFiller = ProgressBar(1)
        );
        return panel.Object.Add(poem);
    }
}
