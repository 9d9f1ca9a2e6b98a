/*
 * Checks which requests the server turns down, with which status, and that bad input leaves a
 * scene as it was. The calls stand in two tables, Reads and Writes, with SCENE and WORK in place
 * of ids; WebScene.Post fills these in. Expect sends a batch of calls as one user and compares
 * each status. Each test gets its own service and a teacher who is logged in.
 */
using System.Net;
using Tamlo.Server;

namespace Tamlo.Tests;

public sealed class WebRefusalTests : IDisposable
{
    private const string Animation =
        "{'SceneId':'SCENE','objectid':'10000002','animations':[{'animationName':'Spin'}]}";

    /// <summary>
    /// The order matters to the slices below: the first call is the one a space does not answer,
    /// and the last two are those a guest in a space may make.
    /// </summary>
    private static readonly (string Path, string Json)[] Reads =
    [
        ("/scenes/getAll", "{'Id':'WORK'}"),
        ("/scenes/detailsScene/SCENE", "{}"),
        ("/scenes/ressources", "{'Id':'SCENE'}"),
        ("/animations/get", Animation),
        ("/objects/synchron", "{'idScene':'SCENE','id':'1'}"),
        ("/unityevents/get", "{'sceneId':'SCENE','page':'0'}"),
        ("/unitytasks/get", "{'sceneId':'SCENE'}"),
    ];

    /// <summary>
    /// The bodies ask for next to nothing, yet are valid, so the owner gets 200 and any refusal is
    /// down to rights or ids.
    /// </summary>
    private static readonly (string Path, string Json)[] Writes =
    [
        ("/scenes/saveObjects", "{'Id':'SCENE'}"),
        ("/scenes/deleteObjects/SCENE", "{}"),
        ("/animations/save", $"[{Animation}]"),
        ("/animations/saveAnimationObject", Animation),
        ("/objects/pose", "{'idScene':'SCENE','id':'1'}"),
        ("/unityevents/save", "{'sceneId':'SCENE','events':[]}"),
        ("/unitytasks/save", "{'sceneId':'SCENE','tasks':[]}"),
    ];

    private readonly Service service = new();
    private readonly WebUser teacher;

    public WebRefusalTests() => teacher = service.LogIn("teacher");

    public void Dispose() => service.Dispose();

    [Fact]
    public void A_locked_work_opens_to_its_password_and_changes_only_for_its_owner()
    {
        var owners = WebScene.Of(teacher, "Geometry test");
        // All three views carry the same ids and differ only in the user, so a different status
        // can come only from who asks.
        var learners = owners with { User = service.LogIn("learner") };
        var strangers = owners with { User = service.Stranger with { Token = "made-up" } };
        // Asks for a ticket over HTTP and redeems it at the room authority, to show that live
        // rooms grant the same access as the web calls.
        SceneAccess Room(WebScene scene) =>
            service.Server.RoomAuthority.AccessTo(
                int.Parse(scene.Id),
                service.Server.RoomAuthority.Redeem(scene.User.Ticket())!
            );
        bool Unlock(string password) =>
            (bool)learners.User.Post("/tps/checkPassword", new { password, tpId = owners.WorkId }).Ok["success"]!;

        Assert.Equal("********", (string?)WebScene.Tile(learners.User, "Geometry test")["Password"]);
        // The mask shown in place of the password must not itself open the work.
        Assert.False(Unlock("********"));
        // Someone without a valid login gets 401, while a learner who is known but lacks the
        // password gets 403.
        Expect(
            401,
            strangers,
            [.. Reads, .. Writes, ("/spaces/getAll", ""), ("/chat/get", ""), ("/objects/getAll", "")]
        );
        Expect(403, learners, [.. Reads, .. Writes]);
        Assert.Equal(SceneAccess.Closed, Room(learners));

        Assert.True(Unlock(Service.Password));
        Expect(200, learners, Reads);
        // The password opens the work for reading only; writing still takes the owner.
        Expect(403, learners, Writes);
        Expect(200, owners, [.. Reads, .. Writes]);
        Assert.Equal((SceneAccess.Visitor, SceneAccess.Owner), (Room(learners), Room(owners)));
    }

    [Fact]
    public void A_space_reads_as_an_empty_scene_and_an_unknown_one_is_not_found()
    {
        // A space has a negative number, given here as work and scene alike. Listing a work's
        // scenes is left out, as a space is no work.
        Expect(200, new(teacher, "-55", "-55"), Reads[1..]);
        Expect(404, new(teacher, "-55", "-55"), Writes);
        Expect(404, new(teacher, "999", "999"), [.. Reads, .. Writes]);

        // A guest in a space loads its empty lists, and nothing else; nor learns which scenes there are.
        Expect(200, new(service.Stranger, "-55", "-55"), Reads[^2..]);
        Expect(401, new(service.Stranger, "-55", "-55"), [.. Reads[..^2], .. Writes]);
        Expect(401, new(service.Stranger, "999", "999"), [.. Reads, .. Writes]);
    }

    [Fact]
    public void Bad_input_is_refused_with_a_reason_and_changes_nothing()
    {
        var scene = WebScene.Of(teacher, "The solar system");
        var before = scene.Page().ToJsonString();
        string[] paths =
        [
            .. Reads.Concat(Writes).Select(call => call.Path),
            "/users/connect",
            "/users/updateAvatar",
            "/tps/checkPassword",
            "/objects/getAll",
            "/chat/get",
            "/rooms/ticket",
        ];
        // Each is sent to each path, 9 bodies to 20 paths. Among them are valid JSON of the wrong
        // kind, a repeated key, half of a surrogate pair as value and as key, and 5000 nested
        // brackets.
        string[] nonsense =
        [
            "",
            "{",
            "null",
            "7",
            "[1]",
            "{'a':1,'a':2}",
            @"{'a':'\ud800'}",
            @"{'\ud800':1}",
            new('[', 5000),
        ];
        // Puts a valid camera before the faulty element. The batch must fail as a whole, and the
        // final comparison would show the camera if it had been saved alone.
        string Batch(string second) => $"{{'Id':'SCENE','Cameras':[{{'randomNumber':'1'}},{second}]}}";

        Expect(400, scene, [.. from path in paths from json in nonsense select (path, json)]);
        Expect(
            400,
            scene,
            [
                ("/scenes/saveObjects", Batch("null")),
                ("/scenes/saveObjects", Batch("{'Nom':'No number'}")),
                ("/scenes/saveObjects", Batch("{'randomNumber':'2','mass':'heavy'}")),
                ("/scenes/saveObjects", Batch("{'randomNumber':'2','mass':1e999}")),
                ("/scenes/saveObjects", Batch("{'randomNumber':'2','GRAVITY':null}")),
                ("/scenes/saveObjects", "{'Id':'1 OR 1=1'}"),
                ("/scenes/deleteObjects/SCENE", "{'Documents':[{'randomNumber':'10000002'},{}]}"),
                ("/scenes/detailsScene/SCENE", "{'limit':0}"),
                ("/scenes/detailsScene/SCENE", "{'page':1.5}"),
                ("/scenes/detailsScene/x", "{}"),
                ("/animations/save", $"[{Animation},{{'SceneId':'SCENE','objectid':'1'}}]"),
                ("/unityevents/save", "{'sceneId':'SCENE','events':null}"),
                ("/unityevents/save", "{'sceneId':'SCENE','events':[{'isEvent':['yes']}]}"),
                ("/unityevents/get", "{'sceneId':'SCENE','page':'-1'}"),
                ("/users/updateAvatar", "{'avatar':'file:///etc/passwd'}"),
                ("/chat/get", "{'message':[null]}"),
            ]
        );
        // These are well formed but name something that does not exist, which sets 404 apart from
        // the 400 above.
        Expect(
            404,
            scene,
            [
                ("/scenes/saveObjects", "{'Id':'SCENE','idTp':'999'}"),
                ("/objects/getAll", "{'Id':'999'}"),
                ("/nothing", ""),
            ]
        );
        // The text is not JSON either, so 413 instead of 400 shows that size is judged before
        // content.
        Expect(413, scene, [("/scenes/saveObjects", new string('x', (int)BodyLimit.Scene.Bytes))]);

        Assert.Equal(before, scene.Page().ToJsonString());
    }

    /// <summary>
    /// The encoded forms matter because %2e, %2f and %5c turn into a dot, a slash and a backslash
    /// once decoded, and could climb out of the folder then. The last case reaches a route that
    /// exists but does not take this method.
    /// </summary>
    [Theory]
    [InlineData("/files/../tamlo.db", 400)]
    [InlineData("/files/%2e%2e%2ftamlo.db", 400)]
    [InlineData("/content/..%5c..%5ctamlo.db", 400)]
    [InlineData("/files/", 404)]
    [InlineData("/assets/storage/Schema.sql", 404)]
    [InlineData("/avatars/nobody.glb", 404)]
    [InlineData("/API/v1/scenes/saveObjects", 405)]
    public void A_path_leads_nowhere_it_should_not(string path, int status) =>
        Assert.Equal(status, teacher.Fetch(path).Refused);

    /// <summary>
    /// Assert.All goes through the whole batch before it fails, so one run shows each call with a
    /// wrong status.
    /// </summary>
    private static void Expect(int status, WebScene scene, (string Path, string Json)[] calls) =>
        Assert.All(
            calls,
            call =>
            {
                var reply = scene.Post(call.Path, call.Json);
                Assert.Equal(status, reply.Status == HttpStatusCode.OK ? 200 : reply.Refused);
            }
        );
}
