/*
 * Checks who runs a remote call, in what order, and which calls the room keeps for those who join
 * later. The boards' Heard lists are the evidence: a test makes calls through a view, passes time,
 * and compares the lists. Some messages are injected into a client's line in encoded form, which
 * goes around the checks made by NetworkView.Call. Other tests cover paused queues, scenes loaded
 * in different orders, and calls made without a room.
 */
namespace Tamlo.Tests;

public sealed class RemoteCallTests : IDisposable
{
    private readonly School school = new();

    public void Dispose() => school.Dispose();

    [Fact]
    public void Calls_reach_their_targets_and_a_late_joiner_gets_what_is_left_in_order()
    {
        var (master, sender) = (Enter("teacher"), Enter("anna"));
        var view = sender.View;
        view.Call(To.All, sender.Say, "all");
        view.Call(To.Others, sender.Say, "others");
        view.Call(To.Master, sender.Say, "master");
        view.Call(To.AllBuffered.AtOnce(), sender.Say, "at once");
        // No time has passed yet: AtOnce runs the call here during Call itself, while the three
        // calls before it still wait.
        Assert.Equal(["at once"], sender.Heard);
        view.Call(To.AllBuffered, sender.Wipe);
        view.Call(To.Latest.Under("a"), sender.Say, "a1");
        view.Call(To.Latest.Under("b"), sender.Say, "b1");
        view.Call(To.Latest.Under("c"), sender.Say, "c1");
        // Takes the place of the stored Wipe, so the newcomer gets this line and no "wipe".
        view.Call(To.Latest.Replacing(sender.Wipe), sender.Paint, Color.Red, DayOfWeek.Friday, (string?)null);
        // Replaces "a1" under the same key, but is stored at the end: the newcomer gets it after
        // "b1" and the paint line, not in the old place.
        view.Call(To.Latest.Under("a"), sender.Say, "a2");
        // Withdraws the stored call and nothing more. The clients already present still hear "c1".
        view.Withdraw(sender.Say, "c");
        school.Pass(0.2f);

        // The paint line ends in a space because its note is null, which prints as nothing.
        string[] buffered = ["wipe", "a1", "b1", "c1", "#FF0000 Friday ", "a2"];
        Assert.Equal(["all", "others", "master", "at once", .. buffered], master.Heard);
        Assert.Equal(["at once", "all", .. buffered], sender.Heard);
        // What is left of the stored calls: "wipe" was replaced, "a1" superseded and "c1"
        // withdrawn.
        Assert.Equal(["at once", "b1", "#FF0000 Friday ", "a2"], Enter("late").Heard);
    }

    /// <summary>
    /// Each forgery breaks one rule or more: a method without the mark, a name that is no remote
    /// call, missing, mistyped or null arguments, or a right the sender lacks. None may run at the
    /// teacher or be kept for the newcomer.
    /// </summary>
    [Fact]
    public void Only_marked_methods_run_with_their_own_types_for_a_sender_with_the_right()
    {
        var teacher = Enter("teacher");
        var forger = school.Join("forger", "Lab", BoardSpawner.Classroom);
        teacher.View.Call(To.Latest, teacher.Decree, "silence");
        school.Pass(0.2f);

        (string Name, object?[] Arguments)[] forgeries =
        [
            ("Board.Unmarked", []),
            ("Board.Destroy", []),
            ("Board.Say", []),
            ("Board.Say", [7]),
            ("Board.Say", [null]),
            ("Board.Paint", [Vector4.One, 99, "no such day"]),
            ("Board.Decree", ["noise"]),
        ];
        foreach (var (name, arguments) in forgeries)
            forger.Line.Inject(
                new ToService.Call(
                    teacher.View.Id,
                    name,
                    arguments,
                    Audience.All,
                    true,
                    Rights.None,
                    null,
                    [name]
                ).Encode()
            );
        // The forger does not own this view. The newcomer must still find the board with its
        // stored decree.
        forger.Line.Inject(new ToService.RemoveView(teacher.View.Id).Encode());
        school.Pass(0.2f);

        Assert.Equal(["teacher decrees silence"], teacher.Heard);
        Assert.Equal(["teacher decrees silence"], Enter("late").Heard);
        // The caller's own side refuses too: an unmarked method and an argument of 300,000
        // characters throw instead of being sent.
        Assert.Throws<ArgumentException>(() => teacher.View.Call(To.All, teacher.Unmarked));
        Assert.Throws<ArgumentException>(() => teacher.View.Call(To.All, teacher.Say, new string('x', 300_000)));
    }

    [Fact]
    public void The_queue_runs_again_when_the_last_pause_ends()
    {
        var (sender, receiver) = (Enter("teacher"), Enter("anna"));
        var (scene, template) = (receiver.App.Network.Pause(), receiver.App.Network.Pause());
        sender.View.Call(To.All, sender.Say, "hello");

        // Disposing one pause twice must count once. If it counted twice, the second call would
        // end the other pause and "hello" would run too early.
        scene.Dispose();
        scene.Dispose();
        school.Pass(0.2f);
        Assert.Empty(receiver.Heard);

        template.Dispose();
        school.Step();
        Assert.Equal(["hello"], receiver.Heard);
    }

    /// <summary>
    /// One client opens scene A then B, the other B then A, each with an inactive and an active
    /// board. Every board must hear exactly the index sent from its counterpart, so views are
    /// matched by scene and not by load order.
    /// </summary>
    [Fact]
    public void Inactive_views_of_additive_scenes_match_in_whatever_order_they_load()
    {
        Attendee[] clients = [school.Join("teacher", "Lab"), school.Join("anna", "Lab")];
        var boards = clients.Zip(["AB", "BA"], OpenScenes).ToArray();

        foreach (var (index, board) in boards[0].Index())
            board.View.Call(To.Others, board.Say, $"{index}");
        school.Pass(0.2f);

        Assert.Equal(["0", "1", "2", "3"], boards[1].Select(board => Assert.Single(board.Heard)));

        static Board[] OpenScenes(Attendee client, string names)
        {
            foreach (var name in names)
                client.App.Scenes.Open($"{name}", [Board.Make().Inactive(), Board.Make()], SceneMode.Additive);
            // The sort is stable, so the two boards of a scene keep the order in which All lists
            // them, and the indexes of both clients line up.
            return [.. client.App.Scenes.All<Board>(includeInactive: true).OrderBy(board => board.Object.Scene!.Name)];
        }
    }

    /// <summary>
    /// A board that was never connected acts as its own room: it owns its view and runs Decree,
    /// while the call to Others has no one to reach, hence one line. After a disconnect neither
    /// holds, so the dropped board hears nothing.
    /// </summary>
    [Fact]
    public void Offline_calls_run_locally_but_a_lost_room_does_not_become_ones_own()
    {
        var alone = school.StartEmpty().Add(Board.Make()).Require<Board>();
        Enter("teacher");
        var dropped = Enter("anna");
        dropped.App.Network.Disconnect();

        foreach (var board in new[] { alone, dropped })
        {
            board.View.Call(To.Latest, board.Decree, "this");
            board.View.Call(To.Others, board.Say, "that");
        }
        school.Pass(0.2f);

        Assert.Equal((true, 1), (alone.View.IsMine, alone.Heard.Count));
        Assert.Equal((false, 0), (dropped.View.IsMine, dropped.Heard.Count));
    }

    private Board Enter(string user) => school.Join(user, "Lab", BoardSpawner.Classroom).The<Board>();
}
