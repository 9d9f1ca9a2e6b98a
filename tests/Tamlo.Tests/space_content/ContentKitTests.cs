/*
 * Checks the kit's parts as a space uses them: reports of grabs and releases, the set-up of the
 * player's rig, and the lookup of input actions. The grab tests place an object in front of a
 * pointer hand, listen to its SDK_ObjectControl, and then work the hand. Time matters there, since
 * some grabs come just after the object appears and others after more than three seconds.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public class ContentKitTests
{
    [Fact]
    public void A_kit_object_reports_grabs_while_it_is_enabled_and_stays_where_it_is_released()
    {
        using var rig = new Rig().WithServices();
        rig.Add(Viewpoint().With(PointerHand()));
        var thing = rig.Add(Node("Thing", new BoxCollider { Size = new(0.2f) }).At(0, 0, 1).KitObject());
        var control = thing.Require<SDK_ObjectControl>();
        List<SDK_ObjectControl.Hand> grabs = [];
        control.onGrabObject.Add(grab => grabs.Add(grab.Hand));
        rig.Pass(3.1f);

        // The disabled round comes first. The single report expected below must therefore come
        // from the second round.
        foreach (var isEnabled in new[] { false, true })
        {
            control.Enabled = isEnabled;
            rig.Grab(thing).CarryTo(new(0.2f, 0.2f, 1)).LetGo().Pass(1);
        }

        Assert.Equal([SDK_ObjectControl.Hand.RightHand], grabs);
        Near.Equal(new(0.2f, 0.2f, 1), thing.Position, within: 0.08f);
    }

    [Theory]
    [InlineData(true, "Grabbed RightHand|Released RightHand")]
    [InlineData(false, "Grabbed RightHand")]
    public void A_grab_made_as_soon_as_a_kit_object_appears_is_heard_of_once(bool letsGo, string heard)
    {
        using var rig = new Rig().WithServices();
        rig.Add(Viewpoint().With(PointerHand()));
        var thing = rig.Add(
            Node("Tube", new BoxCollider { Size = new(0.2f) }, new Grabbable()).At(0, 0, 1).KitObject()
        );
        var control = thing.Require<SDK_ObjectControl>();
        List<string> reports = [];
        control.onGrabObject.Add(grab => reports.Add($"Grabbed {grab.Hand}"));
        control.onReleaseObject.Add(grab => reports.Add($"Released {grab.Hand}"));

        // The grab comes a tenth of a second after the object, and the three seconds further down
        // let a late or double report show up.
        rig.Pass(0.1f);
        rig.Grab(thing).Pass(0.3f);
        if (letsGo)
            rig.LetGo();
        rig.Pass(3);
        Assert.Equal(heard, string.Join('|', reports));

        // Heard once only, and later grabs as usual.
        rig.LetGo().Pass(0.2f);
        rig.Grab(thing).LetGo().Pass(3);
        Assert.Equal(["Grabbed RightHand", "Released RightHand"], reports[^2..]);
        // Two reports for each grab in both cases. Where the hand had already let go, the extra
        // LetGo must report nothing; otherwise it gives the release still owed.
        Assert.Equal(4, reports.Count);
    }

    /// <summary>
    /// The times lie on either side of the 3.1 seconds that the first test waits before it grabs.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3.5f)]
    public void A_grab_that_the_object_refuses_is_not_heard_of_as_one(float after)
    {
        using var rig = new Rig().WithServices();
        rig.Add(Viewpoint().With(PointerHand()));
        var thing = rig.Add(
            Node("Tube", new BoxCollider { Size = new(0.2f) }, new Grabbable()).At(0, 0, 1).KitObject()
        );
        var control = thing.Require<SDK_ObjectControl>();
        thing.Require<ApiObjectGrabbable>().isGrabbable = false;
        List<string> grabs = [];
        control.onGrabObject.Add(grab => grabs.Add($"Grabbed {grab.Hand}"));

        rig.Pass(after);
        // The button is pressed directly, since this attempt must end with an empty hand.
        rig.PointAt(thing).Hold(Key.MouseLeft).Pass(0.3f);
        Assert.Null(rig.Hand.Held);
        // Four more seconds would bring out a report that is only delayed.
        rig.Release(Key.MouseLeft).Pass(4);

        Assert.Empty(grabs);
    }

    [Fact]
    public void The_rig_is_set_up_even_if_another_avatar_loads_before_the_local_player_is_there()
    {
        using var school = new School();
        var user = school.Arrive("ines", device.VR);
        var setup = new SDK_PlayerSetup
        {
            locomotionRotationType = SDK_PlayerSetup.VrRotationType.Turn,
            canTeleport = false,
        };
        var kit = user.Add(SpaceKit(setup));
        // The test rests on this: the local player must not be there yet when the event is raised.
        Assert.Null(user.Do(() => PlayerNetworkSetup.Instance));
        // The event is raised by hand, as if another avatar had loaded.
        user.Do(() => SDK_Player.Instance!.onPlayerSpawn.Raise(kit));

        user.WaitForAvatars();

        var ways = user.Player.networkSetup.locoMotion!;
        // Turn leaves SnapTurn as the way to turn, and with canTeleport false no way to teleport
        // may be enabled.
        Assert.Equal(
            [typeof(SmoothMove), typeof(SnapTurn)],
            ways.All<Locomotion>().Where(way => way.Enabled).Select(way => way.GetType())
        );
        Assert.Equal(80, ways.Require<SnapTurn>().Angle);
    }

    /// <summary>
    /// In the first case the map is found but lacks the action; in the second the map itself is
    /// unknown, and the error names only that.
    /// </summary>
    [Theory]
    [InlineData("XRRightHand", "Wave", "Action 'Wave' not found in ActionMap 'XRRightHand'.")]
    [InlineData("Feet", "Trigger", "ActionMap 'Feet' not found.")]
    public void An_unknown_action_is_none_and_is_logged(string map, string action, string error)
    {
        using var rig = new Rig().WithServices();

        Assert.Null(rig.Do(() => SDK_MainMethods.GetAction(map, action)));

        // Only the end of the line is compared, so the log may put something before the message.
        Assert.EndsWith(error, rig.Logged[^1]);
    }
}
