/*
 * Follows a teacher through the character form: refusals, a change of look, two messages with
 * their animations and expressions, and then the character speaking in the room. The learner's
 * client shows whether previews appear and vanish for others too. `marie` is the teacher's own
 * copy, kept from the form through to the speech, so later checks read the same object that the
 * form edited. The last part opens the form twice more and cancels, which must leave her alone.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public class NpcTour
{
    [Fact]
    public void A_teacher_makes_a_character_who_says_two_messages()
    {
        using var school = new School { Speaks = true };
        using var tour = new Tour(nameof(NpcTour));
        var teacher = school.Enter("teacher", "Empty classroom");
        var learner = school.Enter("learner", "Empty classroom");
        teacher.StandAt(0, 3);
        // Looks afresh at each call, and only at the roots of that client's active scene. `OfType`
        // drops the nulls from roots that carry no character.
        NPC_Creator[] Characters(Attendee client) =>
            [.. client.App.Scenes.Active.Roots.Select(root => root.Get<NPC_Creator>()).OfType<NPC_Creator>()];
        void Refused(string error) => teacher.Click("Create").WaitFor(error).Pass(2.1f);

        teacher.OpenApp("New character").WaitFor("The character's look").Click("Customise").Click("Save avatar");
        // Saving the avatar already shows a preview to the learner, before the character is
        // created. It is kept here to check that a new look destroys it.
        teacher.Until(() => Characters(learner).Length == 1);
        var discarded = Characters(learner)[0];
        teacher.Type("Name", "Ada");
        // "Longer than 3" is strict: Ada, with three letters, is refused and Marie passes. The
        // message "Hi!" fails below by the same count.
        Refused("Name must be longer than 3");
        teacher.Type("Name", "Marie");
        Refused("There should be at least 1 message!");
        teacher.Click("Add a message").Type("What it says", "Hi!");
        Refused("All Messages must be longer than 3");

        teacher.Click("Choose look").Click("Look 2").Click("Customise").Pass(0.2f);
        tour.Shot(teacher, "look");
        teacher.Click("Save avatar").Pass(1);
        Assert.True(discarded.IsDestroyed);
        var marie = Characters(teacher).Single();
        var avatar = marie.Avatar!;
        teacher.Type("What it says", "Welcome to the lesson!").Choose("Animation", "Animation 3");
        teacher.Choose("Expression", "Happy").Click("Try the animation").Pass(0.6f);
        Assert.Equal("Talk3", avatar.Animator.Playing);
        teacher.CheckLayout();
        tour.Shot(teacher, "form");

        // The second message in order bears the number 3, because the one between is removed and
        // the numbers of the others stay as they were.
        const string Second = "Message N°3";
        teacher.Click("Stop the animation").Click("Add a message").Click("Add a message").Pass(0.1f);
        teacher.Click("Remove the message", near: "Message N°2").Click("Face or body");
        teacher.Type("What it says", "But nobody did the homework.", Second).Choose("Animation", "Animation 7", Second);
        teacher.Click("Expression", near: "Message N°1").Pass(0.2f);
        tour.Shot(teacher, "expressions");
        teacher.CheckLayout().Press(Key.Escape).Pass(0.1f);
        foreach (var expression in new[] { "Angry", "Sad" })
        {
            teacher.Choose("Expression", expression, Second).Pass(0.6f);
            tour.Shot(teacher, expression.ToLowerInvariant());
        }
        teacher.Slide("Talk distance", 2).Switch("Show on the map", true).Click("Create");
        // Stepping from her side to 4 m away lets the speech queue end, so the checks that follow
        // start from silence.
        teacher.StandAt(0, -1).Until(() => !marie.queueStarted);
        Near.Equal(new(0, 0, 3), marie.Object.Position, 0.05f);
        Assert.Equal((SpeechVoice.EnglishWoman, 12), (marie.ttsLanguage, avatar.Voice.Range));
        Assert.NotNull(marie.Object.Require<MapBlip>().myBlip);

        learner.StandAt(0, 4).Pass(0.5f);
        // A learner 1 m away must not start the speech on the teacher's client.
        Assert.False(marie.queueStarted);
        learner.StandAt(-3, 0);
        teacher.Click("Switch camera");
        // About 1.7 m from her, within the talk distance of 2, so the teacher's approach starts
        // the speech.
        teacher.StandAt(0.2f, 4.7f).Look(180);
        // The smile of 0.6 belongs to Happy on the first message. The second was set to Angry and
        // then Sad, so -0.72 belongs to Sad, the last choice.
        foreach (var (clip, smile) in new[] { ("Talk3", 0.6f), ("Talk7", -0.72f) })
        {
            // Waits until she is well into the sentence with her mouth open, so the picture shows
            // speech and not the pause before it.
            teacher.Until(() =>
                avatar.Voice is { IsPlaying: true, Time: > 0.6f } && avatar.Face.WeightOf("jawOpen") > 0.3f
            );
            Assert.Equal((clip, smile), (avatar.Animator.Playing, avatar.Face.WeightOf("mouthSmile")));
            tour.Shot(teacher, clip.ToLowerInvariant());
            // Without this wait the next turn could match the first message while it is still
            // playing.
            teacher.Until(() => !avatar.Voice.IsPlaying);
        }

        // Neither way of cancelling takes the one who stands, or leaves a preview on any client.
        teacher.OpenApp("New character").Click("Back to the room");
        teacher.OpenApp("New character").Click("Customise").Click("Save avatar").Click("Discard").Pass(1);
        Assert.Equal([marie], Characters(teacher));
        Assert.Null(Characters(learner).Single().Avatar);
        // Cancelling must also give the player back their movement and their own camera.
        Assert.True(teacher.Player is { canMove: true, mainCamera.IsRunning: true });
    }
}
