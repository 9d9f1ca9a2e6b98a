using Tamlo.Client;

namespace Tamlo.Tests;

public class TabletTests
{
    [Fact]
    public void A_tablet_taken_out_in_vr_is_whole_in_view_wherever_the_user_looks_and_stays_put()
    {
        using var school = new School();
        var user = school.Enter("teacher", "The solar system", device.VR).WaitForAvatars();
        var tablet = user.Do(() => TabletteManager.Instance!);
        bool WholeInView() =>
            user.Do(() =>
                    tablet
                        .Screen.Object.AllInTree<Button>()
                        .Where(button => button.Text is "Leave room" or "Quit Tamlo")
                )
                .Append<Widget>(tablet.titleText)
                .All(corner => user.PixelOf(corner) is not null);

        foreach (var down in (float[])[300, -500, 200])
        {
            user.Hold(Key.MouseRight).Drag(new(0, down)).Release(Key.MouseRight).Pass(0.2f);
            user.Press(Key.Tab).WaitFor("Home");
            Assert.True(WholeInView(), $"looking {user.Player.mainCamera.Object.Euler.X:0}° down");
            user.Press(Key.Tab);
        }

        user.Press(Key.Tab).WaitFor("Home");
        var placed = tablet.Screen.Object.Position;
        user.Hold(Key.MouseRight).Drag(new(200, 0)).Release(Key.MouseRight).Pass(0.5f);
        Assert.Equal(placed, tablet.Screen.Object.Position);
    }
}
