namespace Tamlo.Client;

/// <summary>
/// How the lab's guide names each move, as rich text, for the controls that the player has. The headset is worked with
/// the mouse, so it has the mouse's words.
/// </summary>
internal sealed record LabWording(
    string Click,
    string Grab,
    string KeepHold,
    string Cap,
    string Plunger,
    string Dial,
    string TurnOver,
    string TurnBack,
    string LookRound,
    string ControllerButtons
)
{
    private static readonly LabWording Mouse = new(
        Click: Bold("{Click}", isTouch: false),
        Grab: Bold("{Hold}", isTouch: false),
        KeepHold: "Keep the button down",
        Cap: "press <b>G</b>",
        Plunger: "press <b>F</b>",
        Dial: "Hold <b>Ctrl</b> and turn the <b>wheel</b>, slowly for single steps,",
        TurnOver: "Hold <b>R</b> and move the mouse up",
        TurnBack: "Keep <b>R</b> down and move the mouse back",
        LookRound: "<b>right drag</b>",
        ControllerButtons: "<b>G</b> does here what X and A do on a controller."
    );

    private static readonly LabWording Touch = new(
        Click: Bold("{Click}", isTouch: true),
        Grab: Bold("{Hold}", isTouch: true),
        KeepHold: "Keep that finger down",
        Cap: "tap <b>Open or close the cap</b> with a second finger",
        Plunger: "tap <b>Draw or release</b> with a second finger",
        Dial: "Tap or hold <b>+</b> and <b>-</b>",
        TurnOver: "Push the <b>Turn it</b> stick up",
        TurnBack: "Pull the <b>Turn it</b> stick down",
        LookRound: "use the <b>right stick</b>",
        ControllerButtons: "That button does here what X and A do on a controller."
    );

    public static LabWording Say => Wording.IsTouch ? Touch : Mouse;

    /// <summary>The move's key cap, which the signs show too.</summary>
    private static string Bold(string move, bool isTouch) => $"<b>{Wording.Fill(move, isTouch, asKey: true)}</b>";
}
