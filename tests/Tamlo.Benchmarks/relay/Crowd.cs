/*
 * Drives many relay players from few threads, and gathers the delays and counts they record. The
 * constructor fills one room at a time and waits until all players so far are ready. Play then
 * gives each thread its own share of players to pump, joins the threads, and pumps on alone
 * without sending until late calls have arrived.
 */
using System.Diagnostics;

namespace Tamlo.Benchmarks;

/// <summary>Many players on a few threads, so that it is the server that is measured and not the scheduler.</summary>
internal sealed class Crowd : IDisposable
{
    private const int PlayersPerThread = 340;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly List<RelayPlayer> players = [];

    public Crowd(int size, Func<int, RelayPlayer> connect)
    {
        foreach (var roomful in Enumerable.Range(0, size).Chunk(Protocol.MaxPlayers))
        {
            players.AddRange(roomful.Select(connect));
            if (!PumpUntil(() => players.TrueForAll(player => player.IsReady)))
                throw new TimeoutException("Some players did not get into their room.");
        }
    }

    public long StatesSent => players.Sum(player => player.StatesSent);

    /// <summary>
    /// Each call should reach everyone else in the room, so the sum is zero only when rooms are
    /// full and all calls were heard.
    /// </summary>
    public long MissingCalls => players.Sum(player => player.CallsSent * (Protocol.MaxPlayers - 1) - player.CallsHeard);

    /// <returns>The delay of every state that arrived, in milliseconds.</returns>
    public List<double> Play(double seconds)
    {
        // Spreads the players' phases over the range from 0 to 1 (0, 0.618, 0.236, 0.854), so they
        // do not send in step.
        foreach (var (index, player) in players.Index())
            player.Begin(phase: index * 0.618 % 1);
        var clock = Stopwatch.StartNew();
        var threads = players.Chunk(PlayersPerThread).Select(share => new Thread(() => Drive(share))).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        // Waits at least 0.2 seconds past the end for states under way, and at most Patience for
        // calls.
        PumpUntil(() => MissingCalls == 0 && clock.Elapsed.TotalSeconds > seconds + 0.2);
        return [.. players.SelectMany(player => player.Delays)];

        void Drive(RelayPlayer[] share)
        {
            while (clock.Elapsed.TotalSeconds < seconds)
                foreach (var player in share)
                    player.Pump(isSending: true);
        }
    }

    public void Dispose() => players.ForEach(player => player.Dispose());

    private bool PumpUntil(Func<bool> isDone)
    {
        for (var clock = Stopwatch.StartNew(); !isDone() && clock.Elapsed < Patience; )
            players.ForEach(player => player.Pump(isSending: false));
        return isDone();
    }
}
