/*
 * Tests the app's web calls without a network: Serving builds a rig whose HTTP handler answers
 * with a function given by the test. One test checks that timeouts follow the app's clock, the
 * other that a reply is saved as a whole file or leaves none.
 */
using System.Net;

namespace Tamlo.Tests;

public class HttpTests
{
    [Theory]
    [InlineData(8f, 8)]
    [InlineData(null, 60)]
    public void A_silent_server_times_out_by_the_apps_clock(float? timeout, int seconds)
    {
        // This answer never comes by itself; the wait ends only when the call's token is
        // cancelled.
        using var rig = Serving(
            async (_, stop) => await new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(stop)
        );
        var reply = rig.Do(() => rig.App.Http.Send(WebCall.Get("http://school.test") with { Timeout = timeout }).Reply);

        // One second short of the limit the call must still be under way, so Settle gives up after
        // 50 real milliseconds. Without a timeout of its own, a call gets 60 seconds.
        rig.App.Step(seconds - 1);
        Assert.False(rig.App.Settle(TimeSpan.FromMilliseconds(50)));
        rig.App.Step(1);

        Assert.Equal("The request timed out", rig.Await(() => reply).Error);
    }

    /// <summary>
    /// The body is four bytes long, so a limit of 4 just lets it through and 3 does not.
    /// </summary>
    [Theory]
    [InlineData("http://school.test/a", HttpStatusCode.OK, 4, null)]
    [InlineData("http://school.test/a", HttpStatusCode.OK, 3, "The reply is too large")]
    [InlineData("http://school.test/a", HttpStatusCode.NotFound, 4, "HTTP 404 Not Found")]
    [InlineData("file:///etc/passwd", HttpStatusCode.OK, 4, "The address is not a web address")]
    public void A_file_is_saved_whole_or_not_at_all(string address, HttpStatusCode status, int limit, string? error)
    {
        using var folder = new TempFolder();
        using var rig = Serving(
            (_, _) => Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent("body") })
        );
        var call = WebCall.Get(address) with { SaveTo = folder["a"], MaxBytes = limit };

        Assert.Equal(error, rig.Await(() => rig.App.Http.Send(call).Reply).Error);
        Assert.Equal(error is null ? ["body"] : [], Directory.GetFiles(folder.Path).Select(File.ReadAllText));
    }

    private static Rig Serving(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) =>
        new(platform => platform with { MakeHttpHandler = () => new StandInHttp(answer) });
}
