namespace Tamlo.Engine;

/// <summary>
/// Turns frames that arrive late, out of order or never into one every 20 ms. Its delay grows whenever it runs dry, and
/// shrinks again while there are frames to spare. Safe from any thread.
/// </summary>
internal sealed class JitterBuffer
{
    /// <summary>The frames that are kept in hand, besides the one being played.</summary>
    private const int Lead = 2;
    private const int Capacity = 25;
    private const int LongestGuess = 6;

    private readonly Dictionary<int, byte[]> waiting = [];
    private readonly Lock gate = new();
    private int next;
    private int turnsBeforeStart;
    private int dryTurns;
    private int sparingTurns;

    /// <summary>True from the first frame of some speech until a moment after its last.</summary>
    public bool IsActive { get; private set; }

    public void Put(int sequence, byte[] frame)
    {
        lock (gate)
        {
            var ahead = sequence - next;
            if (!IsActive || ahead is >= Capacity or <= -Capacity)
            {
                waiting.Clear();
                (IsActive, next, turnsBeforeStart, dryTurns, sparingTurns) = (true, sequence, Lead, 0, 0);
            }
            else if (ahead < 0)
                return;
            waiting[sequence] = frame;
        }
    }

    /// <summary>The frame for the next 20 ms: null for silence, and no bytes where the decoder must guess.</summary>
    public byte[]? Take()
    {
        lock (gate)
        {
            if (!IsActive || turnsBeforeStart > 0)
            {
                turnsBeforeStart = Math.Max(0, turnsBeforeStart - 1);
                return null;
            }
            dryTurns = waiting.Count == 0 ? dryTurns + 1 : 0;
            if (dryTurns > 0)
            {
                IsActive = dryTurns < LongestGuess;
                return [];
            }

            CatchUp();
            return waiting.Remove(next++, out var frame) ? frame : [];
        }
    }

    private void CatchUp()
    {
        var spare = 0;
        foreach (var sequence in waiting.Keys)
            spare = Math.Max(spare, sequence - next - Lead - 1);
        sparingTurns = spare > 0 ? sparingTurns + 1 : 0;
        if (sparingTurns * spare < VoiceCodec.FramesPerSecond)
            return;
        waiting.Remove(next++);
        sparingTurns = 0;
    }
}
