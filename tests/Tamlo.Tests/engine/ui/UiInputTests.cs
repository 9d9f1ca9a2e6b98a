/*
 * Checks who receives an input: a control of the interface, or the actions and objects behind it.
 * Callbacks on buttons, dialogs, dropdowns and actions add a word to the shared list happened.
 * Expect compares that list in order and then empties it, so each call covers what came since the
 * last one. Input that goes to the wrong place shows up as an extra or a missing entry, and Expect
 * with no words asserts that nothing happened.
 */
namespace Tamlo.Tests;

public sealed class UiInputTests : IDisposable
{
    private readonly Rig rig = new();
    private readonly List<string> happened = [];

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_world_gets_only_the_input_that_the_ui_leaves()
    {
        foreach (var key in new[] { Key.MouseLeft, Key.Space, Key.Tab })
            rig.App.Input.Action("Player", $"{key}").Bind(key).Started.Add(() => happened.Add($"{key}"));
        var dialog = ConfirmDialog("Leave?", "", "Leave").OnCancel(() => happened.Add("cancelled"));
        rig.Add(
            Screen("Hud", Panel(Noting("Save"), TextField("Name"), Button("Quit").OnClick(dialog.Show), dialog)).Object
        );

        // A clicked button does not hold on to the keys, so Space and Tab go through to the world.
        // The click itself went to Save, so there is no MouseLeft.
        rig.Click("Save").Press(Key.Space).Press(Key.Tab);
        Expect("Save", "Space", "Tab");

        // In the field, Space is typed. Shift and Tab go back to Save without setting off the Tab
        // action, and Space then presses it.
        rig.Click("Name").Press(Key.Space).Press(Key.Shift, Key.Tab).Press(Key.Space);
        Expect("Save");

        // While the dialog is open, neither Space nor the click beside it reaches the world.
        // Escape cancels it, and the same click then gets through.
        rig.Click("Quit").Press(Key.Space).ClickAt(new(5, 5)).Press(Key.Escape).ClickAt(new(5, 5));
        Expect("cancelled", "MouseLeft");
    }

    [Theory]
    [InlineData("Hidden", "No Control 'Hidden'")]
    [InlineData("Locked", "is disabled")]
    [InlineData("Covered", "is covered")]
    [InlineData("Unwired", "Nothing is bound")]
    public void A_button_that_a_person_could_not_use_fails_the_test(string name, string reason)
    {
        var locked = Noting("Locked");
        var covered = Stack(Noting("Covered"), Stack().Filled(Color.Black));
        rig.Add(
            Screen(
                "Hud",
                Column(Noting("Hidden").Inactive(), Column(locked).Disabled(), covered, Button("Unwired"))
            ).Object
        );

        Assert.Contains(reason, Assert.ThrowsAny<Exception>(() => rig.Click(name)).Message);
        // Click by name refuses with a reason, so the press is repeated by position, to show that
        // the disabled button itself does nothing.
        rig.ClickAt(locked.Area.Center);
        Expect();
    }

    [Fact]
    public void Two_fingers_steer_and_scroll_at_once_and_a_drag_is_no_click()
    {
        var stick = Joystick("Player", "Move").Anchored(Align.Start, Align.End);
        var list = ScrollList("", [.. Enumerable.Range(0, 40).Select(row => Noting($"Row {row}"))]);
        rig.Add(Screen("Hud", stick, list).Object);
        rig.Step();
        var (thumb, finger) = (stick.Area.Center, list.Children[10].Area.Center);

        // Drag takes a distance from the first touch, not from the last move, so the finger goes
        // to -15 and then to -115. The first 15 only start the drag, and the list scrolls by the
        // other 100. The stick is pushed far past its edge and gives a full 1 upwards, though y
        // grows downwards on the screen.
        rig.Send(
            Touch(1, true, thumb),
            Touch(2, true, finger),
            Drag(1, thumb, -300),
            Drag(2, finger, -15),
            Drag(2, finger, -115)
        );
        Assert.Equal((Vector2.UnitY, 100), (rig.App.Input.Action("Player", "Move").Value, list.Scroll));

        rig.Send(Touch(2, false, finger - new Vector2(0, 115)));
        // The thumb is still down here, so hiding the stick has to release the action.
        rig.Do(() => stick.Object.Active = false);
        rig.Step();
        Assert.False(rig.App.Input.Action("Player", "Move").IsPressed);
        Expect();

        static InputEvent Touch(int id, bool isDown, Vector2 at) =>
            new PointerButtonEvent(Key.MouseLeft, isDown, at, Pointer: id);
        static InputEvent Drag(int id, Vector2 from, float y) =>
            new PointerMoveEvent(from + new Vector2(0, y), default, id);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wheel_scrolls_the_list_under_the_pointer_on_the_screen_or_in_the_world_and_zooms_nothing(
        bool inWorld
    )
    {
        var zoom = rig.App.Input.Action("Player", "Zoom").BindWheel();
        var list = ScrollList("", [.. Enumerable.Range(0, 40).Select(row => Noting($"Row {row}"))]).Height(300);
        var panel = WorldPanel("Events", 400, list).Where(it => it.InWorld = inWorld);
        rig.Add(panel.Object.At(0, 0, 1));
        rig.Add(new Camera());
        rig.Step();

        rig.PointAt(rig.PixelOf(list.Children[2])!.Value).Wheel(-2);

        // The zoom action is bound to the same wheel, so zero means that the list kept the turn to
        // itself.
        Assert.Equal((2 * Engine.ScrollList.WheelStep, Vector2.Zero), (list.Scroll, zoom.Value));
    }

    [Fact]
    public void A_ray_picks_the_nearest_canvas_that_faces_it_unless_something_solid_is_in_the_way()
    {
        SceneObject Sign(string name, float z) => WorldPanel(name, 200, Noting(name)).Object.At(0, 0, z);
        rig.Add(Sign("Far", 4));
        // Along the ray stand the tag at 1.8, the back of a sign at 2, Near at 3 and Far at 4. The
        // tag and the back are passed over, and the collider of the booth does not hide the sign
        // that hangs on it.
        rig.Add(Node("Booth", new BoxCollider(), Sign("Near", 0)).At(0, 0, 3));
        rig.Add(Sign("Turned away", 2).Turned(0, 180, 0));
        rig.Add(WorldTag("Tag", Text("ines")).Object.At(0, 0, 1.8f));
        var wall = rig.Add(Node("Wall", new BoxCollider()).At(0, 0, 1).Inactive());
        var hand = rig.App.Ui.AddPointer();
        void Click()
        {
            rig.Step();
            rig.Do(() => hand.Aim(new Ray(Vector3.Zero, Axis.Forward)));
            rig.Do(() => hand.Press());
            rig.Do(hand.Release);
        }

        Click();
        Assert.Equal(3, hand.Hit!.Value.Distance, 3);
        rig.Do(() => wall.Active = true);
        // The wall at 1 now stops the ray, so this click notes nothing and Near stays the one
        // entry.
        Click();

        Expect("Near");
    }

    [Fact]
    public void A_long_dropdown_at_the_edge_opens_on_screen_and_a_click_beside_it_only_closes_it()
    {
        var options = Enumerable.Range(0, 50).Select(number => $"Option {number}");
        var dropdown = Dropdown("Target", options).Placeholder("None").OnChange(index => happened.Add($"{index}"));
        rig.Add(Screen("Hud", Noting("Save"), ScrollList("", dropdown).Anchored(Align.End, Align.End)).Object);

        // The click on Save only closes the list and leaves no entry. Choose then notes 42, and
        // Down and Enter in the reopened list move on to 43.
        rig.Click("Target").CheckLayout().Click("Save").Choose("Target", "Option 42").Click("Target").Press(Key.Down);
        rig.Press(Key.Enter);

        Expect("42", "43");
        Assert.False(dropdown.IsOpen);
    }

    [Fact]
    public void A_notice_lasts_its_own_time_and_a_reason_stays_until_the_person_acts()
    {
        var status = StatusLine();
        rig.Add(Screen("Hud", status, Noting("Save")).Object);

        status.ShowSuccess("First", 3);
        rig.Pass(2);
        status.ShowSuccess("Second", 3);
        // Four seconds after First its three would be over, but Second has run for only two. The
        // next 1.1 bring it to 3.1 and clear it.
        rig.Pass(2);
        Assert.Equal("Second", status.Text);
        rig.Pass(1.1f);
        Assert.Equal("", status.Text);

        status.ShowError("Refused");
        rig.Pass(60);
        Assert.True(status is { Text: "Refused", IsReason: true });
        rig.Click("Save").Step();
        Assert.Equal("", status.Text);
        Expect("Save");

        // One given to a panel that is put away waits to be read: the press that shows it does not count.
        status.Object.Active = false;
        status.ShowError("Refused again");
        rig.Pass(1);
        rig.Click("Save").Do(() => status.Object.Active = true);
        rig.Step(2);
        Assert.True(status is { Text: "Refused again", IsReason: true });
        rig.Click("Save").Step();
        Assert.Equal("", status.Text);
        Expect("Save", "Save");
    }

    private Button Noting(string text) => Button(text).OnClick(() => happened.Add(text));

    private void Expect(params string[] events)
    {
        Assert.Equal(events, happened);
        happened.Clear();
    }
}
