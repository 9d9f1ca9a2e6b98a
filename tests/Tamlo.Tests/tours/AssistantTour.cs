/*
 * Plays conversations with the assistant Ondi through the visible controls of a simulated school,
 * taking pictures on the way. The first test follows one person who dictates a question, hears the
 * answer, changes language and look, and is then followed around. The second has a teacher give
 * orders and compares the scenes of teacher and learner after each. Later steps lean on earlier
 * ones, so the order of the calls matters.
 */
using Tamlo.Client;
using Tamlo.Desktop;

namespace Tamlo.Tests;

public class AssistantTour
{
    [Fact]
    public async Task Ondi_listens_answers_aloud_in_two_languages_and_follows()
    {
        // The question is synthesised speech whose samples go to the microphone; dictation has to
        // give back the same words.
        var sentence = await new SystemVoices().Speak("how far is the moon", SpeechVoice.EnglishMan, default);
        using var school = new School { Speaks = true };
        using var tour = new Tour(nameof(AssistantTour));
        var ines = school.Enter("ines", "Empty classroom");
        var ondi = ines.Ondi;
        Assert.False(ines.Sees("Talk to Ondi"));
        ines.StandAt(4.3f, 3).Look(15).WaitFor("Talk to Ondi").Pass(1);
        tour.Shot(ines, "zone");

        ines.Click("Switch camera");
        ines.Look(32, 6).Click("Talk to Ondi").Click("Dictate").Microphones.Say(sentence.Samples);
        ines.Click("Stop dictating").Until(() => ondi.QuestionField.Text == "how far is the moon");
        ines.Click("Ask").Until(() => ondi.Avatar!.Voice.IsPlaying);
        // Both are kept now because changing the look later replaces the avatar: the old one is
        // then checked as destroyed, and the old clip's sample rate is compared with that of the
        // French answer.
        var (avatar, english) = (ondi.Avatar!, ondi.Avatar!.Voice.Clip!);
        ines.Until(() => avatar.Face.WeightOf("eyeBlinkLeft") > 0.7f);
        ines.Until(() => avatar.Face.WeightOf("jawOpen") < 0.1f);
        // The mouth has just been seen nearly shut, so an open jaw past 80% of the clip shows that
        // it still moves late in the speech.
        ines.Until(() => avatar.Voice.Time > english.Length * 0.8f && avatar.Face.WeightOf("jawOpen") > 0.5f);
        Assert.StartsWith("Talk", avatar.Animator.Playing);
        Assert.Equal("ines:how far is the moon", ines.Conversation[0]);
        // Counted before Answer() is called, because the text grows while the voice speaks. Past
        // 80% of the clip, between 75% and 95% of the final length must be there.
        var typed = ines.Conversation[1].Length;
        ines.CheckLayout();
        tour.Shot(ines, "answering");
        Assert.InRange((float)typed / ines.Answer().Length, 0.75f, 0.95f);

        ines.Choose("Language", "Français").Choose("Ondi's look", "Look2").Click("Goodbye").Click("Talk to Ondi");
        ines.Click("Dictate").WaitFor("Dictation in French needs a Whisper model");
        Assert.StartsWith("Ondi:Aucun modèle", ines.Ask("Pourquoi le ciel est-il bleu ?").Answer());
        Assert.NotEqual(english.SampleRate, ondi.Avatar!.Voice.Clip!.SampleRate);
        Assert.True(avatar.IsDestroyed);
        ines.Window.Size = new(1024, 600);
        ines.Pass(0.2f);
        ines.CheckLayout();
        tour.Shot(ines, "french");

        float Distance() => Vector3.Distance(ondi.Object.Position, ines.Player.Object.Position);
        ines.Click("Follow");
        ines.StandAt(0, -6).Pass(0.2f);
        var before = Distance();
        ines.Pass(0.5f);
        // Half a second of following closes 2 units, a speed of 4 a second.
        Assert.Equal(2, before - Distance(), 0.05);
        Assert.Equal("Run", ondi.Avatar.Animator.Playing);
        ines.Pass(2);
        // The follower comes to rest 5 units away instead of walking right up to the player.
        Assert.Equal(5, Distance(), 0.1);
        Assert.StartsWith("Idle", ondi.Avatar.Animator.Playing);
        ines.Click("Stop following").Click("Goodbye");
        Assert.True(ines.Player is { canMove: true, canToggleAction: true });
    }

    [Fact]
    public void Orders_change_the_scene_once_for_everybody()
    {
        using var school = new School();
        using var tour = new Tour($"{nameof(AssistantTour)}-orders");
        var teacher = school.Enter("teacher", "Empty classroom");
        var learner = school.Enter("learner", "Empty classroom");
        Attendee[] both = [teacher, learner];
        teacher.Press(Key.F3);

        Assert.Equal("Ondi:I have added cube.", teacher.Ask("Add a cube", aloud: true).Answer());
        learner.WaitFor("I have added cube.");
        Assert.Equal(["teacher:Add a cube", "Ondi:I have added cube."], learner.Conversation);
        Assert.All(both, each => Assert.Equal(["Cube"], each.PlacedObjectNames));
        tour.Shot(learner, "overheard");
        learner.Click("Hide Ondi's messages");

        (string Order, Func<RuntimeMadeObject, bool> Done)[] orders =
        [
            ("Paint CUBE red", cube => cube.Object.GetInTree<MeshRenderer>()!.Material!.BaseColor == Color.Red),
            ("Hide cube", cube => !cube.Object.Active),
            ("Show cube", cube => cube.Object.Active),
            ("Rename cube to Box", cube => cube.myName == "Box"),
            ("Delete box", cube => cube.IsDestroyed),
        ];
        // Looked up by name once, before the orders rename and delete the cubes; the checks then
        // hold on to the same objects, one for each attendee.
        var cubes = both.Select(each => each.Placed("Cube")).ToArray();
        foreach (var (order, done) in orders)
        {
            teacher.Ask(order).Answer();
            Assert.All(cubes, cube => Assert.True(done(cube), order));
        }
        // Still the two lines of the order given aloud: the later ones are asked without aloud and
        // add nothing to the learner's conversation.
        Assert.Equal(2, learner.Conversation.Length);

        var builtIn = teacher.Do(() => TemplateNetworkSpawnManager.Instance!.objectsTemplate[0].name);
        teacher.Ask($"Add {builtIn}").Answer();
        // The last order deleted the box, so the new object is the only one left to list.
        Assert.Equal([builtIn], learner.PlacedObjectNames);
        tour.Shot(teacher, "beside-the-tablet");
        teacher.Window.Size = new(1024, 600);
        teacher.Pass(0.2f);
        tour.Shot(teacher, "small-window");
        teacher.CheckLayout();
    }
}
