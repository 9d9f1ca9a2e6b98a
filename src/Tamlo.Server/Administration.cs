using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

/// <summary>What the operator does to a data folder, whether or not a server is running on it.</summary>
/// <remarks>Each method does all of its work or throws a <see cref="Refusal"/>.</remarks>
public sealed class Administration(ServerOptions options) : IDisposable
{
    private readonly Database database = new(options.DataFolder);
    private readonly Passwords passwords = new(options.PasswordIterations);

    public void AddUser(string name, string password, bool isAdministrator) =>
        database.Write(
            new Account
            {
                Name = name,
                PasswordHash = passwords.Hash(password),
                IsAdministrator = isAdministrator,
            }.Add
        );

    public void SetPassword(string name, string password, bool makeAdministrator = false)
    {
        var hash = passwords.Hash(password);
        database.Write(db =>
        {
            var account = Named(db, name);
            account.SetPassword(db, hash, isDemo: false);
            if (makeAdministrator)
                account.MakeAdministrator(db);
        });
    }

    public ImportReport Import(string folder, string owner) =>
        database.Write(db =>
            new Importer(db, passwords, options.DataFolder, Named(db, owner)).Import(SourceFolder.OnDisk(folder))
        );

    public void Dispose() => database.Dispose();

    private static Account Named(SqliteConnection db, string name) =>
        Account.Find(db, name) ?? throw new Refusal($"There is no user {name}.");
}
