/*
 * Draws a furnished classroom with four animated people, and checks both their poses and the light
 * of the sun. The people are put in and stepped for a while, so that the clips are under way when
 * bones are measured. Then a single camera is moved from view to view for the pictures. The last
 * view is drawn again with the sun out, and the difference between the two shows where sunlight
 * falls.
 */
using Tamlo.Art;
using Tamlo.Content;

namespace Tamlo.Tests;

public class ClassroomLookTour
{
    [Fact]
    public void Four_people_walk_sit_and_wave_in_the_morning_sun()
    {
        using var rig = new Rig();
        using var tour = new Tour(nameof(ClassroomLookTour));
        var (seat, otherSeat) = (Classroom.Seats.ElementAt(1), Classroom.Seats.ElementAt(10));
        var teacher = rig.Add(Person("Teacher", AvatarLook.Presets[0], "Wave").At(1.1f, 0, 2).Turned(0, 195, 0));
        var walker = rig.Add(Person("Ines", AvatarLook.Presets[1], "Walk").At(-2.1f, 0, 1.2f).Turned(0, 128, 0));
        var sitter = rig.Add(
            Person("Malik", AvatarLook.Presets[2], "Sit").At(seat.Position).Turned(0, seat.Heading, 0)
        );
        rig.Add(
            Person("Noor", AvatarLook.Presets[3], "SitRaiseHand").At(otherSeat.Position).Turned(0, otherSeat.Heading, 0)
        );
        var room = rig.Add(Classroom.Make());
        var camera = rig.Add(Viewpoint(55));

        for (var frame = 0; frame < 37; frame++)
        {
            // The walker is carried forward here at walking speed, frame by frame, while the clip
            // moves the limbs.
            walker.Position += walker.Forward * Avatar.WalkSpeed * Rig.FrameTime;
            rig.Step();
        }

        Assert.True(HeightOf(teacher, "RightHand") > HeightOf(teacher, "RightShoulder"));
        Assert.InRange(HeightOf(sitter, "Hips") - Props.SeatHeight, 0, 0.2f);

        Texture From(string name, Vector3 place, Vector3 target)
        {
            camera.At(place).Facing(target.X, target.Y, target.Z);
            return tour.Shot(rig, name);
        }

        From("from-a-seat", new(-1.3f, 1.25f, -3.6f), new(-0.5f, 1.3f, 6));
        From("from-the-board", new(-1, 1.65f, 5.2f), new(-0.4f, 1.1f, -3));
        From("windows", new(3.6f, 1.65f, -1.9f), new(-7, 1.3f, 2.5f));
        From("door", new(-5.6f, 1.65f, 3.4f), new(7, 1, -2));
        From("reading-corner", new(-2.6f, 1.6f, -4.4f), new(-4.6f, 0.9f, -8));
        var lit = From("lesson", new(0.4f, 2, -4.3f), new(0, 1.3f, 6));

        // The camera must stay where the lesson picture left it, since the two drawings are
        // compared pixel by pixel.
        var sun = room.GetInTree<Light>()!;
        sun.Intensity = 0;
        var unlit = GraphicsThread.Draw(rig.App);
        // Gives how much red the sun adds at a spot. A spot out of view gives NaN, which Max
        // passes over while it has real numbers, and which fails InRange when it stands alone.
        float SunAt(Vector3 spot) =>
            camera.Require<Camera>().PixelOf(spot) is { } at
                ? lit.PixelAt((int)at.X, (int)at.Y).R - unlit.PixelAt((int)at.X, (int)at.Y).R
                : float.NaN;

        // The sun comes in by the windows alone: it lies on the floor, and not high on the front wall.
        Assert.InRange(Enumerable.Range(0, 10).Max(step => SunAt(new(0, 0, step * 0.4f))), 0.1f, 1);
        Assert.InRange(SunAt(new(2, 3.5f, 6)), -0.05f, 0.05f);
    }

    private static float HeightOf(SceneObject person, string bone) =>
        person.Tree.First(each => each.Name == bone).Position.Y;
}
