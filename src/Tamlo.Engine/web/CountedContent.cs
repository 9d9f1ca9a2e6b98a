/*
 * Wraps another body so that an upload can be followed: it is written in slices, and each slice's
 * size is reported once its write has finished. The length is taken from the wrapped body, or left
 * undeclared if that has none.
 */
using System.Net;

namespace Tamlo.Engine;

/// <summary>A request's body that reports its bytes as they go out.</summary>
internal sealed class CountedContent : HttpContent
{
    private const int Step = 32 << 10;

    private readonly HttpContent body;
    private readonly Action<int> report;

    public CountedContent(HttpContent body, Action<int> report)
    {
        (this.body, this.report) = (body, report);
        Headers.ContentType = body.Headers.ContentType;
    }

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? _, CancellationToken stop)
    {
        // The body is read whole, then sliced: 70,000 bytes go out as 32,768, 32,768 and 4,464.
        foreach (var chunk in (await body.ReadAsByteArrayAsync(stop)).Chunk(Step))
        {
            await stream.WriteAsync(chunk, stop);
            report(chunk.Length);
        }
    }

    protected override bool TryComputeLength(out long length) => (length = body.Headers.ContentLength ?? -1) >= 0;
}
