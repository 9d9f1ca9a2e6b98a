/*
 * Starts clients whose network handlers have been changed to make one request hang or fail, then
 * checks the words shown to the person. The login test moves through the waiting text, the timeout
 * and the return of the button.
 */
using System.Net;
using Tamlo.Client;

namespace Tamlo.Tests;

// What a person is told while waiting, and once a wait has ended badly.
public sealed partial class FeedbackTour
{
    [Fact]
    public void A_login_to_a_stopped_service_says_what_it_waits_for_and_then_why_it_gave_up()
    {
        using var school = new School();
        var hung = new HungService(path => path.EndsWith("/users/connect"));
        var user = school.StartAtLogin(adjust: hung.Equip);
        user.HeldBy = hung;

        // Time is moved on only once the request is really held, so the 6.5 seconds that follow
        // all count as waiting.
        user.LogIn("teacher").Until(() => hung.Held > 0, within: 1);
        user.Pass(6.5f);
        var status = user.The<LoginManager>().ErrorTextPC;
        Assert.True(status is { Text: "Checking your login with the service...", IsWaiting: true }, status.Text);
        tour.Shot(user.CheckLayout(), "waits-01-login-waiting");
        // Since 6.5 seconds have gone by, this leaves about 1.5 to spare: with a timeout of 20,
        // 6.5 + 15 = 21.5.
        user.WaitFor("The request timed out", within: ApiConnection.FormTimeout - 5);
        tour.Shot(user.CheckLayout(), "waits-02-login-timed-out");
        user.Pass(3.1f);
        Assert.True(user.Find<Button>("Log in").IsUsable);
    }

    [Fact]
    public void A_model_that_failed_to_download_is_named_by_its_title()
    {
        using var school = new School();
        // Single throws unless exactly one model file carries the title, and keeping just the path
        // lets the comparison below ignore host and query.
        var sun = new Uri(
            WebScene
                .Of(school.Account("teacher"), "The solar system")
                .Resources()
                .Where(resource => (string?)resource!["Titre"] == "Sun")
                .Select(resource => (string)resource!["Fichier"]!)
                .Single(address => address.EndsWith(".glb"))
        ).AbsolutePath;
        var teacher = school.SignIn(
            "teacher",
            adjust: platform =>
                platform with
                {
                    MakeHttpHandler = () =>
                        new Detour(request =>
                            request.RequestUri!.AbsolutePath == sun ? new(HttpStatusCode.NotFound) : null
                        ),
                }
        );
        teacher.Enter("The solar system");

        // Single also proves that the one missing file spoiled no other object.
        var failed = teacher.Builder.PlacedObjects.Single(placed => placed.HasFailed);
        Assert.True(teacher.StandAt(-1.4f, 1.8f).Look(-50, 8).Sees($"Failed to load file {failed.myName}"));
        tour.Shot(teacher.CheckLayout(), "waits-03-model-failed");
    }
}
