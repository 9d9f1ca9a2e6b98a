/*
 * Checks physics queries against distances worked out by hand in small worlds built with a rig.
 * The tests place objects, step the rig only where time should pass, then cast rays, lines or
 * spheres, or gather colliders into a list. One test goes beneath the queries and compares a
 * hull's farthest-point search with a plain scan. xUnit makes a new instance for each case, so no
 * world carries over.
 */
namespace Tamlo.Tests;

public sealed class CastTests : IDisposable
{
    private static readonly Ray Ahead = new(default, Axis.Forward);

    private readonly PhysicsRig rig = new();

    public static MatrixTheoryData<string, float> Targets =>
        new(["box", "sphere", "capsule", "hull", "mesh"], [0, 0.25f]);

    public void Dispose() => rig.Dispose();

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_cast_meets_a_collider_where_it_has_just_been_put(string kind, float radius)
    {
        var target = rig.Body(new(9, 9, 9), kind).Object;
        var parent = rig.Add(Node("Parent")).With(target);
        rig.Step(3);
        Assert.Null(rig.Physics.CastSphere(Ahead, radius));

        // No step follows these moves, so the cast itself has to notice them. The target's centre
        // lands at z = 1 + (-4)(-2) = 9 and its half depth grows to 0.5 * 4 = 2, which puts the
        // near side at 7.
        target.At(0, 0, -2);
        parent.At(0, 0, 1).Scaled(1, 1, -4);
        var hit = rig.Physics.CastSphere(Ahead, radius)!.Value;

        Assert.Equal(target, hit.Object);
        Assert.Equal(7 - radius, hit.Distance, 1e-3f);
        Near.Equal(new(0, 0, 7), hit.Point, 2e-3f);
        Near.Equal(-Axis.Forward, hit.Normal, 2e-3f);
        // A sphere of radius 0.25 touches after 6.75 and a ray after 7, so a reach of 6.7 falls
        // short for both.
        Assert.Null(rig.Physics.CastSphere(Ahead, radius, 6.7f));
    }

    /// <summary>Hulls of a few points and of many, so that some fill whole vectors and some are padded, ties included.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(13)]
    [InlineData(150)]
    public void A_hull_gives_the_first_of_its_farthest_points_in_any_direction(int corners)
    {
        var random = new Random(corners);
        var positions = Enumerable
            .Range(0, corners)
            .Select(_ => new Vector3(random.Next(-2, 3), random.Next(-2, 3), random.Next(-2, 3) / 4f))
            .ToArray();
        var shape = new MeshShape(new Mesh { Positions = positions, Indices = [] });
        var bounds = Bounds.Of(positions);
        // A single point has no size on any axis; the lower bound keeps the division below from
        // giving NaN.
        var halfSize = Vector3.Max(bounds.Size / 2, new(1e-7f));
        var points = positions.Select(point => (point - bounds.Center) / halfSize).Distinct().ToArray();

        for (var i = 0; i < 300; i++)
        {
            var direction =
                i % 3 == 0
                    ? new Vector3(random.Next(-1, 2), random.Next(-1, 2), random.Next(-1, 2))
                    : new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f);
            // Directions made of -1, 0 and 1 cause exact ties, so the order of the points decides
            // the answer. Distinct keeps the first of equal points, and First the earliest of
            // equal maxima.
            var most = points.Max(point => Vector3.Dot(point, direction));
            Assert.Equal(points.First(point => Vector3.Dot(point, direction) == most), shape.Farthest(direction));
        }
        // No comparison with NaN is true, so the search has to fall back on its first point.
        Assert.Equal(points[0], shape.Farthest(new Vector3(float.NaN)));
    }

    [Fact]
    public void Slanting_rays_find_a_wide_floor_and_its_normal()
    {
        rig.Floor();
        var random = new Random(1);
        for (var i = 0; i < 500; i++)
        {
            var (from, to) = (Spot() + Axis.Up * 1.7f, Spot());
            var hit = rig.Physics.CastRay(new(from, to - from))!.Value;
            Near.Equal(to, hit.Point, 0.01f);
            Near.Equal(Axis.Up, hit.Normal, 0.01f);
        }

        Vector3 Spot() => new Vector3(random.NextSingle(), 0, random.NextSingle()) * 20;
    }

    [Fact]
    public void Queries_heed_masks_triggers_and_exceptions_and_leave_what_they_start_in()
    {
        // Centres are at z = 0, 2, 4, 6 and 8. The ray starts inside the first block, which casts
        // must therefore pass over.
        var row = Enumerable.Range(0, 5).Select(i => rig.Block(new(0, 0, 2 * i), Vector3.One)).ToArray();
        row[1].Layer = Layer.IgnoreCasts;
        row[2].Require<Collider>().IsTrigger = true;
        row[3].Layer = Layer.Player;
        List<Collider> found = [];

        Assert.Equal(row[1], rig.Physics.CastRay(Ahead, mask: Layer.All)?.Object);
        Assert.Equal(row[2], rig.Physics.CastRay(Ahead, triggers: true)?.Object);
        Assert.Equal(row[3], rig.Physics.CastLine(default, new(0, 0, 6))?.Object);
        Assert.Equal(row[4], rig.Physics.CastRay(Ahead, except: row[3])?.Object);
        Assert.Null(rig.Physics.CastLine(default, new(0, 0, 6), Layer.Default));
        // The sphere spans z = 0.4 to 5.6, just reaching the block that ends at 0.5 and the one
        // that starts at 5.5.
        rig.Physics.FindInSphere(new(0, 0, 3), 2.6f, found);
        Assert.Equal([row[0], row[3]], found.Select(each => each.Object).OrderBy(each => each.Position.Z));
        // The quarter turn lays the long side along Z, across the gap from 4.5 to 5.5. The list
        // still holds the last answer, which the query must replace.
        rig.Physics.FindInBox(new(0, 0, 5), new(1.2f, 0.1f, 0.1f), Angles.Euler(0, 90, 0), found, triggers: true);
        Assert.Equal([row[2], row[3]], found.Select(each => each.Object).OrderBy(each => each.Position.Z));
    }

    [Fact]
    public void Queries_of_a_large_mesh_allocate_nothing_and_see_it_change()
    {
        var mesh = PhysicsRig.Sheet(230);
        rig.Add(Node("Terrain", new MeshCollider { Mesh = mesh }).Scaled(50));
        var (down, found) = (new Ray(new(3, 5, 4), -Axis.Up), new List<Collider>());
        // This round may allocate while it builds what it needs and grows the list; only the
        // second is measured.
        Query();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Query();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Single(found);

        // A rise of 1/50 becomes 1 metre at scale 50, so the distance drops from 5 to 4.
        mesh.Positions = [.. mesh.Positions.Select(point => point + Axis.Up / 50)];
        rig.Step();
        Assert.Equal(4, rig.Physics.CastRay(down)!.Value.Distance, 1e-3f);

        void Query()
        {
            rig.Physics.CastRay(down);
            rig.Physics.CastSphere(down, 0.3f);
            rig.Physics.FindInSphere(default, 1, found);
        }
    }
}
