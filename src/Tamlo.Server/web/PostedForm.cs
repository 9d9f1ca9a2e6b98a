using System.Net;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Tamlo.Server;

/// <summary>
/// Reads the forms that requests post, within their route's <see cref="BodyLimit"/>, and no more of them at once than
/// the service can hold: a form is read whole into memory, several times its size as it is decoded and parsed.
/// Those who are signed in and those who are not read from budgets of their own, and each address of the latter from a
/// share of theirs, so that strangers who send slowly, or keep their logins waiting at the password gate, can make
/// neither a save nor another address's login wait.
/// </summary>
internal sealed class PostedForm(long bytesAtOnce)
{
    /// <summary>What all who are not signed in may have read at once: hundreds of logins.</summary>
    public const long StrangersAtOnce = 4 << 20;

    /// <summary>What one address that is not signed in may have read at once: dozens of logins, as from one school's proxy.</summary>
    public const long EachStrangerAtOnce = 1 << 20;

    private readonly Lock gate = new();
    private readonly Dictionary<string, long> strangers = [];
    private long reading;
    private long strangersReading;

    /// <summary>Empty when the request is not a form.</summary>
    /// <param name="signedIn">Whether a valid token came with it.</param>
    public async Task<IFormCollection> Read(HttpContext http, bool signedIn = false)
    {
        var limit = BodyLimit.Of(http);
        if (http.Request.ContentLength > limit.Bytes)
            throw limit.TooLarge();
        if (!http.Request.HasFormContentType)
            return FormCollection.Empty;

        // What is taken is given back when the request ends, however it ends.
        var bytes = Math.Min(http.Request.ContentLength ?? limit.Bytes, limit.Bytes);
        var stranger = signedIn ? null : $"{http.Connection.RemoteIpAddress}";
        http.Response.RegisterForDispose(Take(bytes, stranger));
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

    private Share Take(long bytes, string? stranger)
    {
        lock (gate)
        {
            if (stranger is null ? reading + bytes > bytesAtOnce : !MayTake(stranger, bytes))
                throw new Refusal("The service is busy. Try again in a moment.", HttpStatusCode.ServiceUnavailable);
            if (stranger is null)
                reading += bytes;
            else
                (strangersReading, strangers[stranger]) = (strangersReading + bytes, Held(stranger) + bytes);
        }
        return new(this, bytes, stranger);
    }

    private bool MayTake(string stranger, long bytes) =>
        strangersReading + bytes <= StrangersAtOnce && Held(stranger) + bytes <= EachStrangerAtOnce;

    private long Held(string stranger) => strangers.GetValueOrDefault(stranger);

    private void Give(long bytes, string? stranger)
    {
        lock (gate)
        {
            if (stranger is null)
            {
                reading -= bytes;
                return;
            }
            strangersReading -= bytes;
            if ((strangers[stranger] -= bytes) == 0)
                strangers.Remove(stranger);
        }
    }

    private sealed class Share(PostedForm of, long bytes, string? stranger) : IDisposable
    {
        public void Dispose() => of.Give(bytes, stranger);
    }
}
