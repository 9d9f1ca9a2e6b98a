/*
 * Drives a simulated pointer or VR hand through grabbing, carrying, turning, throwing, pulling and
 * seating things, and checks where they end up and what was reported on the way. A test adds the
 * workbench scene to its rig, sends input through the rig's chained calls, lets simulated time
 * pass, and then reads poses, velocities, hints or the event log. SetUp comes first because it
 * also lets the cube settle on the table. Handlers append words to one shared list, so the tests
 * that compare it check the order of events as well as their number.
 */
namespace Tamlo.Tests;

public sealed class HandTests : IDisposable
{
    private readonly Rig rig = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the log starts empty and no
    /// rig is shared between cases.
    /// </summary>
    private readonly List<string> heard = [];

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_thing_is_carried_turned_over_and_left_as_it_was(bool inVr)
    {
        var cube = Heard(Workbench.SetUp(rig, inVr).Find("Cube")!);
        // A body that falls freely has neither setting, so finding both again after the release
        // shows that the hand gave back what it found.
        var body = cube.Require<RigidBody>();
        (body.IsKinematic, body.Frozen) = (true, Freeze.Rotation);

        rig.PointAt(cube);
        Assert.Equal(CursorShape.Hand, rig.Window.Cursor);
        rig.Grab(cube).CarryTo(new(0.4f, 1.2f, 1.1f));
        Assert.InRange(Angles.Between(cube.Rotation, Quaternion.Identity), 0, 1);
        rig.Turn(over: 180);
        Near.Equal(-Axis.Up, cube.Up, within: 0.02f);
        // The cube hangs at about 1.2, well above its resting height of 0.85. Since it is
        // kinematic again once released, it must still be there a second later instead of falling.
        var left = cube.Position;
        rig.LetGo().Pass(1);

        Near.Equal(left, cube.Position, within: 0.01f);
        Assert.Equal((true, true, Freeze.Rotation), (body.IsKinematic, body.HasGravity, body.Frozen));
        Assert.Equal(["grabbed", "released"], heard);
    }

    [Fact]
    public void A_held_thing_slides_over_the_table_and_is_stopped_by_a_thin_wall()
    {
        var cube = Workbench.SetUp(rig).Find("Cube")!;
        // The pane is 1 cm thick around x = 0.5, so its near face is at 0.495. A cube 0.1 wide
        // that rests against it has its centre at 0.445, which is inside the range checked at the
        // end.
        rig.Add(Node("Pane", new BoxCollider { Size = new(0.01f, 3, 3) }).At(0.5f, 1.5f, 1));
        rig.Grab(cube).Wheel(20).Glide(new(-120, 0), frames: 10).Pass(0.5f);
        // The table's top is at 0.4 + 0.8 / 2 = 0.8, so the cube's centre rests at 0.85. A height
        // above 0.84 shows that it slid along the top and was not pressed into it.
        Assert.True(cube.Position is { X: < -0.2f, Y: > 0.84f }, $"{cube.Position}");

        // All 700 pixels come in one frame. A cube that was simply put where the hand now points
        // could skip the thin pane without ever touching it.
        rig.Glide(new(700, -80), frames: 1).Pass(1);

        Assert.InRange(cube.Position.X, 0.35f, 0.47f);
    }

    /// <summary>
    /// The two rows flick for 6 / 50 = 0.12 and 3 / 12 = 0.25 seconds, so the throw must not depend
    /// on having many frames to measure the hand's speed by.
    /// </summary>
    [Theory]
    [InlineData(50, 6)]
    [InlineData(12, 3)]
    public void A_flick_throws_forward_and_a_still_hand_only_drops(int framesASecond, int frames)
    {
        var cube = Workbench.SetUp(rig).Find("Cube")!;
        // The hand has stopped by the time it lets go, so the cube must fall straight down to the
        // table with no sideways speed.
        rig.Grab(cube).CarryTo(new(0, 1.1f, 0.9f)).LetGo().Pass(1);
        Near.Equal(new(0, 0.85f, 0.9f), cube.Position, within: 0.08f);

        // The slower frames are set only after the grab, so they apply to the flick alone.
        rig.Grab(cube).StepWorld = () => rig.App.Step(1f / framesASecond);
        rig.Glide(new(0, -220), frames).LetGo();

        // Read without another step, so this is the speed the hand gave, before a landing could
        // change it.
        var velocity = cube.Require<RigidBody>().Velocity;
        Assert.True(velocity is { Z: > 2, X: > -0.2f and < 0.2f } && velocity.Y < velocity.Z / 2, $"{velocity}");
    }

    /// <summary>
    /// The far cube lies on the floor some seven metres from the eye. A pull has to end in a grab
    /// if it is held on to and in a cancel if it is broken off, while a pull dropped by its own
    /// handler reports neither.
    /// </summary>
    [Theory]
    [InlineData("held on", "pulled grabbed")]
    [InlineData("let go", "pulled canceled")]
    [InlineData("stuck", "pulled canceled")]
    [InlineData("refused", "pulled")]
    [InlineData("not for pulling", "")]
    public void A_far_thing_is_pulled_first(string how, string events)
    {
        Workbench.SetUp(rig);
        var far = Heard(rig.Add(Workbench.Cube("Far").At(4, 0.05f, 6)));
        var (grabbable, body) = (far.Require<Grabbable>(), far.Require<RigidBody>());
        grabbable.CanBePulled = how != "not for pulling";
        // Drop runs while the start of the pull is still being announced, so the pull has to end
        // from inside its own event.
        if (how == "refused")
            grabbable.PullStarted.Bind(grabbable.Drop);
        // With the freeze kept, the cube cannot come nearer. The button stays down in this case,
        // so the pull has to give up by itself within the two seconds.
        if (how == "stuck")
            (grabbable.KeepsFrozen, body.Frozen) = (true, Freeze.Position);

        rig.PointAt(far).Hold(Key.MouseLeft);
        if (how == "let go")
            rig.LetGo();
        rig.Pass(2);

        Assert.Equal(events, string.Join(' ', heard));
        Assert.Equal(how == "held on", far.Position.Z < 1.5f);
        // Gravity is off while the cube is held, and each way of not getting hold of it must leave
        // it on.
        Assert.Equal(how != "held on", body.HasGravity);
    }

    /// <summary>
    /// The number after the seat's position is how far above the seat to point, in metres, and a
    /// negative one means to carry the cube there instead. The next number moves the eye back. The
    /// last word says how it ends: in the seat, back at its starting place, or wherever it falls.
    /// </summary>
    [Theory]
    [InlineData("just above a seat across the table", 0.7f, 0.85f, 1.15f, 0.07f, 0, false, "seated")]
    [InlineData("the same, by a user whose camera is well behind", 0.7f, 0.85f, 1.15f, 0.07f, 3.5f, false, "seated")]
    [InlineData("a hand over a seat, at what stands behind it", 0.7f, 0.85f, 1.15f, 0.15f, 0, false, "seated")]
    [InlineData("well above it", 0.7f, 0.85f, 1.15f, 0.4f, 0, false, "dropped")]
    [InlineData(
        "a seat across a room, as a bowl is pointed at from where one stands",
        0.6f,
        0.05f,
        3.6f,
        0,
        0,
        false,
        "seated"
    )]
    [InlineData("a seat out of reach", 0.6f, 0.05f, 7.2f, 0, 0, false, "dropped")]
    [InlineData("a seat out of reach, by a thing with a home", 0.6f, 0.05f, 7.2f, 0, 0, true, "home")]
    [InlineData("a seat out of reach that it is carried up to", 0.6f, 0.05f, 7.2f, -1, 0, false, "seated")]
    public void What_is_held_goes_to_the_place_that_the_pointer_is_near_within_reach(
        string where,
        float x,
        float y,
        float z,
        float above,
        float eyeBack,
        bool returnsHome,
        string ends
    )
    {
        var bench = Workbench.SetUp(rig);
        // The eye also rises by a third of the distance it goes back, so 3.5 metres back is about
        // 1.17 up.
        bench.FindInTree("Eye")!.LocalPosition += new Vector3(0, eyeBack / 3, -eyeBack);
        rig.Step();
        var cube = bench.Find("Cube")!;
        var grabbable = cube.Require<Grabbable>();
        (grabbable.BerthKind, grabbable.ReturnsHome) = ("Cube", returnsHome);
        var seat = rig.Add(Node("Seat", new Berth { Takes = "Cube", IsSeat = true }).At(x, y, z));

        // The turn leaves a mark: a cube that is seated or sent home is set straight again, while
        // a dropped one stays turned. The last check relies on this.
        rig.Grab(cube).Turn(around: 30);
        if (above < 0)
        {
            // Carrying it there is walking up to it.
            bench.FindInTree("User")!.Position += Axis.Forward * 3;
            rig.CarryTo(seat.Position + Axis.Up * 0.1f, within: 0.15f);
        }
        else
            rig.Glide(rig.PixelOf(seat.Position + Axis.Up * above)!.Value - rig.App.Input.PointerPosition, frames: 15);
        rig.Pass(0.3f);
        // The hint is read before letting go, because it has to announce what the release will do.
        var offered = rig.App.Hints.Current.Contains(new("Let go", "Put it here"));
        rig.LetGo().Pass(0.5f);

        var (atSeat, atHome) = (
            Vector3.Distance(cube.Position, seat.Position) < 0.01f,
            Vector3.Distance(cube.Position, Workbench.OnTable) < 0.01f
        );
        // The offer must match the outcome exactly. A cube that flies home was not offered the
        // seat, so its hint must be absent too.
        Assert.True(
            (offered, atSeat, atHome) == (ends == "seated", ends == "seated", ends == "home"),
            $"Pointed at {where}, the cube was offered: {offered}, and lies at {cube.Position}."
        );
        Assert.Equal(ends != "dropped", Angles.Between(cube.Rotation, Quaternion.Identity) < 1);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(60)]
    public void What_is_let_go_in_the_frame_that_the_pointer_comes_onto_a_seat_goes_into_it(int framesASecond)
    {
        var cube = Workbench.SetUp(rig).Find("Cube")!;
        cube.Require<Grabbable>().BerthKind = "Cube";
        var seat = rig.Add(Node("Seat", new Berth { Takes = "Cube", IsSeat = true }).At(0.6f, 0.85f, 1.1f));
        rig.StepWorld = () => rig.App.Step(1f / framesASecond);
        // The cube is first moved away and given time to settle, so that no berth is chosen before
        // the release. Otherwise the seat could be reached by an earlier choice.
        rig.Grab(cube).Glide(new(-200, 0), frames: 3).Pass(0.5f);
        Assert.Null(rig.Hand.Held?.Berth);

        // The pointer's arrival and the release share a frame, so the berth must be looked for at
        // the new position before the cube is dropped.
        rig.LetGoAt(rig.PixelOf(seat.Position)!.Value).Pass(0.5f);

        Near.Equal(seat.Position, cube.Position, within: 0.01f);
    }

    /// <summary>
    /// The same 240 pixels are dragged slowly in 30 frames, and then in one quick drag of 4 frames
    /// or in two of 120 pixels each. The angles may differ by a fifth at most.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    public void A_hinged_thing_turns_as_far_as_it_is_dragged_however_quick_and_says_when_it_is_out_of_reach(
        int drags,
        int frames
    )
    {
        Workbench.SetUp(rig);
        var dial = rig.Add(
            Node(
                    "Dial",
                    new RigidBody { IsKinematic = true },
                    new BoxCollider { Size = new(0.25f, 0.06f, 0.25f) },
                    new Hinge(),
                    new Grabbable { CanBePulled = false, KeepsKinematic = true }
                )
                .At(0.4f, 0.83f, 0.8f)
        );
        rig.Pass(0.2f);

        var slowly = Turned(1, 30);
        // The lower bound rules out a dial that hardly moves, which would make the comparison
        // below worthless. The upper one stays under half a turn, beyond which the difference of
        // two angles no longer tells the direction.
        Assert.InRange(Math.Abs(slowly), 30, 170);
        // A second grab takes hold a little elsewhere, which is a little nearer or farther.
        Assert.Equal(slowly, Turned(drags, frames), Math.Abs(slowly) * 0.2f);

        // The dial cannot be pulled, so from here the hand can only ask the user to come closer.
        dial.Position = new(1, 0.5f, 4);
        rig.Pass(0.2f);
        rig.PointAt(dial).Step();
        Assert.Contains(new("", "Go closer to take it"), rig.App.Hints.Current);

        float Turned(int drags, int frames)
        {
            var from = dial.Require<Hinge>().Angle;
            for (var drag = 0; drag < drags; drag++)
                rig.Grab(dial).Glide(new(240f / drags, 0), frames).LetGo().Step();
            // The wait lets the dial come to rest, so that any swing left after the last drag is
            // counted in the result.
            rig.Pass(1.5f);
            return Angles.Delta(from, dial.Require<Hinge>().Angle);
        }
    }

    [Fact]
    public void The_keys_are_the_hands_buttons_only_while_it_holds_something()
    {
        var cube = Workbench.SetUp(rig).Find("Cube")!;
        var grabbable = cube.Require<Grabbable>();
        grabbable.TriggerDoes = "Draw";
        grabbable.TriggerPressed.Add(_ => heard.Add("trigger"));
        rig.App.Input.Action("XRRightHand", "PrimaryButton").Started.Add(() => heard.Add("primary"));
        var stick = rig.App.Input.Action("XRRightHand", "Stick");

        // Both keys are pressed once with an empty hand and once with the cube held. Only the
        // second pair may be heard, G before F, which gives "primary" and then "trigger".
        rig.Press(Key.F).Press(Key.G).Grab(cube).Press(Key.G).Press(Key.F);
        // While Control is down the wheel moves the stick and not the cube, so the carry point is
        // noted before the wheel turns and must be the same afterwards.
        var carried = rig.Hand.CarryPoint;
        rig.Hold(Key.Control).Wheel(-1);

        Assert.Equal(["primary", "trigger"], heard);
        Assert.InRange(stick.Value.Y, -0.49f, -0.1f);
        Assert.Equal(-1, rig.Wheel(-1).Do(() => stick.Value.Y));
        Near.Equal(carried, rig.Hand.CarryPoint);
        Assert.Contains(new("F", "Draw"), rig.App.Hints.Current);

        // Control is still down when the cube vanishes from the hand. The hand has to notice,
        // release the stick and take its hints away.
        rig.Do(cube.Destroy);
        rig.Pass(0.3f);
        Assert.Equal((null, false), (rig.Hand.Held, stick.IsPressed));
        Assert.Empty(rig.App.Hints.Current);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_goes_to_what_is_nearest_and_through_no_panel(bool inVr)
    {
        Workbench.SetUp(rig, inVr);
        var bell = new Interactable();
        bell.Selected.Add(_ => heard.Add("bell"));
        var zone = new SphereCollider { Radius = 1.5f, IsTrigger = true };
        // The bell itself has only the trigger zone, and its solid part is the cup below it. A
        // click on the cup must therefore find the interactable on the parent.
        rig.Add(Node("Bell", bell, zone, Node("Cup", new SphereCollider { Radius = 0.1f })).At(0, 1.5f, 4));
        var pixel = rig.PixelOf(bell.Object.Position)!.Value;

        // Both halves of a quick click come in one frame. The zone around the bell is not the bell.
        rig.ClickAt(pixel + new Vector2(60, 0));
        rig.Send(
            new PointerButtonEvent(Key.MouseLeft, true, pixel),
            new PointerButtonEvent(Key.MouseLeft, false, pixel)
        );
        Assert.Equal(["bell"], heard);

        var button = Button("Board");
        button.Clicked.Add(() => heard.Add("board"));
        // Seen from the pointer's eye at 1.6, the line to the bell at height 1.5 and 4 metres away
        // passes 1.55 at 2 metres and 1.45 at 6. The board thus covers the same pixel from both
        // places, first before the bell and then behind it.
        var board = rig.Add(WorldPanel("Board", 200, button).Metres(1).Object.At(0, 1.55f, 2));
        rig.Step();
        rig.ClickAt(pixel);
        Assert.Equal(["bell", "board"], heard);
        // Pointing at the bell fails while the board stands in the way, which confirms that it is
        // covered and not merely passed over.
        Assert.ThrowsAny<Exception>(() => rig.PointAt(bell.Object));

        board.Position = new(0, 1.45f, 6);
        rig.Step();
        rig.ClickAt(pixel);
        Assert.Equal(["bell", "board", "bell"], heard);
    }

    [Fact]
    public void A_thumb_on_the_stick_neither_moves_nor_drops_what_another_finger_holds()
    {
        var cube = Workbench.SetUp(rig).Find("Cube")!;
        var stick = Joystick("Player", "Move").Anchored(Align.Start, Align.End);
        rig.Add(Screen("Controls", stick).Object);
        rig.Step();
        var (onCube, onStick) = (rig.PixelOf(cube.Position)!.Value, rig.PixelOf(stick)!.Value);

        rig.Send(new PointerButtonEvent(Key.MouseLeft, true, onCube, Pointer: 1));
        rig.Send(new PointerButtonEvent(Key.MouseLeft, true, onStick, Pointer: 2)).Pass(0.3f);
        // Only the second pointer lifts, so the release must be matched to the finger that pressed
        // and not end the first one's hold.
        rig.Send(new PointerButtonEvent(Key.MouseLeft, false, onStick, Pointer: 2));

        Assert.Same(cube, rig.Hand.Held?.Object);
        Near.Equal(Workbench.OnTable, cube.Position, within: 0.02f);
    }

    /// <summary>
    /// Logs the four events of a grabbable thing and returns it, so that it can wrap the expression
    /// that finds or adds the thing. It must run before the input whose events are to be seen.
    /// </summary>
    private SceneObject Heard(SceneObject thing)
    {
        var grabbable = thing.Require<Grabbable>();
        grabbable.Grabbed.Add(_ => heard.Add("grabbed"));
        grabbable.Released.Add(_ => heard.Add("released"));
        grabbable.PullStarted.Add(_ => heard.Add("pulled"));
        grabbable.PullCanceled.Add(_ => heard.Add("canceled"));
        return thing;
    }
}
