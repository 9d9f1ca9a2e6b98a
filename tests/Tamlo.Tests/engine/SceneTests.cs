/*
 * Tests objects, components and scenes in a running app: the order of life cycle calls, what
 * survives a change of scene, cloning, slots, parents and rotation. Recorder is the probe, adding
 * its object's name and the call to a list shared with the test. TakeCalls returns that list as
 * one line and empties it, so each check covers only what happened since the last. Objects enter
 * through the rig, and its steps run the frames in which they start and are destroyed.
 */
namespace Tamlo.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly Rig rig = new();
    private readonly List<string> calls = [];

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_tree_is_created_whole_before_any_of_it_is_enabled_and_is_destroyed_at_the_end_of_the_frame()
    {
        var root = rig.Add(Node("a", Probe(), Node("b", Probe()), Node("c", Probe()).Inactive()));
        rig.Step();
        // The inactive c gets no call at all, and so none for its destruction below either.
        Assert.Equal("a.create b.create a.enable b.enable a.start b.start a.frame b.frame", TakeCalls());

        root.Destroy();
        // Destroy only marks the object. It lives through one more frame and is taken down at the
        // end of it.
        Assert.True(root.Exists());
        rig.Step();
        Assert.Equal("a.frame b.frame a.disable b.disable a.destroy b.destroy", TakeCalls());
        Assert.Empty(rig.App.Scenes.Objects);
    }

    [Fact]
    public void Switching_an_ancestor_off_and_on_neither_restarts_a_component_nor_visits_it_twice()
    {
        var root = rig.Add(Node("a", Node("b", Probe())));
        rig.Step();
        TakeCalls();

        root.Active = false;
        root.Active = true;
        rig.Step();

        // The component goes through disable and enable, but start is not repeated, and it gets a
        // single frame call.
        Assert.Equal("b.disable b.enable b.frame", TakeCalls());
    }

    [Fact]
    public void A_component_that_throws_is_reported_even_with_the_log_off_and_the_others_get_their_frame()
    {
        rig.App.Log.Enabled = false;
        rig.Add(Node("a", new Recorder { Calls = calls, Throws = true }, Node("b", Probe())));

        rig.App.Step(Rig.FrameTime);

        // Exactly one fault, naming the component and its object. The child's frame still comes
        // after its parent's has thrown.
        Assert.Contains("Recorder on a", Assert.Single(rig.TakeFaults()));
        Assert.EndsWith("b.frame", TakeCalls());
    }

    [Fact]
    public void A_single_scene_replaces_all_but_what_is_kept_and_the_only_scene_cannot_be_unloaded()
    {
        var scenes = rig.App.Scenes;
        var first = scenes.Open("First", [Node("gone", Node("kept"))]);
        first.Roots[0].Children[0].KeepAcrossScenes();
        scenes.Open("Added", [Node("added")], SceneMode.Additive);
        // The three objects are gone, kept and added. Opening a scene additively leaves the first
        // one active.
        Assert.Equal((first, 3), (scenes.Active, scenes.Objects.Count()));

        var second = scenes.Open("Second", [Node("new")]);

        Assert.Equal(["kept", "new"], scenes.Objects.Select(each => each.Name));
        Assert.False(scenes.Unload(second));
    }

    [Fact]
    public void A_copy_refers_to_its_own_parts_and_shares_what_lies_outside()
    {
        var (outside, inner, lamp) = (rig.Add(Probe()), Probe(), Node("lamp").Inactive());
        // Inner is part of the template, so the copy must refer to its own inner, while outside is
        // shared. The binding to the lamp moves to the copy's lamp in the same way, but a listener
        // put in with Add is not copied.
        var button = new Recorder { Friends = [inner, outside] };
        button.Pressed.Bind(lamp.SetActive, true);
        button.Pressed.Add(() => calls.Add("listener"));
        var template = Node("template", button, Node("inner", inner), lamp);

        var copy = rig.Add(template.Clone());
        copy.Require<Recorder>().Pressed.Raise();

        Assert.Equal([copy.Find("inner")!.Require<Recorder>(), outside], copy.Require<Recorder>().Friends);
        Assert.Equal((true, false), (copy.Find("lamp")!.Active, lamp.Active));
        Assert.DoesNotContain("listener", calls);
    }

    [Fact]
    public void Each_app_has_its_own_slots_and_a_slot_empties_with_its_component()
    {
        using var other = new Rig();
        var (first, second) = (rig.Add(Probe()), rig.Add(Probe()));

        // The first claim takes the slot and the second is refused. Do settles which app's slots
        // are meant, so the other rig finds its own empty.
        Assert.Equal((true, false), rig.Do(() => (Slot.Claim(first), Slot.Claim(second))));
        Assert.Null(other.Do(Slot.Of<Recorder>));
        first.Destroy();
        rig.Step();
        Assert.Null(rig.Do(Slot.Of<Recorder>));
    }

    [Fact]
    public void A_new_parent_leaves_an_object_where_it_is_and_then_carries_it()
    {
        var parent = rig.Add(Node("parent").At(1, 0, 0).Turned(0, 90, 0).Scaled(2));
        var child = rig.Add(Node("child").At(3, 0, 0));

        // The child is 2 to the right of the parent. Divided by the scale of 2 that is 1, and with
        // the turn of 90 degrees undone, the parent's right becomes its forward: (0, 0, 1). Scale
        // and direction in the world stay as they were.
        child.SetParent(parent);
        Near.Equal(new(0, 0, 1), child.LocalPosition);
        Near.Equal(Vector3.One, child.Scale);
        Near.Equal(Axis.Forward, child.Forward);

        parent.Euler = new(0, 180, 0);
        // At 180 degrees, forward points to -Z: (1, 0, 0) plus twice (0, 0, -1) is (1, 0, -2).
        Near.Equal(new(1, 0, -2), child.Position);
    }

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(45, 90, 30, 0.7071f, -0.7071f, 0)]
    public void Euler_angles_turn_about_Z_then_X_then_Y_and_can_be_read_back(
        float x,
        float y,
        float z,
        float toX,
        float toY,
        float toZ
    )
    {
        // In the last row the turn about Z leaves Forward alone, 45 degrees about X tip it to (0,
        // -0.7071, 0.7071), and 90 about Y swing that to (0.7071, -0.7071, 0).
        var rotation = Angles.Euler(new(x, y, z));

        Near.Equal(new(toX, toY, toZ), rotation.Apply(Axis.Forward));
        // Compares what the rotations do, not the angles, since different angles can give the same
        // rotation. Up is used because a turn about Z does not show on Forward.
        Near.Equal(rotation.Apply(Axis.Up), Angles.Euler(rotation.ToEuler()).Apply(Axis.Up));
    }

    private Recorder Probe() => new() { Calls = calls };

    private string TakeCalls()
    {
        var taken = string.Join(' ', calls);
        calls.Clear();
        return taken;
    }

    private sealed class Recorder : Component
    {
        [Transient]
        public List<string> Calls = [];

        public List<Recorder> Friends = [];
        public bool Throws;

        public Signal Pressed { get; } = new();

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        /// <summary>
        /// The exception is thrown before Note is entered, so a failing frame leaves no entry.
        /// </summary>
        protected internal override void OnFrame() => Note(Throws ? throw new InvalidOperationException() : "frame");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string call) => Calls.Add($"{Object.Name}.{call}");
    }
}
