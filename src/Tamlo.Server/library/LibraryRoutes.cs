/*
 * Serves the model library to clients: one route lists the categories, the other the models of one
 * category or of all. Both send ids as texts, make image and model addresses with the call's
 * Addresses, and wrap the list in Api.Envelope.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

internal static class LibraryRoutes
{
    /// <summary>The client's "Free models". Nothing here has a price, so that is every model.</summary>
    private const long FreeModels = 0;

    public static void Map(Api api)
    {
        api.Get("/objects/categories", Categories);
        api.Read("/objects/getAll", Models);
    }

    private static object Categories(ApiCall call, SqliteConnection db) =>
        Api.Envelope(
            db.Query<(long Id, string Name, string Image)>(
                    "SELECT Id, Name, Image FROM Categories ORDER BY Name COLLATE NOCASE"
                )
                .Select(category => new
                {
                    Id = $"{category.Id}",
                    Nom = category.Name,
                    Image = call.Addresses.Whole(category.Image),
                })
        );

    private static object Models(ApiCall call, SqliteConnection db)
    {
        var id = call.Record(Forms.Identified).Id("Id");
        // An unknown category gives no row, which ExecuteScalar turns into false, so the client
        // gets a refusal. A category that exists but has no models gives an empty list instead. Id
        // 0 skips the lookup, as it needs no row in Categories.
        if (id != FreeModels && !db.ExecuteScalar<bool>("SELECT 1 FROM Categories WHERE Id = @id", new { id }))
            throw Refusal.Unknown("category");
        var models = id == FreeModels ? LibraryModel.All(db) : LibraryModel.In(db, id);
        return Api.Envelope(models.Select(model => model.AsTile(call.Addresses)));
    }
}
