/*
 * Opens the tablet as a teacher on several devices and checks it against the top bar, then builds
 * and saves a small scene on the devices other than the PC. Each test starts its own School and
 * Tour, and the device or subject goes into the tour's name so that the pictures stay apart. The
 * tablet and the top bar are fetched once per test and then read directly after each action.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public class TabletTour
{
    [Theory]
    [InlineData(device.PC)]
    [InlineData(device.VR)]
    [InlineData(device.MOBILE)]
    public void The_tablet_opens_its_apps_and_a_cancelled_leave_unlocks_everything(device kind)
    {
        using var school = new School();
        using var tour = new Tour($"{nameof(TabletTour)}-{kind}");
        var teacher = school.Enter("teacher", "The solar system", kind).WaitForAvatars();
        var (tablet, hud) = teacher.Do(() => (TabletteManager.Instance!, MainSceneUI.Instance!));

        teacher.Press(Key.Tab).WaitFor("Home").CheckLayout();
        // Only the VR case expects the screen to stand in the world; PC and mobile expect it not
        // to.
        Assert.Equal(kind == device.VR, tablet.Screen.InWorld);
        tour.Shot(teacher, "home");

        teacher.OpenApp("Administration").WaitFor("Mute all").Click("Close").Click("Back");
        teacher.OpenApp("Leave room").WaitFor("Leave the room?");
        // Asserting that the "or" is false demands that both the tablet and the top menu are
        // locked while the question is open. After Cancel, both must be free again.
        Assert.False(tablet.uiDsiabler.Interactable || hud.upperMenu.Interactable);
        teacher.Click("Cancel");
        Assert.True(tablet.uiDsiabler.Interactable && hud.upperMenu.Interactable);

        teacher.Press(Key.Tab);
        Assert.False(tablet.IsShown);
        teacher.Leave();
    }

    [Fact]
    public void The_top_bar_stays_whole_and_usable_beside_the_tablet_in_any_window()
    {
        using var school = new School();
        using var tour = new Tour($"{nameof(TabletTour)}-beside");
        var teacher = school.Enter("teacher", "The solar system", mode: "Training").WaitForAvatars();
        var (tablet, hud) = teacher.Do(() => (TabletteManager.Instance!, MainSceneUI.Instance!));
        teacher.Press(Key.Tab).WaitFor("Home");

        foreach (var size in (Vector2[])[new(1024, 600), new(1280, 720), new(1920, 1080)])
        {
            teacher.Window.Size = size;
            // Areas are read only after these steps, so that the layout has had frames in which to
            // follow the new window size.
            teacher.Step(3);
            teacher.CheckLayout();
            // Buttons that are not live are left out, as they need not have a usable place on the
            // bar.
            foreach (var button in hud.upperMenu.Object.AllInTree<Button>().Where(button => button.Object.IsLive))
            {
                Assert.True(
                    button.Area.Intersect(tablet.Screen.Area).IsEmpty,
                    $"{button} is under the tablet at {size}"
                );
                // Finding the button by its tooltip and pointing at it goes further than comparing
                // rectangles: it also exercises the button with the pointer.
                teacher.Hover(button.Tooltip);
            }
            Assert.True(
                hud.Notices.Area.Intersect(hud.upperMenu.Area).IsEmpty,
                $"The title is under the bar at {size}"
            );
            tour.Shot(teacher, $"{size.X}x{size.Y}");
        }
    }

    [Theory]
    [InlineData(device.VR)]
    [InlineData(device.MOBILE)]
    public void A_scene_is_built_and_saved_on_the_other_devices_too(device kind)
    {
        using var school = new School();
        using var tour = new Tour($"{nameof(TabletTour)}-building-{kind}");
        var teacher = school.Enter("teacher", "Empty classroom", kind).WaitForAvatars();

        var cube = teacher.Spawn("Cube");
        teacher.OpenApp("Built-in lists").Pass(0.3f);
        teacher.CheckLayout();
        tour.Shot(teacher, "lists");
        // Waits until the new effect is the edited object. Only then does the next line turn to
        // the cube, so a late selection of the effect cannot take the typed scale.
        teacher.Click("Effects").Click("Fire").Until(() => teacher.Edited?.myName == "Fire");
        teacher.Edit("Cube").Type("Scale X", "2").Pass(0.5f);
        tour.Shot(teacher, "inspector");
        teacher.Press(Key.Enter);

        Assert.StartsWith("Scene saved", teacher.Save());
        // The two saved elements are the cube and the fire. The cube is then found by its own id,
        // and its X scale must be the 2 typed into the inspector.
        Assert.Equal(2, teacher.Builder.myTP!.Elements.Count());
        Assert.Equal(2, teacher.Builder.myTP.Find(cube.objectApiID)!.ReadScale().X);
    }
}
