using Tamlo.Client;

namespace Tamlo.Tests;

/// <summary>Seeded random clicks, keys and typing. Any exception fails the test.</summary>
public class MonkeyTests
{
    private const int Moves = 300;

    /// <summary>Every place, on every kind of device.</summary>
    public static TheoryData<string, device> Rooms =>
        [.. Places.Titles.SelectMany(place => Enum.GetValues<device>().Select(kind => (place, kind)))];

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Nothing_done_in_a_room_throws_or_leaves_the_player_stuck(string place, device kind)
    {
        using var school = new School();
        var user = school.SignIn("teacher", kind).GoTo(place);

        Romp(user, new(place.Length + (int)kind));

        for (var i = 0; i < 5; i++)
            user.Press(Key.Escape).Pass(0.5f);
        AssertNotStuck(user);
    }

    [Theory]
    [InlineData(device.PC)]
    [InlineData(device.VR)]
    [InlineData(device.MOBILE)]
    public void Nothing_done_from_home_onwards_throws(device kind)
    {
        using var school = new School();
        Romp(school.SignIn("teacher", kind), new((int)kind));
    }

    /// <summary>From the moment the countdown begins, and on into the room when it ends.</summary>
    [Theory]
    [InlineData(device.PC)]
    [InlineData(device.VR)]
    [InlineData(device.MOBILE)]
    public void Nothing_done_in_a_waiting_room_throws(device kind)
    {
        using var school = new School();
        var user = school.SignIn("learner", kind);
        user.OpenWork(Places.Lesson).Click("Join").Until(() => LoadingManager.Instance is not null);

        Romp(user, new(10 + (int)kind));
    }

    private static void AssertNotStuck(Attendee user) =>
        Assert.True(
            user.Player is not { canMove: false } || Controls(user).Any(control => control.IsUsable),
            "The player is held, with nothing to click."
        );

    private static Control[] Controls(Rig user) =>
        [.. user.App.Scenes.All<Control>().Where(control => control.IsRunning && control.Canvas is not null)];

    private static void Romp(Attendee user, Nonsense nonsense)
    {
        var keys = user
            .App.Input.Actions.SelectMany(action => action.Keys)
            .Append(Key.Escape)
            .Append(Key.Enter)
            .Distinct()
            .ToArray();
        Vector2 Anywhere() =>
            user.Window.Size * new Vector2(nonsense.Random.NextSingle(), nonsense.Random.NextSingle());

        for (var move = 0; move < Moves; move++)
        {
            if (move % 50 == 0)
                AssertNotStuck(user);
            // Confirming is left out, or most of the moves would be spent outside the place under test.
            var controls = Controls(user)
                .Where(control => control.IsUsable && !Rig.IsNamed(control, "Leave", "Log out"));
            var pixels = controls
                .Select(control => user.PixelOf(control))
                .OfType<Vector2>()
                .Append(Anywhere())
                .ToArray();
            var key = nonsense.Pick(keys);
            switch (nonsense.Random.Next(10))
            {
                case < 6:
                    user.ClickAt(nonsense.Pick(pixels));
                    break;
                case 6:
                    user.Hold(key).PointAt(Anywhere()).Wheel(nonsense.Random.Next(-3, 4)).Pass(0.2f);
                    user.Release(key);
                    break;
                case 7:
                    user.PointAt(Anywhere()).Press(key);
                    break;
                case 8:
                    user.Send(new TextEvent(nonsense.Text())).Press(Key.Enter);
                    break;
                default:
                    user.Pass(0.5f);
                    break;
            }
        }
    }
}
