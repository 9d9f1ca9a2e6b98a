using System.Text.RegularExpressions;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

internal sealed partial class Account
{
    public long Id { get; init; }
    public required string Name { get; init; }
    public required string PasswordHash { get; init; }
    public bool IsAdministrator { get; init; }

    /// <summary>Its password follows the demo's setting, until the operator gives it one of its own.</summary>
    public bool IsDemo { get; init; }
    public string FirstName { get; init; } = "";
    public string LastName { get; init; } = "";
    public string Email { get; init; } = "";
    public string Avatar { get; init; } = "";

    /// <summary>Names that differ only in letter case are the same name.</summary>
    public string NameKey => KeyOf(Name);

    public static string KeyOf(string name) => name.Trim().ToUpperInvariant();

    public static Account? Find(SqliteConnection db, string name) =>
        db.QuerySingleOrDefault<Account>("SELECT * FROM Accounts WHERE NameKey = @key", new { key = KeyOf(name) });

    /// <summary>Names are shown to everybody in a room, so they hold no markup and nothing invisible.</summary>
    public static void CheckName(string name)
    {
        if (name.Length is < 3 or > 32 || !NamePattern().IsMatch(name))
            throw new Refusal("A user name has 3 to 32 letters, digits, dots, dashes or underscores.");
    }

    public void Add(SqliteConnection db)
    {
        CheckName(Name);
        if (Find(db, Name) is not null)
            throw new Refusal($"The name {Name} is taken.");
        db.Execute(
            """
            INSERT INTO Accounts (Name, NameKey, PasswordHash, IsAdministrator, IsDemo, FirstName, LastName, Email, Avatar)
            VALUES (@Name, @NameKey, @PasswordHash, @IsAdministrator, @IsDemo, @FirstName, @LastName, @Email, @Avatar)
            """,
            this
        );
    }

    /// <summary>Also signs out whoever knew the old one.</summary>
    public void SetPassword(SqliteConnection db, string hash, bool isDemo) =>
        db.Execute(
            """
            UPDATE Accounts SET PasswordHash = @hash, IsDemo = @isDemo WHERE Id = @Id;
            DELETE FROM Tokens WHERE AccountId = @Id
            """,
            new
            {
                Id,
                hash,
                isDemo,
            }
        );

    public void MakeAdministrator(SqliteConnection db) =>
        db.Execute("UPDATE Accounts SET IsAdministrator = TRUE WHERE Id = @Id", new { Id });

    [GeneratedRegex(@"\A[\p{L}\p{Nd}._-]+( [\p{L}\p{Nd}._-]+)*\z")]
    private static partial Regex NamePattern();
}
