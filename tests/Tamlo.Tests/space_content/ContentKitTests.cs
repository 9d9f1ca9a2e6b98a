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

        foreach (var isEnabled in new[] { false, true })
        {
            control.Enabled = isEnabled;
            rig.Grab(thing).CarryTo(new(0.2f, 0.2f, 1)).LetGo().Pass(1);
        }

        Assert.Equal([SDK_ObjectControl.Hand.RightHand], grabs);
        Near.Equal(new(0.2f, 0.2f, 1), thing.Position, within: 0.08f);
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
        Assert.Null(user.Do(() => PlayerNetworkSetup.Instance));
        user.Do(() => SDK_Player.Instance!.onPlayerSpawn.Raise(kit));

        user.WaitForAvatars();

        var ways = user.Player.networkSetup.locoMotion!;
        Assert.Equal(
            [typeof(SmoothMove), typeof(SnapTurn)],
            ways.All<Locomotion>().Where(way => way.Enabled).Select(way => way.GetType())
        );
        Assert.Equal(80, ways.Require<SnapTurn>().Angle);
    }

    [Theory]
    [InlineData("XRRightHand", "Wave", "Action 'Wave' not found in ActionMap 'XRRightHand'.")]
    [InlineData("Feet", "Trigger", "ActionMap 'Feet' not found.")]
    public void An_unknown_action_is_none_and_is_logged(string map, string action, string error)
    {
        using var rig = new Rig().WithServices();

        Assert.Null(rig.Do(() => SDK_MainMethods.GetAction(map, action)));

        Assert.EndsWith(error, rig.Logged[^1]);
    }
}
