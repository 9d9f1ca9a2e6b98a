/*
 * Builds the first scene: the lasting objects, a side card with progress and tips, and three
 * questions that may interrupt start-up. TamloIntiliazer and UpdatesManager share the work, and
 * Make creates both before the widgets because the widgets are stored in their fields and call
 * their methods. Terms, DownloadPermission and Update build the dialogs, which BesideTheCard then
 * pads to stay clear of the card. The Diorama starts hidden and is handed to the initializer.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The first scene, which comes with the client.</summary>
public static class StartScene
{
    public static SceneObject[] Make()
    {
        // The same instance goes to the initializer and into the screen, so the buttons act on the
        // manager that start-up uses.
        var updates = new UpdatesManager();
        var start = new TamloIntiliazer
        {
            updatesManager = updates,
            useTips = true,
            tips = [.. Tips],
            timeToShowTips = 6,
        };
        // One object in two roles: the manager reaches the update dialog through it, and Update
        // attaches it to that dialog. The other two dialogs are handed to the manager as plain
        // objects instead.
        var update = updates.updateUi = new();
        // Both scripts write to one status line, so the later text replaces the earlier. The
        // spinner's left margin of 440 is the card's margin of 40 plus its width of 400, which
        // centres it in the space the card leaves free.
        var screen = Screen(
            "Start",
            start,
            updates,
            start.cameraCanvas = Spinner(40).Anchored(Align.Center, Align.Center).Margin(new(440, 0, 0, 0)).Object,
            SideCard(
                updates.status = start.downloadingMessage =
                    StatusLine().Sized(Theme.BodyText).Where(line => line.Text = "Starting...").MinHeight(44),
                start.slider = ProgressBar(),
                start.tipsText = Quiet().MinHeight(36)
            ),
            QuitButton(updates.OnRefuseDownloadPermission),
            updates.termsAndConditions = BesideTheCard(Terms(updates)).Object,
            updates.additionalDownloadWindow = BesideTheCard(DownloadPermission(updates)).Object,
            BesideTheCard(Update(update))
        );
        // Besides being placed in the scene, the inactive Diorama is stored in spawnBehiavour, so
        // the initializer holds the object to switch on.
        return [.. LastingObjects.Make(), screen.Object, start.spawnBehiavour = Diorama.Make().Inactive()];
    }

    /// <summary>A question goes where the spinner is, so that the card's line, which says what start-up waits for, is read beside it.</summary>
    private static T BesideTheCard<T>(T dialog)
        where T : Widget =>
        dialog.Padded(new Edges(CardRoom, Theme.ScreenMargin, Theme.ScreenMargin, Theme.ScreenMargin));

    /// <summary>The side card's margin and width, and a gap.</summary>
    private const float CardRoom = 40 + 400 + Theme.ScreenMargin;

    /// <summary>
    /// Each read builds a new array. Make reads it once and copies the lines into the initializer.
    /// </summary>
    private static string[] Tips =>
        [
            "What has been downloaded stays on this device, so the next start is quicker.",
            "Headphones keep the others from hearing their own echo.",
            "Your teacher can tell you your user name and password.",
        ];

    /// <summary>
    /// Terms shows these in the order given here, each title as a strong line above its paragraph.
    /// </summary>
    private static (string Title, string Text)[] Clauses =>
        [
            (
                "Who runs this",
                "This classroom is run by the school or person who gave you its address. Their rules apply here too."
            ),
            (
                "What others get",
                "People in your room see your name, your avatar and what you do and write. They hear you while your microphone is on."
            ),
            (
                "What is kept",
                "The service keeps your account and whatever is saved in its scenes. It passes voices on without recording them. Questions to the assistant may go to a language model that the operator has chosen."
            ),
            (
                "How to behave",
                "Be kind, keep your password to yourself, and share only what you have the right to share. A teacher can mute you or send you out of a room."
            ),
            (
                "No warranty",
                "Tamlo is provided as it is. Its experiments are simplified, and are no guide to doing them safely in real life."
            ),
        ];

    /// <summary>
    /// Accept starts disabled and is handed to the manager, as is the scroll list; the toggle
    /// reports to OnCheckReadTerms, so the manager decides when the button opens up. The list is
    /// capped at 440 high, so that long terms scroll and leave the toggle and buttons in view.
    /// </summary>
    private static Dialog Terms(UpdatesManager updates)
    {
        var dialog = Dialog(
            "Terms of use",
            updates.termsScroll = ScrollList(
                    "",
                    Clauses.Select(clause => (Piece)Column(Strong(clause.Title), Paragraph(clause.Text)).Gap(2))
                )
                .Gap(Theme.WideGap)
                .Padded(16)
                .Filled(Theme.Ground)
                .MaxHeight(440),
            Toggle("I have read the terms").OnChange(updates.OnCheckReadTerms),
            ButtonRow(
                Button("Decline and quit").OnClick(updates.OnRefuseDownloadPermission),
                updates.acceptConditionsBtn = PrimaryButton("Accept")
                    .OnClick(updates.OnAcceptTermsAndConditions)
                    .Disabled()
            )
        );
        // The width is set on the dialog's first child, the box with the contents, because the
        // dialog itself is what BesideTheCard pads. This depends on the box staying first and
        // having a widget.
        dialog.Object.Children[0].Require<Widget>().Width(540);
        return dialog;
    }

    /// <summary>
    /// Refusing calls the same method as declining the terms and as the quit button in the corner,
    /// so a change to that method affects all three.
    /// </summary>
    private static Dialog DownloadPermission(UpdatesManager updates) =>
        Dialog(
            "Allow downloads?",
            Paragraph(
                "Tamlo fetches its scenes, models and documents from the service and keeps them on this device. It can't run without them."
            ),
            ButtonRow(
                Button("Refuse and quit").OnClick(updates.OnRefuseDownloadPermission),
                PrimaryButton("Allow").OnClick(updates.OnAcceptDownloadPermission)
            )
        );

    /// <summary>
    /// The text and the three download buttons are stored in the manager, which can then fill in
    /// the text and choose the buttons that suit the device. Leave is the only other button, so the
    /// dialog offers no way to carry on without the update.
    /// </summary>
    private static Dialog Update(VersionUiManager update) =>
        Dialog(
                "Update needed",
                update.description = Paragraph().Lines(10),
                update.btnPc = Button("Get it for PC", "monitor").OnClick(update.OnClickPc),
                update.btnVr = Button("Get it for VR", "glasses").OnClick(update.OnClickVr),
                update.btnMobile = Button("Get it for mobile", "smartphone").OnClick(update.OnClickMobile),
                DangerButton("Leave", "power").OnClick(update.onClickLeave)
            )
            .With(update);
}
