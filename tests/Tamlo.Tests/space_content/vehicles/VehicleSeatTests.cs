/*
 * Checks who sits where in a vehicle when several people board, leave, join late or delete it, and
 * whether a placed one survives saving. Attendees of one School act on their own copies of the
 * room, and the assertions compare those copies. Pass calls give the messages time to arrive,
 * which matters most where a line has been delayed.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class VehicleSeatTests
{
    private const string Car = "Red car";

    [Fact]
    public void Everybody_agrees_on_the_seats_whoever_boards_at_once_or_comes_late()
    {
        using var school = new School();
        var ines = school.EnterSpace("ines", "Garage").StandBy(Car);
        var malik = school.EnterSpace("malik", "Garage").WaitForAvatars().StandBy(Car);

        // Ines presses first, but her request travels 0.3 seconds longer, so Malik gets the
        // driver's seat, listed first. Both must end with the same list, whatever each assumed at
        // first.
        ines.Line.Delay = 0.3f;
        ines.Press(Key.F);
        malik.Press(Key.F).Pass(2);
        Assert.All([ines, malik], each => Assert.Equal(["malik", "ines"], each.SeatsOf(Car)));
        // Only the driver's copy simulates the car, and he must also own its network view.
        Assert.Equal((true, false), (malik.Vehicle(Car).Enabled, ines.Vehicle(Car).Enabled));
        Assert.True(malik.Vehicle(Car).Object.Require<NetworkView>().IsMine);

        // The lowest free seat is now the driver's, which a late joiner must not give to the passenger.
        malik.Press(Key.F).Pass(1);
        var anna = school.SignIn("anna");
        anna.Line.Delay = 0.4f;
        anna.EnterSpace("Garage").WaitForAvatars();
        Assert.All([ines, malik, anna], each => Assert.Equal(["", "ines"], each.SeatsOf(Car)));
        // The seat list alone isn't enough: the passenger's avatar must also hang under the car
        // for someone who came late.
        Assert.True(anna.PlayerOf("ines").Object.IsWithin(anna.Vehicle(Car).Object));

        malik.GetInto(Car).Pass(1);
        anna.StandAt(0, 15).Pass(1);
        Assert.Equal(["malik", "ines"], anna.SeatsOf(Car));
        Assert.False(anna.Sees("Get in"));
    }

    [Fact]
    public void A_placed_car_drives_and_is_not_deleted_with_its_driver()
    {
        using var school = new School();
        var teacher = school.Enter("teacher", "Empty classroom");
        var learner = school.Enter("learner", "Empty classroom", device.VR).WaitForAvatars().StandAt(-3, -2);
        var car = teacher.StandAt(0, -2).SpawnBuiltIn("Objects", "Car");
        // Edit mode is left before the car is lifted to 0.5, and it then has to fall and rest at
        // height 0.
        teacher.Do(() => EnvEditor.Instance!.quitEditMode());
        teacher.Move("Car", new(0, 0.5f, 1.5f)).Pass(5);
        Near.Equal(new(0, 0, 1.5f), car.Object.Position, within: 0.05f);

        learner.GetInto("Car").Walk(0.5f, Key.W).Pass(2);
        Assert.True(car.Object.Position.Z > 2.5f);

        // Delete in the object list leaves the car in place while the learner is in it.
        // OnClickDelete does remove it, and the learner must then exist outside any vehicle on
        // both machines.
        teacher.OpenApp("Object list").Click("Delete", near: "Car").Pass(1);
        Assert.Contains("Car", learner.PlacedObjectNames);
        teacher.Do(car.OnClickDelete);
        school.Pass(1);
        Assert.DoesNotContain("Car", learner.PlacedObjectNames);
        Assert.All(
            [learner.Player, teacher.PlayerOf("learner")],
            each => Assert.True(each is { IsDestroyed: false, isInVehicle: false })
        );
    }

    [Fact]
    public void A_placed_helicopter_opens_where_it_was_saved_and_takes_off()
    {
        using var school = new School();
        var teacher = school.Enter("teacher", "Empty classroom").StandAt(0, -4);
        var placed = teacher.SpawnBuiltIn("Objects", "Helicopter");
        teacher.Do(() => EnvEditor.Instance!.quitEditMode());
        teacher.Move("Helicopter", new(0, 0.3f, 2.5f)).Pass(4);
        // Taken after the fall, so that it is the resting place that the reopened room is compared
        // with.
        var saved = placed.Object.Position;
        teacher.Save();
        teacher.Press(Key.Tab).Pass(0.5f);
        teacher.Leave();

        teacher.Enter("Empty classroom").Pass(3);
        // Looked up again, because the earlier reference belongs to the room that was left.
        Near.Equal(saved, teacher.Placed("Helicopter").Object.Position, within: 0.05f);
        teacher.GetInto("Helicopter").Walk(2.3f, Key.Space).Pass(3);
        Assert.InRange(teacher.Placed("Helicopter").Object.Position.Y, 1, 2.5f);
    }
}
