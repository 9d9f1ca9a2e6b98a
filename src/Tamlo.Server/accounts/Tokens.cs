using Dapper;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

/// <summary>Bearer tokens. Only their hashes are kept.</summary>
internal sealed class Tokens(TimeProvider clock)
{
    /// <summary>A client logs in at every start and never refreshes, so this is how long one may stay open.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(2);

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public string Issue(SqliteConnection db, Account account)
    {
        var token = Secret.New();
        db.Execute(
            """
            DELETE FROM Tokens WHERE Expires <= @Now;
            INSERT INTO Tokens (Hash, AccountId, Expires) VALUES (@hash, @Id, @Now + @seconds)
            """,
            new
            {
                Now,
                hash = Secret.Hash(token),
                account.Id,
                seconds = (long)Lifetime.TotalSeconds,
            }
        );
        return token;
    }

    public Account? Holder(SqliteConnection db, string token) =>
        db.QuerySingleOrDefault<Account>(
            "SELECT Accounts.* FROM Tokens JOIN Accounts ON Id = AccountId WHERE Hash = @hash AND Expires > @Now",
            new { hash = Secret.Hash(token), Now }
        );
}
