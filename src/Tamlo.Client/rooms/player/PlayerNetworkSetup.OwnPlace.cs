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
    /// Another's copy that this client does not show, as one of the two is at a place of their own. A copy's word for it
    /// holds only on such a spot, so that nobody can hide anywhere else.
    /// </summary>
    public bool IsElsewhere =>
        !View.IsMine
        && PlayerMovement.Instance is { } local
        && (
            local.networkSetup.IsAtOwnPlace
            || (
                IsAway
                && SpawnManager.Instance is { } spawner
                && spawner.ownPlaces.Any(spot => Vector3.Distance(spot, Object.Position) < ElbowRoom)
            )
        );

    public void WriteState(List<object?> values) => values.Add(IsAtOwnPlace);

    public void ReadState(StreamedState state)
    {
        if (state.Values is [bool isAway])
            IsAway = isAway;
    }
}
