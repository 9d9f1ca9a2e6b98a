/*
 * Puts several clients of one School into a classroom with two shared screens and a school screen,
 * and checks which web pages reach the others. Visit connects an account and joins the room;
 * Browse also opens a page in that visitor's own browser by way of Go. The tests then share, type
 * or send addresses at one client and read the pages at another, letting time pass in between so
 * that messages can arrive. The visitors of a test depend on the school field, which Dispose
 * closes at the end.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class SharedScreenTests : IDisposable
{
    private const string Bar = "Search or type an address";

    private readonly School school = new();

    /// <summary>A player in the classroom, before two shared screens and a school screen.</summary>
    public static Attendee Visit(School school, string user, device kind = device.PC)
    {
        var attendee = school.StartWithContent(kind).Connect(school.Account(user));
        // Sets name and token by hand, as this route connects without the login form. The token's
        // form, such as token-of-anna, is what the address test later puts into its links.
        attendee.Do(() => (UserData.Instance.username, UserData.Instance.token) = (user, $"token-of-{user}"));
        Assert.Null(attendee.TryJoin("Screens", Room));
        return attendee.WaitForAvatars();

        static SceneObject Room() =>
            Node(
                "Room",
                Content.Classroom.Make(),
                RoomFittings(
                    Spawner(Node("Point").At(-0.4f, 0, 0), Node("Point").At(-2.4f, 0, 1), Node("Point").At(2, 0, -1))
                ),
                SharedScreen("Left").At(-2.7f, 2.1f, 4).Turned(0, 180, 0),
                SharedScreen("Right").At(0, 2.1f, 4).Turned(0, 180, 0),
                SchoolScreen("School").At(2.7f, 2.1f, 4).Turned(0, 180, 0)
            );
    }

    [Fact]
    public void Two_claims_at_once_end_alike_everywhere_and_a_late_joiner_gets_every_screen()
    {
        // The delays are longer than the gap between the two clicks, so ben claims the screen
        // before he can have heard of anna's claim. Three seconds then let both claims settle, and
        // both clients must name anna.
        var (anna, ben) = (Browse("anna", "www.a.test"), Browse("ben", "www.b.test"));
        (anna.Line.Delay, ben.Line.Delay) = (0.3f, 0.5f);
        anna.Click("Share", near: "Left");
        ben.Click("Share", near: "Left").Pass(3);
        Assert.All([anna, ben], user => Assert.Equal("https://www.a.test/", user.Page("Left page").Address));
        Assert.Contains("Screen already in use by anna", ben.Logged);

        // The refused sharer has stopped sending, so the screen does not fall to him when it is freed.
        anna.Click("Stop sharing").Pass(2);
        // Were ben still sending, this new page would turn up on the freed screen; instead it is
        // back at the service's own address.
        Go(ben, "www.c.test").Pass(2);
        Assert.Equal($"{school.Service.Url}/", ben.Page("Left page").Address);

        anna.Click("Share", near: "Left").Pass(2);
        ben.Click("Share", near: "Left").Pass(2);
        // His click on the left screen was refused because anna holds it, so ben can still take
        // the right one. Ines joins after both claims and has to learn of them from what the room
        // kept.
        ben.Click("Share", near: "Right").Pass(2);
        var late = Visit(school, "ines").WaitFor("Stream by : anna").WaitFor("Stream by : ben");
        Assert.Equal("https://www.c.test/", late.Page("Right page").Address);

        ben.Dispose();
        late.Until(() => !late.Sees("Stream by : ben"));
        // Waiting for anna's label first shows that the screens' state has reached omar; only then
        // does the absence of ben's label mean anything.
        Assert.False(Visit(school, "omar").WaitFor("Stream by : anna").Sees("Stream by : ben"));
    }

    [Fact]
    public void Only_web_addresses_without_the_token_reach_the_others()
    {
        var (anna, ben) = (Browse("anna", "moons & rings #1"), Visit(school, "ben"));
        var (screen, typed) = (ben.Page("Left page"), ben.Page("School page"));
        anna.Click("Share", near: "Left").Pass(1);
        var search = screen.Address;
        // Text that is no address becomes a search. Its space, & and # must be escaped as %20, %26
        // and %23, or the query would be cut short at the first special sign.
        Assert.EndsWith("?q=moons%20%26%20rings%20%231", search);

        Go(anna, "https://a.test/vr/token-of-anna").Pass(1);
        anna.Type("Address for everybody", "https://a.test/token-of-anna").Click("Show").WaitFor("holds your login");
        Assert.Equal((search, ""), (screen.Address, typed.Address));

        foreach (
            var address in (string[])
                ["file:///etc/passwd", "javascript:alert(1)", "chrome://settings", "data:text/html,x"]
        )
        {
            // Sent past anna's own checks, so that the refusal has to come from beyond her input
            // fields.
            Forge(anna.The<webViewNetworkReciever>(), "OnChangeLinkForOthers", address, 0, true, "anna");
            Forge(anna.The<WebViewManager>(), "RPC_ChangeWebViewURL", address);
        }
        // One call gives ben's name although anna sends it, and the next carries 2 as its number;
        // neither may change a page.
        Forge(anna.The<webViewNetworkReciever>(), "OnChangeLinkForOthers", "https://a.test/", 1, true, "ben");
        Forge(anna.The<webViewNetworkReciever>(), "OnChangeLinkForOthers", "https://a.test/", 2, true, "anna");
        ben.Pass(1);
        Assert.Equal((search, "", ""), (screen.Address, typed.Address, ben.Page("Right page").Address));

        // An address without a scheme gets https and keeps its port and path. Its arrival also
        // proves that calls sent this way are delivered, so the unchanged pages above were
        // refusals.
        Forge(anna.The<WebViewManager>(), "RPC_ChangeWebViewURL", "a.test:8080/moon");
        ben.Until(() => typed.Address == "https://a.test:8080/moon");

        void Forge(NetworkComponent target, string call, params object?[] values) =>
            anna.Do(() =>
                anna.Network.Send(
                    new Wire.ToService.Call(
                        target.View.Id,
                        $"{target.GetType().Name}.{call}",
                        values,
                        Wire.Audience.All,
                        false,
                        Wire.Rights.None,
                        null,
                        []
                    )
                )
            );
    }

    [Fact]
    public void Drawn_keys_come_up_for_a_field_without_real_ones_and_go_when_it_is_done()
    {
        var user = Visit(school, "anna", device.MOBILE);
        user.Click("Browser").Type(Bar, "www.a").Click(".").Click("f").Click("r").CheckLayout();
        user.Click("Enter");
        Assert.Equal("https://www.a.fr/", user.Page("Page").Address);
        Assert.False(user.Sees("Space"));
    }

    public void Dispose() => school.Dispose();

    private static Rig Go(Rig user, string text) =>
        user.Click("Browser").Type(Bar, text).Press(Key.Enter).Click("Close the browser");

    /// <summary>
    /// The cast holds because the steps in Go hand back the same visitor they were called on, typed
    /// as Rig.
    /// </summary>
    private Attendee Browse(string name, string text) => (Attendee)Go(Visit(school, name), text);
}
