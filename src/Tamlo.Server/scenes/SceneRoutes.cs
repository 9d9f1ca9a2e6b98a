/*
 * Serves a scene as one record: a heading with its own data, plus lists of what it holds. Details
 * fills the lists from SceneElements a page at a time, Resources fills two from the toolbox and
 * the placed library models, and Save and Delete answer with the heading alone. Handlers get their
 * scene from Scene.ToRead or Scene.ToChange, which refuse a sender without the rights, before they
 * touch its contents. Elements pass through Addresses.Stored on saving and Addresses.Whole on
 * reading.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

/// <summary>Reading a scene's record page by page, and saving it batch by batch.</summary>
internal static class SceneRoutes
{
    public static void Map(Api api)
    {
        api.Read("/scenes/detailsScene/{id}", Details);
        api.Read("/scenes/ressources", Resources);
        api.Write("/scenes/saveObjects", Save, BodyLimit.Scene);
        api.Write("/scenes/deleteObjects/{id}", Delete, BodyLimit.Scene);
    }

    private static object Details(ApiCall call, SqliteConnection db)
    {
        var scene = Scene.ToRead(call, db, Json.ToId(call.PathId));
        var request = Forms.PageRequest.Complete(call.Record(Forms.PageRequest));
        var (page, limit) = ((int)request["page"]!, (int)request["limit"]!);
        if (page < 1 || limit < 1)
            throw new Refusal("'page' and 'limit' count from 1.");

        var record = Heading(call, db, scene);
        var elements = new SceneElements(db, scene);
        var counts = Forms.ElementLists.ToDictionary(list => list.Name, list => elements.Count(list.Name));

        // The six lists are paged as one.
        var (first, end, total) = ((page - 1L) * limit, (long)page * limit, 0);
        // Page 2 with a limit of 10 is the range from 10 up to 20. If the first three lists hold
        // 7, 8 and 9, they give 0, then 5 after skipping 3, then 5; total is now 24, and later
        // lists are asked for none.
        foreach (var (list, _) in Forms.ElementLists)
        {
            // Without the floor, a page that began in an earlier list would make skip negative,
            // and so take too large.
            var skip = Math.Max(0, first - total);
            // SQLite reads a negative LIMIT as no limit, so the floor at 0 is what keeps lists
            // beyond the page empty.
            var take = Math.Max(0, end - total - skip);
            record[list] = new JsonArray([.. elements.Read(list, skip, take).Select(call.Addresses.Whole)]);
            // Adds the full count, however few were read, and only after the read, because total
            // is where the current list starts.
            total += counts[list];
        }
        record["pagination"] = JsonSerializer.SerializeToNode(
            new
            {
                page,
                limit,
                total,
                hasNext = end < total,
                hasPrevious = page > 1,
                counts,
            }
        );
        return Api.Envelope(record);
    }

    private static object Resources(ApiCall call, SqliteConnection db)
    {
        var scene = Scene.ToRead(call, db, call.Record(Forms.Scene).Id("Id"));
        var documents = Resource.Of(db, scene).Select(resource => resource.AsDocument());
        var models = LibraryModel.PlacedIn(db, scene).Select(model => model.AsElement(scene));

        var record = Heading(call, db, scene);
        record["Documents"] = new JsonArray([.. documents.Select(call.Addresses.Whole)]);
        record["ElementsEnvironnement"] = new JsonArray([.. models.Select(call.Addresses.Whole)]);
        return Api.Envelope(record);
    }

    private static object Save(ApiCall call, SqliteConnection db)
    {
        var batch = call.Record(Forms.Scene);
        var scene = Scene.ToChange(call, db, batch.Id("Id"), batch.Text("idTp"));
        new SceneElements(db, scene).Save(batch, call.Addresses.Stored);
        // Saving may have changed the environment, and the scene object still holds the old one,
        // so the row is read again.
        return Api.Envelope(Heading(call, db, Scene.Find(db, scene.Id)!));
    }

    private static object Delete(ApiCall call, SqliteConnection db)
    {
        var scene = Scene.ToChange(call, db, Json.ToId(call.PathId));
        new SceneElements(db, scene).Delete(call.Record(Forms.Scene));
        return Api.Envelope(Heading(call, db, scene));
    }

    /// <summary>The scene's record with its lists empty.</summary>
    private static JsonObject Heading(ApiCall call, SqliteConnection db, Scene scene)
    {
        // A space's scene has no work to look up, so its Owner is null and its OwnerId "0".
        var work = scene.Id == Scene.SpaceId ? null : Work.Get(db, scene.WorkId);
        return Forms.Scene.Complete(
            new()
            {
                ["Id"] = $"{scene.Id}",
                ["idTp"] = $"{scene.WorkId}",
                ["Titre"] = scene.Title,
                ["Owner"] = work?.Owner,
                ["OwnerId"] = $"{work?.OwnerId ?? 0}",
                ["Description"] = scene.Description,
                ["Image"] = call.Addresses.Whole(scene.Image),
                ["environnementUnity"] = scene.Environment is null ? null : Json.Stored(scene.Environment),
            }
        );
    }
}
