/*
 * Checks that places look and collide alike, from a single prop to the whole classroom. Props and
 * interiors carry solid blocks next to their visible shape, and these become box colliders in the
 * scene. The first tests compare the blocks with the geometry, and the later ones measure the
 * finished classroom and send a walker across it in a physics rig.
 */
using Tamlo.Art;
using Tamlo.Content;

namespace Tamlo.Tests;

public class PlaceTests
{
    [Fact]
    public void A_props_colliders_follow_it_through_turns_stretches_and_mirrors()
    {
        // The box is made solid first, so the later steps have to carry its collider along. The
        // stretch comes before the turn, which keeps the corners square; otherwise no box collider
        // could fit.
        var prop = Shape.Box(1, 2, 3).Move(2, 0, 1).Solid().Scale(2, 1, 0.5f).Turn(20, 30, 40).Mirror().At(5, 6, 70);

        var collider = Assert.Single(Thing("Box", prop).AllInTree<BoxCollider>());

        // In the collider's own space a corner of the box lies half the size away from the centre
        // on each axis. Abs folds the eight corners into one.
        Assert.All(
            prop.Shape.Vertices.Select(corner => collider.Object.ToLocal(corner.Position) - collider.Center),
            corner => Assert.InRange(Vector3.Distance(Vector3.Abs(corner), collider.Size / 2), 0, 1e-3f)
        );
    }

    /// <summary>
    /// The room is 8 by 6, so its walls are at x = ±4 and z = ±3, and the points lie 0.1 beyond.
    /// The doorway lets a body through, while the window is solid and has glass in place of wall.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 3.1f, false, false, false)] // the doorway
    [InlineData(2, 2.8f, 3.1f, true, true, false)] // above it
    [InlineData(-2, 1, 3.1f, true, true, false)]
    [InlineData(-4.1f, 1.5f, 1.5f, false, true, true)] // the window
    [InlineData(-4.1f, 1.5f, -1.5f, true, true, false)]
    public void Walls_are_open_at_doorways_glazed_at_windows_and_passable_only_at_doorways(
        float x,
        float y,
        float z,
        bool isWalled,
        bool isSolid,
        bool isGlazed
    )
    {
        var room = new Interior(8, 6, 3.5f)
        {
            Openings = [Opening.Doorway(Wall.Front, 2), Opening.Window(Wall.Left, 1)],
        }.Furnished();
        var point = new Vector3(x, y, z);

        Assert.Equal(isSolid, room.Blocks.Any(block => block.DistanceTo(point) == 0));
        // Looks for a triangle, of glass or of anything else, whose bounding box comes within 0.11
        // of the point. That is just enough to reach a wall's face from 0.1 behind it.
        bool IsFaced(bool glass) =>
            room.Shape.Triangles.Any(face =>
                face.A.Tint.Finish == Finish.Glass == glass
                && Bounds.Of([face.A.Position, face.B.Position, face.C.Position]) is var box
                && Vector3.Distance(Vector3.Clamp(point, box.Min, box.Max), point) < 0.11f
            );
        Assert.Equal(isWalled, IsFaced(glass: false));
        Assert.Equal(isGlazed, IsFaced(glass: true));
    }

    [Fact]
    public void The_classroom_is_cheap_to_draw_and_leaves_room_for_a_lesson()
    {
        var classroom = Classroom.Make();
        var meshes = classroom.AllInTree<MeshRenderer>().Select(renderer => renderer.Mesh!).ToList();
        var solids = classroom
            .AllInTree<BoxCollider>()
            .Select(box => Bounds.Around(box.Center, box.Size).Transformed(box.Object.Matrix));

        Assert.InRange(meshes.Count, 1, 8);
        Assert.InRange(meshes.Sum(mesh => mesh.Indices.Length / 3), 1, 40_000);
        Assert.All(meshes.SelectMany(mesh => mesh.Normals), normal => Assert.Equal(1, normal.Length(), 0.01f));
        // Nothing solid may come within 2.5 m of the origin, seen from above. The height limits
        // leave out the floor, whose top is at 0, and whatever hangs above 4.5 m.
        Assert.DoesNotContain(
            solids,
            solid =>
                solid.Max.Y > 0.001f
                && solid.Min.Y < 4.5f
                && Vector3.Clamp(default, solid.Min, solid.Max) is var nearest
                && float.Hypot(nearest.X, nearest.Z) < 2.5f
        );
    }

    [Fact]
    public void Someone_who_walks_straight_on_stays_on_the_classrooms_floor_and_inside_it()
    {
        using var rig = new Rig();
        rig.Add(Classroom.Make());
        var walker = rig.Add(new CharacterCollider());
        rig.Step();

        // Tries 12 directions. 200 paces of 0.08 m make 16 m, more than the way to any wall, and
        // the 0.05 m downwards in each pace would take the walker through a gap in the floor.
        for (var heading = 0; heading < 360; heading += 30)
        {
            walker.Object.Position = Axis.Up * 0.1f;
            for (var pace = 0; pace < 200; pace++)
                rig.Do(() => walker.Move(Angles.Euler(0, heading, 0).Apply(new(0, -0.05f, 0.08f))));

            var end = walker.Object.Position;
            // Less than the 2.5 m that are kept clear, because the walker's centre stops before
            // the thing that its side touches.
            Assert.True(end.Length() > 2.2f, $"Stopped at {end} in the open floor.");
            Assert.True(new Bounds(new(-7, -0.01f, -9), new(7, 0.8f, 6)).Contains(end), $"Got out, to {end}.");
        }
    }
}
