using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

/// <summary>Two accounts and a few works, to try Tamlo with.</summary>
internal static class Demo
{
    public const string DefaultPassword = "tamlo-demo";

    public static void Install(Database database, Passwords passwords, ServerOptions options) =>
        database.Write(db =>
        {
            var password = options.DemoPassword ?? DefaultPassword;
            Enrol(db, passwords, "teacher", password, isAdministrator: true);
            Enrol(db, passwords, "learner", password, isAdministrator: false);
        });

    private static void Enrol(
        SqliteConnection db,
        Passwords passwords,
        string name,
        string password,
        bool isAdministrator
    )
    {
        var account = Account.Find(db, name);
        if (account is null)
        {
            new Account
            {
                Name = name,
                PasswordHash = passwords.Hash(password),
                IsAdministrator = isAdministrator,
                IsDemo = true,
            }.Add(db);
        }
        else if (account.IsDemo && !passwords.Matches(account.PasswordHash, password))
            account.SetPassword(db, passwords.Hash(password), isDemo: true);
    }
}
