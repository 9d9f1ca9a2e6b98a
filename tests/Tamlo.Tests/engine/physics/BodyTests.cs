/*
 * Checks how rigid bodies fall, rest, stack, bounce, ride on platforms and follow changes made by
 * code while the simulation runs. Each test places bodies and a floor in its own PhysicsRig, lets
 * a fixed time pass or waits until bodies sleep, and compares poses and velocities with values
 * worked out by hand. The floor's top is at height 0, so a resting body's height is half its size.
 * The last test makes random and senseless changes instead, with Odd, Oddity and Meddle supplying
 * them.
 */
namespace Tamlo.Tests;

public sealed class BodyTests : IDisposable
{
    private readonly PhysicsRig rig = new();

    /// <summary>
    /// The matrix combines each value with each other one: 3 floors, 5 shapes, 2 sizes and 2
    /// heights make 60 cases.
    /// </summary>
    public static MatrixTheoryData<string, string, float, float> Drops =>
        new(["box", "flat", "mesh"], ["box", "sphere", "capsule", "hull", "mesh"], [0.04f, 1], [1, 30]);

    public void Dispose() => rig.Dispose();

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_dropped_body_comes_to_rest_on_top_of_any_floor(string floor, string kind, float size, float height)
    {
        rig.Floor(floor);
        var body = rig.Body(new(0.13f, height, 0.21f), kind, size);
        // Damping takes the spin out of round shapes, which could otherwise roll on and not fall
        // asleep in time.
        body.AngularDamping = 3;
        if (kind == "box")
            body.Object.Euler = new(20, 30, 10);

        rig.Until(() => body.IsAsleep, within: 20);

        // This is the gap between floor and underside: at most 4 mm sunk in or 7 mm above, for
        // small and large bodies alike.
        Assert.InRange(body.Object.Position.Y - size / 2, -0.004f, 0.007f);
    }

    [Theory]
    [InlineData("flat", 0.015f, 0.015f, 0.015f)]
    [InlineData("flat", 0.3f, 0.03f, 0.2f)]
    [InlineData("mesh", 0.01f, 0.01f, 0.2f)]
    [InlineData("mesh", 0.3f, 0, 0.2f)]
    public void Small_and_thin_things_tumble_to_rest_on_a_floor_without_thickness(
        string floor,
        float x,
        float y,
        float z
    )
    {
        rig.Floor(floor);
        // The fixed seed gives the same turns on each run, so a failure can be repeated.
        var random = new Random(1);
        // The things start 2 metres apart, so they do not land on each other, and from 1 to 12
        // metres up, so they arrive at different speeds.
        var things = Enumerable.Range(0, 12).Select(i => rig.Body(new(2 * i - 12.3f, 1 + i, 0.3f))).ToArray();
        foreach (var thing in things)
            thing.Object.Scaled(x, y, z).Turned(random.Next(360), random.Next(360), random.Next(360));

        rig.Until(() => things.All(thing => thing.IsAsleep), within: 15);

        // A thing may come to rest on any side, so its lowest point is checked instead of its
        // centre.
        Assert.All(things, thing => Assert.InRange(thing.Object.Require<Collider>().Bounds.Min.Y, -0.005f, 0.015f));
    }

    [Fact]
    public void A_stack_stands_and_falls_when_its_support_goes()
    {
        rig.Floor();
        var table = rig.Block(new(0, 0.5f, 0), Vector3.One);
        var stack = Enumerable.Range(0, 5).Select(i => rig.Body(new(0, 1.1f + i * 0.2f, 0), size: 0.2f)).ToArray();
        rig.Until(() => stack.All(body => body.IsAsleep), within: 5);
        Near.Equal(new(0, 1.9f, 0), stack[^1].Object.Position, 0.02f);

        // The stack is asleep when the table goes, and nothing touches it. Losing the support has
        // to wake it.
        table.Active = false;
        rig.Pass(2);

        // Even a stack that lands upright passes, as its top cube would then be at 0.9.
        Assert.All(stack, body => Assert.True(body.Object.Position.Y < 1));
    }

    [Fact]
    public void A_sleeper_that_is_knocked_off_a_table_falls()
    {
        rig.Floor();
        rig.Block(new(0, 0.5f, 0), Vector3.One);
        var (sleeper, ball) = (rig.Body(new(0, 1.1f, 0.3f), size: 0.2f), rig.Body(new(0, 1.1f, -0.3f), "sphere", 0.2f));
        rig.Pass(2);
        Assert.True(sleeper.IsAsleep);

        // The ball is put in motion only after the other body sleeps, so the blow has to wake it.
        // It ends at 0.1, half its size, which is the floor and not the table.
        ball.Velocity = new(0, 0, 6);
        rig.Pass(2);

        Assert.Equal(0.1f, sleeper.Object.Position.Y, 0.01f);
    }

    [Fact]
    public void Settings_take_effect_while_it_runs()
    {
        var body = rig.Body(default);
        body.HasGravity = false;
        rig.Pass(1);
        Assert.Equal(default, body.Object.Position);

        (body.Mass, body.Frozen) = (2, Freeze.PositionX | Freeze.RotationY);
        body.Strike(new(4, 0, 4));
        body.Twist(new Vector3(1, 1, 0) / Clock.PhysicsStep);
        // The blow of 4 on a mass of 2 gives a speed of 2 along z, and none along x, which is
        // frozen.
        Near.Equal(new(0, 0, 2), body.Velocity);
        // Divided by the step, the torque amounts to a turning impulse of 1. A unit cube of mass 2
        // has a moment of inertia of 2 / 6, so it spins at 3 about x, while y is frozen.
        Near.Equal(new(3, 0, 0), body.AngularVelocity, 0.15f);

        body.Damping = 1;
        rig.Pass(1);
        // A damping of 1 lets the speed decay by a factor of e each second, from 2 to about 0.74.
        Assert.Equal(2 / MathF.E, body.Velocity.Z, 0.01f);

        (body.IsKinematic, body.HasGravity, body.Damping) = (true, true, 0);
        var held = body.Object.Position;
        rig.Pass(1);
        Assert.Equal(held, body.Object.Position);

        // Only the speed from one second of falling may be left. The earlier speed along z must
        // not return once the body is free again.
        body.IsKinematic = false;
        rig.Pass(1);
        Near.Equal(new(0, -Physics.Gravity, 0), body.Velocity, 0.01f);
    }

    [Theory]
    [InlineData(0, 0.8f, 5, 0.64f)]
    [InlineData(0.6f, 0, 0, 0)]
    public void Friction_and_bounce_are_the_colliders_own(float friction, float bounce, float speed, float rebound)
    {
        rig.Floor();
        var body = rig.Body(new(0, 2.5f, 0));
        var collider = body.Object.Require<Collider>();
        (collider.Friction, collider.Bounce, body.Frozen, body.Velocity) = (
            friction,
            bounce,
            Freeze.Rotation,
            new(5, 0, 0)
        );

        // By now the body has fallen its 2 metres and touched the floor. The wait that follows
        // ends at the top of the bounce, where the rise is measured.
        rig.Pass(0.8f);
        rig.Until(() => body.Velocity.Y <= 0.01f);

        // A bounce of 0.8 returns 0.8 of the speed and so 0.8 * 0.8 = 0.64 of the height. The
        // division by 2 turns the rise into a share of the fall.
        Assert.Equal(rebound, (body.Object.Position.Y - 0.5f) / 2, 0.05f);
        rig.Pass(1);
        Assert.Equal(speed, body.Velocity.X, 0.05f);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    public void The_seams_of_a_mesh_trip_nothing(string kind)
    {
        rig.Floor("mesh");
        var body = rig.Body(new(-10, 0.15f, 0.1f), kind, 0.3f);
        (body.Object.Require<Collider>().Friction, body.Velocity) = (0, new(6, 0, 1));

        rig.Pass(3);

        // Without friction, 3 seconds at (6, 0, 1) lead from (-10, 0.15, 0.1) to (8, 0.15, 3.1). A
        // body that caught on an edge would fall short, turn aside or hop.
        Near.Equal(new(8, 0.15f, 3.1f), body.Object.Position, 0.3f);
    }

    /// <summary>A copy in a room is sent back to its owner's pose whenever it moves, and woken.</summary>
    [Fact]
    public void A_body_that_is_woken_but_not_moved_stays_exactly_where_it_is()
    {
        var body = rig.Body(new(1.3f, 2.7f, -4.1f));
        (body.HasGravity, body.MassOffset, body.Object.Euler) = (false, new(0.2f, -0.1f, 0.3f), new(17, 41, 73));
        var (shape, other) = (
            body.Object.Require<Collider>(),
            rig.Block(new(9, 9, 9), Vector3.One).Require<Collider>()
        );
        rig.Pass(1);

        // The version is compared rather than the position, so that even writing the same pose
        // again would count as a move.
        var pose = body.Object.PoseVersion;
        for (var i = 0; i < 60; i++)
        {
            // Switching the exception for a distant block on and off disturbs the body without
            // touching it. The offset centre of mass and the odd angles would show any rounding,
            // were the pose worked out anew from the centre.
            shape.Ignore(other, i % 2 == 0);
            rig.App.Step(i % 3 == 0 ? 0.047f : 0.007f);
        }

        Assert.Equal(pose, body.Object.PoseVersion);
    }

    [Fact]
    public void It_moves_evenly_at_any_frame_rate()
    {
        var body = rig.Body(default);
        (body.HasGravity, body.Velocity) = (false, Axis.Right);
        rig.Step(2);

        for (var i = 0; i < 30; i++)
        {
            var (before, frame) = (body.Object.Position.X, i % 3 == 0 ? 0.047f : 0.007f);
            rig.App.Step(frame);
            // At 1 metre a second the distance in metres equals the frame's length in seconds. It
            // must hold within 0.2 mm for frames of 7 and 47 ms alike, so what is shown cannot
            // jump by whole physics steps.
            Assert.Equal(frame, body.Object.Position.X - before, 2e-4f);
        }
    }

    [Fact]
    public void Code_can_put_a_body_anywhere_and_a_falling_parent_does_not_drag_it()
    {
        rig.Floor();
        var (body, shelf) = (rig.Body(new(0, 0.5f, 0)), rig.Add(Node("Shelf")));
        body.Object.SetParent(shelf);
        rig.Until(() => body.IsAsleep);

        // Moving the shelf by code takes the body along, to (5, 3.5, 0), from where it has to wake
        // and fall to the floor.
        shelf.Position = new(5, 3, 0);
        rig.Pass(2);
        Near.Equal(new(5, 0.5f, 0), body.Object.Position, 0.01f);

        body.Object.Position = new(0, 3, 0);
        // Each round adds 1 cm to wherever the body is now, a metre in all. The fall has to go on
        // in between, so these writes must not reset its speed or height.
        for (var i = 0; i < 100; i++, rig.Step())
            body.Object.Position += new Vector3(0.01f, 0, 0);
        Near.Equal(new(1, 0.5f, 0), body.Object.Position, 0.03f);

        // The new parent falls by physics and not by code, so its child has to keep its own place
        // in the world.
        body.Object.SetParent(rig.Body(new(9, 9, 9)).Object);
        rig.Pass(1);
        Near.Equal(new(1, 0.5f, 0), body.Object.Position, 0.03f);
    }

    [Theory]
    [InlineData(true, 0.02f)]
    [InlineData(false, 0.02f)]
    [InlineData(true, 0.05f)]
    [InlineData(true, 0.007f)]
    public void A_platform_carries_its_load_but_does_not_fling_it_by_a_jump(bool hasBody, float frame)
    {
        var platform = rig.Block(new(0, -0.5f, 0), new(4, 1, 4))
            .With(hasBody ? new RigidBody { IsKinematic = true } : null);
        var load = rig.Body(new(0, 0.5f, 0));
        rig.Until(() => load.IsAsleep);

        // The platform rises 0.2 for each metre it travels, so at x = 3 its top is at 0.6 and the
        // load's centre at 1.1, with some slip allowed.
        for (; platform.Position.X < 3; rig.App.Step(frame))
            platform.Position += new Vector3(1, 0.2f, 0) * frame;
        rig.Until(() => load.IsAsleep);
        Near.Equal(new(3, 1.1f, 0), load.Object.Position, 0.2f);

        // A jump of 0.3 in one frame is a change of place and not a speed. The load ends at 1.1 +
        // 0.3 = 1.4 and may at no step rise past 1.5, as it would if the jump threw it.
        platform.Position += Axis.Up * 0.3f;
        for (var i = 0; i < 50; i++, rig.Step())
            Assert.True(load.Object.Position.Y < 1.5f);
        Assert.Equal(1.4f, load.Object.Position.Y, 0.02f);
    }

    [Fact]
    public void A_body_is_made_of_the_colliders_below_it_as_they_now_are()
    {
        rig.Floor();
        var leg = Node("Leg", new BoxCollider()).At(3, -1, 0);
        var body = rig.Add(Node("Body", new RigidBody(), leg).At(0, 2, 0));
        // The leg's centre is 1 below the body and its half height is 0.5, so the body rests at
        // 1.5. Halving the scale gives 0.75, and a leg 0.4 high gives 0.5 + 0.1 = 0.6. With the
        // leg gone, the base alone gives 0.25.
        RestsAt(1.5f);

        body.LocalScale = new(-1, 0.5f, 2);
        RestsAt(0.75f);
        leg.Require<BoxCollider>().Size = new(1, 0.4f, 1);
        RestsAt(0.6f);

        body.AddChild(Node("Base", new BoxCollider()));
        leg.SetParent(null);
        RestsAt(0.25f);

        // The whole position is compared, so the body must not tip or drift either, although its
        // only leg stands 3 metres to the side.
        void RestsAt(float height)
        {
            rig.Pass(2);
            Near.Equal(new(0, height, 0), body.Position, 0.02f);
        }
    }

    [Fact]
    public void No_sequence_of_changes_or_senseless_values_breaks_the_world() =>
        Parallel.For(
            0,
            4,
            seed =>
            {
                using var own = new PhysicsRig();
                var random = new Random(seed);
                own.Floor(seed % 2 == 0 ? "box" : "mesh");
                // The witness starts away from the others and shows at the end whether the world
                // still works for an ordinary body.
                var witness = own.Body(new(15, 1, 15));
                var things = Enumerable.Range(0, 12).Select(_ => own.Add(Oddity(random))).ToArray();

                for (var i = 0; i < 1500; i++, own.Step())
                {
                    Meddle(random, things[random.Next(12)], things[random.Next(12)]);
                    own.Physics.CastSphere(new(Odd(random), Odd(random)), Odd(random).X);
                }

                Assert.All(own.App.Scenes.All<RigidBody>(), body => Assert.True(body.Velocity.IsFinite()));
                foreach (var thing in things)
                    thing.Destroy();
                // One step runs with the oddities gone. The witness is then put back at rest,
                // since it may have been pushed, and has to fall from 1 to 0.5 as usual.
                own.Step();
                (witness.Object.Position, witness.Object.Rotation) = (new(15, 1, 15), Quaternion.Identity);
                witness.Velocity = witness.AngularVelocity = default;
                own.Pass(2);
                Near.Equal(new(15, 0.5f, 15), witness.Object.Position, 0.02f);
            }
        );

    /// <summary>
    /// Each component is senseless about once in 15 times and otherwise between 0 and 2, so most
    /// vectors are usable and the simulation keeps going between the shocks.
    /// </summary>
    private static Vector3 Odd(Random random)
    {
        float[] senseless = [0, 0, -1, 1e-9f, 1e20f, float.NaN, float.PositiveInfinity];
        return new(Next(), Next(), Next());

        float Next() => random.Next(15) == 0 ? senseless[random.Next(senseless.Length)] : random.NextSingle() * 2;
    }

    private static SceneObject Oddity(Random random)
    {
        // The mesh has 0 to 5 vertices, while its 20 indices run from -1 to 5. Some may point at
        // no vertex, and 20 is not a multiple of 3.
        var mesh = new Mesh
        {
            Positions = [.. Enumerable.Range(0, random.Next(6)).Select(_ => Odd(random))],
            Indices = [.. Enumerable.Range(0, 20).Select(_ => random.Next(-1, 6))],
        };
        Collider[] colliders =
        [
            new MeshCollider { Mesh = mesh, IsConvex = random.Next(2) == 0 },
            new MeshCollider { Mesh = PhysicsRig.Sheet(1), IsConvex = true },
            new CharacterCollider(),
            .. new[] { "box", "sphere", "capsule", "mesh" }.Select(PhysicsRig.Shaped),
        ];
        return Node("Oddity", new RigidBody(), colliders[random.Next(colliders.Length)]).At(Odd(random));
    }

    private static void Meddle(Random random, SceneObject thing, SceneObject other)
    {
        // True three times in four. The changes use it so that things are mostly active, enabled
        // and free to move, or soon nothing would be left to collide.
        var (body, collider, mostly) = (thing.Require<RigidBody>(), thing.Require<Collider>(), random.Next(4) > 0);
        // Values are drawn inside the lambdas, so only the chosen change uses up random numbers. A
        // thing is not put under its own descendant, which would close a loop.
        Action[] changes =
        [
            () => thing.LocalPosition = Odd(random),
            () => thing.LocalPosition += Odd(random) / 50,
            () => thing.LocalEuler = Odd(random) * 90,
            () => thing.LocalScale = Odd(random),
            () => thing.Active = mostly,
            () => thing.SetParent(mostly || other.IsWithin(thing) ? null : other, keepWorldPose: false),
            () => body.Enabled = mostly,
            () => body.IsKinematic = !mostly,
            () => body.Frozen = mostly ? Freeze.None : (Freeze)random.Next(128),
            () => (body.Mass, body.Damping) = (Odd(random).X, Odd(random).X),
            () => body.Strike(Odd(random), Odd(random)),
            () => collider.Enabled = mostly,
            () => collider.IsTrigger = !mostly,
            () => (collider.Friction, collider.Bounce) = (Odd(random).X, Odd(random).X),
            () => (collider as CharacterCollider)?.Move(-Odd(random)),
        ];
        changes[random.Next(changes.Length)]();
    }
}
