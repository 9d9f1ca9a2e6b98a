/*
 * Checks where things spawned from the toolbox or loaded from a record end up, and what editing,
 * gravity, passers-by and a change of place do to them. The tests stand a teacher at a known spot
 * in an Exhibition, place or load things, act on them and measure. Pose reads an object's pivot,
 * while MiddleOf finds the centre of what is drawn, which matters when the pivot lies far away.
 * SceneryBetween tells whether a wall or furniture hides an object from the teacher's eyes.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class PlacingTests
{
    [Fact]
    public void What_the_toolbox_places_stays_there_whoever_edits_or_walks_by_and_whatever_place_is_chosen()
    {
        using var hall = new Exhibition("'Documents': []", more: OwnFiles.Folder("Handout"));
        var teacher = hall.Enter("teacher").StandAt(0, 0);
        var anna = hall.Enter("anna");
        string[] entries = ["Giant", "Tiny", "Handout", "Sunset", "Film", "Light", "Text"];
        var placed = entries.ToDictionary(entry => entry, teacher.Spawn);
        // Measured before anything is edited; the checks of the scene and of the saved records
        // below compare with these.
        var poses = placed.ToDictionary(each => each.Key, each => Pose(each.Value));
        // A document, a picture and a video are for reading: upright before the teacher's eyes, facing them.
        var eye = teacher.Player.mainCamera;
        foreach (var flat in (string[])["Handout", "Sunset", "Film"])
        {
            var at = placed[flat].Object;
            Assert.True(Vector3.Distance(Axis.Up, at.Up) < 0.001f, $"{flat} leans: up is {at.Up}");
            Near.Equal(new(0, Engine.VrRig.EyeHeight, 3), at.Position, 0.01f);
            // The teacher looks along Axis.Forward, so -1 means that the object faces straight
            // back at them.
            Assert.Equal(-1, Vector3.Dot(at.Forward, Axis.Forward), 3);
            Assert.True(teacher.Do(() => eye.PixelOf(at.Position) is { } seen && eye.Area.Contains(seen)), flat);
        }

        // Opening and closing the editor without changing anything must not move an object.
        foreach (var entry in entries)
            teacher.Edit(entry).StopEditing();
        anna.StandAt(0, 1.5f).Walk(2, Key.W);
        teacher.OpenApp("Places").Click("Hall").Pass(3);

        foreach (var (entry, pose) in poses)
        {
            var now = Pose(placed[entry]);
            Near.Equal(pose.Position, now.Position, 0.01f);
            // For unit quaternions the dot product is the cosine of half the angle between them,
            // so 0.9999 allows a turn of about 1.6 degrees.
            Assert.True(Quaternion.Dot(pose.Rotation, now.Rotation) > 0.9999f, $"{entry} turned to {now.Rotation}");
            // The placed object's own scale stays at one even for Giant and Tiny, whose files
            // carry scales of 100 and 0.01.
            Assert.Equal(Vector3.One, placed[entry].Object.LocalScale);
        }
        var saved = teacher.Snapshot();
        SceneElement[] records = [.. saved.Documents, .. saved.Lumieres, .. saved.Textes];
        Assert.All(records, record => Near.Equal(poses[record.Name!].Position, record.ReadPosition(), 0.01f));

        // What cannot be seen is found in the object list and brought before the teacher, however far its pivot is.
        teacher.StandAt(-1, 0).Edit("Giant").Click("Reset position");
        // The teacher stands at x -1, so the middle of the model has to come 3 m ahead of them and
        // 1 m up.
        Near.Equal(new(-1, 1, 3), teacher.Do(() => MiddleOf(placed["Giant"])), 0.01f);
    }

    [Fact]
    public void What_the_toolbox_places_facing_a_wall_or_a_corner_lands_in_the_room_in_sight_of_the_teacher_and_a_learner()
    {
        using var hall = new Exhibition("'Documents': []");
        var teacher = hall.Enter("teacher");
        teacher.OpenApp("Models library").WaitFor("Show more").Click("Categories").WaitFor("Science");
        teacher.Click("Science").WaitFor("Microscope").Click("Microscope").WaitFor("Succesfully downloaded Microscope");
        teacher.Click("Add to the toolbox").Press(Key.Tab);
        var learner = hall.Enter("learner");
        string[] entries = ["Cube", "Light", "Text", "Microscope", "Notes", "Sunset", "Film"];

        // A step from the board, and into the corner on its right, where the wall stands 3 m ahead at about 5.9.
        foreach (var (x, z, heading) in new[] { (0f, 4.6f, 0f), (5.2f, 4.8f, 45f) })
        {
            teacher.StandAt(x, z).Do(() => teacher.Player.Object.Euler = new(0, heading, 0));
            teacher.Step(2);
            var eyes = teacher.Player.Object.Position + Axis.Up * Engine.VrRig.EyeHeight;
            foreach (var entry in entries)
            {
                // In the open a document lands 3 m ahead. From z 4.6 that would be z 7.6, past the
                // 5.8 allowed below, so the place must give way to the wall.
                var placed = teacher.Spawn(entry);
                var at = placed.Object.Position;
                Assert.True(
                    at is { X: > -6.8f and < 6.8f, Y: > 0.2f and < 4.6f, Z: > -8.8f and < 5.8f },
                    $"{entry} is at {at}"
                );
                var wall = teacher.Do(() => SceneryBetween(eyes, at));
                Assert.True(wall is null, $"{entry} is behind {wall?.Object.Path} at {at}");
                var eye = teacher.Player.mainCamera;
                Assert.True(
                    teacher.Do(() => eye.PixelOf(at) is { } seen && eye.Area.Contains(seen)),
                    $"{entry} is out of sight at {at}"
                );
                // The spawn reaches the learner's client with a delay, so its ID is awaited before
                // Placed looks it up.
                learner.Until(() => learner.Builder.PlacedObjects.Any(each => each.objectApiID == placed.objectApiID));
                Near.Equal(at, learner.Placed(placed.objectApiID!).Object.Position, 0.01f);
            }
        }
    }

    [Fact]
    public void A_huge_model_placed_round_the_teacher_leaves_them_on_the_floor_and_is_not_flung_out_by_gravity()
    {
        using var hall = new Exhibition("'Documents': []", more: ("Huge.glb", OwnFiles.Huge()));
        var teacher = hall.Enter("teacher").StandAt(0, 0);
        // At a scale of 100 the body is 25 m wide and 150 m long, so it surrounds a teacher who
        // stands a few metres from its pivot.
        var huge = teacher.Spawn("Huge").Object;
        var lowest = 0f;
        for (var frame = 0; frame < 200; frame++)
        {
            teacher.Step();
            // Keeps the lowest height of all 200 frames, since a player pushed under the floor and
            // brought back would look right at the end.
            lowest = MathF.Min(lowest, teacher.Player.Object.Position.Y);
        }
        Assert.Equal(0, lowest, 0.01f);

        var (position, rotation) = (huge.Position, huge.Rotation);
        teacher.Edit("Huge").Switch("Gravity", true);
        teacher.StopEditing().Pass(3);
        Near.Equal(position, huge.Position, 0.01f);
        Assert.True(Quaternion.Dot(rotation, huge.Rotation) > 0.9999f);
    }

    [Fact]
    public void A_heavy_thing_loaded_deep_in_the_floor_is_held_there_until_a_person_lets_go_of_it()
    {
        using var hall = new Exhibition(
            "'Documents': [{ 'randomNumber': 'crate', 'Fichier': 'Crate.glb', 'Position': [0, -0.2, 2.5], 'gravity': true }]"
        );
        var teacher = hall.Enter("teacher").StandAt(0, 0);
        var crate = teacher.Placed("crate");
        teacher.Pass(3);
        // The crate has gravity and overlaps the floor, so free physics would push it out; keeping
        // its height for three seconds shows that loading holds it.
        Near.Equal(new(0, -0.2f, 2.5f), crate.Object.Position, 0.01f);

        // The gizmo lets go of it a little further on, still as deep in the floor, where a hand cannot take it.
        teacher.Edit("Crate").Do(() => crate.Object.Position = new(0, -0.2f, 2.8f));
        teacher.StopEditing().Pass(3);

        Assert.False(teacher.Do(() => crate.rb.IsKinematic), "It still floats where the gizmo let go of it.");
        // Rising at least 5 cm from -0.2 shows that physics not only has the crate back but also
        // lifts it out of the floor.
        Assert.True(crate.Object.Position.Y > -0.15f, $"It stays stuck at {crate.Object.Position}");
    }

    /// <summary>The first wall, floor, ceiling or piece of furniture that a line meets, passing through what moves.</summary>
    private static CastHit? SceneryBetween(Vector3 from, Vector3 to)
    {
        for (
            var at = from;
            App.Current.Physics.CastLine(at, to) is { } hit;
            at = hit.Point + (to - from).Unit() * 0.01f
        )
            if (hit.Collider.Body is null)
                return hit;
        return null;
    }

    /// <summary>
    /// Joins the world bounds of the live renderers into one box and takes its centre. Aggregate
    /// has no seed here, so an object without a live renderer makes it throw.
    /// </summary>
    public static Vector3 MiddleOf(RuntimeMadeObject placed) =>
        placed
            .Object.AllInTree<Renderer>()
            .Where(renderer => renderer.Object.IsLive)
            .Select(renderer => renderer.Bounds)
            .Aggregate((all, each) => all.Including(each))
            .Center;

    private static (Vector3 Position, Quaternion Rotation) Pose(RuntimeMadeObject placed) =>
        (placed.Object.Position, placed.Object.Rotation);
}
