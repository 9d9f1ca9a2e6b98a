/*
 * Checks the on-screen keyboard in three settings: flat on a small Rig, floating in the world for
 * a VR user of a School, and fed with key names through KeyboardManager. The flat and VR tests
 * open it by clicking a field, then check which keys show, what gets typed and what is covered.
 * The VR tests aim with the mouse at the pixel where a key is drawn, so they depend on the camera,
 * the hand and the panel together.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public class KeyboardTests
{
    [Theory]
    [InlineData(FieldKind.Digits, true)]
    [InlineData(FieldKind.Integer, true)]
    [InlineData(FieldKind.Decimal, true)]
    [InlineData(FieldKind.Secret, false)]
    [InlineData(FieldKind.Text, false)]
    public void Only_a_field_for_numbers_brings_up_the_numbers(FieldKind kind, bool numbers)
    {
        using var rig = new Rig().WithServices();
        var keys = rig.Add(Keyboard()).Require<VirtualKeyboard>();
        var field = TextField("Answer").Where(it => it.Kind = kind).With(new ShowKeyboard());
        rig.Add(Screen("Form", field).Object);

        rig.Click("Answer");

        Assert.True(keys.IsOpen);
        Assert.Equal(numbers, keys.Keys.Numbers.Active);
    }

    [Theory]
    [InlineData(1024, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Keys_on_the_screen_leave_the_dialog_they_type_into_whole(int width, int height)
    {
        using var rig = new Rig().WithServices();
        rig.Window.Size = new(width, height);
        var keys = rig.Add(Keyboard()).Require<VirtualKeyboard>();
        // The button's handler copies the field into typed, which stays empty until Rename is
        // clicked. The later check therefore proves that both the keys and the button could be
        // reached.
        var (typed, name) = ("", TextField("Name").With(new ShowKeyboard()));
        var dialog = Dialog(
            "Rename",
            Paragraph("The name that everybody sees."),
            name,
            StatusLine(),
            ButtonRow(Button("Cancel"), PrimaryButton("Rename").OnClick(() => typed = name.Text))
        );
        rig.Add(Screen("Home", Text("Behind"), dialog).Object);
        rig.Do(dialog.Show);
        rig.Step();
        Assert.True(keys.IsOpen);

        // Rename is clicked while the keys are still up, after the pointer has passed over the
        // field and Cancel.
        rig.Click("k").Click("e").Click("y").Hover("Name").Hover("Cancel").Click("Rename");
        Assert.Equal("key", typed);

        Assert.False(keys.IsOpen);
        // The card must be back within 2 pixels of the window's centre, which is (640, 360) at
        // 1280 by 720, so any shift made for the keys has to be undone when they close.
        var card = rig.PixelOf(dialog.Object.Children[0].Get<Widget>()!)!.Value;
        Assert.True(
            Vector2.Distance(rig.Window.Size / 2, card) < 2,
            $"The dialog stays at {card} once the keys are away."
        );
    }

    [Fact]
    public void A_vr_hand_aimed_with_the_mouse_types_on_the_keys_that_float_before_the_eyes()
    {
        using var school = new School();
        var user = school.Enter("teacher", "The solar system", device.VR).WaitForAvatars();
        user.Window.Size = new(1024, 600);
        user.Click("Open the chat").Click("Message");
        var keys = user.Do(() => VirtualKeyboard.Instance!);
        Assert.True(keys.IsOpen && keys.Panel.InWorld);

        foreach (var sign in (string[])["h", "i", "Space"])
        {
            var key = user.DrawnKey(sign);
            // Time passes between aiming and pressing so that the hand can settle on the key
            // before the click.
            user.PointAt(user.PixelOf(key)!.Value).Pass(0.3f);
            user.Press(Key.MouseLeft).Pass(0.1f);
        }
        // The trailing blank comes from the Space key, which must type a character and not its own
        // name.
        Assert.Equal("hi ", user.Find<TextField>("Message").Text);
    }

    [Fact]
    public void A_vr_hand_that_aims_at_a_key_leaves_the_key_in_sight()
    {
        using var school = new School();
        var user = school.Enter("teacher", "The solar system", device.VR).WaitForAvatars();
        user.Click("Open the chat").Click("Message");
        var keys = user.Do(() => VirtualKeyboard.Instance!);

        foreach (var name in (string[])["Enter", ".", "/", "Put the keyboard away", "Delete", "q"])
        {
            var key = user.DrawnKey(name);
            user.PointAt(user.PixelOf(key)!.Value).Pass(0.5f);
            var hand = user.Hand;
            // The beam may hit something inside the key, such as its label, so the nearest Button
            // in the hit widget's lineage is compared.
            Assert.Equal(
                key,
                user.Do(() => hand.Object.Require<HandBeam>().UiHit?.Widget.Lineage.OfType<Button>().First())
            );

            // Each corner is the key's position plus 0 or 1 times its width and height, carried
            // from panel coordinates into the world so that the camera can project it.
            var (eye, corners) = (
                user.App.Stage.MainCamera!,
                new[] { Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY }.Select(corner =>
                    keys.Panel.WorldPointOf(key.Area.Position + corner * key.Area.Size)
                )
            );
            var seen = corners.Select(corner => eye.PixelOf(corner)!.Value).ToArray();
            // This is the upright rectangle around the four projected corners. When the panel is
            // seen at an angle it is somewhat larger than the key, which makes the checks below
            // stricter.
            var face = Rect.FromEdges(
                seen.Min(pixel => pixel.X),
                seen.Min(pixel => pixel.Y),
                seen.Max(pixel => pixel.X),
                seen.Max(pixel => pixel.Y)
            );
            // Only mesh points nearer to the eye than the key's centre can hide it. The count
            // below takes those that also project into face, leaving out renderers that are off,
            // not live or on layers this camera doesn't see. The beam's dot is left out as well,
            // since it gets a check of its own.
            var before = Vector3.Distance(eye.Object.Position, keys.Panel.WorldPointOf(key.Area.Center));
            // The controller and the avatar's own arm and hand, as the eye sees them.
            var covering = user.Do(() =>
                hand
                    .Object.AllInTree<MeshRenderer>()
                    .Concat(user.Player.Object.AllInTree<MeshRenderer>())
                    .Where(renderer => renderer.Enabled && renderer.Object.IsLive && renderer.Mesh is not null)
                    .Where(renderer => eye.Sees.HasFlag(renderer.Object.Layer))
                    .Where(renderer => !renderer.Object.IsWithin(hand.Object.Require<HandBeam>().Dot))
                    .SelectMany(WorldPoints)
                    .Count(point =>
                        Vector3.Distance(eye.Object.Position, point) < before
                        && eye.PixelOf(point) is { } pixel
                        && face.Contains(pixel)
                    )
            );
            Assert.True(covering == 0, $"The hand hides the key {name}.");
            var beam = user.Do(() => hand.Object.Require<HandBeam>());
            var (line, dot) = user.Do(() => (beam.Line.Points.ToArray(), beam.Dot.IsLive));
            // Steps 0 to 40 give 41 evenly spaced points from the beam's first point to its last,
            // both included; step 20 is the middle. PixelOf can give null, and such points don't
            // count.
            var across = Enumerable
                .Range(0, 41)
                .Select(step => Vector3.Lerp(line[0], line[^1], step / 40f))
                .Count(point => eye.PixelOf(point) is { } pixel && face.Contains(pixel));
            Assert.True(across == 0 && !dot, $"The beam ({across} points), or its dot ({dot}), hides the key {name}.");
        }

        // Puts a mesh's vertices where they are in the world. A rigid mesh needs only its object's
        // matrix. A skinned one is transformed by each of its four bones and the results are added
        // by weight: bones that put a point at x = 2 and x = 4, with weights 0.75 and 0.25, give
        // 2.5. Without this, an avatar's arm would be measured in its unposed shape.
        static IEnumerable<Vector3> WorldPoints(MeshRenderer renderer) =>
            renderer.Mesh!.Positions.Select(
                (point, i) =>
                    !renderer.IsSkinned
                        ? Vector3.Transform(point, renderer.Object.Matrix)
                        : Enumerable
                            .Range(0, 4)
                            .Select(k =>
                                Vector3.Transform(point, renderer.BoneMatrix((int)renderer.Mesh.BoneIndices[i][k]))
                                * renderer.Mesh.BoneWeights[i][k]
                            )
                            .Aggregate(Vector3.Add)
            );
    }

    /// <summary>All of the keyboard is keys, so the tooltips of those aimed at go above it and hide none of them.</summary>
    [Fact]
    public void The_tooltip_of_a_key_in_the_world_hides_no_key()
    {
        using var school = new School();
        var user = school.Enter("teacher", "The solar system", device.VR).WaitForAvatars();
        user.Click("Open the chat").Click("Message");
        var keys = user.Do(() => VirtualKeyboard.Instance!.Panel);

        foreach (var name in (string[])["Enter", "Put the keyboard away", "Delete", "Caps lock", "Next field"])
        {
            var key = user.DrawnKey(name);
            // The wait has to be long enough for the tooltip to appear, because reading Value on
            // the next line throws when none is shown.
            user.PointAt(user.PixelOf(key)!.Value).Pass(0.8f);
            var (control, bubble, _) = user.Do(user.App.Ui.ShownTooltip)!.Value;
            Assert.Equal(name, control.Tooltip);
            // Collects the live keys whose area overlaps the bubble, named by their tooltip or
            // else by their text, so that a failure says which keys were covered.
            var hidden = user.Do(() =>
                keys
                    .Object.AllInTree<Button>()
                    .Where(each => each.Object.IsLive && !each.Area.Intersect(bubble).IsEmpty)
                    .Select(each => each.Tooltip != "" ? each.Tooltip : each.Text)
                    .ToArray()
            );
            Assert.True(hidden is [], $"The tooltip of {name} at {bubble} hides {string.Join(", ", hidden)}.");
        }
    }

    [Fact]
    public void Keys_of_a_panel_go_to_the_field_chosen_last_in_any_letter_case()
    {
        using var rig = new Rig().WithServices();
        var manager = rig.Add(Keyboard()).Require<KeyboardManager>();
        var field = TextField("Notes").Where(it => it.Kind = FieldKind.Lines);
        rig.Add(Screen("Form", field).Object);

        // The field is on the screen but has not been handed to the manager, so these keys must go
        // nowhere.
        foreach (var key in (string[])["a", "B", "BackSpace", "x", "ENTER", "ArrowLeft", "é"])
            rig.Do(() => manager.OnRecievedInput(key));
        Assert.Equal("", field.Text);

        rig.Do(() => manager.SetSelectedField(field));
        // The text goes a, then a second letter that BackSpace removes, then ax, then a line break
        // from ENTER. ArrowLeft adds no text, and é is typed and removed again by the lower-case
        // backspace, which leaves "ax" and the break.
        foreach (var key in (string[])["a", "B", "BackSpace", "x", "ENTER", "ArrowLeft", "é", "backspace"])
            rig.Do(() => manager.OnRecievedInput(key));
        Assert.Equal("ax\n", field.Text);

        // The field is still the chosen one here, yet it must refuse keys once it is no longer
        // interactable.
        rig.Do(() => field.Interactable = false);
        rig.Do(() => manager.OnRecievedInput("z"));
        Assert.Equal("ax\n", field.Text);
    }
}
