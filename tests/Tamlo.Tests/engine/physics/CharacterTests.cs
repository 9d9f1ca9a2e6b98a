/*
 * Walks a character collider through small worlds and checks where its feet end up and whether it
 * stayed on the ground. The constructor puts the walker at the origin, a test builds floors and
 * obstacles round it, and Walk then steps the world and moves the walker frame by frame. Gravity
 * is applied by Walk and not by the collider, with the fall speed kept in a field so that it
 * carries over from one Walk to the next within a test.
 */
namespace Tamlo.Tests;

public sealed class CharacterTests : IDisposable
{
    private readonly PhysicsRig rig = new();
    private readonly CharacterCollider walker;
    private float fallSpeed;

    public CharacterTests() => walker = rig.Add(new CharacterCollider());

    private Vector3 Feet => walker.Object.Position;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("box")]
    [InlineData("mesh")]
    public void It_keeps_its_pace_on_level_ground_and_slides_along_a_wall(string floor)
    {
        rig.Floor(floor);
        // The wall's near face is at z = 2, so the walker, with a radius of 0.3, stops at 1.7
        // while its sideways 2 m/s carries it 6 metres in 3 seconds.
        rig.Block(new(0, 1, 2.5f), new(30, 2, 1));

        Assert.True(Walk(new(2, 0, 2), 3));

        Near.Equal(new(6, 0, 1.7f), Feet, 0.01f);
        Near.Equal(new(2, 0, 0), walker.Velocity, 0.01f);
    }

    [Theory]
    [InlineData("box", 0.28f, 0.5f, true)]
    [InlineData("box", 0.28f, 6, true)]
    [InlineData("mesh", 0.2f, 2, true)]
    [InlineData("box", 0.35f, 0.5f, false)]
    [InlineData("mesh", 0.35f, 6, false)]
    public void It_takes_stairs_up_and_down_if_they_are_low_enough(string kind, float rise, float speed, bool climbs)
    {
        rig.Floor();
        // Stair i has its front at z = 1 + 0.3i and its top at rise * (i + 1). The walk covers 4
        // metres at any speed, enough to pass the last front at 1.9 and stand at 4 * rise.
        for (var i = 0; i < 4; i++)
            rig.Add(Node("Stair", PhysicsRig.Shaped(kind)).At(0, rise * (i + 0.5f), 6 + i * 0.3f).Scaled(4, rise, 10));

        Assert.True(Walk(new(0, 0, speed), 4 / speed));
        Assert.Equal(climbs ? 4 * rise : 0, Feet.Y, 0.01f);

        Assert.True(Walk(new(0, 0, -speed), 4 / speed));
        Assert.Equal(0, Feet.Y, 0.01f);
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(44, true)]
    [InlineData(50, false)]
    [InlineData(80, false)]
    public void It_walks_slopes_within_its_limit_and_slides_down_the_others(float degrees, bool climbs)
    {
        rig.Floor();
        // The box's centre is offset so that its top face begins at the object's origin. Turning
        // the object therefore keeps the foot of the slope at z = 1 for every angle.
        rig.Add(
            Node("Slope", new BoxCollider { Center = new(0, -0.5f, 10), Size = new(4, 1, 20) })
                .At(0, 0, 1)
                .Turned(-degrees, 0, 0)
        );

        Assert.True(Walk(new(0, 0, 4), 1));
        Assert.True(climbs ? Feet.Z > 3.9f : Feet.Y < 0.02f, $"{Feet}");
        var stood = Feet;
        Walk(default, 1);
        Near.Equal(stood, Feet, 1e-3f);
        Assert.True(Walk(new(0, 0, -6), 1));

        // The walker's front edge is at z = 2.7 + 0.3 = 3, 2 metres past the foot, so it starts 1
        // metre above the slope there. It then has to stay up or slide to the floor without being
        // steered.
        walker.Object.Position = new(0, 1 + 2 * MathF.Tan(float.DegreesToRadians(degrees)), 2.7f);
        Walk(default, 3);
        Assert.Equal(climbs, Feet.Y > 0.02f);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(90)]
    [InlineData(140)]
    public void It_stands_still_when_pressed_into_a_corner(float degrees)
    {
        rig.Floor();
        foreach (var side in (int[])[-1, 1])
            rig.Block(new(0, 1, 3), new(0.1f, 2, 12)).Turned(0, side * degrees / 2, 0);
        Walk(new(0.3f, 0, 3), 3);
        var cornered = Feet;

        // Checking after every frame catches a jitter that a single look at the end could miss.
        for (var i = 0; i < 20; i++)
        {
            Walk(new(0.3f, 0, 3), Rig.FrameTime);
            Near.Equal(cornered, Feet, 1e-3f);
        }
        // The walls cross at z = 3. The walker's centre stays 0.3 of radius plus 0.05 of half
        // thickness from both middle planes, so at 90 degrees it rests 0.35 / sin 45 = 0.495
        // before the crossing.
        Assert.Equal(3 - 0.35f / MathF.Sin(float.DegreesToRadians(degrees / 2)), Feet.Z, 0.02f);
    }

    /// <summary>
    /// A walker that brushes the edge of a post, as in a gateway, goes round it; one that meets a wall as nearly head on
    /// only creeps along it, and one pressed into a corner stays there.
    /// </summary>
    [Theory]
    [InlineData(0.025f, -0.11f, true)]
    [InlineData(0.12f, -0.11f, true)]
    [InlineData(0.2f, 0, true)]
    [InlineData(0.1f, 0, true)]
    [InlineData(0.1f, 0.02f, true)]
    [InlineData(2, -0.11f, false)]
    [InlineData(2, 0, false)]
    public void It_slips_round_the_edge_that_it_brushes_and_not_along_a_wall(float inside, float aside, bool slips)
    {
        rig.Floor();
        // A post whose edge is at x = 1.2, as one of a gateway's, and a wall beyond it.
        rig.Block(new(1.45f, 1.5f, 3), new(0.5f, 3, 0.6f));
        // It continues flush from the post's far side at x = 1.7, so a walker 2 metres inside has
        // no edge within reach.
        rig.Block(new(7, 1.5f, 3), new(10.6f, 3, 0.6f));
        walker.Object.Position = new(1.2f + inside, 0, 0);

        Walk(new(aside, 0, 2.2f), 2);

        // The comparison binds tighter than the equality. Getting past means beyond 3.6, the far
        // face at 3.3 plus the radius.
        Assert.True(slips == Feet.Z > 3.8f, $"At {Feet}");
        if (!slips)
            Assert.InRange(Feet.X, 1.2f + inside - 0.3f, 1.2f + inside);
    }

    [Fact]
    public void It_gets_out_of_the_floor_bumps_its_head_and_falls_off_an_edge()
    {
        rig.Block(new(0, -0.5f, 0), new(4, 1, 4));
        rig.Block(new(0, 2.7f, 0), new(4, 1, 4));
        walker.Object.Position = new(0, -0.4f, 0);
        Walk(default, 0.1f);
        Near.Equal(default, Feet, 0.01f);

        // The ceiling's underside is at 2.2, so a rise of 0.4 means that the walker is 1.8 tall.
        walker.Move(Axis.Up);
        Assert.True(walker is { HitCeiling: true, IsGrounded: false });
        Assert.Equal(0.4f, Feet.Y, 0.01f);

        Walk(new(2, 0, 0), 2);
        Assert.True(!walker.IsGrounded && Feet.Y < -2);
    }

    [Theory]
    [InlineData(5, false, true, true)]
    [InlineData(100, false, false, false)]
    [InlineData(100, true, true, false)]
    public void It_pushes_light_bodies_and_passes_those_it_ignores(float mass, bool ignores, bool passes, bool pushes)
    {
        rig.Floor();
        var crate = rig.Body(new(0, 0.5f, 2));
        crate.Mass = mass;
        walker.Ignore(crate.Object.Require<Collider>(), ignores);

        Walk(new(0, 0, 2), 3);

        Assert.Equal(passes, Feet.Z > 3.5f);
        Assert.Equal(pushes, crate.Object.Position.Z > 2.05f);
        // Staying at height 0 rules out having climbed over the crate.
        Assert.Equal(0, Feet.Y, 0.01f);
    }

    /// <returns>Whether it never left the ground.</returns>
    private bool Walk(Vector3 velocity, float seconds)
    {
        var stayedDown = true;
        for (var i = 0; i < MathF.Round(seconds / Rig.FrameTime); i++)
        {
            rig.Step();
            // Even on the ground one frame's worth of gravity remains, so that the move presses
            // down and can find the floor again. Gravity is a positive number here, hence the
            // subtraction below.
            fallSpeed = (walker.IsGrounded ? 0 : fallSpeed) + Physics.Gravity * Rig.FrameTime;
            walker.Move((velocity - Axis.Up * fallSpeed) * Rig.FrameTime);
            stayedDown &= walker.IsGrounded;
        }
        return stayedDown;
    }
}
