using Tamlo.Client;
using static Tamlo.Art.Palette;
using static Tamlo.Client.LevelManager;

namespace Tamlo.Content;

/// <summary>
/// The escape room: a forecourt with the waiting room, and two halls high inside the pyramid behind it. Everywhere the
/// way on is towards +Z, since a teleport leaves the camera's heading as it is.
/// </summary>
public sealed partial class Temple
{
    private readonly LevelManager levels = new() { notStartedPosition = Node("After the game").At(0, 0.05f, -4) };
    private readonly TimerController firstTimer = Countdown(240);
    private readonly TimerController secondTimer = Countdown(180);

    public static Space Entry =>
        new(
            "EscapeRoomScene",
            "Escape room",
            "Solve the temple's riddles together, before the time runs out",
            () => [new Temple().Make()]
        );

    private SceneObject Make()
    {
        // Later places are made first, because the way into each is wired to it.
        var crocodile = CrocodileHall().At(0, 12, 89);
        var crows = CrowHall().At(0, 12, 69);
        var waiting = WaitingRoom().At(0, 0.04f, 13.2f);
        return Node("Temple", new NetworkView(), levels, SpaceKit(), Dusk(), Forecourt(), waiting, crows, crocodile);
    }

    private static SceneObject Dusk() =>
        Daylight(heading: 50, height: 17)
            .Where(sun =>
            {
                sun.Require<Light>().Color = Color.Html("#FFB070");
                sun.Require<Sky>().Look = new()
                {
                    Zenith = Color.Html("#1F1E52"),
                    Horizon = Color.Html("#E08A62"),
                    AmbientAbove = Color.Html("#8F88AC"),
                    AmbientBelow = Color.Html("#937A6C"),
                    Stars = 0.7f,
                    Clouds = 0.3f,
                };
            });

    private static TimerController Countdown(float seconds)
    {
        var pop = new MotionTrack
        {
            Moves = Moves.Scale,
            Times = [0, 0.3f, 0.6f],
            Values = [new(0.2f), new(1.4f), new(1)],
        };
        var timer = new TimerController
        {
            timerDuration = seconds,
            timerText = Carved("", 0.72f, Yellow),
            textAnimation = new() { Clips = [new() { Name = "Pop", Tracks = [pop] }] },
        };
        timer.timerText.Object.With(timer.textAnimation).At(0, 0, -0.08f);
        Thing("Countdown", Plaque(2.6f, 1), new NetworkView(), timer, timer.timerText);
        return timer;
    }

    private static LevelCue Cue(Levels from, SceneObject shown) =>
        new LevelCue { From = from }.Where(cue =>
        {
            cue.Reached.Bind(shown.SetActive, true);
            cue.Over.Bind(shown.SetActive, false);
        });
}
