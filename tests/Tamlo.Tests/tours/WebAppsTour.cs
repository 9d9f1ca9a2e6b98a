/*
 * Runs web pages inside the app with a real browser process: the signed-in home pages, shared
 * screens with typing, and the message shown when no browser can be started. Page content is
 * checked by evaluating script in the page until it gives the expected text, as the browser works
 * at its own pace. The tour is shared by the whole class, while each test makes its own School and
 * browser.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class WebAppsTour : IDisposable
{
    /// <summary>
    /// The tests click by share of the page height, so the layout matters. The input runs from 10
    /// to 22 percent, with its middle at 0.16, and the link covers everything below 80 percent,
    /// which 0.9 hits. The double height makes the page scroll.
    /// </summary>
    private const string Form = """
        <body style="margin: 0; background: #f6efe2; font: 32px sans-serif; text-align: center; height: 200vh">
        <input id="answer" placeholder="Your answer" style="font: inherit; width: 60%; height: 12vh; margin: 10vh">
        <h1>Which planet is the largest?</h1>
        <a href="/next" target="_blank" onclick="alert('Sure?')" style="position: fixed; inset: 80% 0 0">Next question</a>
        """;

    private readonly Tour tour = new(nameof(WebAppsTour));

    [Fact]
    public void The_home_apps_open_signed_in_and_the_browser_runs_only_while_it_is_needed()
    {
        using var school = new School { Browser = new() };
        var user = school.SignIn("teacher");
        var (view, token) = (user.Page("Web app"), user.Do(() => UserData.Instance.token));
        // Signing in alone must not start the browser; the process appears only once a page is
        // needed.
        Assert.Null(school.Browser.ProcessId);

        // The script joins heading and greeting without a space, so the Groups page must give
        // "GroupsHello, teacher." The name in it shows that the page knows who is signed in.
        foreach (
            var (app, title) in new[]
            {
                ("Chat", "Events"),
                ("Groups", "Groups"),
                ("Events", "Events"),
                ("Exams", "Exams"),
            }
        )
            user.Click(app)
                .UntilPage(
                    view,
                    "document.querySelector('h1').innerText + document.querySelector('p').innerText",
                    $"{title}Hello, teacher."
                );
        user.UntilDrawn(view).CheckLayout();
        tour.Shot(user, "01-exams");
        // The sign-in token must not end up in the log, in any line written while the four pages
        // were opened.
        Assert.DoesNotContain(user.Logged, line => line.Contains(token));

        user.Do(() => UserData.Instance.token = "");
        user.Click("Groups").WaitFor("You must be logged in to view this page");
        Assert.False(view.IsRunning);

        // The process is looked up while it still runs, since looking up an ended one by its id
        // throws. Stopping the view leaves it alive; logging out ends it.
        var process = System.Diagnostics.Process.GetProcessById(school.Browser.ProcessId!.Value);
        user.Click("Log out").UntilReally(() => process.HasExited);
    }

    [Fact]
    public void A_page_is_shared_on_a_screen_and_typed_into_with_real_and_drawn_keys()
    {
        using var site = new PageSite(Form);
        using var school = new School { Browser = new() };
        var (teacher, learner) = (
            SharedScreenTests.Visit(school, "teacher"),
            SharedScreenTests.Visit(school, "learner", device.VR)
        );
        var (own, screen) = (teacher.Page("Page"), learner.Page("Left page"));
        tour.Shot(teacher, "02-free-screens");

        // This first address cannot be reached. The same page must then recover and load the real
        // site, so the failure may not leave it stuck.
        teacher.Click("Share", near: "Left").Type("Search or type an address", "http://127.0.0.1:9/").Press(Key.Enter);
        teacher.UntilReally(() => own.Problem == "The page could not be reached.");
        teacher.Type("Search or type an address", site.Url).Press(Key.Enter).UntilPage(own, "answer.value", "");
        // The accented letter is sent and then erased, so one Backspace must remove exactly that
        // letter and leave "Saturn".
        teacher.ClickIn(own, 0.5f, 0.16f).Send(new TextEvent("Saturn"), new TextEvent("é")).Press(Key.Backspace);
        teacher.UntilPage(own, "answer.value", "Saturn").UntilDrawn(own).CheckLayout();
        tour.Shot(teacher, "03-own-browser");
        teacher.Wheel(-1).UntilPage(own, "scrollY", "100");
        // The link raises an alert and asks for a new window. Neither may block it: the learner's
        // screen must arrive at the next page.
        teacher.ClickIn(own, 0.5f, 0.9f).UntilReally(() => screen.Address == $"{site.Url}next");
        teacher.Click("Close the browser");

        learner.Pass(1);
        learner.UntilPage(screen, "location.pathname + answer.value", "/next").ClickIn(screen, 0.5f, 0.16f);
        // Shift holds for one letter only, giving "J" and then "u"; the "x" is deleted again. The
        // same text is expected 15 seconds later, so the page must not have been reloaded
        // meanwhile.
        learner
            .UntilReally(() => learner.Sees("Space"))
            .Click("Shift")
            .Click("J")
            .Click("u")
            .Click("x")
            .Click("Delete");
        learner.UntilPage(screen, "answer.value", "Ju").Pass(15);
        learner.UntilPage(screen, "answer.value", "Ju").UntilDrawn(screen);
        tour.Shot(learner, "04-drawn-keys-in-vr");
        // Clicks between the input and the link, which takes the focus off the field. The drawn
        // keyboard, recognised by its Space key, must then go away.
        learner.ClickIn(screen, 0.5f, 0.6f).UntilReally(() => !learner.Sees("Space"));

        var typed = teacher.Page("School page");
        // One letter too many is typed on purpose. The drawn Delete must remove it and the drawn
        // Enter must open the address, which shows that these keys also serve the app's own field.
        teacher.Type("Address for everybody", site.Url + "x").Click("Keyboard").Click("Delete").Click("Enter");
        teacher
            .UntilReally(() => typed.Address == site.Url)
            .UntilPage(typed, "answer.value", "")
            .ClickIn(typed, 0.5f, 0.16f);
        teacher.Click("o").Click("k").UntilPage(typed, "answer.value", "ok").UntilDrawn(typed);
        tour.Shot(teacher, "05-screens");
    }

    [Fact]
    public void A_missing_browser_is_named_on_the_panel()
    {
        using var school = new School { Browser = new("no-such-program") };
        school.Visit("teacher").Click("Browser").WaitFor("Install Chromium").Click("Close the browser");
    }

    public void Dispose() => tour.Dispose();
}
