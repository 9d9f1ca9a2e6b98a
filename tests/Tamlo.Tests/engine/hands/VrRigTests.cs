/*
 * Checks how a VR user turns, walks, teleports, swaps hands and types on panels, with keys and
 * pointer standing in for the headset's controls. The constructor sets up the VR workbench for
 * each case and keeps its user, who starts at the origin, so positions are compared with it
 * directly.
 */
namespace Tamlo.Tests;

public sealed class VrRigTests : IDisposable
{
    private readonly Rig rig = new();
    private readonly SceneObject user;

    public VrRigTests() => user = Workbench.SetUp(rig, inVr: true).Find("User")!;

    private VrRig Vr => user.GetInTree<VrRig>()!;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void It_turns_smoothly_or_in_steps_and_walks_where_it_faces_unless_held()
    {
        rig.Hold(Key.Left).Pass(0.98f);
        rig.Release(Key.Left);
        Assert.Equal(280, user.Euler.Y, 0.1f);

        (user.GetInTree<SmoothTurn>()!.Enabled, user.GetInTree<SnapTurn>()!.Enabled) = (false, true);
        // Turning left from 0 to 280 was 80 degrees, and one step of 10 more makes 270, which
        // faces -X. Half a second on the key must give just one step, or the walk would miss (-2,
        // 0, 0).
        user.GetInTree<SnapTurn>()!.Angle = 10;
        rig.Hold(Key.Left).Pass(0.5f);
        rig.Release(Key.Left).Hold(Key.W).Pass(0.98f);
        Near.Equal(new(-2, 0, 0), user.Position, within: 0.02f);

        // The ban covers teleporting as well as walking.
        Vr.CanMove = false;
        rig.PointAt(new Vector3(-5, 0, 0)).Press(Key.T).Pass(1);
        Near.Equal(new(-2, 0, 0), user.Position, within: 0.02f);
    }

    /// <summary>
    /// The pillar's near face is at 3 - 0.2 / 2 = 2.9, so the last row aims at the floor 5 cm
    /// before it.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 3, true)]
    [InlineData(0, 0, 18, false)] // Too far.
    [InlineData(-2, 1, 2.9f, false)] // The side of a pillar.
    [InlineData(-2, 0, 2.85f, false)] // No room at its foot.
    public void It_teleports_only_to_where_one_can_stand(float x, float y, float z, bool arrives)
    {
        rig.Add(Node("Pillar", new BoxCollider { Size = new(1, 6, 0.2f) }).At(-2, 0, 3));
        user.Root.Find("Table")!.Active = false;

        rig.PointAt(new Vector3(x, y, z)).Hold(Key.T);
        Assert.Equal(arrives, user.GetInTree<Teleport>()!.Marker.Active);
        rig.Release(Key.T);

        Near.Equal(arrives ? new(x, y, z) : default, user.Position, within: 0.03f);
    }

    [Fact]
    public void Swapping_hands_drops_what_is_held_and_the_other_hand_is_named()
    {
        var cube = user.Root.Find("Cube")!;
        List<HandSide> grabs = [];
        cube.Require<Grabbable>().Grabbed.Add(hand => grabs.Add(hand.Side));

        rig.Grab(cube).Press(Key.Q);
        Assert.Null(cube.Require<Grabbable>().Holder);
        // The button is still down after the swap and has to come up before the left hand can
        // grab.
        rig.LetGo().Grab(cube);

        Assert.Equal([HandSide.Right, HandSide.Left], grabs);
    }

    [Fact]
    public void A_ray_types_on_a_keyboard_in_the_world_without_taking_the_focus()
    {
        var (field, key) = (TextField("Name"), Button("A"));
        key.Clicked.Add(() => field.Type("a"));
        rig.Add(WorldPanel("Form", 300, field).Metres(0.6f).Object.At(0, 1.5f, 1));
        rig.Add(WorldPanel("Keys", 100, key).Metres(0.2f).Where(it => it.LeavesFocus = true).Object.At(0, 1.2f, 1));
        rig.Step();

        // The field keeps the focus after the key is clicked, so holding S must not move the user.
        rig.ClickAt(rig.PixelOf(field)!.Value).ClickAt(rig.PixelOf(key)!.Value).Hold(Key.S).Pass(0.5f);

        Assert.Equal(("a", field), (field.Text, rig.App.Ui.Focused));
        Near.Equal(default, user.Position, within: 0.02f);
    }
}
