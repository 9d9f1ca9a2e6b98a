/*
 * Builds the scenes that are shown while files download, one for a group with a countdown and one
 * for a single person. Both go through Manager for a LoadingManager and through Status for the
 * panel that shows its progress, tips and return button. Status writes the widgets that it makes
 * into the manager, so a manager belongs to one panel and a new one is made for each scene. The
 * scenes differ in the sign beside the progress bar, a clock or a spinner, and in what surrounds
 * the player.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>Where people wait while a scene's files download.</summary>
public static class WaitingRooms
{
    private const int CountdownSeconds = 10;
    /// <summary>
    /// Top margin of the status panel in the shared room; Alone passes the usual screen margin
    /// instead.
    /// </summary>
    private const float BelowTheTitle = 88;

    /// <summary>
    /// These are plain strings, not interpolated ones, so the words in braces reach the manager as
    /// written.
    /// </summary>
    private static IEnumerable<string> Tips =>
        [
            "{Walk}.",
            "{Look} to look around.",
            "{Hold} an object to pick it up.",
            "{Tablet} to open your tablet.",
            "Voices fade with distance: step closer to hear someone.",
            "A scene's files are downloaded only once.",
        ];

    /// <summary>A class gathers here, and goes in together.</summary>
    public static SceneObject[] Shared()
    {
        // One timer feeds two texts: timeText in the panel on the screen and timeText2 on the
        // board in the room. It joins the scene through the clock, which carries it as a
        // component.
        var (room, timer) = (Manager(), new LoadingTimer { duration = CountdownSeconds });
        var clock = Column(
            Quiet("Starts in").Centered(),
            timer.timeText = Heading("--:--").Centered().Inked(Theme.Accent)
        );
        // Laid out at 640 by 360, a ratio of 16 to 9, and then scaled to the lounge's screen. A
        // change to one of the two numbers changes the board's shape against that screen.
        var board = WorldPanel(
                "Countdown",
                640,
                Text("The lesson starts in").Sized(36).Centered().Inked(Theme.Quiet),
                timer.timeText2 = Strong("--:--").Sized(150).Centered().Inked(Theme.Accent)
            )
            .Height(360)
            .Arranged(Align.Center)
            .Metres(Lounge.ScreenWidth);
        return
        [
            Lounge.Make(),
            board.Object.At(Lounge.ScreenFace),
            Exit().At(Lounge.BesideExit).Turned(0, 180, 0),
            RoomFittings(SpawnPoints(new(0, 0, -0.5f))),
            Status(room, clock.Gap(0).Width(76).With(timer), top: BelowTheTitle),
        ];
    }

    /// <summary>Seen for a moment before a space, and for as long as its files take before an offline scene.</summary>
    public static SceneObject[] Alone()
    {
        // The spawner is flagged before its object is taken, and below it gets a component that
        // ties it to the VR device kind.
        var headset = Spawner().Where(spawner => spawner.isDownloadScene = true).Object.At(0, 0, -3.4f);
        return
        [
            Terrace.Make(),
            Terrace.View().With(FadeIn()),
            Node("World", new VirtualWorldManager(), headset.With(new OnlyOnDevice { kind = device.VR })),
            Status(Manager(), Spinner(32).Margin(8), top: Theme.ScreenMargin),
        ];
    }

    /// <summary>
    /// Unlit, so that the scene's light does not colour the fade, and blended, so that the view can
    /// show through it.
    /// </summary>
    private static ScreenFade FadeIn() =>
        new()
        {
            fadeTime = 1.2f,
            baseMaterial = new() { IsUnlit = true, Alpha = AlphaMode.Blend },
        };

    private static SceneObject Exit()
    {
        // The same button is shown on the sign and handed to the LocalPlayerUIManager; no click is
        // bound here.
        var button = PrimaryButton("Go home", "house");
        var sign = WorldPanel("Exit", 160, button, new LocalPlayerUIManager { GoHome_Button = button.Object });
        return sign.Padded(Theme.Gap).Metres(0.8f).Object;
    }

    private static LoadingManager Manager() =>
        new()
        {
            tips = [.. Tips],
            timeToShowTips = 5,
            waitingTimeForReturnBtn = 0,
        };

    /// <summary>
    /// Assigns the manager's message, bar, return button and tips text while it lays them out, so
    /// the manager is complete only once this has run. The return button starts inactive, with its
    /// click already bound.
    /// </summary>
    private static SceneObject Status(LoadingManager room, Widget sign, float top) =>
        Screen(
                "Waiting",
                room,
                new RoomManager(),
                Panel(
                        Row(
                                sign,
                                Column(
                                        room.downloadingMessage = Text().Sized(Theme.SmallText).Lines(1),
                                        room.slider = ProgressBar()
                                    )
                                    .Grow(),
                                room.returnBtn = IconButton("house", "Return home").OnClick(room.returnHome).Inactive()
                            )
                            .Gap(16),
                        room.tipsText = Quiet().Lines(2)
                    )
                    .Width(400)
                    .Padded(16, Theme.WideGap)
                    .Anchored(Align.Start, Align.Start)
                    .Margin(new(Theme.ScreenMargin, top, 0, 0))
            )
            .Ordered(-1)
            .Object;
}
