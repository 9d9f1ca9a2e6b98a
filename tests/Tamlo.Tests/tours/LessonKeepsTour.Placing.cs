using Tamlo.Client;

namespace Tamlo.Tests;

// What the teacher places facing a wall, or into a corner, lands in the room, where they and a learner see it.
public sealed partial class LessonKeepsTour
{
    private static readonly string[] Placeable = ["Cube", "Light", "Text", "Microscope"];

    [Fact]
    public void Things_placed_facing_the_board_from_a_step_away_and_in_a_corner_stand_in_the_room_in_sight()
    {
        using var school = new School();
        var teacher = school.Enter("teacher", "Empty classroom", mode: "Training");
        teacher.OpenApp("Models library").WaitFor("Show more").Click("Categories").WaitFor("Science");
        teacher.Click("Science").WaitFor("Microscope").Click("Microscope").WaitFor("Succesfully downloaded Microscope");
        teacher.Click("Add to the toolbox").Press(Key.Tab);
        var learner = school.Enter("learner", "Empty classroom", mode: "Training");

        // A step from the board, along it: the wall stands 1.3 m ahead, and each spot 3 m ahead is beyond it.
        var board = Placeable
            .Select((entry, index) => PlaceFrom(teacher, learner, new(index * 1.6f - 2.4f, 0, 4.3f), 0, entry))
            .ToArray();
        teacher.StandAt(0, 2.2f).Pass(1);
        SeesAll(teacher, board);
        tour.Shot(teacher.CheckLayout(), "placing-01-placed-a-step-from-the-board");
        learner.StandAt(1.5f, 0.5f).Look(-12).WaitForAvatars();
        SeesAll(learner, board);
        tour.Shot(learner, "placing-02-a-learner-sees-them");

        // Into the corner on the right of the board.
        var corner = Placeable.Select(entry => PlaceFrom(teacher, learner, new(4.6f, 0, 4.3f), 45, entry)).ToArray();
        TurnTowards(teacher.StandAt(2.6f, 2.4f), corner[0]).Pass(1);
        SeesAll(teacher, corner);
        tour.Shot(teacher.CheckLayout(), "placing-03-placed-in-the-corner");
        TurnTowards(learner, corner[0]).Pass(0.5f);
        SeesAll(learner, corner);
        tour.Shot(learner, "placing-04-a-learner-sees-the-corner");

        // Somebody who comes later finds them where they were put.
        var late = school.Enter("ines", "Empty classroom", mode: "Training");
        foreach (var placed in board.Concat(corner))
            Near.Equal(placed.Object.Position, late.Placed(placed.objectApiID!).Object.Position, 0.01f);
    }

    /// <summary>Walks a step forward from a spot, turned by the mouse, and places one thing there, which must stand in the room and in sight.</summary>
    private static RuntimeMadeObject PlaceFrom(
        Attendee teacher,
        Attendee learner,
        Vector3 from,
        float turn,
        string entry
    )
    {
        teacher.StandAt(from.X, from.Z).Look(turn).Walk(0.3f, Key.W).Pass(1);
        var placed = teacher.Spawn(entry);
        teacher.Press(Key.Tab).Pass(0.5f);
        var at = placed.Object.Position;
        // The room is 14 m wide and 15 deep, its board wall at z = 6, and 4.8 m high.
        Assert.True(at is { X: > -6.8f and < 6.8f, Y: > 0.2f and < 4.6f, Z: < 5.8f }, $"{entry} is at {at}");
        SeesAll(teacher, [placed]);
        learner.Until(() => learner.Builder.PlacedObjects.Any(copy => copy.objectApiID == placed.objectApiID));
        Near.Equal(at, learner.Placed(placed.objectApiID!).Object.Position, 0.01f);
        return placed;
    }

    /// <summary>Drags the camera round until it looks the way of something.</summary>
    private static Attendee TurnTowards(Attendee user, RuntimeMadeObject placed)
    {
        var (eye, at) = (user.Player.mainCamera.Object, placed.Object.Position);
        var way = at - eye.Position;
        var turn = float.RadiansToDegrees(MathF.Atan2(way.X, way.Z)) - eye.Euler.Y;
        return user.Look((turn % 360 + 540) % 360 - 180);
    }

    private static void SeesAll(Attendee user, RuntimeMadeObject[] placed)
    {
        var eye = user.Player.mainCamera;
        foreach (var each in placed)
        {
            var at = user.Placed(each.objectApiID!).Object.Position;
            Assert.True(
                user.Do(() => eye.PixelOf(at) is { } seen && eye.Area.Contains(seen)),
                $"{each.myName} at {at}"
            );
        }
    }
}
