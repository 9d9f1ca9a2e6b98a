/*
 * Drives a client against a School service through start-up, login, logout, restarts and entering
 * rooms, mostly by what a user sees and clicks. Each test makes its own School and gets its user
 * from it; Restart returns the user to go on with. Where a test needs the service to fail, it
 * passes a function that adjusts the Platform. Answering builds one that replies by request path,
 * with null for a request that goes on as usual. Its callback reads captured locals, so a test can
 * switch a failure on or off while the client runs.
 */
using System.Net;
using System.Net.Http.Json;
using Tamlo.Client;

namespace Tamlo.Tests;

public class SignInTests
{
    [Fact]
    public void A_remembered_login_outlasts_a_restart_until_the_user_logs_out()
    {
        using var school = new School();
        var user = school.StartAtLogin();
        var keyring = (StandInKeyring)user.App.Platform.Keyring!;
        user.Switch("Remember me", true);
        user.LogIn("teacher").WaitForScene("HomeScene");
        // The token is read only after HomeScene, once the login has filled it in.
        string[] secrets = [Service.Password, user.The<UserData>().token];
        // The settings file and the log are joined into one text, so that a secret written to
        // either is found.
        var written =
            File.ReadAllText(Path.Combine(user.App.Platform.DataFolder, "settings.json")) + string.Concat(user.Logged);
        Assert.Equivalent(secrets, keyring.Entries.Values);
        // Each secret is looked for as a substring of the text, so it is also found inside a
        // longer line.
        Assert.DoesNotContain(secrets, written.Contains);

        // The second restart shows that logging in by itself keeps the choice.
        user = school.Restart(school.Restart(user).WaitForScene("HomeScene")).WaitForScene("HomeScene");
        user.Click("Log out");
        user.WaitForScene("LoginScene");
        Assert.Empty(keyring.Entries);
        // A usable button in LoginScene shows that no login has begun by itself after the restart.
        Assert.True(school.Restart(user).WaitForScene("LoginScene").Find<Button>("Log in").IsUsable);
    }

    [Fact]
    public void Another_service_is_not_sent_the_remembered_password()
    {
        using var school = new School();
        var user = school.StartAtLogin();
        user.Switch("Remember me", true);
        user.LogIn("teacher").WaitForScene("HomeScene");

        // The remembered login was made before this restart, and the client must not use it on the
        // service that comes up afterwards.
        school.Service.Restart();
        user = school.Restart(user).WaitForScene("LoginScene");
        // Three seconds give a login that starts by itself the time to show.
        user.Pass(3);

        Assert.Equal("teacher", user.Find<TextField>("User name").Text);
        // The name is kept and the focus waits in the password field, so the user is asked to type
        // it again.
        Assert.Equal(user.Find<TextField>("Password"), user.App.Ui.Focused);
    }

    [Fact]
    public void Each_failure_is_shown_until_the_user_acts_and_the_form_can_be_used_again()
    {
        using var school = new School(options => options with { GuestsAllowed = true });
        (string Path, HttpResponseMessage? Reply) detour = ("none", null);
        // The lambda reads detour at each request, so a later assignment changes the answers to
        // the running client. Until then the reply is null, which lets even a matching path
        // through.
        var user = school.StartAtLogin(adjust: Answering(path => path.EndsWith(detour.Path) ? detour.Reply : null));
        // Runs one failing attempt from start to end: the button is blocked while the error is
        // new, and usable again 3.1 seconds later. Each call needs the form as the one before left
        // it, so a form that stays blocked also fails the next call.
        void Expect(string error, Action cause)
        {
            cause();
            Assert.False(user.WaitFor(error).Find<Button>("Log in").IsUsable);
            user.Pass(3.1f);
            Assert.True(user.Find<Button>("Log in").IsUsable);
            Assert.False(user.Find<TextField>("Password").IsInvalid);
            // The reason stays until the user does something, however long they take to read it.
            user.Pass(10);
            Assert.True(user.Sees(error));
        }

        // Two characters is the longest name that is still refused, since the rule asks for more
        // than two.
        Expect("Username must be longer than 2 chars!", () => user.LogIn("ab"));
        Expect("Password must be longer than 2 chars!", () => user.LogIn("teacher", ""));
        // This refusal comes with status 200, so the client has to read the body. The service's
        // own words are shown, with a capital put first.
        detour = ("/connect", Json(new { Result = false, error = "closed today" }));
        Expect("Closed today", () => user.LogIn("teacher"));
        // Here the body has no sentence to show, only a field with a code, so general words must
        // appear instead of "unknown".
        detour = ("/connect", Json(new { Email = new[] { "unknown" } }, HttpStatusCode.BadRequest));
        Expect("The login was refused.", () => user.LogIn("teacher"));
        // Only the ticket request is answered here, so the login itself succeeds and the second
        // step fails.
        detour = ("/ticket", new(HttpStatusCode.BadGateway));
        Expect("The service can't be reached.", () => user.LogIn("teacher"));
        // The reply is well formed, so the client goes on with the ticket, and it is the room
        // service that turns it down.
        detour = ("/ticket", Json(new { success = true, data = new { ticket = "forged" } }));
        Expect("The room service refused", () => user.LogIn("teacher"));

        // After six failures the same form must still let somebody in, this time as a guest.
        detour = ("none", null);
        user.Type("User name", "visitor").Click("Join as a guest");
        Assert.Equal("visitor", user.WaitForScene("HomeScene").Network.Nickname);
        // A guest gets into HomeScene without a token, and none of the failed logins before may
        // have left one behind.
        Assert.True(user.The<UserData>() is { isLoggedIn: false, isAdmin: false, token: "" });
    }

    /// <summary>
    /// The two cases hang different steps of one login, so both the waiting words and the final
    /// reason differ.
    /// </summary>
    [Theory]
    [InlineData("/users/connect", "Checking your login with the service...", "The request timed out")]
    [InlineData("/rooms/ticket", "Logging-in...", "The service can't be reached.")]
    public void A_hung_service_is_waited_for_in_words_and_gives_the_form_back_within_its_time(
        string path,
        string waiting,
        string reason
    )
    {
        using var school = new School();
        var hung = new HungService(held => held.EndsWith(path));
        var user = school.StartAtLogin(adjust: hung.Equip);
        user.HeldBy = hung;

        // The time is taken only once a request is held, so that it measures the wait for the
        // service and not the steps before it.
        user.LogIn("teacher").Until(() => hung.Held > 0, within: 1);
        var sent = user.App.Clock.Time;
        var status = user.The<LoginManager>().ErrorTextPC;
        Assert.True(status.IsWaiting);
        user.Pass(5.5f);
        // The words stay as they are; the ring beside them shows that the wait goes on.
        Assert.True(status is { Text: var text, IsWaiting: true } && text == waiting, status.Text);
        // With the 5.5 seconds above, this comes to 1.5 seconds before the timeout, when the
        // reason must not show yet.
        user.Pass(ApiConnection.FormTimeout - 7);
        Assert.False(user.Sees(reason));
        // This limit is wide on purpose of the helper only; the range on the next line holds the
        // reason to within half a second of the timeout.
        user.WaitFor(reason, within: ApiConnection.FormTimeout);
        Assert.InRange(user.App.Clock.Time - sent, ApiConnection.FormTimeout - 0.5, ApiConnection.FormTimeout + 0.5);
        Assert.False(user.Find<Button>("Log in").IsUsable);
        user.Pass(3.1f);
        Assert.True(user.Find<Button>("Log in").IsUsable);
        // Nothing may still be held, so the request that timed out has to be ended and not just
        // forgotten.
        Assert.Equal(0, hung.Held);
    }

    [Fact]
    public void A_guest_is_told_that_works_need_a_login_and_stays_in_a_space()
    {
        using var school = new School(options => options with { GuestsAllowed = true });
        var guest = school.StartAtLogin();
        guest.Type("User name", "visitor").Click("Join as a guest");

        guest
            .WaitForScene("HomeScene")
            .WaitFor("Your avatar")
            .Click("Save avatar")
            .WaitFor("Your login has expired, or you are a guest. Practical works and most spaces need a login.");
        // The guest's list of works is empty, which goes with the message just shown.
        Assert.Empty(guest.The<TPSLoader>().tps);
        guest.Click("Not now");
        var space = guest.BeginToEnterSpace("Sports ground");
        guest.WaitForRoom(space);
        guest.Until(() => SceneMaker.Instance is { finishedLoadingEvents: true }, within: 60);
        // Five more seconds after the events have loaded give a late failure the time to throw the
        // guest out.
        guest.Pass(5);

        Assert.Equal(space, guest.App.Scenes.Active.Name);
        Assert.False(guest.Sees("Failed to load"));
        guest.OpenApp("Toolbox").WaitFor("Cube");
    }

    [Fact]
    public void Accounts_and_passwords_are_seen_to_on_the_services_pages()
    {
        using var school = new School();
        List<string> opened = [];
        // Returning false tells the client that the page did not open, so it has to show the
        // address for the user to open. Only the path is recorded, because the host differs from
        // the service's pages under test.
        var user = school.StartAtLogin(adjust: platform =>
            platform with
            {
                OpenPage = page =>
                {
                    opened.Add(page.AbsolutePath);
                    return false;
                },
            }
        );

        Assert.True(
            user.Click("Forgot your password?").Click("Sign up").Sees($"Open {school.Service.Url}/users/signup/")
        );
        // Hiding the login form brings up the one for a new account, which has the fields typed
        // into next.
        user.Do(() => user.The<LoginManager>().SetLoginUiActive(false));
        // "abc" goes into every field, the e-mail too, so that one is left to be refused once the
        // passwords agree.
        foreach (var field in new[] { "First name", "Last name", "User name", "Password", "E-mail" })
            user.Type(field, "abc");
        // "abd" differs from "abc", so the form stops at the password and opens no page.
        Assert.True(
            user.Type("Repeat the password", "abd").Click("Create account").Find<TextField>("Password").IsInvalid
        );
        user.Type("Repeat the password", "abc")
            .Click("Create account")
            .WaitFor("Please enter a valid e-mail")
            .Pass(3.1f);
        user.Type("E-mail", "a@b").Click("Create account");

        // The first sign-up page comes from the link and the second from the completed form. The
        // two refused attempts add none.
        Assert.Equal(["/users/forgetPassword/", "/users/signup/", "/users/signup/"], opened);
    }

    [Fact]
    public void Only_a_changed_bundle_is_downloaded_at_the_next_start()
    {
        using var content = new TempFolder();
        // Packs both scenes into the same folder each time. Only the name of the node in HomeScene
        // varies, so LoginScene has the same content in both rounds.
        void Publish(string home) =>
            Packer.Pack(
                content.Path,
                [Packable.Scene("LoginScene", () => [Node("Login")]), Packable.Scene("HomeScene", () => [Node(home)])]
            );
        Publish("Old");
        using var school = new School(options => options with { ContentFolder = content.Path });
        var user = school.StartAtLogin();

        // The content changes under a running service, after the first start has fetched the old
        // bundles.
        Publish("New");
        user = school.Restart(user).WaitForScene("LoginScene");

        // Single returns the one matching line and fails if there are more, so a needless download
        // of LoginScene would be caught.
        Assert.StartsWith(
            "Downloading: HomeScene",
            Assert.Single(user.Logged, line => line.StartsWith("Downloading:"))
        );
    }

    [Fact]
    public void Start_up_says_what_holds_it_up()
    {
        // The reply to the update check has no version in it, which stops start-up but not the
        // questions to the user.
        using var school = new School();
        var silent = school.Start(
            device.PC,
            Answering(path => path.EndsWith("/update") ? Json(new { isUpdates = false }) : null)
        );
        silent.WaitFor("does not say which version").Pass(1);
        Assert.False(silent.The<TamloIntiliazer>().slider.IsWaiting, "Start-up has stopped, and its bar still glows.");
        silent.WaitFor("Terms of use").Switch("I have read the terms", true).Click("Accept");
        // Start-up has ended there, so the line stays when the user goes on with the questions.
        Assert.Contains("does not say which version", silent.The<TamloIntiliazer>().downloadingMessage.Text);
        Assert.True(silent.WaitFor("Allow downloads?").Click("Refuse and quit").App.WantsToQuit);
        // A refusal must not be stored as an answer.
        Assert.False(silent.App.Settings.Has(UpdatesManager.DownloadSetting));

        // Only bundles are refused, so the version check still works and start-up gets as far as
        // the download.
        var isBroken = true;
        var user = school.Start(
            device.PC,
            Answering(path => isBroken && path.EndsWith(".bundle") ? new(HttpStatusCode.NotFound) : null)
        );
        user.WaitFor("Terms of use").Switch("I have read the terms", true).Click("Accept");
        user.WaitFor("Allow downloads?").Pass(10);
        // With the bundles broken, a download begun too early would show as a failure; success is
        // looked for as well, so that either outcome gives it away.
        Assert.False(user.Sees("download failed") || user.Sees("Succesfully downloaded"), "Downloaded before allowed");
        user.Click("Allow").WaitFor("The download failed.").Pass(3);
        // No click follows, so the client has to try again by itself to reach the success message.
        isBroken = false;
        user.WaitFor("Succesfully downloaded all files!");
    }

    [Fact]
    public void Start_up_fills_one_bar_that_never_goes_back_and_names_what_it_downloads_in_plain_words()
    {
        using var school = new School();
        var user = school.Start(device.PC);
        // Both questions are answered beforehand, so that nothing stops start-up while it is being
        // sampled.
        user.App.Settings.Set(UpdatesManager.TermsSetting, 1);
        user.App.Settings.Set(UpdatesManager.DownloadSetting, 1);
        var start = user.The<TamloIntiliazer>();
        List<float> filled = [];
        HashSet<string> lines = [];
        var waited = false;
        // The condition doubles as a probe: each time Until asks, it records the bar and its text
        // before it looks at the scene.
        user.Until(() =>
        {
            // The start-up object can be gone by the time the scene has changed, and then there is
            // nothing to read.
            if (start.Exists())
            {
                filled.Add(start.slider.Value);
                lines.Add(start.downloadingMessage.Text);
                // Once set, this stays true, so one sample of a waiting bar during the version
                // check is enough.
                waited |= start.slider.IsWaiting && start.downloadingMessage.Text == "Checking version...";
            }
            return user.App.Scenes.Active.Name == "LoginScene";
        });

        // A list equal to its sorted self never falls. Equal neighbours are fine: 0, 0.3, 0.3, 1
        // passes, while 0, 0.3, 0.2 does not.
        Assert.Equal(filled.Order(), filled);
        Assert.True(waited, "The version check showed no sign of life.");
        Assert.Equal(1, filled[^1]);
        string[] downloading = [.. lines.Where(line => line.StartsWith("Downloading"))];
        Assert.Contains(downloading, line => line.StartsWith("Downloading the home menu... "));
        // A slash or the word "Scene" would mean that a bundle's key is shown in place of plain
        // words.
        Assert.DoesNotContain(downloading, line => line.Contains('/') || line.Contains("Scene"));
        // Each key's words count its own percent from 0, while the bar, over the whole start-up, goes on.
        Assert.Contains("Downloading the home menu... 0%", downloading);
    }

    [Fact]
    public void A_scene_that_fails_to_load_can_be_tried_again_and_downloads_can_be_denied()
    {
        using var school = new School();
        var isBroken = false;
        var user = school.SignIn("teacher", adjust: Answering(path => isBroken ? new(HttpStatusCode.NotFound) : null));
        // With the cache empty, LoginScene has to be downloaded again, which brings up the
        // question and later lets the broken service be felt.
        user.Await(user.App.Bundles.ClearCache);
        string? refusal = null;

        user.Do(() =>
            CacheSystem.Instance.DownloadBundleWithoutQueue("LoginScene", true, null, error => refusal = error, null)
        );
        user.WaitFor("Tamlo will need your permission")
            .CheckLayout()
            .Click("Deny")
            .Until(() => refusal == "Download denied");

        // From here every request gets a 404, so logging out can't fetch LoginScene. It must be
        // set back before the click on "Try again".
        isBroken = true;
        user.Click("Log out").WaitFor("Failed to load LoginScene").CheckLayout();
        isBroken = false;
        user.Click("Try again");
        user.WaitForScene("LoginScene");
    }

    [Fact]
    public void The_loading_screen_lifts_by_scene_and_stands_in_for_a_missing_camera()
    {
        using var school = new School();
        var user = school.StartAtLogin(adjust: platform =>
            platform with
            {
                CommandLine = ["Tamlo", "tamlo://room?id=7"],
            }
        );
        var screen = user.The<LoadingBlackScreen>();
        user.Pass(3);
        // Each row gives the scene, the seconds from the start of the fade until the screen has
        // lifted, and whether the link from the command line is shown there.
        foreach (
            var (scene, seconds, isMenu) in new[]
            {
                ("LoadingScene", 0.7, false),
                ("Garden", 2.2, false),
                ("HomeScene", 2.2, true),
            }
        )
        {
            // The fade runs the callback, which opens a scene with a camera and only then asks the
            // screen to lift.
            user.Do(() =>
                screen.StartLoadingFade(
                    "Entering",
                    () =>
                    {
                        user.App.Scenes.Open(scene, [Viewpoint()]);
                        screen.StopLoadingFade();
                    }
                )
            );
            var began = user.App.Clock.Time;
            Assert.False(user.WaitForScene(scene).Sees("Entering"));
            // The range is a little wider below than above: 2.2 allows 2.0 to 2.35 seconds.
            Assert.InRange(user.App.Clock.Time - began, seconds - 0.2, seconds + 0.15);
            Assert.Equal(isMenu, user.Sees("tamlo://room  id=7"));
        }

        // This scene has no camera, and nobody starts a fade. The screen must come back by itself,
        // still with its last message.
        user.Do(() => user.App.Scenes.Open("Void", []));
        user.WaitFor("Entering", within: 0.1f);
    }

    [Theory]
    [InlineData("Empty classroom", "Loading...", "Loading...")]
    [InlineData("The solar system", "objects spawned", "Loading animations: ")]
    public void A_rooms_build_keeps_its_messages_says_what_it_does_in_every_stage_and_its_bar_is_alive_to_the_end(
        string work,
        string objects,
        string animations
    )
    {
        using var school = new School();
        var user = school.SignIn("teacher");
        var screen = user.The<LoadingBlackScreen>();
        // This returns before the room is ready, so the build can be watched from its beginning.
        user.BeginToEnter(work);
        List<string> said = [];
        List<string> stages = [];
        user.Until(
            () =>
            {
                var bar = screen.progressBar!;
                // Texts count only while the bar can be seen.
                if (screen.isLoading && bar.Opacity > 0)
                {
                    // Only changes are added, so a message that stays for many samples is listed
                    // once, and one that returns later is listed again.
                    if (said.LastOrDefault() != screen.loadingText.Text)
                        said.Add(screen.loadingText.Text);
                    if (stages.LastOrDefault() != screen.stageText!.Text)
                        stages.Add(screen.stageText.Text);
                    // A message that says only that something loads has the stage under the bar to say what.
                    Assert.True(screen.loadingText.Text != "Loading..." || screen.stageText.Text != "", said[^1]);
                }
                // While the screen loads with a visible bar, that bar must either show that it
                // waits or be full.
                Assert.True(!screen.isLoading || bar.Opacity == 0 || bar.IsWaiting || bar.Value == 1, said[^1]);
                return !screen.isLoading;
            },
            within: 120
        );

        Assert.Contains(said, text => text.Contains(objects));
        Assert.Contains(said, text => text.StartsWith(animations));
        // The builder's own words and the events' counts are not written over.
        Assert.Contains("Starting events loading...", said);
        Assert.Contains(said, text => text.StartsWith("Loading events ("));
        Assert.Equal("Finalizing...", said[^1]);
        // These words belong to the stage line, so they must not turn up in the message above it.
        Assert.DoesNotContain(said, text => text.Contains("Waiting for") || text.Contains("Preparing"));
        Assert.Contains("Waiting for the scene's objects", stages);
        Assert.Contains("Loading the scene's events", stages);
        // A bar may not go on glowing in sight after loading has ended.
        Assert.False(screen.progressBar!.IsWaiting && screen.progressBar.Opacity > 0);
    }

    /// <summary>
    /// The copy of the platform differs only in its HTTP handler. Each handler made from it asks
    /// the same byPath, with the path alone, so a query can't be told apart.
    /// </summary>
    private static Func<Platform, Platform> Answering(Func<string, HttpResponseMessage?> byPath) =>
        platform =>
            platform with
            {
                MakeHttpHandler = () => new Detour(request => byPath(request.RequestUri!.AbsolutePath)),
            };

    /// <summary>
    /// The status is OK unless given, so a refusal can also be sent as a successful reply.
    /// </summary>
    private static HttpResponseMessage Json(object body, HttpStatusCode status = HttpStatusCode.OK) =>
        new(status) { Content = JsonContent.Create(body) };
}
