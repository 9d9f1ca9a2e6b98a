/*
 * Builds the touch screen controls: sticks and buttons under the thumbs, a small menu, a question
 * before leaving, and a panel that works a grip by touch. TouchControls stores each part on the
 * PCPlayerUiManager, which shows and hides them, and returns a screen that starts inactive.
 * GripControls does likewise with a TouchGrip of its own. UnderThumb and UnderUpperMenu keep the
 * parts in their corners.
 */
using Tamlo.Client;

namespace Tamlo.Content;

public static partial class Players
{
    private const float ThumbMargin = 32;

    /// <summary>A stick under each thumb, with running beside the left one and jumping beside the right.</summary>
    private static SceneObject TouchControls(PCPlayerUiManager controls)
    {
        controls.movean = Joystick(PlayerActions.Map, nameof(PlayerActions.Move));
        controls.rotationan = Joystick("", "").Named("Rotation");
        controls.runbtn = ThumbButton("footprints", "Run").OnClick(controls.onClickRun);
        // Jumping is bound to the press itself, where running waits for a click.
        controls.jumpBtn = ThumbButton("arrow-big-up", "Jump").Where(it => it.Pressed.Bind(controls.onClickJump));

        // "Stay" and the house button call the same method without an argument, so it has to both
        // open and close this dialog.
        var leave = Dialog(
            "Leave the room?",
            ButtonRow(
                Button("Stay").OnClick(controls.showLeaveUI),
                DangerButton("Leave").OnClick(controls.onClickLeaveRoom)
            )
        );
        var menu = Toolbar(
            controls.touchToggle = Toggle("Sticks", on: true).OnChange(controls.enableAllAnalogs),
            IconButton("house", "Go home").OnClick(controls.showLeaveUI)
        );
        // It takes the very place of the menu, so only one of the two should show; this one starts
        // hidden.
        var comeBack = Button("Show controls", "gamepad-2").OnClick(controls.toggleActivation).Inactive();

        return controls.JoystickCanvas = Screen(
                "JoystickCanvas",
                UnderThumb(Align.Start, controls.movean, controls.runbtn),
                UnderThumb(Align.End, controls.jumpBtn, controls.rotationan),
                controls.menusBTNS = UnderUpperMenu(menu).Object,
                controls.analogTick = UnderUpperMenu(comeBack).Object,
                GripControls(),
                controls.leaveUI = leave.Object
            )
            .Ordered(-1)
            .Inactive()
            .Object;
    }

    /// <summary>On the right, between the menu and the stick.</summary>
    private static Widget GripControls()
    {
        var grip = new TouchGrip();
        // One handler gets both ends of a hold: true on the press and false on the release.
        Button Held(Button button, Action<bool> hold) =>
            button.Where(it => it.Pressed.Bind(hold, true)).Where(it => it.Released.Bind(hold, false));
        // A press starts stepping in the direction of way, -1 or 1, and the release ends it. Both
        // steppers share StopStepping, so "plus" on the stick runs StepStick(1) and then the same
        // stop as the wheel.
        Button Step(string icon, string name, Action<int> step, int way) =>
            IconButton(icon, name)
                .Where(it => it.Pressed.Bind(step, way))
                .Where(it => it.Released.Bind(grip.StopStepping));
        Widget Stepper(Label does, Action<int> step, string less, string more) =>
            Row(
                Step("minus", less, step, -1),
                does.Sized(Theme.SmallText).Centered().Grow(),
                Step("plus", more, step, 1)
            );

        var panel = Panel(
                Quiet("Keep holding, and tap with a second finger").Centered(),
                grip.Trigger = Held(PrimaryButton("Trigger"), grip.HoldTrigger),
                grip.PrimaryButton = Held(Button("Primary button"), grip.HoldPrimaryButton),
                Stepper(grip.StickDoes = Text(), grip.StepStick, "Less", "More"),
                Stepper(grip.WheelDoes = Text(), grip.StepWheel, "Nearer", "Farther"),
                Row(
                    Text("Turn it").Sized(Theme.SmallText).Centered().Grow(),
                    grip.Turner = Joystick("", "").Named("Turn it").Size(80, 80)
                )
            )
            .Gap(4)
            .Padded(Theme.Gap)
            .Width(204);
        // Only the panel is hidden. The grip sits beside it in the column, so it stays active and
        // can show the panel again.
        grip.Panel = panel.Inactive().Object;
        // The top margin is 144 against 80 for the menu in the same corner, which leaves the menu
        // 64 of height.
        return Column(grip, panel).Anchored(Align.End, Align.Start).Margin(new(0, 144, Theme.ScreenMargin, 0));
    }

    private static Widget UnderUpperMenu(Widget widget) =>
        widget.Anchored(Align.End, Align.Start).Margin(new(0, 80, Theme.ScreenMargin, 0));

    /// <summary>
    /// Pieces stand from left to right as given, so callers put the stick first on the left and
    /// last on the right to keep it outermost.
    /// </summary>
    internal static Widget UnderThumb(Align side, params IEnumerable<Piece> controls) =>
        Row(controls).Gap(Theme.ScreenMargin).Arranged(Align.Start, Align.End).Anchored(side, Align.End, ThumbMargin);

    internal static Button ThumbButton(string icon, string name) =>
        IconButton(icon, name).Size(64, 64).Filled(Theme.Panel.WithAlpha(0.75f), 32);
}
