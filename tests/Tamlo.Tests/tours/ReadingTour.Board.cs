/*
 * Checks that the name tag of a teacher at the board does not cover the page for a learner or a
 * late joiner. Front finds the side from which the page is read, and WatchFrom stands each viewer
 * there and turns them to it. From PageMiddle and TagOf the test works out the worst place for the
 * teacher, where the tag is in line with the middle of the page.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed partial class ReadingTour
{
    [Fact]
    public void A_teacher_presenting_at_the_board_leaves_the_page_whole_for_the_class()
    {
        using var school = new School { Browser = new() };
        var learner = school.Enter("learner", "The solar system");
        var teacher = school.Enter("teacher", "The solar system");
        learner.Window.Size = new(1280, 800);
        var page = learner.The<PDFPresenter>().Object.Root;
        var front = Front(page, learner.Player.Object.Position);

        teacher.UntilReally(() => teacher.Sees("1 / 5"));
        teacher.Click("Next page").WaitFor("2 / 5");
        WatchFrom(learner, page, front, 3.5f);
        // The teacher stands before the page, just where their head is seen against its middle.
        var (eye, middle) = (learner.Player.mainCamera.Object.Position, PageMiddle(learner));
        var height = TagOf(learner, "teacher").Object.Position.Y;
        // Goes along the line of sight to where it is as high as the tag. With the eye at 1.6, the
        // tag at 2.0 and the middle at 2.4, that is 0.4 / 0.8, or halfway. The limits keep the
        // teacher from standing on the viewer or in the page.
        var spot = eye + (middle - eye) * Math.Clamp((height - eye.Y) / (middle.Y - eye.Y), 0.3f, 0.9f);
        teacher.StandAt(spot.X, spot.Z).Pass(1);
        learner.UntilReally(() => learner.Sees("2 / 5"));
        learner.HidesNoReadingOnPage(TagOf(learner, "teacher"));
        Shot(learner, "board-01-teacher-presenting");

        var late = school.Enter("ines", "The solar system");
        late.Window.Size = new(1280, 800);
        WatchFrom(late, page, front, 4.5f, aside: -1);
        late.UntilReally(() => late.Sees("2 / 5"));
        late.HidesNoReadingOnPage(TagOf(late, "teacher"));
        Shot(late, "board-02-late-joiner");
    }

    /// <summary>
    /// Reading matter without a canvas gives null and is passed over; First throws if no canvas is
    /// named "Page".
    /// </summary>
    private static Vector3 PageMiddle(Attendee viewer)
    {
        var canvas = viewer
            .App.Stage.ReadingMatter.Select(matter => matter.Object.Get<Canvas>())
            .First(canvas => canvas?.Object.Name == "Page")!;
        return viewer.Do(() => canvas.WorldPointOf(canvas.Area.Center));
    }

    private static Widget TagOf(Attendee viewer, string name) =>
        viewer.PlayerOf(name).Object.GetInTree<NameRotationFixer>()!.Object.Require<Widget>();

    /// <summary>The way a page faces, into the room where someone stands.</summary>
    private static Vector3 Front(SceneObject page, Vector3 someone)
    {
        // Without its height the direction stays level with the floor. The page must not lie flat,
        // as nothing would be left to normalize.
        var facing = page.Forward with { Y = 0 };
        facing = Vector3.Normalize(facing);
        return Vector3.Dot(someone - page.Position, facing) >= 0 ? facing : -facing;
    }

    /// <summary>Stands a player some metres before the page, and turns them to it.</summary>
    private static void WatchFrom(Attendee viewer, SceneObject page, Vector3 front, float metres, float aside = 0)
    {
        // The cross product is level and at right angles to front, so aside is in metres too. With
        // front at (0, 0, -1), an aside of -1 is one metre towards +X.
        var spot = page.Position + front * metres + Vector3.Cross(Axis.Up, front) * aside;
        viewer.StandAt(spot.X, spot.Z).Pass(1);
        var eye = viewer.Player.mainCamera.Object;
        static float Heading(Vector3 way) => float.RadiansToDegrees(MathF.Atan2(way.X, way.Z));
        // Look takes a turn, not a heading, so the difference is passed: 0 is along +Z and 90
        // along +X. The eye is read after the wait, when the camera has come along.
        viewer.Look(Angles.Delta(Heading(eye.Forward), Heading(page.Position - eye.Position))).Pass(1);
    }
}
