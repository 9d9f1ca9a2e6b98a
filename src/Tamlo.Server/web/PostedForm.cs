using System.Net;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Tamlo.Server;

/// <summary>
/// Reads the forms that requests post, within their route's <see cref="BodyLimit"/>, and no more of them at once than
/// the service can hold: a form is read whole into memory, several times its size as it is decoded and parsed.
/// </summary>
internal sealed class PostedForm(long bytesAtOnce)
{
    private readonly Lock gate = new();
    private long reading;

    /// <summary>Empty when the request is not a form.</summary>
    public async Task<IFormCollection> Read(HttpContext http)
    {
        var limit = BodyLimit.Of(http);
        if (http.Request.ContentLength > limit.Bytes)
            throw limit.TooLarge();
        if (!http.Request.HasFormContentType)
            return FormCollection.Empty;

        // What is taken is given back when the request ends, however it ends.
        http.Response.RegisterForDispose(Take(Math.Min(http.Request.ContentLength ?? limit.Bytes, limit.Bytes)));
        try
        {
            return await http.Request.ReadFormAsync(
                new FormOptions { ValueLengthLimit = (int)limit.Bytes, KeyLengthLimit = (int)limit.Bytes }
            );
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException or NotSupportedException)
        {
            throw BodyLimit.WasPassed(http) ? limit.TooLarge() : new Refusal("The form can't be read.");
        }
    }

    private Share Take(long bytes)
    {
        lock (gate)
        {
            if (reading + bytes > bytesAtOnce)
                throw new Refusal("The service is busy. Try again in a moment.", HttpStatusCode.ServiceUnavailable);
            reading += bytes;
        }
        return new(this, bytes);
    }

    private sealed class Share(PostedForm of, long bytes) : IDisposable
    {
        public void Dispose()
        {
            lock (of.gate)
                of.reading -= bytes;
        }
    }
}
