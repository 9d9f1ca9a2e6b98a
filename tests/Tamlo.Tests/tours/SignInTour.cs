/*
 * Follows a client from its first start to the home screen: terms, permission, login, logout, a
 * remembered login, a VR login on drawn keys, an outdated build and a service that is down. The
 * tests replace parts of the platform, such as the keyring, the HTTP handler or the page opener,
 * to create each situation. In a Detour, a null answer lets the request go on to the school's
 * service. xUnit makes a new instance for each test, so the school and its stored logins start
 * afresh.
 */
using System.Net.Http.Json;
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class SignInTour : IDisposable
{
    private readonly School school = new();
    private readonly Tour tour = new(nameof(SignInTour));

    [Fact]
    public void A_new_user_accepts_mistypes_signs_in_and_logs_out()
    {
        // Without a keyring no login can be remembered, which the login screen has to say further
        // down.
        var user = school.Start(device.PC, platform => platform with { Keyring = null });
        Shot(user.WaitFor("Checking version..."), "01-start");

        // Ten seconds pass with the question open, to show that start-up waits for consent and
        // does not move on by itself.
        user.WaitFor("Terms of use").Pass(10);
        Assert.False(user.Find<Button>("Accept").IsUsable);
        Shot(user.Switch("I have read the terms", true), "02-terms");
        user.Click("Accept").WaitFor("Allow downloads?").Pass(10);
        Shot(user, "03-permission");
        user.Click("Allow").WaitFor("Succesfully downloaded all files!");
        Assert.DoesNotContain(user.Logged, line => line.StartsWith("No catalog lists"));
        Shot(user.WaitFor("Loading...").WaitFor("%"), "04-loading");

        Assert.True(user.WaitForScene("LoginScene").Sees("no keyring"));
        Shot(user, "05-login");
        Shot(user.LogIn("teacher", "a guess").WaitFor("Wrong user name or password."), "06-wrong-password");
        Assert.False(user.Find<Button>("Log in").IsUsable);
        // A failed login disables the button for a while. The password is sent again only after
        // that, or Enter would do nothing.
        user.Pass(3.1f);
        // Nothing is clicked first: after a failure the password field must have the focus and
        // take the new text in place of the wrong guess.
        user.Send(new TextEvent(Service.Password)).Press(Key.Enter);

        Assert.True(user.WaitForScene("HomeScene").Sees("teacher"));
        Assert.True(user.The<UserData>() is { isLoggedIn: true, isAdmin: true, token: not "" });
        Shot(user, "07-home");
        user.Click("Log out");
        user.WaitForScene("LoginScene");
        // Logging out must clear the rights and the token as well as the flag, or the next user on
        // this device would inherit them.
        Assert.True(user.The<UserData>() is { isLoggedIn: false, isAdmin: false, token: "" });
        Assert.False(user.Network.IsConnected);
    }

    [Fact]
    public void A_remembered_user_is_signed_in_again_after_a_restart()
    {
        var user = school.StartAtLogin();
        Assert.False(user.Sees("no keyring"));
        user.Type("User name", "teacher").Type("Password", Service.Password).Switch("Remember me", true);
        Shot(user, "12-remember-me");
        user.Click("Log in");
        user.WaitForScene("HomeScene");

        // The remembered login is sent while the loading screen still covers the form.
        user = school.Restart(user).WaitForScene("HomeScene");
        Assert.True(user.Sees("teacher"));
        Shot(user, "13-home-after-a-restart");
    }

    [Fact]
    public void A_headset_signs_in_on_drawn_keys_and_is_shown_a_waiting_alert_once()
    {
        var user = school.StartAtLogin(device.VR);
        user.Window.Size = new(1024, 600);
        // The alert is set before anyone logs in, so it has to survive the change of scene. The
        // second login below checks that showing it used it up.
        user.The<AlertSaver>().setAlertForMainMenu(true, "You are banned!!");
        // The last letter is a deliberate slip that Delete takes back, leaving "learner".
        foreach (var key in "learnerx")
            user.Click($"{key}");
        Shot(user.Click("Delete").Click("Password").Click("Caps lock"), "08-drawn-keys");
        // Keys are found by their labels, so Caps lock is switched off again before the password
        // is picked out letter by letter.
        user.Click("Caps lock");
        foreach (var key in Service.Password)
            user.Click($"{key}");
        user.Click("Log in");

        Shot(user.WaitForScene("HomeScene").WaitFor("You are banned!!"), "09-alert");
        user.Click("OK").Click("Log out");
        Assert.False(user.WaitForScene("LoginScene").LogIn("learner").WaitForScene("HomeScene").Sees("banned"));
    }

    [Fact]
    public void An_old_build_is_stopped_and_opens_only_web_addresses()
    {
        // One link is a web address and the other a file on the device. Only the first may get a
        // button or be opened.
        var reply = new
        {
            isUpdates = true,
            version = "2.60",
            description = "Rooms have changed.",
            linkPc = "https://school.test/pc",
            linkVr = "file:///bin/sh",
        };
        List<Uri> opened = [];
        var user = school.Start(
            device.PC,
            platform =>
                platform with
                {
                    MakeHttpHandler = () =>
                        new Detour(request =>
                            request.RequestUri!.AbsolutePath.EndsWith("/update")
                                ? new() { Content = JsonContent.Create(reply) }
                                : null
                        ),
                    OpenPage = page =>
                    {
                        // Records the page instead of opening a browser, so that the test can
                        // compare what was asked for.
                        opened.Add(page);
                        return true;
                    },
                }
        );

        Shot(user.WaitFor("Rooms have changed."), "10-update");
        user.Pass(10);
        // There is no VR button to click, so its handler is called directly: the refusal must also
        // hold behind the button.
        user.Click("Get it for PC").Do(user.The<VersionUiManager>().OnClickVr);
        Assert.False(user.Sees("Get it for VR"));
        Assert.Equal([new Uri(reply.linkPc)], opened);
        Assert.True(user.Click("Leave").App.WantsToQuit);
    }

    [Fact]
    public void A_first_start_waits_for_a_service_that_is_down()
    {
        var (isUp, requests) = (false, 0);
        HttpResponseMessage? Answer(HttpRequestMessage _)
        {
            // Counted before the throw, so failed tries are included.
            requests++;
            return isUp ? null : throw new HttpRequestException("Connection refused");
        }
        var user = school.Start(device.PC, platform => platform with { MakeHttpHandler = () => new Detour(Answer) });

        Shot(user.WaitFor("can't be reached"), "11-unreachable");
        user.WaitFor("Terms of use")
            .Switch("I have read the terms", true)
            .Click("Accept")
            .WaitFor("Allow downloads?")
            .Click("Allow")
            .Pass(6);
        // The range bounds the retrying from both sides: fewer requests would mean that the client
        // gives up or waits too long, more that it floods the service. It depends on the time
        // passed above, so changing a pause there means changing it too.
        Assert.InRange(requests, 8, 14);
        // From now on requests go through, and the next retry must carry the start on without a
        // restart or a click.
        isUp = true;

        user.WaitForScene("LoginScene");
    }

    public void Dispose()
    {
        tour.Dispose();
        school.Dispose();
    }

    /// <summary>
    /// The layout is checked before the picture is taken, so a faulty layout fails the test at that
    /// step.
    /// </summary>
    private void Shot(Rig user, string name) => tour.Shot(user.CheckLayout(), name);
}
