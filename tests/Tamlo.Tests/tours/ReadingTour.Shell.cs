using System.Net;
using System.Net.Http.Json;
using System.Numerics;
using Tamlo.Client;

namespace Tamlo.Tests;

// The lines and lists that a learner reads in the window's own panels.
public sealed partial class ReadingTour
{
    /// <summary>
    /// A first start on a service that is down, which comes back while the terms are still being read, and asks for
    /// this build or for a newer one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_the_service_is_back_the_start_says_what_it_waits_for_now(bool isCurrent)
    {
        using var school = new School();
        var (isUp, isFaulty) = (false, false);
        HttpResponseMessage? Answer(HttpRequestMessage request) =>
            isFaulty ? new(HttpStatusCode.InternalServerError)
            : !isUp ? throw new HttpRequestException("Connection refused")
            : isCurrent || !request.RequestUri!.AbsolutePath.EndsWith("/tps/update") ? null
            : new()
            {
                Content = JsonContent.Create(
                    new
                    {
                        isUpdates = true,
                        version = "9.9",
                        description = "Get 9.9.",
                    }
                ),
            };
        var user = school.Start(device.PC, platform => platform with { MakeHttpHandler = () => new Detour(Answer) });
        var line = user.The<TamloIntiliazer>().downloadingMessage;
        user.WaitFor("can't be reached").WaitFor("Terms of use").Pass(20);
        Assert.True(line.IsWaiting);
        // A service that answers, if only with a fault, is there: the line says what it answered.
        isFaulty = true;
        user.WaitFor("answered: Failed to get result. Trying again...", within: 3);
        Assert.False(user.Sees("can't be reached"));

        (isUp, isFaulty) = (true, false);
        if (!isCurrent)
        {
            // Start-up stops there, with the update dialog up.
            user.WaitFor("Get 9.9.", within: 3).Pass(10);
            Assert.Equal(TamloIntiliazer.CheckingVersion, line.Text);
            return;
        }
        user.WaitFor("Waiting for you to accept the terms...", within: 3).Pass(30);
        Assert.True(line is { Text: "Waiting for you to accept the terms...", IsWaiting: true }, line.Text);
        Assert.False(user.Sees("can't be reached"));
        // The question stands beside the card, whose line is read with it.
        var terms = user.The<UpdatesManager>().termsAndConditions!.Children[0].Require<Widget>();
        foreach (var size in new[] { new Vector2(1024, 600), new Vector2(1280, 720) })
        {
            user.Window.Size = size;
            user.Step(2);
            Assert.True(
                line.Area.Intersect(terms.Area).IsEmpty,
                $"At {size} the terms at {terms.Area} hide {line.Area}"
            );
        }
        tour.Shot(user.CheckLayout(), "shell-01-start-waits-for-the-terms");

        user.Switch("I have read the terms", true).Click("Accept");
        user.WaitFor("Waiting for you to allow downloads...", within: 1).WaitFor("Allow downloads?").Click("Allow");
        user.WaitForScene("LoginScene");
    }

    /// <summary>A login to a service that takes the request and never answers, as a stopped process does.</summary>
    [Fact]
    public void The_reason_why_a_login_failed_stays_until_the_user_acts()
    {
        using var school = new School();
        var hung = new HungService(path => path.EndsWith("/users/connect"));
        var user = school.StartAtLogin(adjust: hung.Equip);
        user.HeldBy = hung;
        var line = user.The<LoginManager>().ErrorTextPC;

        user.LogIn("teacher").WaitFor("The request timed out", within: ApiConnection.FormTimeout + 1);
        user.Pass(10);
        Assert.True(line is { Text: "The request timed out", IsReason: true }, line.Text);
        Assert.True(user.Find<Button>("Log in").IsUsable);
        tour.Shot(user.CheckLayout(), "shell-02-login-reason-10-s-after");

        user.Click("Password");
        user.Step();
        Assert.False(user.Sees("The request timed out"));
    }

    [Theory]
    [InlineData(1024, 600)]
    [InlineData(1920, 1080)]
    public void Scrolled_back_in_the_chat_the_button_to_the_newest_covers_no_message(int width, int height)
    {
        using var school = new School();
        var (anna, ben) = (school.Visit("anna"), school.Visit("ben"));
        anna.Window.Size = new(width, height);
        var chat = anna.The<ChatManager>();
        void Write(int count)
        {
            for (var i = 0; i < count; i++)
                ben.Do(() =>
                    ChatNetworkManager.Instance!.Send(
                        $"Message {i + 1}: the third planet from the sun is the only one known to hold liquid water on its face."
                    )
                );
            school.Pass(0.5f);
        }

        Write(12);
        anna.Click("Open the chat").Step(2);
        anna.PointAt(anna.PixelOf(chat.scroll)!.Value).Wheel(3).Step(2);
        Write(2);
        Assert.True(chat.scrollDownArrow.Active && chat.scroll.Scroll < chat.scroll.Range);
        var (arrow, list) = (chat.scrollDownArrow.Require<Widget>().Area, chat.scroll.Area);
        // What is seen of a message is what of it lies within the list.
        var covered = chat
            .messageContent.Children.Select(bubble => bubble.Children[0].Require<Widget>().Area.Intersect(list))
            .Where(seen => !seen.Intersect(arrow).IsEmpty);
        Assert.Empty(covered);
        tour.Shot(anna.CheckLayout(), $"shell-03-chat-scrolled-back-at-{width}x{height}");
        anna.Click("Newest messages").Step(2);
        Assert.Equal(chat.scroll.Range, chat.scroll.Scroll);
    }
}
