using System.Collections.Frozen;
using System.Text.RegularExpressions;

namespace Tamlo.Client;

/// <summary>
/// Names each move for the controls that the player has, so that a text written once says the right thing on every
/// device. In a text, <c>{hold}</c> stands for a move and <c>{press:Cut}</c> for one worked by an on-screen button of
/// that name on a touch screen; a capital letter, as in <c>{Hold}</c>, starts a sentence.
/// </summary>
/// <remarks>The headset is worked with the mouse and the keys too, so it says what the mouse does.</remarks>
public static partial class Wording
{
    /// <param name="Key">What a key cap shows, with the mouse.</param>
    /// <param name="Say">What a sentence says, with the mouse.</param>
    /// <param name="TouchKey">What a key cap shows, with a finger; "{0}" is the name of the on-screen button.</param>
    /// <param name="TouchSay">What a sentence says, with a finger; empty where the device has no such key.</param>
    private sealed record Move(string Key, string Say, string TouchKey, string TouchSay);

    private static readonly FrozenDictionary<string, Move> Table = new Dictionary<string, Move>
    {
        ["key"] = new("{0}", "press {0}", "", ""),
        ["click"] = new("Click", "click", "Tap", "tap"),
        ["hold"] = new("Hold click", "hold the left button on", "Keep a finger", "keep a finger on"),
        ["press"] = new("F", "press F", "{0}", "tap “{0}” with a second finger"),
        ["hold-press"] = new("Hold F", "hold F", "{0}", "hold “{0}” down with a second finger"),
        ["wheel"] = new("Wheel", "use the wheel", "+ −", "tap + or −"),
        ["throw"] = new(
            "Flick",
            "flick the mouse upward and let go",
            "Flick",
            "flick your finger upward as you lift it"
        ),
        ["walk"] = new("W A S D", "walk with W, A, S and D", "Left stick", "walk with the left stick"),
        ["look"] = new("Right drag", "drag with the right mouse button", "Right stick", "use the right stick"),
        ["tablet"] = new("Tab", "press Tab, or the Tablet button,", "Tablet", "tap the Tablet button"),
        ["close-view"] = new("C", "press C", "Close view", "tap “Close view”"),
        ["board"] = new(
            "F",
            "press F to get in, and again to get out",
            "Get in",
            "tap “Get in”, which later gets you out"
        ),
        ["drive"] = new(
            "W A S D",
            "drive with W A S D or the arrows; a helicopter climbs with Space and comes down with C",
            "Thumbs",
            "drive with the buttons under your thumbs"
        ),
    }.ToFrozenDictionary();

    /// <summary>Whether the player works with a finger rather than the mouse.</summary>
    public static bool IsTouch => DeviceManager.Instance.myDevice == device.MOBILE;

    /// <summary>The text with each move named for this device.</summary>
    public static string Fill(string template) => template.Contains('{') ? Fill(template, IsTouch) : template;

    /// <summary>What a key cap shows for a template that is one move, such as <c>{press:Cut}</c>.</summary>
    public static string KeyOf(string template) => Fill(template, IsTouch, asKey: true);

    public static string Fill(string template, bool isTouch, bool asKey = false) =>
        Token()
            .Replace(
                template,
                match =>
                {
                    var name = match.Groups["name"].Value;
                    if (!Table.TryGetValue(name.ToLowerInvariant(), out var move))
                        return match.Value;
                    var words = string.Format(
                        (isTouch, asKey) switch
                        {
                            (false, false) => move.Say,
                            (false, true) => move.Key,
                            (true, false) => move.TouchSay,
                            (true, true) => move.TouchKey,
                        },
                        match.Groups["button"].Value
                    );
                    return char.IsUpper(name[0]) ? char.ToUpperInvariant(words[0]) + words[1..] : words;
                }
            );

    [GeneratedRegex(@"\{(?<name>[A-Za-z-]+)(:(?<button>[^}]*))?\}")]
    private static partial Regex Token();
}
