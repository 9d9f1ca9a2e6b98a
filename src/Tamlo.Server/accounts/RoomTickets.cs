/*
 * Trades an HTTP caller's identity for a short-lived random ticket, which the room service later
 * redeems for that identity. Issue and Redeem meet in the waiting dictionary, which is held in
 * memory and touched under its own lock. AccessTo answers from the database what an identity may
 * do in a scene. Port has to be set before tickets are issued, or the replies carry port 0.
 */
using System.Net;
using Microsoft.AspNetCore.Http;

namespace Tamlo.Server;

/// <summary>Vouches for players to the room service, so that no token ever travels over UDP.</summary>
internal sealed class RoomTickets(Database database, ServerOptions options) : IRoomAuthority
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    private const int MaxDeviceLength = 128;
    private const int MaxWaitingPerHolder = 100;
    private static readonly RecordForm Request = RecordForm.Empty.Texts("nickname device");

    private readonly Dictionary<string, Ticket> waiting = [];

    /// <param name="Holder">The account, or a guest's machine.</param>
    private sealed record Ticket(RoomIdentity Identity, string Holder, DateTimeOffset Expires);

    /// <summary>The room service's UDP port.</summary>
    public int Port { get; set; }

    public void Map(Api api) => api.Open(HttpMethods.Post, "/rooms/ticket", call => Task.FromResult(Issue(call)));

    /// <summary>
    /// Remove takes the ticket out even if it has expired, so a second try with the same one gives
    /// null. A ticket issued at 12:00:00 still works at 12:00:29 but not at 12:00:30.
    /// </summary>
    public RoomIdentity? Redeem(string ticket)
    {
        lock (waiting)
            return waiting.Remove(ticket, out var found) && found.Expires > options.Clock.GetUtcNow()
                ? found.Identity
                : null;
    }

    /// <summary>
    /// The work's rules are read afresh on each call, whereas IsAdministrator is as it was when the
    /// ticket was issued. An unknown scene gives Visitor rather than an error.
    /// </summary>
    public SceneAccess AccessTo(int sceneId, RoomIdentity identity) =>
        database.Read(db =>
            Scene.Find(db, sceneId) is { } scene
                ? Work.Get(db, scene.WorkId).AccessFor(db, identity.AccountId, identity.IsAdministrator)
                : SceneAccess.Visitor
        );

    private object Issue(ApiCall call)
    {
        var identity = Identify(call);
        // An account id is bare digits and an IP address has dots or colons, so the two can't
        // collide. Guests behind one address share one allowance.
        var holder = identity.AccountId?.ToString() ?? $"{call.Http.Connection.RemoteIpAddress}";
        var (ticket, now) = (Secret.New(), options.Clock.GetUtcNow());
        lock (waiting)
        {
            // Expired tickets go first, or they would count towards the holder's limit below.
            // Dictionary allows Remove during its own enumeration.
            foreach (var (expired, _) in waiting.Where(entry => entry.Value.Expires <= now))
                waiting.Remove(expired);
            if (waiting.Values.Count(other => other.Holder == holder) >= MaxWaitingPerHolder)
                throw new Refusal("Too many unused tickets. Wait a moment.", HttpStatusCode.TooManyRequests);
            waiting[ticket] = new(identity, holder, now + Lifetime);
        }
        return Api.Envelope(new { ticket, port = Port });
    }

    private RoomIdentity Identify(ApiCall call)
    {
        // A token that has run out is refused rather than taken for a guest's.
        var isGuest = call.Http.Request.Headers.Authorization.Count == 0;
        if (isGuest && !options.GuestsAllowed)
            throw new Refusal("This service lets no guests in. Please log in.", HttpStatusCode.Unauthorized);
        var account = isGuest ? null : call.Account;
        var request = call.Record(Request);
        var device = request.Required("device");
        if (device.Length > MaxDeviceLength)
            throw new Refusal("'device' is too long.");
        if (account is not null)
            return new(account.Id, account.Name, account.IsAdministrator, device);

        // A nickname is asked of guests alone; an account plays under its own name. The lookup
        // ignores letter case, so a guest can't be "bob" where an account is "Bob".
        var nickname = request.Required("nickname");
        Account.CheckName(nickname);
        return database.Read(db => Account.Find(db, nickname)) is null
            ? new(null, nickname, false, device)
            : throw Refusal.Forbidden("That name belongs to an account. Log in, or choose another.");
    }
}
