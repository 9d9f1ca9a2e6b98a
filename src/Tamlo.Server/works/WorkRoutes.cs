/*
 * Serves the list of works, the password check that unlocks a work, and the list of a work's
 * scenes. A correct password is remembered as a row in Admissions, which Work.AccessFor looks up
 * on later requests. Clients therefore send the password once, and ListScenes relies on
 * Work.Demand to turn away accounts that still lack that row.
 */
using System.Text.Json.Nodes;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

/// <summary>The home menu's lists of works and scenes, and the lock on a work.</summary>
internal sealed class WorkRoutes(Database database, PasswordGate gate)
{
    /// <summary>Any text there makes a client ask for the password.</summary>
    private const string PasswordPlaceholder = "********";

    public void Map(Api api)
    {
        api.Get("/tps/getAll", (call, db) => Api.Envelope(Work.All(db).Select(work => Tile(call, work)).ToList()));
        // Registered with Post rather than Write because it awaits the gate, and no transaction
        // may stay open meanwhile.
        api.Post("/tps/checkPassword", CheckPassword);
        api.Read("/scenes/getAll", ListScenes);
    }

    /// <summary>
    /// The password hash stays here: the tile only shows whether there is one.
    /// </summary>
    private static JsonObject Tile(ApiCall call, Work work) =>
        Forms.WorkTile.Complete(
            new()
            {
                ["Id"] = $"{work.Id}",
                ["Titre"] = work.Title,
                ["Owner"] = work.Owner,
                ["OwnerId"] = $"{work.OwnerId}",
                ["Description"] = work.Description,
                ["Image"] = call.Addresses.Whole(work.Image),
                ["Password"] = work.PasswordHash is null ? "" : PasswordPlaceholder,
                ["Etat"] = "1",
                ["Date"] = work.Created,
            }
        );

    private async Task<object> CheckPassword(ApiCall call)
    {
        var request = call.Record(Forms.PasswordCheck);
        var work = database.Read(db => Work.Get(db, request.Id("tpId")));
        if (work.PasswordHash is null)
            return Api.Envelope(null);

        // One name for each pair of work and account: account 3 at work 7 gives "work 7 for 3".
        var lockName = $"work {work.Id} for {call.Account.Id}";
        // A wrong password is an ordinary reply with success false, not a Refusal, and a missing
        // one is checked as empty text.
        if (!await gate.Opens(call.Http, lockName, work.PasswordHash, request.Text("password") ?? ""))
            return new
            {
                success = false,
                error = "Wrong password!",
                data = (object?)null,
            };

        // OR IGNORE lets a repeated admission pass without a uniqueness error.
        database.Write(db =>
            db.Execute(
                "INSERT OR IGNORE INTO Admissions (WorkId, AccountId) VALUES (@work, @account)",
                new { work = work.Id, account = call.Account.Id }
            )
        );
        return Api.Envelope(null);
    }

    private static object ListScenes(ApiCall call, SqliteConnection db)
    {
        var work = Work.Get(db, call.Record(Forms.Identified).Id("Id"));
        // Comes before the scenes are read, so a locked work reveals none of them.
        work.Demand(db, call.Account, SceneAccess.Visitor);
        var tiles = Scene
            .Of(db, work)
            .Select(scene => new JsonObject
            {
                ["Id"] = $"{scene.Id}",
                ["IdTPS"] = $"{work.Id}",
                ["Titre"] = scene.Title,
                ["Description"] = scene.Description,
                ["Image"] = call.Addresses.Whole(scene.Image),
            });
        // ToList builds the tiles before the database.Read around this method returns, not later
        // during serialization.
        return Api.Envelope(tiles.Select(Forms.SceneTile.Complete).ToList());
    }
}
