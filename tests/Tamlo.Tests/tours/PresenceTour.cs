using Tamlo.Art;
using Tamlo.Client;

namespace Tamlo.Tests;

public class PresenceTour
{
    [Fact]
    public void Two_people_and_a_late_joiner_meet()
    {
        using var school = new School();
        using var tour = new Tour(nameof(PresenceTour));
        var teacher = school.Visit("teacher").StandAt(0, 1);
        var ines = school.Visit("ines", avatar: $"/avatars/{AvatarLook.Presets[1].Id}.glb").StandAt(1, -1);
        teacher.Walk(0.3f, Key.S);
        ines.Walk(0.3f, Key.W).Pass(1);
        tour.Shot(ines.CheckLayout(), "room");
        tour.Shot(teacher.Click("Administration").CheckLayout(), "administration");
    }
}
