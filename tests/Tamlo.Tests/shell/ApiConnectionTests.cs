/*
 * Checks the client's ApiConnection, first against StandInSite, whose answers each test sets, and
 * at the end against a real service. A rig runs the client's requests as steps in simulated time:
 * Finish runs one to its end, while Begin starts it and Pass lets time go by. Callbacks write into
 * the shared list heard, so a test can tell which were called and how often.
 */
using System.Text.Json.Nodes;
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class ApiConnectionTests : IDisposable
{
    private readonly StandInSite site = new();
    private readonly List<string?> heard = [];

    private static ApiConnection Api => ApiConnection.Instance;

    public void Dispose() => site.Dispose();

    /// <summary>
    /// Each row names a kind of request, the status and body of the answer, and the one text that
    /// must be heard. A trailing * means that only the beginning is compared.
    /// </summary>
    [Theory]
    [InlineData("get", 500, """{"error":"Full."}""", "Full.")]
    [InlineData("get", 0, "", "Failed to get result")]
    [InlineData("get", 502, "<html>", "HTTP 502 Bad Gateway")]
    [InlineData("get", 200, """{"success":false,"unknown":1}""", "success")]
    [InlineData("form", 500, """{"error":"Full."}""", "Full.")]
    [InlineData("form", 500, """{"other":1}""", """{"other":1}""")]
    [InlineData("form", 0, "", "")]
    [InlineData("form", 502, "<html>", "HTTP 502 Bad Gateway")]
    [InlineData("form", 200, "<html>", "Failed to parse data *")]
    [InlineData("form", 200, "[1]", "Failed to parse data *")]
    [InlineData("form", 200, "", "Failed to parse data *")]
    [InlineData("login", 400, """{"error":"Wrong."}""", "Wrong.")]
    [InlineData("login", 400, "", "failed to get response from server")]
    [InlineData("login", 401, """{"error":"Wrong."}""", "HTTP 401 Unauthorized")]
    [InlineData("login", 200, """{"Password":["short"],"error":"Too short."}""", "Too short.")]
    [InlineData("login", 200, "<html>", "failed to get response from server")]
    [InlineData("files", 200, "{}", "success")]
    [InlineData("json", 500, "", "HTTP 500 Internal Server Error")]
    [InlineData("delete", 200, "<html>", "deleted")]
    public void Every_outcome_reaches_one_callback_once(string kind, int status, string body, string expected)
    {
        site.Answer = _ => StandInSite.Reply(status, body);
        using var rig = site.Start();
        // Records a fixed word instead of the reply, so success can't be mistaken for an error
        // text.
        Action<object> success = _ => heard.Add("success");

        // The login's failure callback receives an object, so its error text is taken out. Delete
        // has the same callback for both outcomes, and so its row tells them apart by the text
        // alone.
        rig.Finish(() =>
            kind switch
            {
                "get" => Api.ApiGet<TPTemplate>("/a", success, heard.Add, "", 8),
                "form" => Api.ApiPostFormData<TPTemplate>("/a", new TP(), success, heard.Add, ""),
                "files" => Api.ApiPostFormData<TPTemplate>(
                    "/a",
                    [new() { bytes = [1] }],
                    new TP(),
                    success,
                    heard.Add,
                    null,
                    ""
                ),
                "json" => Api.ApiPostJson<TPTemplate>("/a", new TP(), success, heard.Add, ""),
                "delete" => Api.ApiDelete("/a", heard.Add, heard.Add),
                _ => Api.ApiPostLogin<User>("/a", new User("a", "b"), success, failure => heard.Add(failure.error)),
            }
        );

        // Single fails both when no callback came and when more than one did.
        var text = Assert.Single(heard)!;
        // For "Failed to parse data *" the star is dropped and the first 21 characters of the text
        // are compared, leaving the parser's own message free to vary.
        Assert.Equal(expected.TrimEnd('*'), expected.EndsWith('*') ? text[..(expected.Length - 1)] : text);
        // An empty or absent token must lead to no Authorization header at all, and the request
        // must have gone out just once.
        Assert.Null(Assert.Single(site.Requests).Headers.Authorization);
    }

    [Fact]
    public void A_request_whose_caller_has_gone_calls_nothing()
    {
        using var rig = site.Start();
        rig.Begin(() => Api.ApiGet<TPTemplate>("/a", _ => heard.Add("success"), heard.Add, "", 8));

        // Opening another scene ends the request's caller while the answer is still due. The
        // second that passes next gives a late callback the chance to show itself.
        rig.App.Scenes.Open("Next", []);
        rig.Pass(1);

        Assert.Empty(heard);
    }

    [Fact]
    public void A_retry_repeats_at_once_and_then_each_second_until_it_succeeds()
    {
        // A page of HTML with status 200 counts as a failure because it can't be parsed, and that
        // keeps the retry going.
        site.Answer = _ => StandInSite.Reply(200, "<html>");
        using var rig = site.Start();
        var retrying = rig.Begin(() =>
            Retry.UntilDone(failed => Api.ApiGet<TPTemplate>("/a", null, failed, "", 8), heard.Add)
        );

        // Half a second covers the first request and its immediate repeat. Three more seconds add
        // one request each, which makes five, each with a failure reported.
        rig.Pass(0.5f);
        Assert.Equal(2, site.Requests.Count);
        rig.Pass(3);
        Assert.Equal((5, 5), (site.Requests.Count, heard.Count));

        site.Answer = _ => StandInSite.Reply(200, "{}");
        rig.Pass(3);
        // One more request succeeds and ends the retry, so the count stops at 6 although three
        // seconds have gone by.
        Assert.Equal((6, false), (site.Requests.Count, retrying.IsRunning));
    }

    [Fact]
    public void The_real_service_logs_in_and_pages_a_scene_and_no_secret_is_logged()
    {
        using var school = new School();
        var rig = school.StartEmpty().WithServices();
        // Turns on detailed logging. Without it, finding no token in the log would prove nothing;
        // the check for "Globe" below shows that replies were in fact logged.
        rig.Do(() => Api.debugMode = true);
        var (token, works, scenes, scene) = ("", new List<SimpleTP>(), new List<TPScene>(), (TP?)null);

        rig.Finish(() =>
            Api.ApiPostLogin<User>(
                "/users/connect",
                new User("teacher", Service.Password),
                user => token = user.token,
                null
            )
        );
        rig.Finish(() =>
            Api.ApiGet<SimpleTPTemplate>("/tps/getAll", reply => works = reply.data!, Assert.Fail, token, 8)
        );
        var work = works.Single(each => each.Titre == "The solar system");
        rig.Finish(() =>
            Api.ApiPostFormData<TPSceneTemplate>(
                "/scenes/getAll",
                new TPScene { Id = work.Id },
                reply => scenes = reply.data!,
                Assert.Fail,
                token
            )
        );
        var id = scenes[0].Id!;
        // Two elements per page make the client fetch several pages and join them. The check for
        // more than four elements below guarantees at least three.
        rig.Finish(() =>
            Api.GetWholeScene(int.Parse(id), pageSize: 2, reply => scene = reply!.data, Assert.Fail, token)
        );
        // No scene has this id, so the failure callback must be reached, with a text that isn't
        // empty.
        rig.Finish(() => Api.GetWholeScene(9999, pageSize: 2, _ => Assert.Fail(), heard.Add, token));

        // The service completes records from a list of members of its own, so this holds the two lists together.
        var served = school
            .Service.LogIn("teacher")
            .Post($"/scenes/detailsScene/{id}", new { Id = id, limit = 100 })
            .Data;
        var assembled = JsonNode.Parse(WebJson.Write(scene))!;
        // Pagination differs between one large page and a scene joined from small ones, so it is
        // left out of the comparison.
        served["pagination"] = assembled["pagination"] = null;
        Assert.True(scene!.Elements.Count() > 4);
        Assert.True(JsonNode.DeepEquals(served, assembled), $"{served}\n{assembled}");
        Assert.NotEmpty(Assert.Single(heard)!);
        Assert.Contains(rig.Logged, line => line.Contains("Globe"));
        Assert.DoesNotContain(rig.Logged, line => line.Contains(token) || line.Contains("\"Password\""));
    }
}
