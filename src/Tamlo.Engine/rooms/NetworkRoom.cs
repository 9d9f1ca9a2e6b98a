namespace Tamlo.Engine;

/// <summary>One stay in a room, as far as this client has read the room's messages.</summary>
public sealed class NetworkRoom
{
    private int lastViewSerial;

    internal NetworkRoom(ToClient.Joined joined)
    {
        Name = joined.Room;
        Properties = joined.Properties;
        PlayerList = [.. joined.Players.Select(info => new RoomPlayer(info, info.Id == joined.You))];
        Me = PlayerList.Single(player => player.IsLocal);
        Transfers = joined.Owners.ToDictionary(each => each.View, each => each.Owner);
    }

    public string Name { get; }
    public ValueTable Properties { get; internal set; }

    /// <summary>In order of arrival.</summary>
    public IReadOnlyList<RoomPlayer> Players => PlayerList;

    public RoomPlayer Me { get; }

    /// <summary>Whoever has been here longest.</summary>
    public RoomPlayer Master => PlayerList[0];

    /// <summary>True while the calls and events that arrive are those from before this client came.</summary>
    public bool IsCatchingUp { get; internal set; } = true;

    internal List<RoomPlayer> PlayerList { get; }
    internal Dictionary<int, int> Transfers { get; }

    /// <remarks>Asked for every view in every frame, so it makes no garbage.</remarks>
    public RoomPlayer? Find(int playerId)
    {
        foreach (var player in PlayerList)
            if (player.Id == playerId)
                return player;
        return null;
    }

    internal RoomPlayer OwnerOf(int viewId) =>
        Find(Transfers.GetValueOrDefault(viewId, ViewIds.Creator(viewId))) ?? Master;

    internal int? NextViewId() => lastViewSerial < ViewIds.PerPlayer - 1 ? ViewIds.Of(Me.Id, ++lastViewSerial) : null;
}
