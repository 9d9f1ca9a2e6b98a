using System.Diagnostics;
using System.Net;
using System.Text;
using Tamlo.Server;

namespace Tamlo.Tests;

public class WebAccountTests
{
    [Fact]
    public void Login_tells_who_it_is_and_leaves_no_secret_in_the_data_folder()
    {
        using var service = new Service();
        var version = service.Stranger.Get("/tps/update").Ok;
        var user = service.Stranger.Post("/users/connect", new { Username = "Teacher", Service.Password }).Ok;

        Assert.Equal((true, "2.6"), ((bool)version["isUpdates"]!, (string?)version["version"]));
        Assert.Equal(
            (true, "teacher", "1", 1, null),
            (
                (bool)user["Result"]!,
                (string?)user["Username"],
                (string?)user["Id"],
                (int)user["isAdmin"]!,
                user["Password"]
            )
        );
        Assert.StartsWith("glTF", service.Stranger.Fetch((string)user["avatar"]!).Text);

        var stored = string.Concat(Directory.GetFiles(service.Options.DataFolder).Select(ReadWhileOpen));
        Assert.Contains("teacher", stored);
        Assert.DoesNotContain((string)user["token"]!, stored);
        Assert.DoesNotContain(Service.Password, stored);
    }

    [Fact]
    public void Wrong_passwords_are_slowed_but_never_keep_the_right_one_out()
    {
        using var service = new Service();
        int Guess() =>
            service.Stranger.Post("/users/connect", new { Username = "teacher", Password = "guess" }).Refused;

        Assert.Equal([400, 400, 400], [Guess(), Guess(), Guess()]);
        var watch = Stopwatch.StartNew();
        service.LogIn("teacher");

        Assert.True(watch.ElapsedMilliseconds >= 240);
    }

    [Fact]
    public void Tokens_and_tickets_run_out_and_a_new_password_ends_a_login()
    {
        var clock = new SetClock();
        using var service = new Service(options => options with { Clock = clock });
        var (teacher, learner) = (service.LogIn("teacher"), service.LogIn("learner"));
        var ticket = teacher.Ticket();

        clock.Now += RoomTickets.Lifetime;
        Assert.Null(service.Server.RoomAuthority.Redeem(ticket));

        using (var administration = new Administration(service.Options))
            administration.SetPassword("learner", "my own");
        Assert.Equal(401, learner.Get("/tps/getAll").Refused);
        Assert.Equal(HttpStatusCode.OK, teacher.Get("/tps/getAll").Status);

        clock.Now += Tokens.Lifetime;
        Assert.Equal(401, teacher.Get("/tps/getAll").Refused);

        service.Restart();
        service.LogIn("learner", "my own");
    }

    [Fact]
    public void A_ticket_names_the_account_and_works_once()
    {
        using var service = new Service();
        var ticket = service.LogIn("learner").Ticket(nickname: "teacher", device: "tablet 7");

        Assert.Equal(new RoomIdentity(2, "learner", false, "tablet 7"), service.Server.RoomAuthority.Redeem(ticket));
        Assert.Null(service.Server.RoomAuthority.Redeem(ticket));
    }

    [Fact]
    public void A_guest_needs_the_operators_leave_and_a_name_of_their_own()
    {
        using var service = new Service();
        WebReply Ask(string nickname) => service.Stranger.Post("/rooms/ticket", new { nickname, device = "d" });
        Assert.Equal(401, Ask("Zoé").Refused);

        service.Restart(options => options with { GuestsAllowed = true });

        var guest = service.Server.RoomAuthority.Redeem((string)Ask("Zoé").Data["ticket"]!);
        Assert.Equal(new RoomIdentity(null, "Zoé", false, "d"), guest);
        Assert.Equal([403, 400, 400], [Ask("TEACHER").Refused, Ask("teacher\u200b").Refused, Ask("<b>x</b>").Refused]);
    }

    [Fact]
    public void The_well_known_demo_password_holds_on_loopback_only()
    {
        using var service = new Service();
        var reachable = service.Options with { PublicUrl = new("https://school.example") };

        Assert.Throws<Refusal>(() => new TamloServer(service.Options with { Urls = "http://0.0.0.0:0" }));
        service.Restart(_ => reachable with { Demo = false });
        Assert.Equal(
            400,
            service.Stranger.Post("/users/connect", new { Username = "teacher", Service.Password }).Refused
        );

        service.Restart(_ => reachable with { DemoPassword = "chosen" });
        service.LogIn("teacher", "chosen");
    }

    [Fact]
    public void Sign_up_makes_an_ordinary_account_once_it_is_open()
    {
        using var service = new Service();
        WebReply SignUp(string name) =>
            service.Stranger.Send(
                new(HttpMethod.Post, $"{service.Url}/users/signup/")
                {
                    Content = new FormUrlEncodedContent([
                        new("username", name),
                        new("password", "pass"),
                        new("repeat", "pass"),
                    ]),
                }
            );
        Assert.Equal(HttpStatusCode.Forbidden, SignUp("ada").Status);

        service.Restart(options => options with { SignUpOpen = true });

        Assert.Contains("<form", service.Stranger.Fetch("/users/signup/").Text);
        Assert.Contains("is taken", SignUp("LEARNER").Text);
        Assert.DoesNotContain("<script>", SignUp("\"><script>").Text);
        Assert.Equal(HttpStatusCode.OK, SignUp("ada").Status);
        var ada = service.LogIn("ada", "pass");
        Assert.False(service.Server.RoomAuthority.Redeem(ada.Ticket())!.IsAdministrator);
        Assert.Contains("Hello, ada", service.Stranger.Fetch($"/API/v1/vr/vr_Examens/{ada.Token}").Text);
        Assert.Equal(HttpStatusCode.Unauthorized, service.Stranger.Fetch("/API/v1/vr/vr_Groups/").Status);
    }

    private static string ReadWhileOpen(string path)
    {
        using var file = File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(file, Encoding.Latin1).ReadToEnd();
    }

    private sealed class SetClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UtcNow;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
