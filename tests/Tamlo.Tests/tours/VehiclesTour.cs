namespace Tamlo.Tests;

public sealed class VehiclesTour
{
    [Fact]
    public void The_workshop_opens_on_the_track()
    {
        using var school = new School();
        using var tour = new Tour(nameof(VehiclesTour));
        var ines = school.EnterSpace("ines", "Garage").WaitForAvatars();
        tour.Shot(ines, "workshop");
        tour.Shot(ines.Look(140), "lift");
        tour.Shot(ines.StandAt(6, 26).Look(50), "front");
    }
}
