using Newtonsoft.Json.Linq;

namespace Tamlo.Client;

public sealed partial class ApiConnection
{
    /// <summary>Whether the request that ended last was turned down, so that asking again is of no use.</summary>
    public bool WasRefused { get; private set; }

    /// <summary>Whether the request that ended last got a reply, even one that says no: the service is there.</summary>
    public bool WasAnswered { get; private set; }

    /// <summary>The service did not take the user's token, which has most likely expired.</summary>
    public Signal LoginRefused { get; } = new();

    /// <summary>Whether a text is empty or a JSON object.</summary>
    public static bool IsJsonString(string? text) =>
        string.IsNullOrEmpty(text) || WebJson.Read<JObject>(text).Record is not null;

    public void ParseResponse<T>(string text, Action<T>? success, Action<string>? failure)
        where T : class
    {
        DebugBody(text);
        Report(WebJson.Read<T>(text), success, failure);
    }

    /// <summary>For the reply to a login, which is never logged.</summary>
    public void ParseResponse<T>(string text, Action<T>? success, Action<UserError>? failure)
        where T : class
    {
        if (WebJson.Read<T>(text).Record is { } record)
            success?.Invoke(record);
        else
            failure?.Invoke(LoginFailureIn(text));
    }

    /// <param name="describe">Words a reply that has an error status, or that never came.</param>
    private IEnumerable<Wait> Exchange<T>(
        WebCall call,
        Action<T>? success,
        Action<string>? failure,
        Func<WebReply, string> describe,
        Action<Transfer>? eachFrame = null,
        string logPrefix = ""
    )
        where T : class
    {
        using var transfer = App.Http.Send(call);
        var reading = Read(transfer.Reply);
        while (!reading.IsCompleted)
        {
            eachFrame?.Invoke(transfer);
            yield return Wait.Frame;
        }

        var reply = transfer.Reply.Outcome();
        (WasRefused, WasAnswered) = (reply.Status is 400 or 401 or 403 or 404, reply.Status != 0);
        if (reply.Status == 401)
            LoginRefused.Raise();
        if (reply.IsSuccess)
        {
            DebugBody(logPrefix + reply.Text);
            Report(reading.Outcome(), success, failure);
        }
        else
        {
            var message = describe(reply);
            failure?.Invoke(message);
        }

        async Task<(T?, string?)> Read(Task<WebReply> arriving) =>
            await arriving is { IsSuccess: true } arrived
                ? await App.InBackground(() => WebJson.Read<T>(arrived.Text))
                : default;
    }

    private void Report<T>((T? Record, string? Problem) read, Action<T>? success, Action<string>? failure)
    {
        if (read.Record is { } record)
        {
            success?.Invoke(record);
            return;
        }
        Log.Error(read.Problem!);
        failure?.Invoke($"Failed to parse data {read.Problem}");
    }

    private static string? ErrorIn(WebReply reply) =>
        WebJson.Read<Error>(reply.Text).Record is { error: { Length: > 0 } error } ? error : null;

    private static string FormFailure(WebReply reply) =>
        IsJsonString(reply.Text) ? ErrorIn(reply) ?? reply.Text : reply.Error!;

    private static UserError LoginFailureIn(string text) =>
        WebJson.Read<UserError>(text).Record ?? new() { error = "failed to get response from server" };

    private string LogSendError(WebReply reply)
    {
        Log.Info($"Error While Sending: {reply.Error}");
        return reply.Error!;
    }
}
