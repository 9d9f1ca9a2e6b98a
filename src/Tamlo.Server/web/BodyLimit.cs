using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Tamlo.Server;

/// <summary>
/// The most that a route's request may hold. A body over it is refused before anybody reads a byte of it, whoever sent
/// it, and one of unknown length is cut off where it passes it. It is not the framework's own limit, which would end
/// the connection on the unread rest, so that the sender would never read why.
/// </summary>
/// <param name="Status">What a refusal is answered with, where the client expects one.</param>
internal sealed record BodyLimit(long Bytes, HttpStatusCode Status = HttpStatusCode.RequestEntityTooLarge)
{
    /// <summary>
    /// A user name and a password, or the sign-up page's six fields of 200 characters. A client reads the reason for
    /// a refused login from a 400 only.
    /// </summary>
    public static readonly BodyLimit Login = new(16 << 10, HttpStatusCode.BadRequest);

    /// <summary>One record, such as a page request, a ticket request or a question, in a URL-encoded form.</summary>
    public static readonly BodyLimit Record = new(64 << 10);

    /// <summary>
    /// All of a scene's events, tasks or animations come in one request, and a client may save every element in one
    /// batch: room for a thousand records of 8 KB each, where an element's record as a form is 2 or 3 KB.
    /// </summary>
    public static readonly BodyLimit Scene = new(8 << 20);

    /// <summary>What a refused sender may go on sending before the connection is cut.</summary>
    private const long MaxDiscarded = 64 << 20;

    /// <summary>That of the route that the request has been matched to. Any route that does not say takes a record.</summary>
    public static BodyLimit Of(HttpContext http) => http.GetEndpoint()?.Metadata.GetMetadata<BodyLimit>() ?? Record;

    /// <summary>Goes after routing, so that the route is known, and before any route's own code.</summary>
    public static Task Guard(HttpContext http, RequestDelegate next)
    {
        var limit = Of(http);
        http.Request.Body = new Limited(http.Request.Body, limit);
        if (http.Request.ContentLength > limit.Bytes)
            throw limit.TooLarge();
        return next(http);
    }

    /// <summary>Whether more than the limit came, however a reader of the body reported it.</summary>
    public static bool WasPassed(HttpContext http) => http.Request.Body is Limited { IsPassed: true };

    /// <summary>
    /// Reads what is left of a body that was refused, once the reply has gone, and keeps none of it. A connection
    /// closed on unread bytes is reset, and the sender would never read why it was refused.
    /// </summary>
    public static async Task DiscardRest(HttpContext http)
    {
        if (http.Request.Body is not Limited { Inner: var rest } || http.RequestAborted.IsCancellationRequested)
            return;
        var (chunk, left) = (new byte[16 << 10], MaxDiscarded);
        while (left > 0 && await rest.ReadAsync(chunk, http.RequestAborted) is > 0 and var count)
            left -= count;
        if (left <= 0)
            http.Abort();
    }

    public Refusal TooLarge() => new($"A request here may hold {Size(Bytes)} at most.", Status);

    private static string Size(long bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes >> 10} KB";

    /// <summary>Refuses to give more than the limit, however the sender frames the body.</summary>
    private sealed class Limited(Stream inner, BodyLimit limit) : Stream
    {
        private long given;

        public Stream Inner => inner;

        public bool IsPassed => given > limit.Bytes;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => given;
            set => throw new NotSupportedException();
        }

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default) =>
            Count(await inner.ReadAsync(buffer[..Wanted(buffer.Length)], cancel));

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancel) =>
            ReadAsync(buffer.AsMemory(offset, count), cancel).AsTask();

        public override int Read(byte[] buffer, int offset, int count) =>
            Count(inner.Read(buffer, offset, Wanted(count)));

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        /// <summary>One byte past the limit is enough to know.</summary>
        private int Wanted(int room) => (int)Math.Min(room, limit.Bytes - given + 1);

        private int Count(int read)
        {
            given += read;
            return IsPassed ? throw limit.TooLarge() : read;
        }
    }
}
