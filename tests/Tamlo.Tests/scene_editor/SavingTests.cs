using System.Net;
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class SavingTests : IDisposable
{
    private const string Work = "Molecules";

    private readonly School school = new();

    public void Dispose() => school.Dispose();

    [Fact]
    public void A_save_retries_each_batch_and_names_all_that_failed()
    {
        var line = new ShakyLine();
        var teacher = school.SignIn("teacher", adjust: line.Between).Enter("Empty classroom");
        RuntimeMadeObject[] cubes = [.. Enumerable.Range(0, 4).Select(_ => teacher.Spawn("Cube"))];
        teacher.Toolbox.batchSaveSize = 1;
        teacher.Do(() => cubes[0].Object.Require<AnimationSystem>().CreateAnimation("Spin", new Step(), "10000000"));
        teacher.Do(cubes[3].OnClickDelete);
        teacher.Pass(0.2f);

        Fate[] thrice = [Fate.TimesOut, Fate.Refused, Fate.Fails];
        Assert.Equal(
            "Saved 1/3 batches successfully. Failed batches: 1, 3 Delete operation failed. Animation save failed.",
            line.Save(teacher, [.. thrice, Fate.Fails, Fate.Arrives, .. thrice, Fate.TimesOut, Fate.Fails])
        );

        // The last cube goes before its batch is built, and the next save deletes its record.
        List<float> progress = [];
        Assert.Null(line.Save(teacher, [Fate.Fails, Fate.TimesOut], OnProgress));
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 1], progress);
        Assert.Contains("[BatchSave] Batch 1 saved successfully (after 2 retries)", teacher.Logged);
        Assert.Null(line.Save(teacher, []));
        Assert.Equal(
            cubes[..2].Select(cube => cube.objectApiID),
            teacher.Builder.myTP!.Elements.Select(each => each.randomNumber)
        );

        void OnProgress(float share)
        {
            progress.Add(share);
            if (progress.Count == 1)
                cubes[2].OnClickDelete();
        }
    }

    [Fact]
    public void A_save_deletes_what_was_deleted_before_the_saver_came_and_nothing_that_merely_has_no_object()
    {
        var learner = school.Enter("learner", Work);
        var scene = learner.Builder.myTP!;
        TP unplaced = new() { Id = scene.Id, idTp = scene.idTp };
        unplaced.Add(
            new TPDocument
            {
                randomNumber = "90000001",
                Type = "3D",
                Added = "0",
            }
        );
        unplaced.Add(
            new TPDocument
            {
                randomNumber = "90000002",
                Type = TypeWord.BuiltIn,
                Added = "1",
                Description = "Objects/Lost",
            }
        );
        school
            .Service.LogIn("teacher")
            .Post("/scenes/saveObjects", System.Text.Json.Nodes.JsonNode.Parse(WebJson.Write(unplaced))!);

        RuntimeMadeObject[] placed = [.. learner.Builder.PlacedObjects];
        learner.Do(placed[0].OnClickDelete);
        learner.Do(() => placed[1].SetNetworkActive(false));
        learner.Do(() => placed[2].SetMyParent(placed[1].Object));
        // False claims, about an object that stands and a resource that was never placed.
        foreach (
            var (kind, identity) in new[]
            {
                (placed[1].objectType!, placed[1].objectApiID!),
                (TPDocument.KindCode, "90000001"),
            }
        )
            learner.Do(() => learner.Toolbox.View.Call(To.AllBuffered, learner.Toolbox.RPC_Deleted, kind, identity));
        var teacher = school.Enter("teacher", Work);

        teacher.Do(teacher.Placed(placed[3].objectApiID!).OnClickDelete);
        teacher.Pass(0.5f);
        Assert.StartsWith("Scene saved", teacher.Save());
        var kept = scene
            .Elements.Select(each => each.randomNumber)
            .Except([placed[0].objectApiID, placed[3].objectApiID]);
        Assert.Equal(
            kept.Concat(["90000001", "90000002"]).Order(),
            teacher.Builder.myTP!.Elements.Select(each => each.randomNumber).Order()
        );

        var names = teacher.PlacedObjectNames;
        teacher.Do(teacher.Placed(placed[1].objectApiID!).OnClickDelete);
        teacher.Until(() => teacher.PlacedObjectNames.Length == names.Length - 2);
        // The teacher is not the master, whose work a load is.
        teacher.Click("Load").Click("Confirm").Until(() => teacher.PlacedObjectNames.SequenceEqual(names));
    }

    [Fact]
    public void The_automatic_save_comes_two_minutes_after_the_last_and_reports_on_the_tablet()
    {
        var mishaps = new Mishaps();
        var teacher = school.SignIn("teacher", adjust: mishaps.Between).Enter(Work);
        teacher.OpenApp("Toolbox").Switch("Save every two minutes", true).Pass(100);
        teacher.Save();
        teacher.Pass(119);
        Assert.Equal(1, mishaps.Count("saveObjects"));
        teacher.Click("Back").WaitFor("Scene saved automatically", within: 5);

        mishaps.Answer("saveObjects", HttpStatusCode.BadGateway);
        teacher.WaitFor("Auto-save failed: Saved 0/1 batches", within: 130);
        var sent = mishaps.Count("saveObjects");
        teacher.OpenApp("Toolbox").Switch("Save every two minutes", false).Pass(125);
        Assert.Equal(sent, mishaps.Count("saveObjects"));
    }

    [Fact]
    public void A_new_light_and_text_show_what_their_records_and_the_inspector_say_and_open_so_again()
    {
        var (teacher, learner) = (school.Enter("teacher", Work), school.Enter("learner", Work));
        var (lamp, words) = (teacher.Spawn("Light"), teacher.Spawn("Text"));
        teacher.Edit("Text").Type("Words", "Welcome to class").Type("#RRGGBB", "#00FF00").Press(Key.Enter);
        teacher.Pass(0.5f);
        Assert.Equal(
            ("#00FF00", "Welcome to class"),
            (teacher.Find<TextField>("#RRGGBB").Text, teacher.Edited!.Object.Name)
        );
        teacher.Click("Stop editing");
        // Opened, the inspector shows a colour with its alpha; a record never holds more than six digits.
        Assert.Equal("#00FF00FF", teacher.Edit("Welcome to class").Find<TextField>("#RRGGBB").Text);
        teacher.Type("#RRGGBB", "#00FF0080").Press(Key.Enter).Click("Stop editing");
        teacher.Edit("Light");
        var shown = teacher.Find<TextField>("#RRGGBB", near: "Intensity").Text;
        teacher.Click("Stop editing");

        string Seen(Attendee attendee)
        {
            var (light, text) = (attendee.Placed(lamp.objectApiID!), attendee.Placed(words.objectApiID!));
            var colour = attendee.Do(() => light.Object.Require<LightSystem>().light.Color.ToHtml(withAlpha: true));
            var record = (Lumiere)light.objectData!;
            return $"{colour} {record.Color}FF {record.Type} {text.Object.Name}";
        }
        var expected = $"{shown} {shown} DirectionalLight Welcome to class";
        Assert.All([teacher, learner], each => Assert.Equal(expected, Seen(each)));
        Assert.StartsWith("Scene saved", teacher.Save());
        Assert.Equal("#00FF00", ((TPTexte)teacher.Placed(words.objectApiID!).objectData!).Couleur);
        Array.ForEach([teacher, learner], each => each.Dispose());
        Assert.Equal(expected, Seen(school.Enter("learner", Work)));
    }

    [Fact]
    public void An_environment_outlives_a_failed_download_of_the_next_and_a_late_joiner_finds_it_at_night()
    {
        var mishaps = new Mishaps();
        var teacher = school.SignIn("teacher", adjust: mishaps.Between).Enter(Work);
        teacher.OpenApp("Places").Click("Meadow");
        teacher.OpenApp("Day and night");
        var park = teacher.SpawnBuiltIn("Environments", "Park");

        mishaps.Answer("/content/", HttpStatusCode.BadGateway);
        teacher.Press(Key.B).Click("Moon base").WaitFor("permission").Click(teacher.The<CacheSystem>().acceptBtn!);
        var tile = teacher.Find<Button>("Moon base").Object.Require<TemplateSpawningObject>();
        teacher.Until(() => tile.downloadingTxt.Ink == tile.downloadingTxt.ErrorInk);

        var learner = school.Enter("learner", Work);
        var selector = learner.The<EnvironementSelector>();
        Assert.Equal("Park", Assert.Single(learner.Builder.PlacedObjects, placed => placed.IsEnvironment).myName);
        Assert.Equal((false, false), (learner.The<DayNightManager>().isDay, selector.places.Active));

        teacher.Do(park.OnClickDelete);
        teacher.Pass(0.5f);
        Assert.Equal("Meadow", Assert.Single(selector.envs, env => env.envObject!.IsLive).envName);
    }
}
