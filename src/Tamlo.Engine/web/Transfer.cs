/*
 * Runs one web request in the background and turns its outcome into a WebReply. The constructor
 * starts Exchange and joins the app's timeline, where Advance watches the byte counters that the
 * exchange updates. Time-outs, Dispose and the app's closing all cancel the same token, and
 * Describe words the resulting exception for the reply.
 */
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Tamlo.Engine;

/// <summary>An HTTP request under way. Disposing it abandons it.</summary>
public sealed class Transfer : ITimed, IDisposable
{
    /// <summary>Seconds without a byte moved, after which even a request without a time-out is given up.</summary>
    private const float LongestStall = 60;

    private readonly WebCall call;
    private readonly CancellationTokenSource stop = new();
    private readonly CancellationTokenRegistration closing;
    private readonly double startedAt;
    /// <summary>
    /// The clock's time when the total of sent and received bytes was last seen to change, and that
    /// total.
    /// </summary>
    private (double At, long Bytes) lastMoved;
    private bool isTimedOut;
    private long sent;
    private long toSend;
    private long toReceive;

    internal Transfer(App app, HttpClient client, WebCall call)
    {
        this.call = call;
        startedAt = lastMoved.At = app.Clock.Time;
        closing = app.Closing.Register(stop.Cancel);
        Reply = app.InBackground(() => Exchange(client));
        app.Timeline.Add(this);
    }

    /// <summary>Never fails: what went wrong is in the reply.</summary>
    public Task<WebReply> Reply { get; }

    public long Received { get; private set; }

    /// <summary>The share of the reply that has arrived, from 0 to 1.</summary>
    public float Progress => Share(Received, toReceive);

    public float UploadProgress => Share(sent, toSend);

    public void Dispose() => stop.Cancel();

    bool ITimed.Advance(Clock clock)
    {
        // The registration with the app's closing is held until the reply is complete.
        if (Reply.IsCompleted)
        {
            closing.Dispose();
            return false;
        }

        if (sent + Received != lastMoved.Bytes)
            lastMoved = (clock.Time, sent + Received);
        // A time-out counts from the start, whatever moves: 10 seconds from 100 ends at 110.
        // Without one, each change in the byte count moves the deadline, so bytes last seen at 130
        // allow until 190.
        if (clock.HasReached(call.Timeout is { } limit ? startedAt + limit : lastMoved.At + LongestStall))
        {
            // Set before the cancelling, since Describe would otherwise report the same exception
            // as an abandoned request.
            isTimedOut = true;
            stop.Cancel();
        }
        return true;
    }

    /// <summary>
    /// An unknown total gives 0 until the reply completes, which counts as 1 even if it failed.
    /// </summary>
    private float Share(long done, long total) =>
        Reply.IsCompleted ? 1
        : total > 0 ? Math.Min(1, (float)done / total)
        : 0;

    private async Task<WebReply> Exchange(HttpClient client)
    {
        if (!Http.IsAddress(call.Address))
            return new() { Error = "The address is not a web address" };
        try
        {
            using var request = MakeRequest();
            // Returns at the headers, so that Copy can count, limit and hash the body as it
            // arrives.
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stop.Token);
            return new()
            {
                Status = (int)response.StatusCode,
                Error = response.IsSuccessStatusCode
                    ? null
                    : $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}",
                ContentLength = response.Content.Headers.ContentLength,
                Bytes = call.Method == HttpMethod.Head ? [] : await Receive(response),
            };
        }
        catch (Exception exception) when (Describe(exception) is { } error)
        {
            return new() { Error = error };
        }
    }

    /// <summary>
    /// The order matters: the time-out comes before the cancellation it causes, and the particular
    /// HTTP errors before the general one. For null the filter in Exchange does not catch the
    /// exception.
    /// </summary>
    private string? Describe(Exception exception) =>
        exception switch
        {
            _ when isTimedOut => "The request timed out",
            OperationCanceledException or ObjectDisposedException => "The request was abandoned",
            HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } => "Cannot find the server",
            HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } =>
                "Cannot connect to the server",
            HttpIOException or IOException { InnerException: SocketException } => "The connection was lost",
            HttpRequestException => exception.GetBaseException().Message,
            InvalidDataException or FormatException => exception.Message,
            _ => SafeFile.IsFileError(exception) ? exception.Message : null,
        };

    private HttpRequestMessage MakeRequest()
    {
        var request = new HttpRequestMessage(call.Method, call.Address);
        if (call.Body is { } body)
        {
            // A body of unknown length leaves this 0, so UploadProgress stays at 0 until the reply
            // completes.
            toSend = body.Headers.ContentLength ?? 0;
            request.Content = new CountedContent(body, count => sent += count);
        }
        if (!string.IsNullOrEmpty(call.Token))
            request.Headers.Authorization = new("Bearer", call.Token);
        if (call.Accept is not null)
            request.Headers.Accept.ParseAdd(call.Accept);
        return request;
    }

    private async Task<byte[]> Receive(HttpResponseMessage response)
    {
        // An error reply is kept in memory even when SaveTo is set, so its text never takes the
        // file's place.
        if (call.SaveTo is null || !response.IsSuccessStatusCode)
        {
            using var memory = new MemoryStream();
            await Copy(response, memory);
            return memory.ToArray();
        }

        using var draft = new SafeFile.Draft(call.SaveTo);
        await Copy(response, draft.Stream);
        // Reached only if Copy did not throw, so a cancelled, oversized or damaged download is not
        // committed.
        draft.Commit();
        return [];
    }

    private async Task Copy(HttpResponseMessage response, Stream target)
    {
        toReceive = response.Content.Headers.ContentLength ?? 0;
        // Error replies may have at least 1 MiB, so that a small MaxBytes does not hide the
        // server's status behind a size error.
        var limit = response.IsSuccessStatusCode ? call.MaxBytes : Math.Max(call.MaxBytes, 1 << 20);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        await using var source = await response.Content.ReadAsStreamAsync(stop.Token);
        var buffer = new byte[64 << 10];
        while (await source.ReadAsync(buffer, stop.Token) is > 0 and var count)
        {
            // The declared length counts too: with a limit of 1,000, a reply that declares 5,000
            // fails at its first piece. Exactly 1,000 bytes pass.
            if (Math.Max(Received += count, toReceive) > limit)
                throw new InvalidDataException("The reply is too large");
            hash.AppendData(buffer, 0, count);
            target.Write(buffer, 0, count);
        }

        // The hash is complete only after the last byte, and only a successful reply is held to
        // it.
        var isChecked = response.IsSuccessStatusCode && call.Sha256 is not null;
        if (isChecked && Convert.ToHexStringLower(hash.GetCurrentHash()) != call.Sha256)
            throw new InvalidDataException("The file arrived damaged");
    }
}
