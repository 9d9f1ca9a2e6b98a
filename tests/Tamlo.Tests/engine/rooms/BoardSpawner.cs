/*
 * Spawns and deletes boards across a room by raising events. Spawn places a board here and raises
 * a cached event with its view id, and Follow places the counterpart at a client that receives it.
 * Delete takes the cached event back, tells the others, and destroys the board here.
 */
namespace Tamlo.Tests;

/// <summary>The least that a spawner does. Like a real one, it takes some frames to load what it is told of.</summary>
public sealed class BoardSpawner : Component
{
    private const int Spawned = 1;
    private const int Deleted = 2;

    private RoomClient Network => App.Network;

    public static SceneObject Classroom() => Node("Classroom", new BoardSpawner(), Board.Make());

    public Board Spawn(bool personal = false)
    {
        var board = Place(personal);
        // The id has to exist before the content is built, because the event carries it.
        Assert.True(board.View.AllocateId());
        ValueTable content = new() { [Protocol.ViewKey] = board.View.Id, ["personal"] = personal };
        Network.RaiseEvent(Spawned, content, Audience.Others, cached: true);
        return board;
    }

    public void Delete(NetworkView view)
    {
        // Matched by view id, so someone who joins later is not told to spawn a deleted board.
        Network.RemoveCachedEvents(Spawned, new() { [Protocol.ViewKey] = view.Id });
        Network.RaiseEvent(Deleted, new() { [Protocol.ViewKey] = view.Id }, Audience.Others);
        view.Retire();
        view.Object.Destroy();
    }

    protected override void OnCreate() => Network.EventReceived.Add(raised => Run(() => Follow(raised)));

    private async Task Follow(ToClient.Event raised)
    {
        var id = raised.Content.Get<int>(Protocol.ViewKey);
        if (raised.Code == Deleted)
            Network.FindView(id)?.Object.Destroy();
        else if (raised.Code == Spawned)
        {
            // Holds the queue while the board loads, until AdoptId has run. Without it, a call for
            // this id could be handled before a view has the id.
            using var _ = Network.Pause();
            await Delay(0.03f);
            Place(raised.Content.Get<bool>("personal")).View.AdoptId(id);
        }
    }

    private Board Place(bool personal)
    {
        var board = App.Scenes.Active.Add(Board.Make("Spawned")).Require<Board>();
        board.View.Personal = personal;
        return board;
    }
}
