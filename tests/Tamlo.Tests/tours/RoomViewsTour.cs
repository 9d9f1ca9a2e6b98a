/*
 * Takes simulated players through a classroom and a lesson to check what they see: the map and
 * close-up camera on screen, then the tablet, browser and leave menu in VR. Each test builds its
 * own School and Tour, so no state passes between them, and the using declarations dispose the
 * tour before the school. The steps within a test build on each other, because later clicks need
 * the position, mode and open menu that earlier ones left.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public class RoomViewsTour
{
    [Fact]
    public void The_map_and_the_close_view_work_for_a_player_who_came_second()
    {
        using var school = new School();
        using var tour = new Tour(nameof(RoomViewsTour));
        school.Visit("ines").StandAt(3, 3);
        var malik = school.Visit("malik").StandAt(0, -1);
        // Single also demands that malik's client holds exactly one close view.
        var (map, view) = malik.Do(() => (MapManager.Instance!, CameraCloseView.Instances.Single()));

        malik.Click("Map").Pass(1);
        Assert.Same(malik.Player.Object, map.Object.Parent);
        // Malik's client has a map under ines's player too; its camera must stay off, or two maps
        // would run at once.
        Assert.False(malik.PlayerOf("ines").Object.GetInTree<MapManager>()!.mapCamera.IsRunning);
        malik.CheckLayout();
        tour.Shot(malik, "map");
        malik.Click("Show less").Click("Show less").Click("Show less");
        Assert.Equal(4, map.mapCamera.OrthographicSize);
        malik.Press(Key.M);
        Assert.False(map.mapCamera.IsRunning);

        malik.StandAt(0, 4.5f).WaitFor("Close view").Press(Key.C).Pass(0.2f);
        // Opening the close view takes away movement. Stepping out of the zone, without a second
        // C, must give it back.
        Assert.True(view.cameraa.Active && !malik.Player.canMove);
        tour.Shot(malik, "close-view");
        malik.StandAt(0, -1).Pass(0.2f);
        Assert.True(!view.cameraa.Active && malik.Player.canMove);

        // Held by something else, they stay held on leaving the zone.
        malik.StandAt(0, 4.5f).WaitFor("Close view").Do(() => MainSceneUI.Instance!.enableAllUI(false, true));
        malik.StandAt(0, -1).Pass(0.2f);
        Assert.False(malik.Player.canMove || malik.Sees("Close view"));
    }

    [Fact]
    public void A_vr_player_edits_on_the_floating_tablet_and_leaves_by_a_menu_that_stands_upright()
    {
        using var school = new School();
        using var tour = new Tour($"{nameof(RoomViewsTour)}-VR");
        var teacher = school.Enter("teacher", "The solar system", device.VR).WaitForAvatars().StandAt(0, 1.2f);
        teacher.Pass(3);

        teacher.Edit(teacher.Placed("Globe").Object).Type("New name", "Earth").Click("Rename").WaitFor("name changed");
        tour.Shot(teacher, "inspector");
        teacher.StopEditing();

        teacher.Press(Key.N).Click("Open the browser").Click("Close the browser");
        teacher.Press(Key.L).Press(Key.N);
        Assert.True(teacher.Sees("Open the browser") && !teacher.Sees("Go home"));

        // The drag turns the view before the menu opens, so a menu that copied the view's tilt
        // would fail the check.
        teacher.Hold(Key.MouseRight).Drag(new(120, 60)).Release(Key.MouseRight).Press(Key.L).Pass(0.2f);
        var menu = teacher.Do(() => VRMenusManager.instance!.myLeaveMenu.UISceneobjects);
        Near.Equal(Axis.Up, menu.Up, within: 0.001f);
        tour.Shot(teacher, "leave-menu");
        teacher.Click("Go home");
        teacher.WaitForScene(SceneKeys.Home);
    }
}
