/*
 * Ties a user to the ids of one work and scene, so that tests can send requests about it without
 * handling ids. Of finds the ids by the work's title, and the other methods ask the server anew
 * each time, so they show its present state.
 */
using System.Text.Json.Nodes;

namespace Tamlo.Tests;

/// <summary>One scene as a plain HTTP client sees it.</summary>
internal sealed record WebScene(WebUser User, string WorkId, string Id)
{
    public static readonly string[] Lists =
    [
        "Documents",
        "Lumieres",
        "Cameras",
        "Textes",
        "Characters",
        "ElementsEnvironnement",
    ];

    /// <summary>The first scene of a work.</summary>
    public static WebScene Of(WebUser user, string work)
    {
        var workId = (string)Tile(user, work)["Id"]!;
        return new(user, workId, (string)user.Post("/scenes/getAll", new { Id = workId }).Data[0]!["Id"]!);
    }

    /// <summary>
    /// Throws unless exactly one work the user can see has this title.
    /// </summary>
    public static JsonNode Tile(WebUser user, string work) =>
        user.Get("/tps/getAll").Data.AsArray().Single(tile => (string?)tile!["Titre"] == work)!;

    /// <summary>Posts JSON in which SCENE and WORK stand for the ids, and single quotes for double ones.</summary>
    public WebReply Post(string path, string json) =>
        User.Post(path.Replace("SCENE", Id), json.Replace('\'', '"').Replace("SCENE", Id).Replace("WORK", WorkId));

    /// <summary>
    /// The high default limit is there to get a test scene's elements in one page; Element looks no
    /// further than that page.
    /// </summary>
    public JsonNode Page(int page = 1, int limit = 1000) =>
        User.Post(
            $"/scenes/detailsScene/{Id}",
            new
            {
                Id,
                limit,
                page,
            }
        ).Data;

    /// <summary>
    /// Takes the members without outer braces, such as 'Cameras':[...]. Apostrophes become double
    /// quotes, so a value must not contain one.
    /// </summary>
    public JsonNode Save(string lists) => Post("/scenes/saveObjects", $"{{'Id':'SCENE','idTp':'WORK',{lists}}}").Data;

    public JsonArray Resources() => Post("/scenes/ressources", "{'Id':'SCENE'}").Data["Documents"]!.AsArray();

    /// <summary>
    /// Looks through all the lists, gives null if none has the number and throws if two elements
    /// share it.
    /// </summary>
    public JsonNode? Element(string number) =>
        ElementsOf(Page()).SingleOrDefault(element => (string?)element["randomNumber"] == number);

    public static IEnumerable<JsonNode> ElementsOf(JsonNode page) => Lists.SelectMany(list => page[list]!.AsArray())!;
}
