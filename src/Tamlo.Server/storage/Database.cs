/*
 * Runs each piece of work on its own connection, inside a transaction that commits when the work
 * returns and rolls back when it throws. The constructor makes the folder, switches the file to
 * write-ahead logging and applies the schema through Write. That happens at every start, so the
 * schema text has to be repeatable on an existing database.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

/// <summary>The data folder's SQLite file. Each use is one transaction, and is on the disk when it returns.</summary>
internal sealed class Database : IDisposable
{
    private readonly string connectionString;

    /// <summary>SQLite makes a second writer poll; this lets it queue.</summary>
    private readonly Lock writing = new();

    public Database(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.GetFullPath(Path.Combine(folder, "tamlo.db"));
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, ForeignKeys = true }.ToString();
        try
        {
            // SQLite can't switch to WAL inside a transaction, so this bypasses Write.
            using (var db = new SqliteConnection(connectionString))
                db.Execute("PRAGMA journal_mode = WAL");
            Write(db => db.Execute(Embedded.Text("storage/Schema.sql")));
        }
        catch (SqliteException exception)
        {
            Dispose();
            throw new IOException($"{path} can't be opened. {exception.Message}", exception);
        }
    }

    public T Read<T>(Func<SqliteConnection, T> work) => Transact(work, deferred: true);

    public T Write<T>(Func<SqliteConnection, T> work)
    {
        // Held until after the commit. Work must not call Write again: the lock lets the same
        // thread in, but the second connection then waits for the first one's transaction.
        lock (writing)
            return Transact(work, deferred: false);
    }

    public void Write(Action<SqliteConnection> work) =>
        Write(db =>
        {
            work(db);
            return true;
        });

    public void Dispose()
    {
        // This connection is not opened; it only tells ClearPool which pool is meant.
        using var db = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(db);
    }

    private T Transact<T>(Func<SqliteConnection, T> work, bool deferred)
    {
        using var db = new SqliteConnection(connectionString);
        db.Open();
        using var transaction = db.BeginTransaction(deferred);
        // The result must not read from the connection lazily, as that is closed on return.
        var result = work(db);
        transaction.Commit();
        return result;
    }
}
