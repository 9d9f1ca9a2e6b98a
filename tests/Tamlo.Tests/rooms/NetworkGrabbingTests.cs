/*
 * Checks that a grabbable cube has one simulating owner while the other clients follow it. Clients
 * join one School, each with a cube built on its own side, and most checks then read that cube
 * through CubeOf in several clients. Grabs, throws and departures need simulated time to pass
 * before the other side is read, so a Pass comes between act and assertion.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class NetworkGrabbingTests : IDisposable
{
    private static readonly Vector3 Aloft = new(0.3f, 1.2f, 1);

    private readonly School school = new();

    public void Dispose() => school.Dispose();

    [Fact]
    public void A_thing_is_taken_from_its_owner_snatched_back_and_falls_when_its_holder_leaves()
    {
        var (anna, ben) = (Join("anna"), Join("ben"));
        // Ben's grab and the positions he sends therefore reach anna late, which is why half a
        // second passes before her copy is compared.
        ben.Line.Delay = 0.1f;

        ben.Grab(CubeOf(ben).Object).CarryTo(Aloft).Pass(0.5f);
        // The body is non-kinematic only at the holder's: ben's client simulates the cube and
        // anna's follows what it is sent.
        Assert.Equal((true, false), (CubeOf(anna).rb!.IsKinematic, CubeOf(ben).rb!.IsKinematic));
        Near.Equal(Aloft, CubeOf(anna).Object.Position, within: 0.08f);

        anna.Grab(CubeOf(anna).Object).CarryTo(Aloft with { X = -0.3f }).Pass(0.5f);
        var late = Join("late");
        Assert.Null(ben.Hand.Held);
        Assert.False(CubeOf(anna).rb!.HasGravity);
        // Late joined while anna was already holding the cube, so it has to learn of the owner
        // from the room's state.
        Assert.All([ben, late], other => Assert.True(CubeOf(other).rb!.IsKinematic));

        anna.Dispose();
        school.Pass(2);
        var latest = Join("latest");
        Assert.All(
            [ben, late, latest],
            other =>
            {
                Assert.False(CubeOf(other).rb!.IsKinematic);
                Assert.Equal(0.85f, CubeOf(other).Object.Position.Y, 0.02f);
            }
        );
    }

    [Fact]
    public void A_thing_snatched_from_another_hand_can_be_thrown()
    {
        var (anna, ben) = (Join("anna"), Join("ben"));
        anna.Grab(CubeOf(anna).Object).CarryTo(Aloft);

        ben.Grab(CubeOf(ben).Object).Throw().Pass(1);

        Assert.True(CubeOf(anna).Object.Position.Z > 2);
    }

    /// <summary>
    /// The masks add up: 14 for the position axes and 112 for the rotation axes give 126 when both
    /// flags are set.
    /// </summary>
    [Theory]
    [InlineData(true, true, 126)]
    [InlineData(true, false, 14)]
    [InlineData(false, true, 112)]
    public void Frozen_axes_are_freed_for_the_grab_and_come_back(bool position, bool rotation, int mask)
    {
        using var rig = new Rig();
        var cube = rig.Add(Workbench.Cube("Cube").SharedGrabbable()).Require<NetworkGrabbing>();
        (cube.posFrozenStatus, cube.rotFrozenStatus, cube.rb!.Frozen) = (position, rotation, Freeze.All);

        rig.Do(cube.OnSelectedEntered);
        rig.Step();
        Assert.Equal(Freeze.None, cube.rb.Frozen);
        rig.Do(cube.OnSelectedExited);
        rig.Step();

        Assert.Equal(mask, (int)cube.rb.Frozen);
    }

    [Fact]
    public void Only_the_view_that_was_asked_for_is_deleted()
    {
        SceneObject Scene() => Node("Room", new NetworkBundleSpawner(), Workbench.Cube("Kept").SharedGrabbable());
        var (anna, ben) = (school.Join("anna", "Lab", Scene), school.Join("ben", "Lab", Scene));
        // What came with the scene can't be deleted, so this one comes later.
        NetworkView Add(Attendee each) => each.Add(Workbench.Cube("Gone").SharedGrabbable()).Require<NetworkView>();
        var (original, copy) = (Add(anna), Add(ben));
        // Sharing one id makes the two separately built cubes a single networked thing; anna
        // allocates it and ben adopts it.
        anna.Do(original.AllocateId);
        ben.Do(() => copy.AdoptId(original.Id));
        school.Pass(0.2f);
        var cubes = ben.App.Scenes.All<NetworkGrabbing>().ToArray();

        // Taking over the kept cube in the same moment shows that gaining ownership deletes
        // nothing unless deletion was asked of that very view.
        ben.Do(cubes[0].TransferOwnership);
        ben.Do(cubes[1].DeleteWhenOwned);
        school.Pass(0.5f);

        Assert.All(
            [anna, ben],
            each => Assert.Equal("Kept", each.App.Scenes.All<NetworkGrabbing>().Single().Object.Name)
        );
    }

    private static NetworkGrabbing CubeOf(Attendee attendee) => attendee.The<NetworkGrabbing>();

    private Attendee Join(string user)
    {
        var attendee = school.Join(
            user,
            "Lab",
            () => Workbench.Make().Where(bench => bench.Find("Cube")!.SharedGrabbable())
        );
        attendee.Pass(0.3f);
        return attendee;
    }
}
