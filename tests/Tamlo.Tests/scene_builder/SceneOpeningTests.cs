/*
 * Checks how a scene loads for one or several clients when its records are damaged, its files are
 * missing, its master leaves midway or requests fail. Each test puts records into an Exhibition,
 * signs users in and lets them enter. Opened takes a client right through to the General scene,
 * while WaitingForRecord stops it in the room with the record withheld, so that a test can act
 * before loading begins. The assertions look at Identities, the sorted IDs of what was placed, or
 * compare one client's scene with another's through AgreesWith.
 */
using System.Net;
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class SceneOpeningTests
{
    /// <summary>
    /// Without gravity and kinematic, things stay at their recorded positions while clients are
    /// compared.
    /// </summary>
    private const string Still = "'gravity':false,'kinematic':true";

    [Fact]
    public void A_damaged_scene_opens_promptly_with_everything_else_in_place()
    {
        using var hall = new Exhibition($"'Documents':[{{'randomNumber':'1','Fichier':'Broken.glb'}},{Crates(2, 2)}]");
        // Documents 8 to 11 reuse the Fichier that the web service holds for crate 2, so that
        // their file loads and only their other members can cause trouble.
        var crate = hall.Web.Element("2")!["Fichier"];
        string Document(int number, string members) => $"{{'randomNumber':'{number}','Added':'1',{Still},{members}}}";
        string[] damaged =
        [
            Document(4, $"'Type':'3D','Fichier':'{hall.School.Service.Url}/files/gone.glb'"),
            Document(5, "'Type':'3D','Fichier':'file:///etc/passwd.glb'"),
            Document(6, "'Type':'HOLOGRAM'"),
            Document(7, "'Type':'UnityObject','Description':'Objects/Withdrawn'"),
            Document(
                8,
                $"'Type':'3D','Fichier':'{crate}','PositionX':'1,5','PositionY':'2','PositionZ':'NaN','ScaleX':'1e99','ScaleY':'3'"
            ),
            Document(9, $"'Type':'3D','Fichier':'{crate}'"),
            Document(10, $"'Type':'3D','Fichier':'{crate}','PositionX':'1e30','RotationY':'3e38','ScaleZ':'3e38'"),
            Document(11, $"'Type':'3D','Fichier':'{crate}','isMeshCollider':true,'ScaleX':'0','ScaleY':'-2'"),
        ];
        hall.Web.Save($"'Documents':[{string.Join(',', damaged)}]");

        var teacher = Opened(hall.School.SignIn("teacher"), within: 10);
        var learner = Opened(hall.School.SignIn("learner"), within: 10);

        // IDs sort as text, so 10 and 11 come before 2. Documents 6 and 7 are absent because an
        // unknown type and a UnityObject that cannot be found leave nothing to place.
        Assert.Equal(["1", "10", "11", "2", "3", "4", "5", "8", "9"], Identities(teacher));
        // A file that cannot be loaded still leaves an object under its ID, marked as failed,
        // unlike 6 and 7 above.
        Assert.Equal(["1", "4", "5"], Identities(teacher).Where(identity => teacher.Placed(identity).HasFailed));
        // Each coordinate is judged alone: '1,5' and 'NaN' become 0, while the valid 2 between
        // them is kept.
        Near.Equal(new(0, 2, 0), teacher.Placed("8").Object.Position);
        // For scale the fallback is 1: 1e99 is beyond the range of a float, 3 is kept, and ScaleZ
        // is absent.
        Near.Equal(new(1, 3, 1), teacher.Placed("8").Object.Scale);
        // 3e38 does fit in a float, whose limit is about 3.4e38, yet it is refused as a scale, so
        // it is not enough that a number can be parsed.
        Near.Equal(Vector3.One, teacher.Placed("10").Object.Scale);
        learner.AgreesWith(teacher);
    }

    [Fact]
    public void What_was_deleted_neither_holds_up_a_late_joiner_nor_returns_when_they_become_master()
    {
        using var hall = new Exhibition($"'Documents':[{Crates(1, 3)}]");
        var teacher = hall.Enter("teacher");
        teacher.Do(teacher.Placed("2").OnClickDelete);
        // Anna joins after the deletion and must be through within 10 seconds, although the record
        // still lists crate 2, which nobody will send her.
        var anna = Opened(hall.School.SignIn("anna"), within: 10);
        anna.Leave();

        var web = new Mishaps();
        // Ben is in the room without a record when the teacher leaves, and is then alone there, so
        // loading falls to him once web.End releases the record. He must not take crate 2 from it
        // again.
        var ben = WaitingForRecord(hall.School.SignIn("ben", adjust: web.Between), web);
        teacher.Leave();
        web.End();

        Assert.Equal(["1", "3"], Identities(ben.WaitForScene(SceneKeys.General, within: 10)));
    }

    [Fact]
    public void The_next_master_finishes_what_the_first_began()
    {
        // Enough crates that some are still to come a second after the first appears, which the
        // range check below relies on.
        const int Count = 60;
        using var hall = new Exhibition($"'Documents':[{Crates(1, Count)}]");
        var web = new Mishaps();
        var teacher = WaitingForRecord(hall.School.SignIn("teacher", adjust: web.Between), web);
        var anna = hall.School.SignIn("anna").BeginToEnter(Exhibition.Title);
        var ben = hall.School.SignIn("ben").BeginToEnter(Exhibition.Title);
        web.End();

        anna.Until(() => anna.Builder.PlacedObjects.Any());
        teacher.Kill();
        anna.Pass(1);
        // Between 1 and 59 crates prove that the teacher was cut off midway; with none or all of
        // them placed, the takeover would not be tested.
        Assert.InRange(Identities(anna).Length, 1, Count - 1);

        anna.WaitForScene(SceneKeys.General).AgreesWith(ben.WaitForScene(SceneKeys.General));
        Assert.Equal(Count, Identities(anna).Length);
        // The count alone could hide one crate placed twice and another lost, so the IDs must be
        // distinct as well.
        Assert.Distinct(Identities(anna));
        // Ben's copies must have the 0.5 that Crates records, whichever master spawned them.
        Assert.All(ben.Builder.PlacedObjects, placed => Near.Equal(new(0.5f), placed.Object.Scale));
    }

    [Fact]
    public void Loading_again_spawns_only_what_is_missing_and_keeps_the_one_environment()
    {
        const string Key = SceneMaker.ModelTemplate + ".prefab";
        using var hall = new Exhibition($"'Documents':[{Crates(1, 2)}]");
        hall.Web.Save($"'environnementUnity':{{'identifier':'{Key}','positionX':'4.000','scaleY':'2.000'}}");
        var (teacher, learner) = (hall.Enter("teacher"), hall.Enter("learner"));
        teacher.Do(teacher.Placed("1").OnClickDelete);
        hall.Web.Save($"'Textes':[{{'randomNumber':'3','Text':'Saved since',{Still}}}]");
        teacher.Pass(1);

        // The reload has to bring back crate 1, which was deleted from the scene but not from the
        // record, and add text 3, while crate 2 and the environment must not be doubled.
        teacher.Do(teacher.The<ToolsGenerator>().LoadObjects);
        teacher.Pass(3);

        // False sorts before true and OrderBy is stable, so the environment comes first and the
        // rest keep their order.
        Assert.Equal([Key, "Crate", "Crate", "Saved since"], learner.PlacedObjectNames.OrderBy(name => name != Key));
        learner.AgreesWith(teacher);
        var saved = learner.Snapshot();
        Assert.Equal(["1", "2"], saved.Documents.Select(document => document.randomNumber));
        Assert.True(saved.environnementUnity is { identifier: Key, positionX: "4.000", scaleY: "2.000" });
    }

    [Theory]
    [InlineData(4, SceneKeys.General)]
    [InlineData(5, SceneKeys.Home)]
    public void Animations_that_fail_or_lose_their_object_are_passed_over_until_the_fifth_failure(
        int failures,
        string endsIn
    )
    {
        using var hall = new Exhibition($"'Documents':[{Crates(1, 8)}]");
        for (var number = 1; number <= 8; number++)
            _ = hall
                .Web.Post(
                    "/animations/saveAnimationObject",
                    $"{{'SceneId':'SCENE','objectid':'{number}','objecttype':'DOC','animations':[{{'animationName':'Spin','steps':[{{}}]}}]}}"
                )
                .Ok;
        // Kept outside the handler, so that all Detours made for this client share one count. Only
        // animation requests raise it: the first passes, then with 4 failures requests 2 to 5 get
        // a 502, and with 5 failures request 6 does too. A null answer lets the request through.
        var asked = 0;
        HttpResponseMessage? Answer(HttpRequestMessage request) =>
            request.RequestUri!.AbsolutePath.EndsWith("/animations/get") && ++asked > 1 && asked <= 1 + failures
                ? new(HttpStatusCode.BadGateway)
                : null;
        var teacher = hall.School.SignIn(
            "teacher",
            adjust: it => it with { MakeHttpHandler = () => new Detour(Answer) }
        );

        var builder = teacher.BeginToEnter(Exhibition.Title).Builder;
        teacher.Until(() => builder.isLoadingAnimation);
        // Loading has begun, so the first and last queued animations lose their objects while the
        // queue is being worked through. Six crates remain, enough for one success and five
        // failures.
        teacher.Do(() => NetworkBundleSpawner.Instance.DeleteObject(builder.AnimationsQueue[0].Object));
        teacher.Do(() => NetworkBundleSpawner.Instance.DeleteObject(builder.AnimationsQueue[^1].Object));

        teacher.WaitForScene(endsIn, within: 10);
        Assert.Equal(endsIn == SceneKeys.Home, teacher.Sees("Failed to load animations. Too many errors occurred."));
        // Events are loaded after the animations, so they start only where the animations were not
        // given up.
        Assert.Equal(endsIn == SceneKeys.General, builder.hasStartedEventLoading);
    }

    [Fact]
    public void A_scene_without_files_shows_after_both_waits_and_one_whose_record_never_comes_after_five_minutes()
    {
        using var hall = new Exhibition("'Textes':[{'randomNumber':'1','Text':'Welcome'}]");
        var teacher = hall.School.SignIn("teacher").BeginToEnter(Exhibition.Title);
        // With no file to load, the scene shows only when two waits have run out, about 15 seconds
        // together.
        Assert.InRange(SecondsUntilShown(teacher), 15, 16);
        teacher.Dispose();

        var web = new Mishaps();
        // Nothing calls web.End here, so only the five-minute limit can open the scene. The half
        // second already spent in WaitingForRecord falls within the margin of the range below.
        var learner = WaitingForRecord(hall.School.SignIn("learner", adjust: web.Between), web);
        Assert.InRange(SecondsUntilShown(learner), 299, 301);
    }

    [Theory]
    [InlineData("teacher", "Learning", true, 9)]
    [InlineData("learner", "Training", false, 9)]
    [InlineData("teacher", "Assessment", false, 0)]
    public void The_scene_tells_who_owns_it_and_offers_its_files_except_in_an_assessment(
        string user,
        string mode,
        bool owns,
        int files
    )
    {
        using var hall = new Exhibition($"'Documents':[{Crates(1, 1)}]");
        var client = hall.School.SignIn(user).BeginToEnter(Exhibition.Title, mode: mode);
        List<ToolOffer> offers = [];
        // Subscribed before the scene has loaded, so that offers made during loading are counted.
        client.Builder.ToolOffered.Add(offers.Add);

        client.WaitForScene(SceneKeys.General, within: 10);

        // In an assessment even the teacher is not reported as the owner and is offered nothing.
        Assert.Equal((owns, files), (client.The<UserData>().isCurrentSceneOwner, offers.Count));
        // The check works both ways: an offer of kind myimage has its link as its image, and an
        // offer of another kind must not.
        Assert.All(offers, offer => Assert.Equal(offer.Kind == mytype.myimage, offer.Image == offer.Link));
        Assert.Equal(mode == "Training", client.The<TrainningModeSaver>().Object.Active);
    }

    /// <summary>
    /// Builds records with consecutive IDs, eight to a row, with x from -4 to 3 and each further
    /// row 1 higher. Crate 9 gets x = 9 % 8 - 4 = -3 and y = 9 / 8 = 1, so it stands at (-3, 1, 4).
    /// </summary>
    private static string Crates(int first, int count) =>
        string.Join(
            ',',
            Enumerable
                .Range(first, count)
                .Select(n =>
                    $"{{'randomNumber':'{n}','Fichier':'Crate.glb','Position':[{n % 8 - 4},{n / 8},4],'Scale':[0.5,0.5,0.5],{Still}}}"
                )
        );

    /// <summary>
    /// Sorted, so that comparisons do not depend on the order in which objects were spawned.
    /// </summary>
    private static string[] Identities(Attendee client) =>
        [.. client.Builder.PlacedObjects.Select(placed => placed.objectApiID!).Order()];

    private static Attendee Opened(Attendee atHome, float within) =>
        atHome.BeginToEnter(Exhibition.Title).WaitForScene(SceneKeys.General, within);

    /// <summary>In the room, with a web service that withholds the scene's record until the mishap ends.</summary>
    private static Attendee WaitingForRecord(Attendee atHome, Mishaps web)
    {
        atHome.OpenWork(Exhibition.Title).Click("Join").Until(() => LoadingManager.Instance?.myTP is not null);
        // The refusal starts after joining but before the countdown is skipped, so the room is
        // reached normally and only the scene's own request for its record meets the 503.
        web.Answer("/scenes/detailsScene", HttpStatusCode.ServiceUnavailable);
        atHome.SkipCountdown().Until(() => SceneMaker.Instance is not null);
        atHome.Pass(0.5f);
        // Makes sure that the record really is withheld; otherwise the caller would be testing an
        // ordinary load.
        Assert.False(atHome.Builder.IsAPIDataReady);
        return atHome;
    }

    private static double SecondsUntilShown(Attendee client)
    {
        // Time is read from the client's own clock, and the limit of 310 lies beyond the five
        // minutes that one caller measures.
        var start = client.App.Clock.Time;
        return client.WaitForScene(SceneKeys.General, within: 310).App.Clock.Time - start;
    }
}
