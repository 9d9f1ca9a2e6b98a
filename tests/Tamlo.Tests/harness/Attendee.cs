using Tamlo.Client;

namespace Tamlo.Tests;

/// <summary>One client of a <see cref="School"/>.</summary>
public sealed partial class Attendee : Rig
{
    private bool isDisposed;

    internal Attendee(MemoryNetwork.Line line, string device, Func<Platform, Platform> adjust)
        : base(adjust) => (Line, Device) = (line, device);

    public MemoryNetwork.Line Line { get; }
    public string Device { get; set; }
    public RoomClient Network => App.Network;
    public bool IsAlive { get; private set; } = true;

    /// <summary>The first component of a kind, on any object.</summary>
    public T The<T>()
        where T : class => App.Scenes.All<T>(includeInactive: true).First();

    public Attendee Connect(WebUser user)
    {
        var issued = user.Post("/rooms/ticket", new { device = Device }).Data;
        Do(() => Network.Connect((string)issued["ticket"]!, (int)issued["port"]!, RoomConnection.GameVersion));
        Until(() => Network.State == NetworkState.InLobby);
        return this;
    }

    /// <summary>Finds or creates the room, opens its scene and catches up.</summary>
    public JoinFailure? TryJoin(string room, Func<SceneObject>? scene = null, int? sceneId = null)
    {
        ValueTable listing = new() { ["RoomName"] = room };
        if (sceneId is { } id)
            listing[Protocol.SceneKey] = id;

        JoinFailure? failure = null;
        void Fail(JoinFailure reason) => failure = reason;
        Network.JoinFailed.Add(Fail);
        using (Network.Pause())
        {
            Do(() => Network.CreateRoom($"{room} {Guid.NewGuid()}", listing));
            Until(() => Network.InRoom || failure is not null);
            if (Network.InRoom && scene is not null)
                Do(() => App.Scenes.Open(room, [scene()]));
        }
        Network.JoinFailed.Remove(Fail);
        Until(() => Network.Room is not { IsCatchingUp: true });
        return failure;
    }

    /// <summary>Its process dies: it says no goodbye, and runs no further frame.</summary>
    public void Kill()
    {
        Line.Cut();
        IsAlive = false;
    }

    /// <summary>Closes it as its user would. The school does so for those that are left.</summary>
    public override void Dispose()
    {
        if (isDisposed)
            return;
        (isDisposed, IsAlive) = (true, false);
        base.Dispose();
    }
}
