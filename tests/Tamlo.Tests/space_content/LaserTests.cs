/*
 * Checks the path of a laser beam by the points of its line. The beam starts at the origin and
 * runs along x; Slab puts thin blocks in its way, whose tag decides how they act on it. After a
 * few steps of the rig, the tests read the points of the main line, or of laserPoint2 for the
 * partial reflection. The test framework makes a new instance for each test, so rig and beam are
 * not shared.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class LaserTests : IDisposable
{
    private readonly Rig rig = new();
    private readonly LaserBeam beam = new() { laserPoint2 = new(), ignoreTags = ["Screen"] };

    public LaserTests() => rig.Add(Node("Beam", beam, Node("Reflection", beam.laserPoint2)));

    private List<Vector3> Points => beam.laserPoint.Points;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Between_two_mirrors_it_stops_after_21_segments()
    {
        Slab("ReflectiveSurface", 1, 0);
        Slab("ReflectiveSurface", -1, 0);
        rig.Step(2);
        // 21 segments have 22 end points.
        Assert.Equal(22, Points.Count);
    }

    [Theory]
    [InlineData("Screen")]
    [InlineData("RefractiveSurface")]
    public void It_ends_on_an_ignored_tag_and_on_a_block_without_an_index(string tag)
    {
        rig.Step(2);
        // With nothing in the way, the beam is a single segment of 100 m.
        Assert.Equal([Vector3.Zero, new(100, 0, 0)], Points);
        Slab(tag, 2, 0);
        rig.Step(2);
        Assert.Equal(2, Points.Count);
        Near.Equal(new(2, 0, 0), Points[1], within: 0.01f);
    }

    [Fact]
    public void Light_that_cannot_enter_a_thin_medium_is_reflected()
    {
        // At 45 degrees into an index of 0.5, the sine of the refracted angle would be 0.71 / 0.5
        // = 1.41. No such angle exists, so the light turns towards z instead.
        Slab("RefractiveSurface", 2, 0, 45, new RefractiveSurface { setRandomly = false, refractiveIndex = 0.5f });
        rig.Step(2);
        Near.Equal(Axis.Forward, (Points[2] - Points[1]).Unit());
    }

    [Fact]
    public void After_two_mirrors_the_partial_reflection_takes_no_short_cut()
    {
        Slab("ReflectiveSurface", 2, 0, 45);
        Slab("ReflectiveSurface", 2, 2, 45);
        Slab("RefractiveSurface", 4, 2, 0, new RefractiveSurface());
        rig.Step(2);
        Assert.Equal(5, beam.laserPoint2.Points.Count);
        // The mirrors lift the beam from z 0 to z 2 before it meets the block. A point at z 0
        // would mean the second line cuts across from an earlier leg.
        Assert.All(beam.laserPoint2.Points, point => Assert.Equal(2, point.Z, 0.05));
    }

    [Fact]
    public void A_beam_that_needs_the_trigger_held_goes_out_when_the_pointer_is_let_go()
    {
        var (activator, grip) = (new LaserActivator { laser = beam, holdToActivate = true }, new Grabbable());
        grip.Grabbed.Bind(activator.OnGrab);
        grip.Released.Bind(activator.OnRelease);
        rig.Add(Viewpoint().With(PointerHand()));
        var pointer = rig.Add(
            Node("Pointer", new NetworkView(), new BoxCollider { Size = new(0.2f) }, grip, activator).At(0, 0, 1)
        );
        rig.Step(2);

        // A short press must not leave the beam on, as it lasts only while the key is held.
        rig.Grab(pointer).Press(Key.F).Step(2);
        Assert.False(beam.Enabled);
        rig.Hold(Key.F).Step(2);
        Assert.True(beam.Enabled);
        // F is still down here, so it is letting go of the pointer that puts the beam out.
        rig.LetGo().Step(2);
        Assert.Empty(Points);
    }

    /// <summary>
    /// The block is 1 cm thick along x, so the beam meets it almost exactly at the given x; heading
    /// turns it about the vertical.
    /// </summary>
    private void Slab(string tag, float x, float z, float heading = 0, params Component[] more) =>
        rig.Add(
            Node(tag, [new BoxCollider { Size = new(0.01f, 1, 1) }, .. more])
                .Tagged(tag)
                .At(x, 0, z)
                .Turned(0, heading, 0)
        );
}
