/*
 * Breaks the service, its disk, a client's disk or a client's files at a chosen moment, then
 * checks that the user can carry on and that what was confirmed as saved can be read back. A good
 * save is made before the fault that threatens it, to compare with. The tests then come back
 * through a new entry or a restart, so that the values they check come from storage. Unwritable
 * applies only within its using block.
 */
using System.Text.RegularExpressions;
using Tamlo.Client;

namespace Tamlo.Tests;

/// <summary>The service dies and comes back, disks fill up, a client dies in the middle of a write.</summary>
public sealed class FaultTests : IDisposable
{
    private const string Work = "The solar system";
    private const string Lost = "The connection to the rooms was lost.";

    /// <summary>The planets of the work, by their identities.</summary>
    private static readonly string[] Planets = [.. Enumerable.Range(1, 10).Select(n => $"{10000000 + n}")];

    /// <summary>
    /// xUnit makes a new instance for each case, so each has a school of its own to break.
    /// </summary>
    private readonly School school = new();

    public void Dispose() => school.Dispose();

    /// <summary>
    /// Each case brings the service down at another point. It leaves in users those who are
    /// followed from there, and in answered the positions that must be found afterwards; the steps
    /// after the switch are shared.
    /// </summary>
    [Theory]
    [InlineData("download")]
    [InlineData("save")]
    [InlineData("lesson")]
    [InlineData("a try to join")]
    public void A_service_killed_during_a_use_leaves_a_message_a_usable_home_and_every_answered_save(string during)
    {
        var teacher = school.Enter("teacher", Work);
        teacher.Move(Planets[0], new(1, 1, 3));
        Assert.StartsWith("Scene saved", teacher.Save());
        // Lines of this first save must not be counted among the batches below, nor be taken for a
        // success of the save that is cut short.
        teacher.Logged.Clear();
        Dictionary<string, Vector3> answered = new() { [Planets[0]] = new(1, 1, 3) };
        List<Attendee> users = [teacher];

        switch (during)
        {
            case "download":
                teacher.Press(Key.Tab);
                teacher.Leave();
                var learner = school.SignIn("learner").OpenWork(Work);
                learner.Click("Join");
                learner.Until(() => CacheSystem.Instance.currentFileReached > 2);
                school.KillService();
                // The teacher has left the work, so only the learner is followed.
                users = [learner];
                break;
            case "save":
                // With one object to a batch, the service can be killed when some of the ten
                // objects are answered for and others are not.
                teacher.Do(() => teacher.Toolbox.batchSaveSize = 1);
                foreach (var (identity, i) in Planets.Select((identity, i) => (identity, i)))
                    teacher.Move(identity, new(i, 2, 5));
                teacher.OpenApp("Toolbox").Click(teacher.Toolbox.saveSceneBTN).Click("Confirm");
                int Answered() => teacher.Logged.Count(line => Regex.IsMatch(line, @"^\[BatchSave\] Batch \d+ saved"));
                teacher.Until(() => Answered() >= 3);
                // Relies on batches going out in the order of modifiedObjects: three answers stand
                // for the first three objects.
                foreach (var placed in teacher.Toolbox.modifiedObjects.Take(Answered()))
                    answered[placed.objectApiID!] = placed.Object.Position;
                // Without a new object among those answered, the case would prove no more than the
                // first save did.
                Assert.Contains(answered.Keys, Planets[1..].Contains);
                school.KillService();
                break;
            case "a try to join":
                teacher.Press(Key.Tab);
                teacher.Leave().OpenWork(Work);
                school.KillService();
                teacher.Click("Join");
                break;
            case "lesson":
                users.Add(school.Enter("learner", Work));
                // This move is not saved, so it stays out of answered and nothing is expected of
                // it.
                teacher.Move(Planets[1], new(2, 1, 3));
                school.KillService();
                break;
        }

        // A user still in the waiting scene is told that the file failed to load; one already in
        // the work is told that the connection was lost.
        foreach (var user in users)
            user.WaitFor(user.App.Scenes.Active.Name == SceneKeys.Waiting ? "Failed to load file" : Lost);
        foreach (var user in users)
            user.WaitForScene(SceneKeys.Home);
        Assert.DoesNotContain("Manual save completed successfully", teacher.Logged);
        school.ReviveService();
        school.Pass(12);
        foreach (var user in users)
        {
            user.Click("OK");
            user.Enter(Work);
        }

        var returning = users[0];
        // Everyone is back in one room, with no player left over from before the fault.
        Assert.Equal(users.Count, returning.Network.Room!.Players.Count);
        Assert.All(users, user => Assert.DoesNotContain(user.Builder.PlacedObjects, placed => placed.HasFailed));
        foreach (var (identity, position) in answered)
            Near.Equal(position, returning.Placed(identity).Object.Position, 0.01f);
    }

    [Fact]
    public void A_full_disk_at_the_service_fails_a_save_aloud_and_keeps_the_save_before()
    {
        var teacher = school.Enter("teacher", Work);
        teacher.Move(Planets[0], new(1, 1, 3));
        Assert.StartsWith("Scene saved", teacher.Save());

        string[] Events(Attendee user) =>
            user.Do<string[]>(() => [.. user.The<TamloTriggerEventManager>().tamloEventsList.Select(each => each.id)]);
        var events = Events(teacher);
        // An empty list would make the comparison at the end meaningless and leave RemoveAt
        // nothing to remove.
        Assert.NotEmpty(events);

        teacher.Move(Planets[0], new(4, 1, 3));
        var database = Path.Combine(school.Service.Options.DataFolder, "tamlo.db");
        // SQLite in this mode writes to the -wal file beside the database first, so both are made
        // unwritable.
        using (new Unwritable(database, $"{database}-wal"))
        {
            Assert.StartsWith("Manual save failed: Saved 0/2 batches", teacher.Save());
            // A save with one fewer, which must take none of the stored ones with it when it fails.
            teacher.Do(() => teacher.The<TamloTriggerEventManager>().tamloEventsList.RemoveAt(0));
            teacher.OpenApp("Events").Click("Save").Click("Confirm").WaitFor("Failed to save");
        }
        teacher.Press(Key.Tab);
        teacher.Leave();

        // Another user enters, who has nothing of the teacher's unsaved move: (1, 1, 3) rather
        // than (4, 1, 3) shows what the service kept.
        var returning = school.Enter("learner", Work);
        Near.Equal(new(1, 1, 3), returning.Placed(Planets[0]).Object.Position, 0.01f);
        Assert.Equal(events, Events(returning));
    }

    [Fact]
    public void A_full_disk_at_the_client_fails_a_download_and_a_training_save_aloud_and_the_next_start_works()
    {
        var learner = school.SignIn("learner").OpenWork(Work);
        var data = learner.App.Platform.DataFolder;
        var cache = Directory.CreateDirectory(Path.Combine(data, "objects")).FullName;
        var cached = Directory.GetFiles(cache);
        using (new Unwritable(cache))
        {
            learner.Click("Join");
            learner.WaitFor("Failed to load file");
            learner.WaitForScene(SceneKeys.Home);
        }
        // The failed download has left no partial file in the cache.
        Assert.Equal(cached, Directory.GetFiles(cache));
        learner.Click("OK");
        learner.Enter(Work, mode: "Training");

        learner.Move(Planets[0], new(1, 1, 3)).Click("Save training").WaitFor("Training saved.");
        var saves = Path.Combine(data, "TrainingSaves");
        var saved = File.ReadAllBytes(Assert.Single(Directory.GetFiles(saves)));
        learner.Move(Planets[0], new(4, 1, 3));
        using (new Unwritable(saves))
            learner.Click("Save training").WaitFor("The training could not be saved.");
        // Still one file with the same bytes: the failed save has neither touched the old one nor
        // left a draft beside it.
        Assert.Equal(saved, File.ReadAllBytes(Assert.Single(Directory.GetFiles(saves))));

        learner = school.Restart(learner).WaitForScene("LoginScene").LogIn("learner").WaitForScene(SceneKeys.Home);
        learner.Enter(Work, mode: "Training").Click("Load training").Pass(3);
        Near.Equal(new(1, 1, 3), learner.Placed(Planets[0]).Object.Position, 0.01f);
        Assert.DoesNotContain(learner.Builder.PlacedObjects, placed => placed.HasFailed);
    }

    [Fact]
    public void A_client_killed_while_writing_its_files_starts_again_on_the_old_or_the_new()
    {
        var learner = school.SignIn("learner").Enter(Work, mode: "Training");
        learner.Move(Planets[0], new(1, 1, 3)).Click("Save training").WaitFor("Training saved.");
        var data = learner.App.Platform.DataFolder;
        var training = Assert.Single(Directory.GetFiles(Path.Combine(data, "TrainingSaves")));
        var index = Path.Combine(data, "objects", "objects.json");
        // The client has to be gone before its files are changed, or it could write over them.
        learner.Kill();

        // Each write was cut short: a draft beside the whole file, an index whose last line stops halfway.
        var animation = Path.Combine(Directory.CreateDirectory(Path.Combine(data, "Animations")).FullName, "Spin.json");
        File.WriteAllText(animation, "{}");
        var model = Directory.GetFiles(Path.GetDirectoryName(index)!, "*.glb")[0];
        var bundle = Directory.GetFiles(Path.Combine(data, "bundles"))[0];
        foreach (var file in new[] { Path.Combine(data, "settings.json"), training, animation, model, bundle })
        {
            var whole = File.ReadAllBytes(file);
            File.WriteAllBytes($"{file}.{Guid.NewGuid():N}.part", whole[..(whole.Length / 2)]);
        }
        var lines = File.ReadAllLines(index);
        // WriteAllLines ends each line, so the half line starts on its own but has no end: A, B
        // and CCCC become A, B and CC. An entry simply appended after that would run on from the
        // CC.
        File.WriteAllLines(index, lines[..^1]);
        File.AppendAllText(index, lines[^1][..(lines[^1].Length / 2)]);

        learner = school.Restart(learner).WaitForScene("LoginScene").LogIn("learner").WaitForScene(SceneKeys.Home);
        learner.Enter(Work, mode: "Training").Click("Load training").Pass(3);
        Near.Equal(new(1, 1, 3), learner.Placed(Planets[0]).Object.Position, 0.01f);
        Assert.DoesNotContain(learner.Builder.PlacedObjects, placed => placed.HasFailed);
        // The file of the torn line was fetched again, and indexed on a line of its own.
        Assert.Contains(lines[^1], File.ReadAllLines(index));
        // The setting survives, so settings.json was read despite the draft beside it.
        Assert.Equal(1, learner.App.Settings.GetInt(UpdatesManager.TermsSetting));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(index)!, "*.part"));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(bundle)!, "*.part"));
        var animations = learner.Placed(Planets[0]).Object.Require<AnimationSystem>();
        // The draft's name begins with Spin.json too, but it must not be listed as an animation.
        Assert.Equal(["Spin"], learner.Do(animations.ListFilesInDirectory));
    }
}
