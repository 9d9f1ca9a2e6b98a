namespace Tamlo.Engine;

/// <summary>Someone in the room, as the service vouches for them.</summary>
public sealed class RoomPlayer
{
    internal RoomPlayer(PlayerInfo info, bool isLocal) => (Info, IsLocal) = (info, isLocal);

    /// <summary>Counts up from 1 in order of arrival, and is never given out again in the room.</summary>
    public int Id => Info.Id;

    public string Name => Info.Name;
    public Rights Rights => Info.Rights;
    public bool IsMuted => Info.Muted;
    public ValueTable Properties => Info.Properties;
    public bool IsLocal { get; }

    internal PlayerInfo Info { get; set; }

    public override string ToString() => Name;
}
