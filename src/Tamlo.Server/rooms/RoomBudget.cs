namespace Tamlo.Server;

/// <summary>The memory that a room may hold for late joiners. No one player can use it up for the others.</summary>
internal sealed class RoomBudget
{
    public const int BytesPerPlayer = 12 << 20;

    /// <summary>A guest's: enough for what a visitor leaves in a room, and little enough that guests fill no memory.</summary>
    public const int BytesPerGuest = 1 << 20;
    private const int BytesPerRoom = 32 << 20;

    private readonly Dictionary<int, int> spentBy = [];
    private int spent;

    public bool TrySpend(int player, int bytes, bool isGuest)
    {
        var share = spentBy.GetValueOrDefault(player) + bytes;
        if (share > (isGuest ? BytesPerGuest : BytesPerPlayer) || spent + bytes > BytesPerRoom)
            return false;

        spentBy[player] = share;
        spent += bytes;
        return true;
    }

    public void Refund(int player, int bytes)
    {
        spentBy[player] -= bytes;
        spent -= bytes;
    }
}
