/*
 * Checks that the tablet a VR user opens with Tab can be seen whole, stays where it was opened and
 * is not covered by the resting hand. Both tests enter the same room, take the tablet from
 * TabletteManager.Instance and judge visibility by the pixels at which the camera shows points of
 * the world. The first turns the head before each opening; the second swaps the working hand and
 * uses the tablet with it.
 */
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
        // The title and two buttons mark the tablet's extent. PixelOf yields null for a widget out
        // of view, and a single null makes the result false.
        bool WholeInView() =>
            user.Do(() =>
                    tablet
                        .Screen.Object.AllInTree<Button>()
                        .Where(button => button.Text is "Leave room" or "Quit Tamlo")
                )
                .Append<Widget>(tablet.titleText)
                .All(corner => user.PixelOf(corner) is not null);

        // The drags add up: 300, then -200, then 0, unless a limit on the pitch cuts them short.
        foreach (var down in (float[])[300, -500, 200])
        {
            user.Hold(Key.MouseRight).Drag(new(0, down)).Release(Key.MouseRight).Pass(0.2f);
            user.Press(Key.Tab).WaitFor("Home");
            Assert.True(WholeInView(), $"looking {user.Player.mainCamera.Object.Euler.X:0}° down");
            // Closes the tablet, so that the next look opens it afresh in the new direction.
            user.Press(Key.Tab);
        }

        user.Press(Key.Tab).WaitFor("Home");
        var placed = tablet.Screen.Object.Position;
        user.Hold(Key.MouseRight).Drag(new(200, 0)).Release(Key.MouseRight).Pass(0.5f);
        // Exact equality, so even a slight drift after the head has turned fails.
        Assert.Equal(placed, tablet.Screen.Object.Position);
    }

    [Fact]
    public void Neither_hand_hides_the_floating_tablet_while_it_rests_and_either_works_it()
    {
        using var school = new School();
        var user = school.Enter("teacher", "The solar system", device.VR).WaitForAvatars();
        var tablet = user.Do(() => TabletteManager.Instance!);
        var (rig, body) = (user.Player.Object.GetInTree<VrRig>()!, user.Player.Object.GetInTree<BodyIk>()!.Object);
        user.Press(Key.Tab).WaitFor("Home");

        Rect Seen(IEnumerable<Vector3> points)
        {
            // Points without a pixel drop out here. At least one must remain, since Aggregate
            // throws on an empty sequence.
            var pixels = points.Select(point => user.App.Stage.MainCamera!.PixelOf(point)).OfType<Vector2>().ToArray();
            var (least, most) = (pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
            return Rect.FromEdges(least.X, least.Y, most.X, most.Y);
        }
        var area = tablet.Screen.Bounds;
        var screen = Seen(
            new[]
            {
                area.Position,
                area.Position + area.Size,
                new(area.X, area.Bottom),
                new(area.Right, area.Y),
            }.Select(tablet.Screen.WorldPointOf)
        );

        foreach (var resting in new[] { rig.LeftHand, rig.RightHand })
        {
            var working = resting == rig.LeftHand ? rig.RightHand : rig.LeftHand;
            // Q swaps hands, so it is pressed only if the wrong one is working; the second that
            // follows lets the arms move.
            if (user.Hand != working)
                user.Press(Key.Q).Pass(1);
            var side = resting.IsLeft ? "Left" : "Right";
            // The hand's outline joins the corners of its meshes' boxes with the places of its
            // bones, such as LeftThumb3, looked up in the body by side and name.
            var hand = Seen(
                resting
                    .Object.AllInTree<MeshRenderer>()
                    .SelectMany(mesh => Corners(mesh.Bounds))
                    .Concat(
                        new[] { "Hand", "Thumb3", "Index3", "Middle3", "Ring3", "Little3" }.Select(bone =>
                            body.FindInTree(side + bone)!.Position
                        )
                    )
            );
            Assert.True(
                hand.Intersect(screen).IsEmpty,
                $"The resting {side.ToLowerInvariant()} hand, at {hand}, hides the tablet at {screen}."
            );

            user.Click("Chat").Until(() => tablet.titleText.Text == "Chat");
            // Going back to the home title leaves the tablet ready for the other hand's turn.
            user.Click("Back").Until(() => tablet.titleText.Text == TabletteManager.HomeTitle);
        }
    }

    /// <summary>
    /// Two values on each of three axes give the eight corners.
    /// </summary>
    private static IEnumerable<Vector3> Corners(Bounds box) =>
        from x in new[] { box.Min.X, box.Max.X }
        from y in new[] { box.Min.Y, box.Max.Y }
        from z in new[] { box.Min.Z, box.Max.Z }
        select new Vector3(x, y, z);
}
