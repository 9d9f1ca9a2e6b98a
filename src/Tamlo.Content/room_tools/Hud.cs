/*
 * Builds the whole flat interface of a room as one screen and hands its parts to the components
 * that drive it. Make creates those components first, then the widgets, whose clicks are bound to
 * the components' methods and whose objects are assigned to their fields along the way. Much of it
 * starts hidden, including the notices, the seat button and both microphone buttons, and waits for
 * a component to show it. The small helpers below Make each build one piece, some of them filling
 * fields of the component they are given.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The flat interface over a room. A new button is a line of one of its two menus, and a new panel a line of its screen.</summary>
public static class Hud
{
    /// <summary>What the key hints take at the foot of the left side, where panels leave them free.</summary>
    public const float RoomForHints = 240;

    /// <summary>
    /// The learning targets appear in two spots: their buttons in the upper menu and their list
    /// among the notices.
    /// </summary>
    public static SceneObject Make(LearningTargets targets)
    {
        // Created ahead of the widgets because the click handlers below need the instances. They
        // only join the scene when passed to Screen at the end.
        var (hud, side, administration) = (new MainSceneUI(), new LeftMenuManager(), new AdminstrateRoom());

        // The status line is made here but shown inside the toast among the notices, while the
        // saver itself sits on the Save button.
        var training = new TrainningModeSaver { Status = StatusLine() };
        // Lives on the Load button rather than on the screen, so it belongs to that button's
        // object.
        var restore = new TrainingModeLoading();
        var task = new TamloEventsInfoMenu();
        var (chat, seat) = (ChatPage.Notifier(), new SittingBtn());

        // Assignments within the argument list keep a handle on each part that the HUD must reach
        // later. The three camera buttons share a row so that they can be shown or hidden as one.
        hud.upperMenu = Toolbar(
            targets.Buttons(),
            hud.loadTrainingBtn = IconButton("history", "Load training")
                .With(restore)
                .OnClick(restore.OnClickLoadAll)
                .Object,
            IconButton("bookmark-plus", "Save training").With(training).OnClick(training.OnClickSaveBtn),
            hud.map = IconButton("map", "Map").OnClick(hud.onClickShowMap).Object,
            hud.CameraButtons = Row(
                IconButton("zoom-out", "Zoom out").OnClick(side.OnClickZoomOut),
                IconButton("zoom-in", "Zoom in").OnClick(side.OnClickZoomIn),
                IconButton("switch-camera", "Switch camera").OnClick(hud.onClickSwitchCamera)
            ).Object,
            IconButton("locate-fixed", "Reset position").OnClick(hud.OnClickResetPosition),
            IconButton("log-out", "Leave room").Danger().OnClick(hud.OnClickLeaveRoom),
            IconButton("power", "Quit Tamlo").Danger().OnClick(hud.OnClickLeaveGame)
        );

        // Needed before the menu, whose first button opens it; the dialog itself is placed on the
        // screen further down.
        var range = Voices.RangeDialog();
        // Must be set before Dock is called below, since Dock reads hud.menus and places it. A new
        // button for this menu goes in this row.
        hud.menus = Row(
                IconButton("audio-lines", "Voice range").OnClick(range.Show),
                IconButton("smile", "Emotes").OnClick(side.OnClickAnimations),
                IconButton("globe", "Browser").OnClick(side.OnClickWebView),
                administration.adminstrationBtn = IconButton("shield", "Administration")
                    .OnClick(administration.showAdminstrationUI, true)
                    .Object
            )
            .Named("Menus")
            .Object;

        // Arguments are evaluated from top to bottom, so a field read by one of them must have
        // been set above it or before the call. The notices keep a bottom margin of RoomForHints
        // because the key hints are anchored to the same side. Order 1 lies between the close
        // view's offer at -1 and the browser panel at 5.
        return Screen(
                "HUD",
                hud,
                side,
                administration,
                task,
                chat,
                chat.audioSource,
                seat,
                hud.Notices = Column(
                        Title(hud),
                        TaskCard.Make(task),
                        targets.List(),
                        training.Toast = Toast(training.Status),
                        hud.FrozenNotice = Notice("snowflake", "An administrator has frozen you."),
                        hud.MutedNotice = Notice("mic-off", "An administrator has muted you.")
                    )
                    .Named("Notices")
                    .Arranged(Align.Start, Align.Start)
                    .Anchored(Align.Start, Align.Start)
                    .Margin(new(Theme.ScreenMargin, Theme.ScreenMargin, Theme.ScreenMargin, RoomForHints)),
                hud.upperMenu.Anchored(Align.End, Align.Start),
                Dock(hud, chat).Anchored(Align.Center, Align.End),
                seat.myBtn = SeatButton(seat),
                hud.KeyHints = Stack(Hints()).Anchored(Align.Start, Align.End).Object,
                Voices.State().Anchored(Align.Center, Align.Start),
                range,
                AdministrationPanel.Make(administration),
                hud.LeaveRoomConfirm = Confirmation(
                    "Leave the room?",
                    "You will go back to the home screen.",
                    "Leave",
                    hud.LeaveRoom,
                    hud.CancelLeaveRoom
                ),
                hud.leaveGameConfirm = Confirmation(
                    "Quit Tamlo?",
                    "You will leave the room, and the window will close.",
                    "Quit",
                    hud.LeaveGame,
                    hud.CancelLeaveGame
                )
            )
            .Ordered(1)
            .Object;
    }

    /// <summary>
    /// Both lines start blank and are kept on the hud, which supplies the scene's and the mode's
    /// name.
    /// </summary>
    private static Widget Title(MainSceneUI hud) =>
        Panel(hud.sceneName = Strong().Lines(1), hud.modeName = Quiet().Lines(1)).Gap(0).Padded(16, 10).MaxWidth(300);

    /// <summary>Hides again when its line expires.</summary>
    public static SceneObject Toast(StatusLine line)
    {
        // Starts hidden, and only the hiding is wired here. Showing it is up to whoever holds the
        // returned object, which in Make is the training saver.
        var toast = Toolbar(line).Padded(16, 10).Inactive().Object;
        line.Expired.Bind(toast.SetActive, false);
        return toast;
    }

    /// <summary>
    /// Returned inactive, so the caller must keep the object to be able to show it, as Make does
    /// for the frozen and muted notices.
    /// </summary>
    private static SceneObject Notice(string icon, string text) =>
        Toolbar(Icon(icon), Text(text)).Padded(16, 10).Inked(Theme.Warning).Inactive().Object;

    /// <summary>One under another, which leaves the dock its width in a small window.</summary>
    private static Widget Hints() =>
        HintStrip()
            .Gap(6)
            .Padded(Theme.WideGap)
            .Where(strip => (strip.Flow, strip.Across) = (Flow.Column, Align.Start));

    /// <summary>The microphone and the chat stay within reach while the menus are hidden.</summary>
    private static Widget Dock(MainSceneUI hud, ChatNotifier chat) =>
        Toolbar(
            hud.micMute = IconButton("mic", "Turn the microphone off")
                .OnClick(hud.OnClickMicrophone)
                .Primary()
                .Inactive(),
            hud.micUnmute = IconButton("mic-off", "Turn the microphone on").OnClick(hud.OnClickMicrophone).Inactive(),
            chat.openChatBtn,
            hud.menus,
            hud.TabletButton = Button("Tablet", "tablet")
                .With(hud.TabletKey = ButtonKey("Tab").Object)
                .OnClick(hud.OnClickTablet)
                .Object
        );

    /// <summary>
    /// Raised 84 from the bottom edge to clear the dock, which is anchored at the same centre. It
    /// starts hidden; Make stores it in seat.myBtn so that the seat component can reveal it.
    /// </summary>
    private static Button SeatButton(SittingBtn seat) =>
        PrimaryButton("Sit down", "armchair").OnClick(seat.OnClickBtn).Anchored(Align.Center, Align.End, 84).Inactive();

    /// <summary>
    /// Both uses are styled as dangerous. The menu's own buttons call OnClickLeaveRoom and
    /// OnClickLeaveGame, while LeaveRoom and LeaveGame are bound in this class only to the dialogs'
    /// confirmation.
    /// </summary>
    private static SceneObject Confirmation(string title, string message, string yes, Action confirm, Action cancel) =>
        ConfirmDialog(title, message, yes, danger: true).OnConfirm(confirm).OnCancel(cancel).Object;
}
