/*
 * Plays a lesson of nineteen learners and a teacher over slow, lossy lines, and checks that those
 * left at the end hold the same state. SignIn fills the list of those present, with the teacher
 * last, and later steps rely on that order. The lesson gathers them in a room, changes voice, page
 * and scene, kills the room's master, cuts two lines, and then compares the clients one by one.
 * The visit to the school comes after that comparison, because it takes them out of the lesson.
 */
using Tamlo.Art;
using Tamlo.Client;

namespace Tamlo.Tests;

/// <summary>A whole lesson, over lines with 100 ms of delay that lose one packet in twenty.</summary>
public sealed class ClassOfTwentyTour : IDisposable
{
    private static readonly string[] Learners =
        "ada ben cleo dan eva farid gaia hugo ines jon kim lea malik noor omar pia quinn rosa sam".Split(' ');

    private readonly School school = new();
    private readonly Tour tour = new(nameof(ClassOfTwentyTour));
    private readonly List<Attendee> present = [];

    public void Dispose()
    {
        tour.Dispose();
        school.Dispose();
    }

    [Fact]
    public void All_who_remain_agree_although_some_drop_out_and_the_master_dies()
    {
        present.AddRange(Learners.Append("teacher").Select(SignIn));
        // The learners are added first, so the last entry is the teacher, and taking a learner out
        // of the list later does not change that.
        var teacher = present[^1];
        foreach (var each in present)
            each.OpenWork(Places.Lesson);
        foreach (var each in present)
            each.Click("Join");
        present.ForEach(each => each.WaitForRoom(SceneKeys.General));
        Assert.Equal(20, teacher.WaitForAvatars().PlayerNames.Length);
        teacher.StandAt(0, 3.4f).Look(right: 180, down: 8).Pass(0.3f);
        tour.Shot(teacher, "1-full-room");

        Talk(teacher);
        TurnToPage(teacher, 3);
        teacher.Look(right: 180).Edit("Globe").Type("New name", "Earth").Click("Rename");
        teacher.StopEditing().Spawn("Cube");
        teacher.Tell(relay => relay.SendStartTasks());
        present[3].WaitFor("Find our home");

        // Single demands that exactly one client holds itself to be the master. Once killed it
        // leaves the list, or the loops below would go on asking a dead client. Places 5 and 6 are
        // then read from the eighteen learners left.
        var master = present.Single(each => each.Network.Room!.Master.IsLocal);
        Assert.NotSame(teacher, master);
        master.Kill();
        present.Remove(master);
        DropAndRejoin(present[5], present[6]);
        teacher.Move("Jupiter", new(1, 1.5f, 1)).Pass(2);
        Assert.StartsWith("Scene saved", teacher.Save());
        // Kept from before the school visit, to compare with what the teacher finds on coming back
        // to the lesson.
        var saved = teacher.SceneAsSaved();

        foreach (var each in present)
        {
            teacher.AgreesWith(each);
            Assert.Equal(teacher.PlayerNames.Order(), each.PlayerNames.Order());
            Assert.Equal(3, each.The<PDFPresenterNetworkSync>().RoomPage);
            Assert.Equal(EventsOf(teacher), EventsOf(each));
        }

        SitInTheSchool(teacher);
        Assert.Equal(saved, teacher.Leave().Enter(Places.Lesson).SceneAsSaved());
    }

    private static string[] EventsOf(Attendee client) =>
        [.. client.The<TamloTriggerEventManager>().tamloEventsList.Select(each => each.eventName)];

    private Attendee SignIn(string name, int number)
    {
        // The number is the place in the list, and the remainder wraps it round the presets if
        // they are fewer than the learners.
        if (name != "teacher")
            school.Account(name, look: AvatarLook.Presets[number % AvatarLook.Presets.Length]);
        var client = school.SignIn(name);
        (client.Line.Delay, client.Line.Loss) = (0.1f, 0.05f);
        return client;
    }

    private void Talk(Attendee speaker)
    {
        speaker.Press(Key.V);
        // Each step moves the whole school on, so the others can hear the hum while it is made.
        // They are asked before V is pressed again.
        for (var frame = 0; frame < 40; frame++)
        {
            speaker.Microphones.Hum(300);
            school.Step();
        }
        Assert.All(
            present[..^1],
            each => Assert.True(each.PlayerOf("teacher").Object.GetInTree<PlayerVoice>()!.IsSpeaking)
        );
        speaker.Press(Key.V);
    }

    /// <summary>As the viewer reports it: twenty browsers would add nothing that the presentation's tour lacks.</summary>
    private static void TurnToPage(Attendee presenter, int page)
    {
        var document = presenter.The<PDFPresenterNetworkSync>();
        presenter.Do(document.TakeTheLead);
        presenter.Do(() => document.OnLocalPageChanged(page));
    }

    private static void DropAndRejoin(params Attendee[] unlucky)
    {
        Array.ForEach(unlucky, each => each.Line.Cut());
        // The lines stay cut until none of the unlucky is in the room. Mended sooner, they might
        // recover without the loss that the message below reports.
        unlucky[0].Until(() => !unlucky.Any(each => each.Network.InRoom));
        Array.ForEach(unlucky, each => each.Line.Mend());
        foreach (var each in unlucky)
            each.WaitForScene(SceneKeys.Home).WaitFor("The connection to the rooms was lost.").Click("OK");
        foreach (var each in unlucky)
            each.Enter(Places.Lesson);
    }

    private void SitInTheSchool(Attendee teacher)
    {
        teacher.Click("Put the tablet away");
        present.ForEach(each => each.Click("Leave room").Click("Leave"));
        present.ForEach(each => each.WaitForScene(SceneKeys.Home));
        // ToArray makes all of them set out before anyone is waited for. Taking the first of the
        // lazy query would start one client alone.
        var scene = present.Select(each => each.BeginToEnterSpace("School")).ToArray()[0];
        present.ForEach(each => each.WaitForRoom(scene));

        teacher.WaitForAvatars().Click("Everyone sit").Pass(8);
        // With nineteen present, eighteen places must be taken.
        Assert.Equal(present.Count - 1, teacher.Occupants.Count(name => !string.IsNullOrEmpty(name)));
        Assert.All(present, each => Assert.Equal(teacher.Occupants, each.Occupants));
        teacher.StandAt(0, 4.6f).Look(right: 180, down: 8).Pass(0.3f);
        tour.Shot(teacher, "2-everyone-seated");
    }
}
