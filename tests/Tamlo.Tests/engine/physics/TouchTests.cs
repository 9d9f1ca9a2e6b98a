/*
 * Checks which messages components get when colliders overlap, collide and part, and in what
 * order. Thing puts a collider of a named kind at the origin, with a rigid body if the kind calls
 * for one, and attaches a Listener. The tests then move, change or destroy objects and step the
 * rig, because messages come out of steps. The Listener writes down starts and ends as words with
 * the other object's name, and only counts the repeated overlap messages, so a test can compare
 * the whole history at once.
 */
namespace Tamlo.Tests;

public sealed class TouchTests : IDisposable
{
    private readonly PhysicsRig rig = new();

    public static MatrixTheoryData<string, string> Pairs =>
        new(["bare", "kinematic"], ["bare", "kinematic", "dynamic", "character", "trigger"]);

    public void Dispose() => rig.Dispose();

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Both_sides_hear_of_a_passage_through_a_trigger(string zoneKind, string visitorKind)
    {
        var (zone, visitor) = (Thing("Zone", zoneKind), Thing("Visitor", visitorKind));
        zone.Object.Require<Collider>().IsTrigger = true;

        // The visitor moves before each step. Two unit boxes overlap while |x| < 1, about 40 steps
        // of 0.05; a character of radius 0.3 overlaps for about 32. The range below allows for
        // both and for a step lost at either end.
        for (visitor.Object.Position = new(-2, 0, 0); visitor.Object.Position.X < 2; rig.Step())
            visitor.Object.Position += Axis.Right * 0.05f;

        Assert.Equal(["in Visitor", "out Visitor"], zone.Heard);
        Assert.Equal(["in Zone", "out Zone"], visitor.Heard);
        Assert.InRange(zone.StepsInside, 28, 42);
    }

    [Theory]
    [InlineData("disabled", true)]
    [InlineData("inactive", true)]
    [InlineData("shrunk", true)]
    [InlineData("destroyed", false)]
    public void An_overlap_ends_when_one_side_goes(string how, bool visitorHears)
    {
        var (zone, visitor) = (Thing("Zone", "trigger"), Thing("Visitor", "kinematic"));
        rig.Pass(1);

        // Only the line that matches the case changes anything; the others assign what already
        // holds or multiply by 1.
        visitor.Object.Require<Collider>().Enabled = how != "disabled";
        visitor.Object.Active = how != "inactive";
        visitor.Object.LocalScale *= how == "shrunk" ? 0 : 1;
        if (how == "destroyed")
            visitor.Object.Destroy();
        rig.Step(2);

        Assert.Equal(["in Visitor", "out Visitor"], zone.Heard);
        // A destroyed visitor is not told of the end, though the zone still is.
        Assert.Equal(visitorHears, visitor.Heard.Contains("out Zone"));
    }

    [Fact]
    public void What_rests_in_a_zone_is_felt_every_step_and_again_once_it_is_no_longer_ignored()
    {
        var (zone, visitor) = (Thing("Zone", "trigger"), Thing("Visitor", "kinematic"));
        rig.Step(10);
        // The first step reports the start and the other nine report staying inside.
        Assert.Equal(9, zone.StepsInside);

        var (zoneShape, visitorShape) = (zone.Object.Require<Collider>(), visitor.Object.Require<Collider>());
        // Ignoring a pair that already overlaps has to end the overlap. Once they are no longer
        // ignored, the first of two steps starts it anew and the second adds the tenth count.
        zoneShape.Ignore(visitorShape);
        rig.Step(2);
        zoneShape.Ignore(visitorShape, false);
        rig.Step(2);

        Assert.Equal(["in Visitor", "out Visitor", "in Visitor"], zone.Heard);
        Assert.Equal(10, zone.StepsInside);
    }

    [Fact]
    public void A_zone_takes_no_notice_of_scenery_or_of_its_own_body()
    {
        rig.Floor();
        var (zone, hand) = (Thing("Zone", "trigger"), Thing("Hand", "kinematic"));
        // The sphere lies inside the hand's own box, well away from the zone, so the only overlap
        // it could report is with its own body.
        hand.Object.At(0, 9, 0).AddChild(Node("Reach", new SphereCollider { IsTrigger = true }));

        rig.Pass(1);

        Assert.Empty(zone.Heard.Concat(hand.Heard));
    }

    [Theory]
    [InlineData("box")]
    [InlineData("mesh")]
    public void A_collision_is_told_once_to_the_collider_and_its_body_and_lasts_through_sleep(string floorKind)
    {
        // The lambda assigns the name and filters nothing. A box floor would otherwise be called
        // "Block" and spoil the expected words.
        var floor = rig.Floor(floorKind).Where(each => each.Name = "Floor").Add<Listener>();
        // One listener sits beside the rigid body and the other beside the collider on its child;
        // both have to hear of the same hit.
        var (whole, part) = (new Listener(), new Listener());
        var body = rig.Add(
            Node("Body", new RigidBody(), whole, Node("Part", new SphereCollider(), part)).At(2, 5.5f, 3)
        );

        rig.Pass(4);

        // Sleep must not count as parting, so the histories below still hold a single hit.
        Assert.True(body.Require<RigidBody>().IsAsleep);
        Assert.Equal(["hit Floor"], whole.Heard);
        Assert.Equal(["hit Floor"], part.Heard);
        Near.Equal(new(2, 0, 3), whole.Last.Point, 0.05f);
        // The normal points towards the one who hears: up for the body, down for the floor.
        Near.Equal(Axis.Up, whole.Last.Normal, 0.01f);
        Near.Equal(-Axis.Up, floor.Last.Normal, 0.01f);
        // This is the speed after a free fall of 5 metres, from v * v = 2 * g * h.
        Assert.Equal(MathF.Sqrt(2 * Physics.Gravity * 5), whole.Last.Speed, 0.3f);

        body.Destroy();
        rig.Step(2);
        // The floor hears the name of the child that has the collider, not that of its body.
        Assert.Equal(["hit Part", "left Part"], floor.Heard);
    }

    [Fact]
    public void Kinematic_bodies_report_touching_each_other()
    {
        var (anvil, hammer) = (Thing("Anvil", "kinematic"), Thing("Hammer", "kinematic"));
        hammer.Object.Position = new(0, 3, 0);
        rig.Pass(1);

        // Centres 0.9 apart make the unit boxes overlap by 0.1. A whole pass in that state must
        // still give only one hit.
        hammer.Object.Position = new(0, 0.9f, 0);
        rig.Pass(1);
        Assert.Equal(["hit Hammer"], anvil.Heard);

        hammer.Object.Position = new(0, 3, 0);
        rig.Step(2);
        Assert.Equal(["hit Hammer", "left Hammer"], anvil.Heard);
    }

    /// <summary>Drifters are looked at seldom while far apart. That must not let one reach into another unheard.</summary>
    [Theory]
    [InlineData("drifting")]
    [InlineData("spinning")]
    public void Hulls_that_drift_or_spin_into_each_other_are_heard_to_meet_when_they_reach_it(string how)
    {
        // Two diamonds, one a little higher, whose boxes overlap long before their slanting sides meet; or a rod that
        // sweeps round into a cube.
        var still = rig.Add(Node("Still", Afloat(), PhysicsRig.Shaped("hull")).At(0, 0.6f, -1).Turned(0, 0, 45))
            .Add<Listener>();
        // The diamonds' surrounding boxes overlap once the centres are 1.41 apart in x, but with
        // 0.6 between their heights the sides meet only at about 0.81. The rod reaches 2 metres
        // from its centre, and the cube's near face is 1.5 away.
        var mover =
            how == "drifting"
                ? rig.Add(Node("Mover", Afloat(), PhysicsRig.Shaped("hull")).At(-2.2f, 0, -1).Turned(0, 0, 45))
                : rig.Add(Node("Mover", Afloat(), PhysicsRig.Shaped("hull")).At(0, 0.6f, 1).Scaled(4, 0.2f, 0.2f));
        rig.Step();
        var body = mover.Require<RigidBody>();
        (body.Velocity, body.AngularVelocity) =
            how == "drifting" ? (Axis.Right * 0.4f, Vector3.Zero) : (Vector3.Zero, Axis.Up * 2);
        List<Collider> found = [];

        int? reached = null;
        for (var step = 0; step < 400 && !still.Heard.Contains("hit Mover"); step++)
        {
            rig.Step();
            // A unit box with the hull's own place and turn fills the same space, so this query
            // tells independently of the messages when the two overlap.
            rig.Physics.FindInBox(still.Object.Position, Vector3.One, still.Object.Rotation, found);
            // Only the first step with an overlap is kept. Until then the value is null, which
            // makes the comparison below false; after that the message may come one step later at
            // most.
            reached ??= found.Any(collider => collider.Object == mover) ? step : null;
            Assert.False(
                step > reached + 1,
                $"They overlapped at step {reached} and were not heard to meet by {step}."
            );
        }
        // The loop also ends when its steps run out, so this fails a pair that never met.
        Assert.Contains("hit Mover", still.Heard);

        static RigidBody Afloat() =>
            new()
            {
                HasGravity = false,
                Damping = 0,
                AngularDamping = 0,
            };
    }

    /// <summary>
    /// A body is attached only for "kinematic" and "dynamic"; for other kinds null takes its place
    /// in the node. Gravity is off so that a dynamic visitor keeps to the path that a test gives
    /// it.
    /// </summary>
    private Listener Thing(string name, string kind)
    {
        var body = new RigidBody { IsKinematic = kind == "kinematic", HasGravity = false };
        Collider collider =
            kind == "character" ? new CharacterCollider() : new BoxCollider { IsTrigger = kind == "trigger" };
        return rig.Add(Node(name, collider, kind is "kinematic" or "dynamic" ? body : null)).Add<Listener>();
    }

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];
        public int StepsInside { get; private set; }
        public Collision Last { get; private set; }

        protected internal override void OnOverlapStarted(Overlap overlap) => Hear("in", overlap.Other);

        protected internal override void OnOverlapping(Overlap overlap) => StepsInside++;

        protected internal override void OnOverlapEnded(Overlap overlap) => Hear("out", overlap.Other);

        /// <summary>
        /// Last is set before the line is written, so it holds the latest hit; parting leaves it as
        /// it was.
        /// </summary>
        protected internal override void OnCollided(Collision collision) => Hear("hit", (Last = collision).Other);

        protected internal override void OnSeparated(Collision collision) => Hear("left", collision.Other);

        private void Hear(string what, Collider other) => Heard.Add($"{what} {other.Object.Name}");
    }
}
