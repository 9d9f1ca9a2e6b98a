using System.Net;

namespace Tamlo.Server;

/// <summary>A request that is turned down, with a message meant for whoever made it. It undoes its transaction.</summary>
public sealed class Refusal(string message, HttpStatusCode status = HttpStatusCode.BadRequest) : Exception(message)
{
    public HttpStatusCode Status => status;

    internal static Refusal Unknown(string what) => new($"There is no such {what}.", HttpStatusCode.NotFound);

    internal static Refusal Forbidden(string message) => new(message, HttpStatusCode.Forbidden);

    internal static Refusal NotSignedIn() => new("Please log in again.", HttpStatusCode.Unauthorized);

    /// <summary>Does some work, and says which file any refusal of it is about.</summary>
    internal static T About<T>(string file, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Refusal refusal)
        {
            throw new Refusal($"{file}: {refusal.Message}");
        }
    }
}
