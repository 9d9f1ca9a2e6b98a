namespace Tamlo.Client;

/// <summary>One seat of a <see cref="ChairSystem"/>. Whoever sits on it looks along its object's right.</summary>
public sealed class Chair : Component
{
    public const string Tag = "Chair";

    public bool canSit = true;
    public string playerSitting = "";

    /// <summary>Along the seat's right, up and forward, in metres.</summary>
    public Vector3 sittingOffset;

    /// <summary>Off while the local player sits here.</summary>
    public BoxCollider? boxCollider;

    /// <summary>The occupant's number in the room. Unlike a name, it does not come back with someone who joins again.</summary>
    public int Occupant { get; private set; }

    /// <summary>Frees the seat of someone who has left the room.</summary>
    public bool CanSit()
    {
        if (!canSit && playerSitting != "" && App.Network.Room is { } room && room.Find(Occupant) is null)
            Free();
        return canSit;
    }

    public void SetCanSit(bool isFree) => canSit = isFree;

    internal void Give(int player, string name) => (canSit, Occupant, playerSitting) = (false, player, name);

    internal void Free() => (canSit, Occupant, playerSitting) = (true, 0, "");
}
