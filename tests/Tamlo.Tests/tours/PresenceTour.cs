/*
 * Leads one lesson from meeting to parting, and checks that a teacher's orders hold for the
 * learner, for the others and for someone who joins later. The steps build on each other: the
 * learner is still frozen and muted when Malik enters, and can ban Malik only after being
 * promoted. Checks through PlayerOf read a player as another's machine shows them.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public class PresenceTour
{
    private const string Work = "The solar system";

    [Fact]
    public void A_teacher_mutes_freezes_promotes_and_bans_and_a_late_joiner_finds_it_so()
    {
        using var school = new School();
        using var tour = new Tour(nameof(PresenceTour));
        var teacher = school.Enter("teacher", Work).WaitForAvatars().StandAt(-1.2f, 1);
        var learner = school.Enter("learner", Work).WaitForAvatars().StandAt(0.3f, -1.5f);

        teacher.Walk(0.5f, Key.S, Key.D);
        var seen = learner.PlayerOf("teacher");
        Assert.Equal("Walk", seen.anim.Playing);
        Assert.True(seen.networkSetup.LoggedInTick.Active);
        Assert.False(teacher.PlayerOf("learner").networkSetup.LoggedInTick.Active);
        tour.Shot(learner.CheckLayout(), "meeting");

        teacher.Click("Administration").Click("Mute all").Click("Freeze", near: "learner").Pass(0.3f);
        // Read once the freeze has had time to arrive, so the position must stay exactly equal
        // below. It serves again after the release, to show that the learner can walk.
        var frozenAt = learner.Player.Object.Position;
        learner.Walk(0.3f, Key.W, Key.Space);
        Assert.Equal(frozenAt, learner.Player.Object.Position);
        // "Mute all" must spare the one who gives it: the learner cannot unmute, and the teacher
        // is not muted.
        Assert.False(learner.The<MainSceneUI>().micUnmute.Interactable || teacher.Player.admp.isMuted);
        learner.Window.Size = new(1024, 600);
        tour.Shot(learner.CheckLayout(), "frozen-and-muted");

        var malik = school.Enter("malik", Work, device.VR).WaitForAvatars().StandAt(1.4f, -3.8f);
        // Both orders were given before Malik came, so they must reach him as part of the room's
        // state.
        Assert.True(malik.PlayerOf("learner").admp is { isFrozen: true, isMuted: true });
        Near.Equal(teacher.Player.Object.Position, malik.PlayerOf("teacher").Object.Position);
        Near.Equal(teacher.Player.Object.Forward, malik.PlayerOf("teacher").Object.Forward);
        tour.Shot(malik.CheckLayout(), "late-joiner-in-vr");

        teacher.Click("Refresh the list").Click("Promote", near: "learner").WaitFor("Demote");
        tour.Shot(teacher.CheckLayout(), "administration");
        teacher.Click("Unfreeze").Click("Unmute").Press(Key.Escape).Pass(0.3f);
        malik.StandAt(0, -1.2f).Pass(1);
        learner.Walk(0.5f, Key.D);
        Assert.True(learner.Player.Object.Position.X > frozenAt.X + 0.5f);
        teacher.Look(right: 170).Pass(0.5f);
        tour.Shot(teacher, "class");

        learner.Click("Administration");
        // Promotion opens the administration, but gives no power over the teacher.
        Assert.False(learner.Find<Button>("Ban", near: "teacher").Interactable);
        learner.Click("Ban", near: "malik").Click("Close");
        malik.WaitForScene("HomeScene").WaitFor("You are banned!!");

        learner.Click("Leave room");
        tour.Shot(learner.CheckLayout(), "leaving");
        learner.Click("Leave");
        learner.WaitForScene("HomeScene");
        // The banned player and the one who left by themselves must both be gone from the
        // teacher's list.
        Assert.Equal(["teacher"], teacher.PlayerNames);
    }
}
