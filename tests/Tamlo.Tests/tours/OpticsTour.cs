/*
 * Works the optics bench with one visitor and reads the beam and the copied block on the client of
 * another, who enters once the beam is lit. `Slant` measures one stretch of the beam against the
 * fixed protractor, so turning the block changes the expected angle as well as the bending. The
 * steps build on each other: the block is turned from where it first stood, and its height then
 * serves as the level of the bench.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public class OpticsTour
{
    [Fact]
    public void The_beam_is_shared_and_bends_in_a_block_and_the_copier_serves_everybody()
    {
        using var school = new School();
        using var tour = new Tour(nameof(OpticsTour));
        var ines = school.EnterSpace("ines", "Physics lab").WaitForAvatars();
        tour.Shot(ines.CheckLayout(), "01-arrival");

        ines.StandAt(0, -1.2f).Pass(0.2f);
        ines.Press(Key.C).Grab(ines.The<LaserActivator>().Object).Press(Key.F).Pass(0.5f);
        tour.Shot(ines, "02-beam");
        ines.LetGo().Press(Key.F).Pass(0.5f);

        var malik = school.EnterSpace("malik", "Physics lab").WaitForAvatars();
        var seen = malik.The<LaserActivator>().laser;
        // Segment 0 runs through air and segment 1 through the glass. With an index of 1.5, sin
        // 30° / 1.5 = 0.333, which gives 19.47°.
        Assert.Equal(30, Slant(seen, 0), 0.2);
        Assert.Equal(19.47, Slant(seen, 1), 0.1);

        // Turned about the middle of its flat face, the block meets the light at 45°.
        var block = ines.App.Scenes.Find("Glass block")!;
        ines.Grab(block).Wheel(3).Pass(0.6f);
        ines.LetGo().Pass(1);
        // Turning the block by 15° raises the incidence from 30° to 45°, and sin 45° / 1.5 = 0.471
        // gives 28.13° from the block's own normal. The protractor did not turn, so 15° comes off,
        // leaving 13.13°.
        Assert.Equal(28.13 - 15, Slant(seen, 1), 0.3);

        var copier = ines.App.Scenes.Find("Half-disc")!;
        ines.Click(copier).Pass(3);
        var copy = Assert.Single(malik.Builder.PlacedObjects);
        Assert.StartsWith("Half-disc(clone", copy.myName);
        Assert.Equal("PhysicsLabPrefabs/Half-disc", Assert.IsType<TPDocument>(copy.objectData).Description);
        // Taken before the drag: the copy should slide towards smaller X and keep the height of
        // the glass block.
        var (before, level) = (copy.Object.Position, block.Position.Y);
        ines.Grab(copier.Require<ObjectGrabCopy>().obj!).Glide(new(-420, 0), frames: 30).Pass(0.5f);
        ines.LetGo().Pass(1);
        Assert.InRange(before.X - copy.Object.Position.X, 0.8f, 2);
        Assert.Equal(level, copy.Object.Position.Y, 0.005);
        tour.Shot(ines, "03-copy");
        tour.Cover(ines, "PhysicsLabScene");
        tour.Shot(malik.StandAt(1.5f, -0.9f).Look(right: -25, down: 10), "04-watching");

        // Dragged hard into a corner, the pointer stays on the bench and level.
        var pointer = ines.The<LaserActivator>().Object;
        ines.Grab(pointer).Press(Key.F).Glide(new(-280, 170), frames: 3).Pass(1);
        ines.LetGo().Pass(0.5f);
        // The pointer was switched off during the drag, so the other visitor must see no beam
        // left.
        Assert.Empty(seen.laserPoint.Points);
        Assert.Equal(level, pointer.Position.Y, 0.002);
        Assert.InRange(pointer.Position.X, -1.45f, -1);
        Near.Equal(Axis.Up, pointer.Up, within: 0.003f);
    }

    /// <summary>In degrees from the protractor's zero.</summary>
    private static float Slant(LaserBeam beam, int segment) =>
        Angles.Between(beam.laserPoint.Points[segment + 1] - beam.laserPoint.Points[segment], Axis.Right);
}
