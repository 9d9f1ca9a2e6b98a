/*
 * Opens one lesson for a teacher, for a second player who is waiting when it starts and for a
 * third who enters later, and checks that all three clients agree. WatchOpening follows the
 * loading text on the teacher's client until the lesson scene is up. Rearrange then changes names,
 * parents, visibility, scale and positions, and has to finish before the third player enters,
 * since that player must get the result without having seen the changes happen.
 */
using System.Text.RegularExpressions;
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class SceneBuilderTour : IDisposable
{
    private const string Work = "The solar system";

    private readonly School school = new() { PlaysVideo = true };
    private readonly Tour tour = new(nameof(SceneBuilderTour));

    [Fact]
    public void A_lesson_opens_the_same_for_its_master_a_second_player_and_a_late_joiner()
    {
        var teacher = school.SignIn("teacher").OpenWork(Work);
        var anna = school.SignIn("anna").OpenWork(Work);
        anna.Window.Size = new(1024, 600);
        teacher.Click("Join");
        anna.Click("Training").Click("Join");
        anna.WaitForScene(SceneKeys.Waiting);
        WatchOpening(teacher.SkipCountdown());

        anna.WaitForScene(SceneKeys.General).AgreesWith(teacher);
        var builder = teacher.Builder;
        // The lesson must fill more than one page of results; otherwise the count below would not
        // show that later pages are loaded.
        Assert.True(builder.myTP!.pagination!.hasNext);
        Assert.Equal(builder.myTP.Elements.Count(element => element.IsPlaced), builder.PlacedObjects.Count());
        Assert.DoesNotContain(builder.PlacedObjects, placed => placed.HasFailed);
        // Every value of mytype needs an object in this lesson, so adding one to the enum fails
        // here until the lesson has an example.
        Assert.Empty(Enum.GetNames<mytype>().Except(builder.PlacedObjects.Select(placed => placed.mytype)));
        Shot(teacher.StandAt(0, 0), "04-lesson");

        Rearrange(teacher, anna);
        var ben = school.Enter("ben", Work);
        Assert.Equal("Earth", ben.Placed("Mars").Object.Parent!.Name);
        Assert.DoesNotContain("Neptune", ben.PlacedObjectNames);
        ben.AgreesWith(teacher);
        ben.AgreesWith(anna);
        Shot(ben.StandAt(1, 0), "05-late-joiner");
        Shot(anna.Click("Save training").WaitFor("Training saved."), "06-training-saved");
    }

    public void Dispose()
    {
        tour.Dispose();
        school.Dispose();
    }

    private static void Rearrange(Attendee teacher, Attendee anna)
    {
        var (globe, saturn) = (teacher.Placed("Globe"), teacher.Placed("Saturn"));
        teacher.Do(() =>
        {
            // Two names in quick succession: the last one has to win on every client. The move
            // below and the check on ben both use "Earth".
            globe.SetNetworkName("World");
            globe.SetNetworkName("Earth");
            teacher.Placed("Mars").SetMyParent(globe.Object);
            teacher.Placed("Venus").SetNetworkActive(false);
            teacher.Placed("Neptune").OnClickDelete();
            saturn.View.Call(To.Latest, saturn.RPC_Set_Object_Trigger, true);
            saturn.View.Call(To.Latest, saturn.RPC_Set_Object_Grabbable, false);
            saturn.Object.LocalScale *= 2;
        });
        // Each player moves an object, so changes travel both ways. The pauses let them arrive
        // before anyone is compared.
        anna.Move("Jupiter", new(0.75f, 1.6f, 2)).Pass(1);
        teacher.Move("Earth", new(-0.6f, 1.5f, 2.4f)).Pass(2);
    }

    private void WatchOpening(Attendee master)
    {
        var message = master.The<LoadingBlackScreen>().loadingText;
        // The first number needs two digits: "12/40 objects spawned (30%)" matches and "9/40" does
        // not, so the picture shows loading well under way.
        const string Progress =
            @"^[1-9]\d+/\d+ objects spawned \(\d+%\)\nModels Ready: \d+/\d+ \(\d+%\)\n\nLoading \d+%$";
        master.Until(() => Regex.IsMatch(message.Text, Progress));
        Shot(master, "01-objects");
        master.Until(() => Regex.IsMatch(message.Text, @"^Loading animations: \d/2 \(\d+%\)$"));
        Shot(master, "02-animations");
        // The stages are awaited in the order in which they appear; swapping two waits would leave
        // the second waiting for a text already gone.
        master.Until(() => message.Text == "Finalizing...");
        Shot(master, "03-finalizing");
        master.WaitForScene(SceneKeys.General);
    }

    private void Shot(Rig user, string name) => tour.Shot(user.CheckLayout(), name);
}
