using System.Text;
using Microsoft.Data.Sqlite;
using Tamlo.Art;

namespace Tamlo.Server;

/// <summary>
/// Two accounts and a few works, to try Tamlo with. The works go through the operator's import: the tree is the
/// folder demo/content, with the files of <see cref="DemoModels"/> laid over it.
/// </summary>
internal static class Demo
{
    public const string DefaultPassword = "tamlo-demo";

    private const string Folder = "demo/content/";
    private const string LockedWork = "Geometry test";

    /// <summary>Each file of the tree, by its path.</summary>
    public static readonly Lazy<IReadOnlyList<(string Path, byte[] Bytes)>> Files = new(() =>
        [.. Embedded.Under(Folder).Select(path => (path[Folder.Length..], Embedded.Bytes(path)!)), .. DemoModels.All()]
    );

    public static void Install(Database database, Passwords passwords, ServerOptions options)
    {
        var password = options.DemoPassword ?? DefaultPassword;
        var tree = Files
            .Value.Append((Path: $"{LockedWork}/password.txt", Bytes: Encoding.UTF8.GetBytes(password)))
            .ToDictionary(file => file.Path, Func<Stream> (file) => () => new MemoryStream(file.Bytes));
        database.Write(db =>
        {
            var teacher = Enrol(db, "teacher", AvatarLook.Presets[5], isAdministrator: true);
            Enrol(db, "learner", AvatarLook.Presets[2], isAdministrator: false);
            new Importer(db, passwords, options.DataFolder, teacher).Import(new SourceFolder(tree));
        });

        Account Enrol(SqliteConnection db, string name, AvatarLook look, bool isAdministrator)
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
                    Avatar = AvatarFiles.AddressOf(look),
                }.Add(db);
            }
            else if (account.IsDemo && !passwords.Matches(account.PasswordHash, password))
                account.SetPassword(db, passwords.Hash(password), isDemo: true);
            return Account.Find(db, name)!;
        }
    }
}
