/*
 * Places a teacher's own files in a hall and checks that they stand as placed after a change of
 * place and again after the service has restarted. The test compares saved scenes as whole values:
 * the one taken after placing, the one after the move, and the one each of two later visitors
 * holds. PlaceEach sets the objects out, AssertInView checks them on a viewer's own screen, and
 * Shot takes the pictures. The tour and the hall are fields that Dispose releases.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class OwnContentTour : IDisposable
{
    private const string Title = "Our own handout";

    private readonly Tour tour = new(nameof(OwnContentTour));
    private readonly Exhibition hall = new("'Documents': []", browser: new(), more: OwnFiles.Folder(Title));

    public void Dispose()
    {
        tour.Dispose();
        hall.Dispose();
    }

    [Fact]
    public void A_teachers_own_files_stay_where_they_were_placed_through_a_change_of_place_and_a_restart()
    {
        var teacher = hall.Enter("teacher").WaitForAvatars();
        var anna = hall.Enter("anna").WaitForAvatars().StandAt(2.5f, 0);
        PlaceEach(teacher);
        // Taken before the change of place, so that the comparison below covers the move as well
        // as the save.
        var put = teacher.SceneAsSaved();
        Shot(anna, "01-seen-by-a-second-player");

        teacher.StandAt(0, -1.5f).OpenApp("Places").Click("Hall").Pass(3);
        Shot(teacher, "02-another-place");
        Assert.StartsWith("Scene saved", teacher.Save());
        var saved = teacher.SceneAsSaved();
        Assert.Equal(put, saved);
        teacher.Press(Key.Tab);
        teacher.Leave().Dispose();
        anna.Leave().Dispose();
        // Both players have left by now, so no one who stayed in the hall can hand the scene on.
        hall.School.RestartService();

        var returning = hall.Enter("teacher").WaitForAvatars().StandAt(0, -1.5f);
        // Ben was not there before the restart, so he has to get the whole scene on arrival.
        var late = hall.Enter("ben").WaitForAvatars().StandAt(2.5f, -1.5f);
        foreach (var (viewer, name) in new[] { (returning, "03-teacher-after-a-restart"), (late, "04-late-joiner") })
        {
            Assert.Equal(saved, viewer.SceneAsSaved());
            AssertInView(viewer);
            viewer.UntilReally(() => viewer.Sees("1 / 1"));
            Shot(viewer, name);
        }
    }

    /// <summary>
    /// What comes at its own size may be too large or too small to be seen where it lands: the teacher finds it in
    /// the object list, sizes it and brings it before them.
    /// </summary>
    private void PlaceEach(Attendee teacher)
    {
        teacher.StandAt(-1.2f, -1.5f).Spawn("Giant");
        teacher.StandAt(0, -1.5f).Spawn("Handout");
        teacher.StandAt(1.2f, -1.5f).Spawn("Tiny");
        teacher.StandAt(-2.2f, -1.5f).Spawn("Light");
        teacher.StandAt(2.2f, -1.5f).Spawn("Text");
        Shot(teacher.StandAt(0, -1.5f), "00-placed");

        // A scale of 0.01 leaves a hundredth of each side, and 50 makes Tiny fifty times as long,
        // wide and high.
        teacher.StandAt(-1.2f, -1.5f).Edit("Giant");
        teacher.Type("Scale X", "0.01").Type("Scale Y", "0.01").Type("Scale Z", "0.01").Press(Key.Enter);
        teacher.Click("Reset position");
        teacher.StopEditing();
        teacher.StandAt(1.2f, -1.5f).Edit("Tiny");
        teacher.Type("Scale X", "50").Type("Scale Y", "50").Type("Scale Z", "50").Press(Key.Enter);
        teacher.StopEditing();
        teacher.StandAt(0, -1.5f).Pass(2);
        AssertInView(teacher);
    }

    /// <summary>Each object's middle is on the screen and the object stands as it was placed.</summary>
    private static void AssertInView(Attendee viewer)
    {
        var eye = viewer.Player.mainCamera;
        foreach (var placed in viewer.Builder.PlacedObjects)
        {
            var middle = viewer.Do(() => PlacingTests.MiddleOf(placed));
            // A middle for which the camera has no pixel fails just as one outside its area does,
            // and the object's name is the message.
            Assert.True(viewer.Do(() => eye.PixelOf(middle) is { } seen && eye.Area.Contains(seen)), placed.myName);
            // An object that has tipped over fails here even while its middle is still in view.
            Near.Equal(Axis.Up, placed.Object.Up, 0.01f);
        }
    }

    private void Shot(Attendee viewer, string name)
    {
        viewer.Pass(0.5f);
        tour.Shot(viewer.CheckLayout(), name);
    }
}
