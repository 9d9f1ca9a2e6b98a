/*
 * Loads works with their owner's name and decides what an account may do with them. All and Get
 * share one query, and the work they return carries the owner and password hash that AccessFor
 * judges by. Demand turns that judgement into a refusal, so it has to run before anything
 * protected is shown or changed.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

/// <summary>A practical work: some scenes, their owner, and perhaps a password.</summary>
internal sealed class Work
{
    /// <summary>
    /// The inner join drops a work whose OwnerId matches no account.
    /// </summary>
    private const string Select = "SELECT Works.*, Name AS Owner FROM Works JOIN Accounts ON Accounts.Id = OwnerId";

    public long Id { get; init; }
    public long OwnerId { get; init; }
    public string Owner { get; init; } = "";
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public string Image { get; init; } = "";
    public string? PasswordHash { get; init; }

    /// <summary>In UTC, as "yyyy-MM-dd HH:mm:ss".</summary>
    public string Created { get; init; } = "";

    /// <summary>The newest first.</summary>
    public static IEnumerable<Work> All(SqliteConnection db) => db.Query<Work>($"{Select} ORDER BY Works.Id DESC");

    public static Work Get(SqliteConnection db, long id) =>
        db.QuerySingleOrDefault<Work>($"{Select} WHERE Works.Id = @id", new { id })
        ?? throw Refusal.Unknown("practical work");

    /// <summary>The one rule for the web service and the rooms. A guest has no account.</summary>
    public SceneAccess AccessFor(SqliteConnection db, long? accountId, bool isAdministrator)
    {
        // A guest's null id equals no OwnerId, so this lets a guest through only as administrator.
        if (isAdministrator || accountId == OwnerId)
            return SceneAccess.Owner;
        const string Admitted = "SELECT 1 FROM Admissions WHERE WorkId = @Id AND AccountId = @accountId";
        // Without a matching row the scalar is null, which Dapper reads as false. A null accountId
        // matches no row either, so a guest is a Visitor only where there is no password.
        return PasswordHash is null || db.ExecuteScalar<bool>(Admitted, new { Id, accountId })
            ? SceneAccess.Visitor
            : SceneAccess.Closed;
    }

    public void Demand(SqliteConnection db, Account account, SceneAccess needed)
    {
        var access = AccessFor(db, account.Id, account.IsAdministrator);
        if (access == SceneAccess.Closed)
            throw Refusal.Forbidden("This practical work is locked. Give its password first.");
        if (needed == SceneAccess.Owner && access != SceneAccess.Owner)
            throw Refusal.Forbidden("Only the scene's owner or an administrator may change it.");
    }
}
