/*
 * Drives the server's web routes for one lesson scene and checks what it stores and returns. xUnit
 * builds a new instance of the class for each test, so the service, the teacher's login and the
 * scene are fresh each time and tests can't disturb one another. A test typically sends JSON
 * fragments, written with single quotes in place of double ones, and then reads the scene back by
 * page or by randomNumber. The last test needs no scene content and only works out an address from
 * the options and a request.
 */
using System.Net;
using System.Text.Json.Nodes;
using Tamlo.Server;

namespace Tamlo.Tests;

public sealed class WebSceneTests : IDisposable
{
    private readonly Service service = new();
    private readonly WebScene scene;

    public WebSceneTests() => scene = WebScene.Of(service.LogIn("teacher"), "The solar system");

    public void Dispose() => service.Dispose();

    [Fact]
    public void Saved_elements_come_back_as_sent_and_a_repeated_batch_changes_nothing()
    {
        // Mixes a number sent as text, a real number, non-ASCII and markup characters and a member
        // named 'new', so that a change to any of them on the way through the service shows up.
        // The index makes randomNumber differ per list: index 3 gives 50000003.
        string Element(int index) =>
            $"{{'Id':'0','randomNumber':'5000000{index}','PositionX':'-0.250','mass':2.5,'parent':'é<','new':[1]}}";
        var batch = string.Join(',', WebScene.Lists.Select((list, index) => $"'{list}':[{Element(index)}]"));

        scene.Save(batch);
        // Kept as text between the two saves. If the second save appended elements or gave out new
        // Ids, the page would no longer match it.
        var once = scene.Page().ToJsonString();
        scene.Save(batch);

        Assert.Equal(once, scene.Page().ToJsonString());
        // Adding "0" to the Ids checks two things at once: no two elements share an Id, whatever
        // list they are in, and none kept the "0" it was sent with.
        Assert.Distinct(WebScene.ElementsOf(scene.Page()).Select(element => (string)element["Id"]!).Append("0"));
        foreach (var (index, list) in WebScene.Lists.Index())
        {
            var sent = JsonNode.Parse(Element(index).Replace('\'', '"'))!.AsObject();
            // The scene starts with content of its own, so the element just saved is looked for at
            // the end of its list.
            var saved = scene.Page()[list]!.AsArray()[^1]!;
            // Skips the first member, Id, since the service replaces it. The others must come back
            // with equal values.
            Assert.All(sent.Skip(1), member => Assert.True(JsonNode.DeepEquals(member.Value, saved[member.Key])));
        }

        // An element is recognised by randomNumber, not by the Id sent. Sending 50000003 again
        // with Id '0' must change its Text and leave the Id it was given earlier.
        var id = (string?)scene.Element("50000003")!["Id"];
        scene.Save("'Textes':[{'Id':'0','randomNumber':'50000003','Text':'Moved'}]");
        Assert.Equal(
            (id, "Moved"),
            ((string?)scene.Element("50000003")!["Id"], (string?)scene.Element("50000003")!["Text"])
        );
    }

    [Fact]
    public void Pages_hold_every_element_once()
    {
        // Eleven more elements make sure that limits of 1 and 4 give several pages.
        scene.Save($"'Cameras':[{string.Join(',', Enumerable.Range(1, 11).Select(n => $"{{'randomNumber':'{n}'}}"))}]");
        // Page without arguments serves as the reference for both content and order.
        var all = WebScene.ElementsOf(scene.Page()).Select(element => element.ToJsonString()).ToList();

        // A limit of all.Count gives one page that is exactly full. It catches a hasNext worked
        // out from the page being full instead of from elements being left.
        foreach (var limit in new[] { 1, 4, all.Count })
        {
            var expected = all.Chunk(limit).ToList();
            // Page numbers start at 1 while the chunks start at 0. With a limit of 4, page 2 must
            // equal expected[1], the fifth to eighth elements.
            for (var number = 1; number <= expected.Count; number++)
            {
                var page = scene.Page(number, limit);
                Assert.Equal(expected[number - 1], WebScene.ElementsOf(page).Select(element => element.ToJsonString()));
                Assert.Equal(number < expected.Count, (bool)page["pagination"]!["hasNext"]!);
            }
        }
        // The offset of this page, (int.MaxValue - 1) * int.MaxValue, doesn't fit in 32 bits. The
        // reply must be an empty page, not an error or elements from a wrapped offset.
        Assert.Empty(WebScene.ElementsOf(scene.Page(int.MaxValue, int.MaxValue)));
    }

    [Fact]
    public void A_resource_stays_one_when_it_is_placed_and_deleted()
    {
        var before = scene.Resources().ToJsonString();
        // Fetched anew and edited as a client would do when placing a resource: marked as added
        // and given a title of its own, with the resource's randomNumber kept.
        var placed = scene.Resources()[0]!;
        (placed["Added"], placed["Titre"]) = ("1", "Mine");
        var number = (string)placed["randomNumber"]!;

        scene.Save($"'Documents':[{placed.ToJsonString()}]");
        Assert.NotNull(scene.Element(number));
        _ = scene.Post("/scenes/deleteObjects/SCENE", $"{{'Documents':[{{'randomNumber':'{number}'}}]}}").Data;

        Assert.Null(scene.Element(number));
        // Deleting the placed element must leave the resource list as it was: the resource is
        // still there, once, and under its old title instead of "Mine".
        Assert.Equal(before, scene.Resources().ToJsonString());
    }

    [Fact]
    public void What_the_editor_leaves_out_is_not_lost()
    {
        // This element has no number to be recognised by. It goes out in two saves below and must
        // still be in the scene only once.
        const string Unnumbered =
            "'ElementsEnvironnement':[{'Nom':'Fresh','OBJFile':'http://elsewhere/a.glb','randomNumber':null}]";
        scene.Save("'environnementUnity':{'identifier':'Forest','positionX':'1.000'}");
        // A null member leaves the stored value alone while the others are taken over, so
        // identifier stays "Forest" and positionX goes from 1.000 to 2.000.
        scene.Save($"'environnementUnity':{{'identifier':null,'positionX':'2.000'}},{Unnumbered}");
        // Null for the whole environment must likewise leave what is stored.
        scene.Save($"'environnementUnity':null,{Unnumbered}");

        var environment = scene.Page()["environnementUnity"]!;
        Assert.Equal(("Forest", "2.000"), ((string?)environment["identifier"], (string?)environment["positionX"]));
        Assert.Single(WebScene.ElementsOf(scene.Page()), element => (string?)element["Nom"] == "Fresh");
    }

    [Fact]
    public void An_element_is_marked_for_as_long_as_it_has_animations()
    {
        // Claims to have no animation, so the tests below can tell whether the mark follows this
        // claim or the stored animations.
        const string Camera = "'Cameras':[{'randomNumber':'7','haveAnimation':false}]";
        const string Spin = "[{'animationName':'Spin','steps':[{'stepName':'One','onStepPlay':{}}],'isLoop':true}]";
        string Of(string list) => $"{{'SceneId':'SCENE','objectid':'7','objecttype':'CAM','animations':{list}}}";
        (bool, string) State() =>
            (
                (bool)scene.Element("7")!["haveAnimation"]!,
                scene.Post("/animations/get", Of("null")).Ok["animations"]!.ToJsonString().Replace('"', '\'')
            );

        // Animations are stored before camera 7 is saved. The camera then arrives with
        // haveAnimation false, and the service must still answer true.
        _ = scene.Post("/animations/saveAnimationObject", Of(Spin)).Ok;
        scene.Save(Camera);
        Assert.Equal((true, Spin), State());

        // This route takes a list of objects and answers with a list, here of one. Saving an empty
        // list of animations takes the mark away.
        Assert.Single(scene.Post("/animations/save", $"[{Of("[]")}]").Ok.AsArray());
        Assert.Equal((false, "[]"), State());

        // Deleting an element must take its animations along. Otherwise the same camera, saved
        // again under number 7, would come back already animated.
        _ = scene.Post("/animations/save", $"[{Of(Spin)}]").Ok;
        _ = scene.Post("/scenes/deleteObjects/SCENE", $"{{{Camera}}}").Data;
        scene.Save(Camera);
        Assert.Equal((false, "[]"), State());
    }

    [Fact]
    public void Events_are_paged_from_zero_and_a_save_replaces_the_list()
    {
        const string Ids = "'sceneId':'SCENE','tpId':'WORK'";
        // At 250,000 characters per description, 22 events make a request of more than five
        // million characters, which the service has to accept.
        var words = new string('x', 250_000);
        void Save(int count) =>
            _ = scene
                .Post(
                    "/unityevents/save",
                    $"{{{Ids},'events':[{string.Join(',', Enumerable.Range(0, count).Select(n => $"{{'id':'{n}','description':'{words}'}}"))}]}}"
                )
                .Ok;
        (string?, string) Page(int page)
        {
            var reply = scene.Post("/unityevents/get", $"{{{Ids},'page':'{page}','events':null}}").Ok;
            return (
                (string?)reply["totalPages"],
                string.Join(' ', reply["events"]!.AsArray().Select(one => one!["id"]))
            );
        }

        Save(22);
        // Ten events go on a page, so 22 fill pages 0 to 2, and page 2 holds the last two. Page 3
        // is past the end and comes back empty, with the total still at 3.
        Assert.Equal([("3", "0 1 2 3 4 5 6 7 8 9"), ("3", "20 21"), ("3", "")], [Page(0), Page(2), Page(3)]);
        Save(0);
        Assert.Equal(("0", ""), Page(0));

        // The task with order 1 comes first on purpose: tasks must return in the order sent, not
        // sorted by their order member.
        const string Tasks = "[{'eventid':'b','order':1,'duration':30},{'eventid':'a','order':0,'duration':0}]";
        _ = scene.Post("/unitytasks/save", $"{{{Ids},'tasks':{Tasks}}}").Ok;
        Assert.Equal(Tasks.Replace('\'', '"'), scene.Post("/unitytasks/get", $"{{{Ids}}}").Ok["tasks"]!.ToJsonString());
    }

    [Fact]
    public void A_followed_element_gets_the_pose_last_posted()
    {
        const string Follower = "'idTp':'WORK','idScene':'SCENE','id':'10000002','type':'DOC'";
        // The copy differs from the teacher's scene only in the user, so both speak of the same
        // scene.
        var learner = scene with { User = service.LogIn("learner") };
        Assert.Empty(learner.Post("/objects/synchron", $"{{{Follower}}}").Ok.AsArray());

        // Two poses for the same element. The second must replace the first as a whole, so
        // PositionX falls back to 0 instead of staying 9.
        _ = scene.Post("/objects/pose", $"{{{Follower},'PositionX':9}}").Data;
        _ = scene.Post("/objects/pose", $"{{{Follower},'PositionY':1.5}}").Data;

        var pose = Assert.Single(learner.Post("/objects/synchron", $"{{{Follower}}}").Ok.AsArray())!;
        Assert.Equal((0, 1.5f), ((float)pose["PositionX"]!, (float)pose["PositionY"]!));
    }

    [Fact]
    public void Addresses_follow_the_service_to_a_new_port_or_name()
    {
        // Only the path of one of the service's own files, without host and port, so that it can
        // be put behind another host name below.
        var path = new Uri((string)scene.Resources()[0]!["Fichier"]!).AbsolutePath;
        const string Foreign = "https://elsewhere.example/files/a.png";
        // Fichier names an unknown host but a path that belongs to the service, so it must follow
        // the service. Image lies on a foreign host with a foreign path and must stay as it is.
        scene.Save(
            $"'Documents':[{{'randomNumber':'7','Fichier':'http://a-peers-name:81{path}','Image':'{Foreign}'}}]"
        );
        // The doubled slash is deliberate: the address must still lead to the picture after the
        // restart.
        scene.Save($"'Characters':[{{'randomNumber':'8','Image':'{service.Url}//assets/FileType/3D.png'}}]");
        _ = scene.User.Post("/users/updateAvatar", new { avatar = $"{service.Url}/avatars/mine.glb" }).Ok;

        service.Restart();
        // service.Url is read after the restart, so the stored address is compared with the one
        // the service has now.
        Assert.Equal(
            (service.Url + path, Foreign),
            ((string?)scene.Element("7")!["Fichier"], (string?)scene.Element("7")!["Image"])
        );
        Assert.Equal(HttpStatusCode.OK, service.Stranger.Fetch((string)scene.Element("8")!["Image"]!).Status);

        // The public address ends in a slash, yet the avatar below must come out with a single
        // slash between host and path.
        service.Restart(options =>
            options with
            {
                PublicUrl = new("https://school.example/"),
                DemoPassword = "chosen",
            }
        );
        var login = service.Stranger.Post("/users/connect", new { Username = "teacher", Password = "chosen" }).Ok;
        Assert.Equal("https://school.example/avatars/mine.glb", (string?)login["avatar"]);
    }

    /// <summary>
    /// The cases in turn: with only a loopback address to listen on, the requested host is kept;
    /// with a second, outward address, a loopback visitor is given that one, including its scheme
    /// and port; with a wildcard address, the host name used in the request is kept.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080", "localhost:5080", "http://localhost:5080")]
    [InlineData("http://127.0.0.1:5080;https://10.0.0.7:5443", "127.0.0.1:5080", "https://10.0.0.7:5443")]
    [InlineData("http://0.0.0.0:5080", "school:5080", "http://school:5080")]
    public void Who_comes_in_by_loopback_is_given_the_address_that_the_class_uses(
        string urls,
        string host,
        string shared
    )
    {
        var request = new Microsoft.AspNetCore.Http.DefaultHttpContext().Request;
        (request.Scheme, request.Host) = ("http", new(host));

        Assert.Equal(shared, new Listening(service.Options with { Urls = urls }).SharedOrigin(request));
    }
}
