/*
 * Checks that no text shown to a user mentions controls that their device lacks or still holds an
 * unfilled token. Foreign maps each device to a pattern of forbidden wording. The tests gather the
 * texts an attendee can see, in each listed space or on the way from home into a room, and match
 * them against it.
 */
using System.Text.RegularExpressions;
using Tamlo.Client;

namespace Tamlo.Tests;

public class WordingTests
{
    /// <summary>Words that only make sense with the controls that a device lacks, and tokens that were never filled.</summary>
    private static readonly Dictionary<device, Regex> Foreign = new()
    {
        [device.PC] = new(@"\b(tap|finger|thumbs?)\b|\{", RegexOptions.IgnoreCase),
        [device.VR] = new(@"\b(tap|finger|thumbs?)\b|\{", RegexOptions.IgnoreCase),
        [device.MOBILE] = new(
            @"\b(click|wheel|mouse|left button|right drag|(press|hold) [A-Z])\b|^(F|G|C|M|P|Tab|Hold click)$|\{",
            RegexOptions.IgnoreCase
        ),
    };

    /// <summary>
    /// Combines five spaces with three devices, so the theory runs 15 times.
    /// </summary>
    public static MatrixTheoryData<string, device> Arrivals =>
        new(["Museum", "Physics lab", "Escape room", "Sports ground", "Garage"], [device.PC, device.VR, device.MOBILE]);

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void A_space_names_only_the_controls_that_the_device_has(string space, device kind)
    {
        using var school = new School();
        var ines = school.EnterSpace("ines", space, kind).WaitForAvatars();
        string[] texts =
        [
            .. ines.Texts,
            .. ines.Do(() => ines.App.Scenes.All<WorldText>().Select(text => text.Text).ToArray()),
        ];

        // Guards against an empty success: the space must hold worded objects, or there would be
        // little to check.
        Assert.NotEmpty(ines.Do(() => ines.App.Scenes.All<Worded>().ToArray()));
        // The mobile pattern forbids some words anywhere in a text but key names such as F only
        // when they are the whole text.
        Assert.All(texts, text => Assert.DoesNotMatch(Foreign[kind], text));
    }

    [Fact]
    public void A_touch_screen_shows_no_key_caps_at_home_or_in_a_room()
    {
        using var school = new School();
        var ines = school.SignIn("ines", device.MOBILE);
        ines.Press(Key.P).WaitFor("Open the menu");
        // Copied now, because Texts shows other content once the attendee has entered the room.
        string[] home = ines.Texts;

        ines.Click("Open the menu");
        ines.EnterSpace("Museum").WaitForAvatars().Click("Map").Pass(0.5f);

        Assert.All([.. home, .. ines.Texts], text => Assert.DoesNotMatch(Foreign[device.MOBILE], text));
    }
}
