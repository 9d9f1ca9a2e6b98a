/*
 * Checks that what a player does, or has done to them, shows on the right screens. The first test
 * compares the bones of a VR learner's avatar on the learner's machine with the same bones as a
 * teacher and a late joiner see them. The second reads a learner's notices while a teacher
 * freezes, unfreezes and mutes them.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed partial class PresenceFaultsTour
{
    private const string Classroom = "The solar system";

    [Fact]
    public void A_vr_learner_raises_a_hand_and_a_pc_teacher_and_a_late_joiner_see_it_raised()
    {
        using var school = new School();
        var teacher = school.Enter("teacher", Classroom).WaitForAvatars().StandAt(-0.3f, -1.2f);
        var learner = school.Enter("learner", Classroom, device.VR).WaitForAvatars().StandAt(0.4f, 1.4f);
        // The teacher's first wait was over before the learner came in, so it has to wait again.
        teacher.WaitForAvatars();

        // Around to face the teacher, then up at the ceiling above them.
        learner.Walk(2.25f, Key.Left).Hold(Key.MouseRight).Drag(new(0, -150)).Release(Key.MouseRight);
        learner.PointAt(new Vector2(640, 60)).Pass(1);
        var own = Bones(learner.Player);
        // Without this, the comparisons below would also pass for a hand that hangs down on each
        // screen.
        Assert.True(own.Hand.Y > own.Head.Y, "The hand is not raised");
        tour.Shot(learner, "streams-raised-in-vr");

        var seen = Bones(teacher.PlayerOf("learner"));
        Near.Equal(own.Hand, seen.Hand, within: 0.01f);
        tour.Shot(teacher, "streams-raised-seen-from-a-pc");

        // The learner does not move after "own" was read, so the late joiner must be given a pose
        // taken up before they came.
        var late = school.Enter("malik", Classroom).WaitForAvatars().StandAt(1.5f, -0.3f);
        late.Look(right: -18).Pass(0.5f);
        Near.Equal(own.Hand, Bones(late.PlayerOf("learner")).Hand, within: 0.01f);
        tour.Shot(late, "streams-raised-seen-by-a-late-joiner");

        // The exclamation marks check nothing: a model or bone that is missing throws here.
        static (Vector3 Hand, Vector3 Head) Bones(PlayerMovement player)
        {
            var body = player.networkSetup.model!;
            return (body.FindInTree("RightHand")!.Position, body.FindInTree("Head")!.Position);
        }
    }

    [Fact]
    public void A_learner_is_told_of_a_freeze_and_a_mute_and_has_the_walking_keys_back_after_the_freeze()
    {
        using var school = new School();
        var teacher = school.Enter("teacher", Classroom).WaitForAvatars().StandAt(-1.2f, 1);
        var learner = school.Enter("learner", Classroom).WaitForAvatars().StandAt(0.3f, -1.5f);
        // Long walks make the hint for the walking keys go away, so its return after the freeze is
        // a change the test can see.
        learner.Walk(8, Key.W).Walk(8, Key.S).StandAt(0.3f, -1.5f);
        Assert.False(learner.Sees("W A S D"));

        teacher.Click("Administration").Click("Freeze", near: "learner").Pass(0.3f);
        Assert.True(learner.Sees("An administrator has frozen you.") && !learner.Sees("W A S D"));
        tour.Shot(learner.CheckLayout(), "streams-frozen");

        teacher.Click("Unfreeze").Click("Mute", near: "learner").Pass(0.3f);
        learner.Press(Key.V).Pass(0.3f);
        // The freeze notice must have gone and the keys be back while the mute still holds: the
        // two do not hang together.
        Assert.True(learner.Sees("An administrator has muted you.") && learner.Sees("W A S D"));
        Assert.False(learner.Sees("An administrator has frozen you."));
        tour.Shot(learner.CheckLayout(), "streams-unfrozen-and-muted");
    }
}
