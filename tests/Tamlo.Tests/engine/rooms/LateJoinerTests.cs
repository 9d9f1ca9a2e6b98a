/*
 * Plays random sequences of joins, departures, spawns, calls and moves, then checks that a
 * newcomer sees the same boards as the clients who stayed. Play runs one sequence in a fresh
 * School, Enter adds a client with a more or less bad line, and Act turns a step into one action.
 * Picture reduces a client's boards to text, so that two clients can be compared with plain
 * equality.
 */
using CsCheck;

namespace Tamlo.Tests;

public class LateJoinerTests
{
    private enum Deed
    {
        Join,
        Leave,
        Die,
        Stall,
        Spawn,
        SpawnAvatar,
        Delete,
        Fill,
        Empty,
        Say,
        Unsay,
        Take,
        Give,
        Move,
    }

    /// <summary>
    /// Who, Which and Value run from 0 to 11 and are cut to size by remainders where they are used.
    /// Squaring gives 0, 1, 4 or 9 frames, so some steps follow each other without a pause and
    /// others have time to settle.
    /// </summary>
    private static readonly Gen<(Deed Deed, int Who, int Which, int Value, int Frames)> AnyStep = Gen.Select(
        Gen.Enum<Deed>(),
        Gen.Int[0, 11],
        Gen.Int[0, 11],
        Gen.Int[0, 11],
        Gen.Int[0, 3].Select(n => n * n)
    );

    [Fact]
    public void Whatever_happened_a_late_joiner_ends_equal_to_those_who_stayed() =>
        AnyStep.Array[20, 120].Sample(Play, iter: 25, threads: 1);

    private static void Play((Deed Deed, int Who, int Which, int Value, int Frames)[] steps)
    {
        using var school = new School();
        List<Attendee> present = [.. Enumerable.Range(0, 3).Select(n => Enter(school, n))];
        foreach (var (deed, who, which, value, frames) in steps)
        {
            // Taken modulo the clients present: with three of them, a Who of 7 picks index 1. The
            // list must not become empty, so a Leave or Die of the last client is skipped below.
            var client = present[who % present.Count];
            if (deed == Deed.Join)
                present.Add(Enter(school, value));
            else if (deed is not (Deed.Leave or Deed.Die))
                client.Do(() => Act(client, deed, which, value));
            else if (present.Count > 1 && present.Remove(client))
                client.Do(deed == Deed.Die ? client.Kill : client.Network.Disconnect);
            client.Step(frames);
        }
        // Waits four seconds longer than the timeout, so that killed clients have been dropped and
        // messages on slow lines have landed before the pictures are taken.
        school.Pass(Protocol.TimeoutMilliseconds / 1000f + 4);

        var late = Enter(school, 0);
        Assert.All(present, stayer => Assert.Equal(Picture(stayer), Picture(late)));
    }

    /// <summary>
    /// Badness scales all three faults: 0 is a perfect line, while 11 gives a delay of 0.11, a
    /// jitter of 0.22 and a loss of 0.33.
    /// </summary>
    private static Attendee Enter(School school, int badness)
    {
        var client = school.Join("learner", "Lab", BoardSpawner.Classroom);
        (client.Line.Delay, client.Line.Jitter, client.Line.Loss) = (badness * 0.01f, badness * 0.02f, badness * 0.03f);
        return client;
    }

    /// <summary>
    /// A deed whose condition does not hold, such as moving a board that is neither owned nor
    /// requested, falls through to the empty action. Delete spares the boards of the scene, as the
    /// remainder that picks a board needs at least one.
    /// </summary>
    private static void Act(Attendee client, Deed deed, int which, int value)
    {
        var (spawner, boards, players) = (client.The<BoardSpawner>(), Boards(client), client.Network.Room!.Players);
        var board = boards[which % boards.Length];
        // Two cell names are enough: with so few, Fill and Empty often hit the same cell and have
        // to replace each other's stored call.
        var (view, cell) = (board.View, $"{value % 2}");
        Action act = deed switch
        {
            Deed.Stall => () => spawner.After(value * 0.1f, client.Network.Pause().Dispose),
            Deed.Spawn or Deed.SpawnAvatar => () => spawner.Spawn(personal: deed == Deed.SpawnAvatar),
            Deed.Delete when view.IsMine && !ViewIds.IsOfScene(view.Id) => () => spawner.Delete(view),
            Deed.Fill => () => view.Call(To.Latest.Under(cell).Replacing(board.Empty), board.Fill, cell, value),
            Deed.Empty => () => view.Call(To.Latest.Under(cell).Replacing(board.Fill), board.Empty, cell),
            Deed.Say => () => view.Call(To.AllBuffered, board.Say, $"{value}"),
            Deed.Unsay => () => view.Call(To.Latest.Replacing(board.Say), board.Wipe),
            Deed.Take => view.RequestOwnership,
            Deed.Give => () => view.TransferOwnership(players[value % players.Count]),
            Deed.Move when view.IsMine || view.IsRequested => () => board.Object.Position += new Vector3(value, 1, 0),
            _ => () => { },
        };
        act();
    }

    /// <summary>
    /// Ordered by view id, since clients may have created the same boards in different orders.
    /// </summary>
    private static Board[] Boards(Attendee client) =>
        [.. client.App.Scenes.All<Board>().Where(board => !board.Object.IsDoomed).OrderBy(board => board.View.Id)];

    /// <summary>
    /// Reads the lines backwards up to the last wipe: after "1", "wipe", "2", "3" the picture holds
    /// "3,2". Unsay replaces the stored Say calls, so a newcomer lacks the older lines that those
    /// who stayed still have in their list.
    /// </summary>
    private static string[] Picture(Attendee client) =>
        [
            .. Boards(client)
                .Select(board =>
                    $"{board.View.Id} of {board.View.Owner?.Id} at {board.Object.Position:F3}: {board.Cells} "
                    + string.Join(',', board.Heard.Reverse().TakeWhile(line => line != "wipe"))
                ),
        ];
}
