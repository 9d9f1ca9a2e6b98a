namespace Tamlo.Server;

/// <summary>The memory that a room may hold for late joiners. No one player can use it up for the others.</summary>
internal sealed class RoomBudget
{
    public const int BytesPerPlayer = 12 << 20;
    private const int BytesPerRoom = 32 << 20;

    private readonly Dictionary<int, int> spentBy = [];
    private int spent;

    public bool TrySpend(int player, int bytes)
    {
        var share = spentBy.GetValueOrDefault(player) + bytes;
        if (share > BytesPerPlayer || spent + bytes > BytesPerRoom)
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
