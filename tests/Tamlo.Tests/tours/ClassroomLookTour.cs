using Tamlo.Content;

namespace Tamlo.Tests;

public class ClassroomLookTour
{
    [Fact]
    public void A_class_in_the_morning_sun()
    {
        using var rig = new Rig();
        using var tour = new Tour(nameof(ClassroomLookTour));
        rig.Add(Classroom.Make());
        var camera = rig.Add(Viewpoint());

        Texture From(string name, Vector3 place, Vector3 target)
        {
            camera.At(place).Facing(target.X, target.Y, target.Z);
            return tour.Shot(rig, name);
        }

        From("lesson", new(0.4f, 2, -3.4f), new(0, 1.4f, 6));
        From("windows", new(5.5f, 1.6f, -2), new(-7, 1.5f, 1.5f));
        From("from-the-board", new(-1, 1.6f, 5), new(1, 1.3f, -8));
        From("door", new(-5.8f, 1.7f, -4.5f), new(7, 1.4f, 0));
        From("reading-corner", new(-1.5f, 1.6f, -4.2f), new(-4.6f, 0.9f, -8));
        From("garden", new(-21, 3, -10), new(-7, 2, 2));
    }
}
