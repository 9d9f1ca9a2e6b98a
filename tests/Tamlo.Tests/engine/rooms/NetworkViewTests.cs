/*
 * Checks what a network view keeps equal between clients: pose, owner, lifetime and animator
 * parameters. Each test joins clients to one School, changes the object at one of them, lets time
 * pass and compares the copies at the others. A client that enters at the end shows what the room
 * has stored, as opposed to what was sent live. Time moves when the School is stepped or passed,
 * or while a client waits in Until, so an assertion needs one of these after a change.
 */
namespace Tamlo.Tests;

public sealed class NetworkViewTests : IDisposable
{
    private readonly School school = new();

    public void Dispose() => school.Dispose();

    [Fact]
    public void A_copy_moves_evenly_over_a_bad_line_and_rests_where_the_original_does()
    {
        var (owner, watcher) = (Enter("teacher"), Enter("anna"));
        (watcher.Line.Delay, watcher.Line.Jitter, watcher.Line.Loss) = (0.05f, 0.03f, 0.1f);
        var (original, copy) = (owner.The<Board>().Object, watcher.The<Board>().Object);
        school.Pass(1);

        List<float> steps = [];
        // The original moves 0.02 in each of 300 frames, and the copy's own movement per frame is
        // recorded for the checks below.
        for (var frame = 0; frame < 300; frame++)
        {
            original.Position += Axis.Right * 0.02f;
            var before = copy.Position.X;
            school.Step();
            steps.Add(copy.Position.X - before);
        }
        (original.Euler, original.Scale) = (new(10, 20, 30), new(1, 2, 3));
        // The original now rests, which gives the copy time to catch up and take on the new
        // rotation and scale.
        school.Pass(2);

        // No frame may take the copy backwards or move it at more than double the original's
        // speed.
        Assert.All(steps, step => Assert.InRange(step, 0, 0.04f));
        // At least 240 of the 300 steps must lie between 0.015 and 0.025. The rest leave room for
        // the start and for lost packets.
        Assert.InRange(steps.Count(step => MathF.Abs(step - 0.02f) < 0.005f), 240, 300);
        Assert.Equal(PoseOf(original), PoseOf(copy));
        Assert.Equal(PoseOf(original), PoseOf(Enter("late").The<Board>().Object));
    }

    [Fact]
    public void A_copy_that_only_this_client_knocked_goes_back_to_the_original_and_falls_asleep()
    {
        var (owner, watcher) = (Enter("teacher"), Enter("anna"));
        var (original, copy) = (owner.The<Board>().Object, watcher.The<Board>().Object);
        // Both get the same body without gravity, so the velocities set below are the one thing
        // that disturbs the copy.
        foreach (var board in new[] { original, copy })
            board.Add(new RigidBody { HasGravity = false }).Object.Add(new BoxCollider());
        school.Pass(1);

        var knocked = copy.Require<RigidBody>();
        knocked.Velocity = new(0.5f, 0, 0.2f);
        knocked.AngularVelocity = new(0, 2, 0);
        school.Pass(2);

        Assert.Equal(PoseOf(original), PoseOf(copy));
        Assert.True(knocked.IsAsleep);
    }

    [Fact]
    public void Only_the_owner_moves_it_and_a_move_made_while_asking_is_kept()
    {
        var (teacher, anna) = (Enter("teacher"), Enter("anna"));
        var (first, second) = (teacher.The<Board>(), anna.The<Board>());
        anna.Line.Delay = 0.1f;
        school.Pass(1);

        // Anna does not own the board, so this local move has to be undone.
        second.Object.Position = new(9, 9, 9);
        // A pose written straight to the line skips the checks of Anna's client and tests how the
        // others treat a stream from someone who is not the owner. The newcomer below shows that
        // it was not stored either.
        var forged = Values.Encode(new object[] { new object[] { Vector3.One, Quaternion.Identity, Vector3.One } });
        anna.Line.Inject(new ToService.Stream(0, 0, true, [new(second.View.Id, forged)]).Encode());
        school.Pass(1);
        Assert.Equal(Vector3.Zero, second.Object.Position);
        Assert.Equal(Vector3.Zero, Enter("late").The<Board>().Object.Position);

        var transfers = 0;
        second.View.OwnerChanged.Add(() => transfers++);
        second.View.RequestOwnership();
        // Set before any answer can have come over the 0.1 second delay. The move must survive the
        // wait and reach the teacher once ownership is granted.
        second.Object.Position = new(1, 2, 3);
        school.Pass(1);
        second.View.RequestOwnership();
        school.Pass(1);
        // Two requests give two notices, so the count also covers the second one, made a second
        // after the first.
        Assert.Equal(("anna", new Vector3(1, 2, 3), 2), (first.View.Owner!.Name, first.Object.Position, transfers));
    }

    /// <summary>
    /// The teacher enters first and is the master. An ordinary spawn must outlive its owner and
    /// pass to the next master, while a personal one must vanish with its player, for a newcomer
    /// too.
    /// </summary>
    [Fact]
    public void When_the_master_dies_its_things_pass_on_and_its_avatar_goes()
    {
        var (teacher, anna, ben) = (Enter("teacher"), Enter("anna"), Enter("ben"));
        var thing = teacher.The<BoardSpawner>().Spawn().View.Id;
        var avatar = teacher.The<BoardSpawner>().Spawn(personal: true).View.Id;
        school.Pass(0.5f);
        // Ben asks for the avatar and then for its removal, neither of which is his to ask. Each
        // message must be answered with a refusal, hence the two log lines expected below.
        ben.Line.Inject(new ToService.TransferView(avatar, ben.Network.Room!.Me.Id).Encode());
        ben.Line.Inject(new ToService.RemoveView(avatar).Encode());
        school.Pass(0.5f);
        Assert.Equal(2, ben.Logged.Count(line => line.Contains(nameof(RefusalReason.NotAllowed))));

        teacher.Kill();
        // Waits on the condition, not a fixed time, because a killed client is noticed after a
        // timeout.
        anna.Until(() => anna.Network.IsMaster);

        Assert.All(
            [anna, ben, Enter("late")],
            client =>
            {
                Assert.Equal("anna", client.Network.FindView(thing)!.Owner!.Name);
                Assert.Null(client.Network.FindView(avatar));
            }
        );
    }

    [Fact]
    public void More_views_than_a_packet_holds_all_arrive()
    {
        static SceneObject Crowd() =>
            Node("Crowd", Enumerable.Range(0, 100).Select(_ => (Tamlo.Content.Piece)Board.Make()));
        var (owner, watcher) = (school.Join("teacher", "Lab", Crowd), school.Join("anna", "Lab", Crowd));

        // Each board gets its index as X, so a missing or swapped pose shows up as a wrong number.
        foreach (var (index, board) in owner.App.Scenes.All<Board>().Index())
            board.Object.Position = new(index, 0, 0);
        school.Pass(1);

        // The cast cuts off the fraction, so a copy that had stopped at 41.99 would read 41 and
        // fail.
        Assert.Equal(Enumerable.Range(0, 100), watcher.App.Scenes.All<Board>().Select(b => (int)b.Object.Position.X));
    }

    /// <summary>
    /// Parameters are state and triggers are events. The late copy must read Status 3 but not
    /// replay the Wave fired before it came, and then count the next Wave once.
    /// </summary>
    [Fact]
    public void An_animator_that_turns_up_late_gets_the_parameters_and_each_later_trigger_once()
    {
        var original = LoadAvatar(school.Join("teacher", "Lab", AnimatedPlayer), StatusAndWave);
        original.Set("Status", 3);
        original.Fire("Wave");
        school.Pass(1);

        var copy = LoadAvatar(school.Join("anna", "Lab", AnimatedPlayer), StatusAndWave);
        school.Step();
        Assert.Equal((3, 0), (copy.IntOf("Status"), copy.TimesFired("Wave")));

        original.Fire("Wave");
        school.Pass(1);
        Assert.Equal(1, copy.TimesFired("Wave"));
    }

    /// <summary>
    /// The second avatar lists the same parameters in reverse order, so its set does not match the
    /// sender's. Its Status must stay at its own 5, and neither Wave, the one before nor the one
    /// after the first pass, may fire there.
    /// </summary>
    [Fact]
    public void An_animator_with_other_parameters_keeps_its_own_values()
    {
        var original = LoadAvatar(school.Join("teacher", "Lab", AnimatedPlayer), StatusAndWave);
        var copy = LoadAvatar(school.Join("anna", "Lab", AnimatedPlayer), [.. StatusAndWave.Reverse()]);
        copy.Set("Status", 5);
        original.Set("Status", 3);
        original.Fire("Wave");
        school.Pass(1);
        original.Fire("Wave");
        school.Pass(1);

        Assert.Equal((5, 0), (copy.IntOf("Status"), copy.TimesFired("Wave")));
    }

    private static MotionParameter[] StatusAndWave =>
        [new("Status", ParameterKind.Int), new("Wave", ParameterKind.Trigger)];

    private static SceneObject AnimatedPlayer() => Node("Player", new NetworkView(), new AnimatorSync());

    /// <summary>
    /// Adds the avatar beneath the synchronised player after the client has joined, so AnimatorSync
    /// has to cope with an animator that was not there at the start.
    /// </summary>
    private static Animator LoadAvatar(Attendee client, MotionParameter[] parameters)
    {
        var avatar = Node("Avatar", new Animator { Graph = new() { Parameters = parameters } });
        return client.The<AnimatorSync>().Object.AddChild(avatar).Require<Animator>();
    }

    /// <summary>
    /// Rounds to three decimals, and angles to one, so that tiny float differences do not count:
    /// 1.0001 and 1.0002 both read 1.000.
    /// </summary>
    internal static string PoseOf(SceneObject placed) => $"{placed.Position:F3} {placed.Euler:F1} {placed.Scale:F3}";

    private Attendee Enter(string user) => school.Join(user, "Lab", BoardSpawner.Classroom);
}
