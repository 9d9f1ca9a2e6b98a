using System.Text.Json.Nodes;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

/// <summary>
/// The file that furnishes an imported scene. It is a scene record, with <c>events</c>, <c>tasks</c> and
/// <c>animations</c> beside the six lists, that names files by their paths and leaves out whatever is usual.
/// </summary>
/// <param name="imported">The stored address of each file imported so far, by its path in the tree.</param>
internal sealed class SceneFile(
    SqliteConnection db,
    Scene scene,
    SourceFolder folder,
    IReadOnlyDictionary<string, string> imported
)
{
    public const string Name = "scene.json";

    private static readonly RecordForm Form = Forms
        .Scene.And(Forms.Events)
        .And(Forms.Tasks)
        .Lists("animations", Forms.ObjectAnimations);

    /// <summary>False for a text that was applied before: importing again must not undo what was saved since.</summary>
    public bool Apply(string text)
    {
        const string Remember =
            "UPDATE Scenes SET ImportedRecordsHash = @hash WHERE Id = @Id AND ImportedRecordsHash IS NOT @hash";
        if (db.Execute(Remember, new { scene.Id, hash = Secret.Hash(text) }) == 0)
            return false;

        var records = Form.Check(Json.Parse(text));
        var offers = Resource
            .Of(db, scene)
            .Select(resource => resource.AsDocument())
            .Concat(LibraryModel.All(db).Select(model => model.AsElement(scene)))
            .ToDictionary(offer => FileOf(offer)!);
        foreach (var document in records.Each("Documents"))
            document["Added"] ??= "1";
        new SceneElements(db, scene).Save(records, element => Flesh(element, offers));

        if (records["events"] is not null)
            ScenarioRoutes.StoreEvents(db, scene, records);
        if (records["tasks"] is not null)
            ScenarioRoutes.StoreTasks(db, scene, records);
        foreach (var animated in records.Each("animations"))
            AnimationRoutes.Store(db, scene, animated);
        return true;
    }

    private static string? FileOf(JsonObject element) => element.Text("Fichier") ?? element.Text("OBJFile");

    /// <summary>An element has whatever it doesn't say from the resource or library model that it places.</summary>
    private JsonObject Flesh(JsonObject element, Dictionary<string, JsonObject> offers)
    {
        element.Required("randomNumber");
        Placement.Fill(Addresses.Rewrite(element, Resolve));
        // Of the six records, only a character's does not name its scene.
        if (element["File"] is null)
            element["idScene"] = $"{scene.Id}";
        element["isActive"] ??= true;
        foreach (var (member, value) in offers.GetValueOrDefault(FileOf(element) ?? "") ?? [])
            element.TryAdd(member, value?.DeepClone());
        return element;
    }

    private string Resolve(string address) =>
        address.Contains("://") ? address
        : address.StartsWith('/') ? Addresses.Own(address)
        : imported.GetValueOrDefault(folder.PathOf(address))
            ?? imported.GetValueOrDefault(address)
            ?? throw new Refusal($"There is no file {address}.");
}
