namespace Tamlo.Client;

// A place that every client has a copy of its own of, such as a chemistry bench, is each player's alone: whoever works
// at theirs steps aside for nobody, is not seen at anyone else's, and sees nobody at their own.
public sealed partial class PlayerNetworkSetup : IStreamed
{
    /// <summary>On this client: the player stands on the spot of a place of their own.</summary>
    public bool IsAtOwnPlace =>
        SpawnManager.Instance is { isOwnPlace: true } spawner
        && Vector3.Distance(spawner.spawnTransform.Position, Object.Position) < ElbowRoom;

    /// <summary>As the owner last said: this player is at a place of their own.</summary>
    public bool IsAway { get; private set; }

    /// <summary>
    /// Another's copy that this client does not show, as one of the two is at a place of their own. A moderator takes
    /// nobody's word for it: only their own place hides the others from them.
    /// </summary>
    public bool IsElsewhere =>
        !View.IsMine
        && PlayerMovement.Instance is { } local
        && (local.networkSetup.IsAtOwnPlace || (IsAway && !local.admp.isAdmin));

    public void WriteState(List<object?> values) => values.Add(IsAtOwnPlace);

    public void ReadState(StreamedState state)
    {
        if (state.Values is [bool isAway])
            IsAway = isAway;
    }
}
