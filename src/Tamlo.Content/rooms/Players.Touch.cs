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
        controls.jumpBtn = ThumbButton("arrow-big-up", "Jump").Where(it => it.Pressed.Bind(controls.onClickJump));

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
        var comeBack = Button("Show controls", "gamepad-2").OnClick(controls.toggleActivation).Inactive();

        return controls.JoystickCanvas = Screen(
                "JoystickCanvas",
                UnderThumb(Align.Start, controls.movean, controls.runbtn),
                UnderThumb(Align.End, controls.jumpBtn, controls.rotationan),
                controls.menusBTNS = UnderUpperMenu(menu).Object,
                controls.analogTick = UnderUpperMenu(comeBack).Object,
                controls.leaveUI = leave.Object
            )
            .Ordered(-1)
            .Inactive()
            .Object;
    }

    private static Widget UnderUpperMenu(Widget widget) =>
        widget.Anchored(Align.End, Align.Start).Margin(new(0, 80, Theme.ScreenMargin, 0));

    internal static Widget UnderThumb(Align side, params IEnumerable<Piece> controls) =>
        Row(controls).Gap(Theme.ScreenMargin).Arranged(Align.Start, Align.End).Anchored(side, Align.End, ThumbMargin);

    internal static Button ThumbButton(string icon, string name) =>
        IconButton(icon, name).Size(64, 64).Filled(Theme.Panel.WithAlpha(0.75f), 32);
}
