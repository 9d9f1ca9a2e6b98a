/*
 * Puts a VR learner and a PC teacher in one classroom and follows the learner's movement and a
 * globe from both sides. The learner acts, and the body is read from the teacher's copy of the
 * learner. The globe exists once in each client, and the two are tied by one network id, so a grab
 * on either side must show on the other. The steps build on each other, as the globe is carried
 * relative to where the learner last stood.
 */
using Tamlo.Art;
using Tamlo.Client;

namespace Tamlo.Tests;

public class VrTour
{
    [Fact]
    public void A_vr_user_enters_moves_teleports_and_hands_a_globe_to_a_pc_user_who_sees_the_body_follow()
    {
        using var school = new School();
        using var tour = new Tour(nameof(VrTour));
        var teacher = school.Enter("teacher", "Empty classroom").WaitForAvatars().StandAt(-1.2f, -1);
        var learner = school.Enter("learner", "Empty classroom", device.VR).WaitForAvatars().StandAt(1, -2);
        // The teacher waited once before the learner had joined, so a second wait is needed before
        // the copy can be looked up.
        teacher.WaitForAvatars();
        var (mine, theirs) = SharedGlobe(learner, teacher);
        var (player, copy) = (learner.Player.Object, teacher.PlayerOf("learner").Object);
        Vector3 Bone(string name) => copy.GetInTree<BodyIk>()!.Object.FindInTree(name)!.Position;

        learner.Walk(0.5f, Key.W);
        // From -2 to -1 in half a second, which is a walking speed of about 2 units a second.
        Assert.Equal(-1, player.Position.Z, 0.1f);
        learner.PointAt(new Vector3(0.8f, 0, 2.5f)).Hold(Key.T).Pass(0.3f);
        tour.Shot(learner, "teleporting");
        learner.Release(Key.T);
        learner.Walk(2.5f, Key.Right).Hold(Key.MouseRight).Drag(new(0, 60)).Release(Key.MouseRight).Pass(1);
        // The head must stand above the spot that was aimed at, at a height of 1.52, in the
        // teacher's view of the learner.
        Near.Equal(new(0.8f, 1.52f, 2.5f), Bone("Head"), within: 0.1f);
        Near.Equal(player.Forward, copy.GetInTree<BodyIk>()!.Object.Forward, within: 0.05f);

        learner.PointAt(mine).Send(new PointerLeftEvent());
        learner.Pass(0.1f);
        Assert.False(learner.Sees("Hold click"));
        learner.PointAt(mine).Pass(0.3f);
        Assert.True(learner.Sees("Hold click"));
        tour.Shot(learner, "pointing");
        learner.Hold(Key.MouseLeft);
        Assert.True(learner.Hand.Held?.IsBeingPulled);
        // F while the globe is still on its way must cancel the pull, even though the mouse button
        // stays down.
        learner.Hold(Key.F).Pass(0.1f);
        Assert.Null(learner.Hand.Held);
        learner.Release(Key.F).Release(Key.MouseLeft).Pass(2);
        // The target is given in the learner's own space and turned into world space, because the
        // learner has moved and turned since entering.
        learner.Grab(mine).CarryTo(player.ToWorld(new(0.35f, 1.1f, 0.85f))).Pass(1);
        Near.Equal(mine.Position, theirs.Position, within: 0.02f);
        Near.Equal(learner.Hand.Object.Position, Bone("RightHand"), within: 0.15f);
        tour.Shot(learner, "holding");
        teacher.Pass(0.1f);
        tour.Shot(teacher, "seen-from-a-pc");

        // Grabbing on the teacher's side takes the globe out of the learner's hand. From here the
        // learner's copy has to follow the teacher's, the reverse of the check above.
        teacher.Grab(theirs).Pass(1);
        Assert.Null(learner.Hand.Held);
        Near.Equal(theirs.Position, mine.Position, within: 0.02f);
        tour.Shot(teacher, "handed-over");
    }

    /// <summary>
    /// Adds one globe to each client, lets the owner allocate a network id and makes the other
    /// adopt it. The id must be allocated before it is adopted, otherwise the two globes would not
    /// be paired.
    /// </summary>
    private static (SceneObject, SceneObject) SharedGlobe(Attendee owner, Attendee other)
    {
        SceneObject Place(Attendee attendee) =>
            attendee.Add(Thing("Globe", Props.Globe()).SharedGrabbable().At(0.3f, 0.05f, -0.5f));
        var (first, second) = (Place(owner), Place(other));
        owner.Do(first.Require<NetworkView>().AllocateId);
        other.Do(() => second.Require<NetworkView>().AdoptId(first.Require<NetworkView>().Id));
        return (first, second);
    }
}
