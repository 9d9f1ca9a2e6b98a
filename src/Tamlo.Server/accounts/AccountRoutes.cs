/*
 * Logs users in and changes their avatars over HTTP. Connect finds the account, has PasswordGate
 * check the password and then stores a fresh token in a write of its own, so no transaction is
 * open while the gate waits. UpdateAvatar is handed the connection of a write and changes the
 * caller's own row. Avatar addresses pass through Stored on the way into the database and through
 * Whole on the way out.
 */
using Dapper;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

internal sealed class AccountRoutes(Database database, Tokens tokens, PasswordGate gate)
{
    private const int MaxAddressLength = 2000;
    private static readonly RecordForm Login = RecordForm.Empty.Texts("Username Password");
    private static readonly RecordForm AvatarPost = RecordForm.Empty.Texts("avatar");

    public void Map(Api api)
    {
        api.Open(HttpMethods.Post, "/users/connect", Connect, BodyLimit.Login);
        api.Write("/users/updateAvatar", UpdateAvatar);
    }

    private async Task<object> Connect(ApiCall call)
    {
        var login = call.Record(Login);
        var (name, password) = (login.Required("Username"), login.Required("Password"));
        var account = database.Read(db => Account.Find(db, name));
        // KeyOf makes "Bob" and " bob " count towards the same failures. An unknown name passes a
        // null hash, which the gate turns down after similar work, so it ends in the same refusal
        // as a wrong password.
        if (!await gate.Opens(call.Http, $"account {Account.KeyOf(name)}", account?.PasswordHash, password))
            throw new Refusal("Wrong user name or password.");

        // The gate opens for a non-null hash alone, so account can't be null from here on.
        return new
        {
            Result = true,
            token = database.Write(db => tokens.Issue(db, account!)),
            refreshToken = "",
            Id = account!.Id.ToString(),
            Nom = account.LastName,
            Prenom = account.FirstName,
            isAdmin = account.IsAdministrator ? 1 : 0,
            Image = "",
            Username = account.Name,
            avatar = call.Addresses.Whole(account.Avatar),
            Password = (string?)null,
            account.Email,
            Validate = 1,
            error = (string?)null,
        };
    }

    private static object UpdateAvatar(ApiCall call, SqliteConnection db)
    {
        var address = call.Record(AvatarPost).Required("avatar");
        // Every player in a room fetches it.
        if (
            address.Length > MaxAddressLength
            || !Uri.TryCreate(address, UriKind.Absolute, out var uri)
            || uri.Scheme is not ("http" or "https")
        )
            throw new Refusal("'avatar' must be a web address.");

        var stored = call.Addresses.Stored(address);
        db.Execute("UPDATE Accounts SET Avatar = @stored WHERE Id = @Id", new { stored, call.Account.Id });
        return new { avatar = call.Addresses.Whole(stored) };
    }
}
