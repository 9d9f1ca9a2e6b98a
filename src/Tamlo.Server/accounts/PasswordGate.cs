using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Caching.Memory;

namespace Tamlo.Server;

/// <summary>
/// Checks passwords, one at a time for each machine and lock, and ever more slowly after wrong ones. It never shuts a
/// lock, or any learner could keep the teacher out.
/// </summary>
/// <param name="barred">A password that opens nothing, even where it is the right one.</param>
internal sealed class PasswordGate(Passwords passwords, string? barred) : IDisposable
{
    private const int FreeTries = 3;
    private const double FirstDelaySeconds = 0.25;
    private const double LongestDelaySeconds = 4;
    private static readonly TimeSpan Memory = TimeSpan.FromMinutes(15);

    private readonly MemoryCache failures = new(new MemoryCacheOptions());
    private readonly PartitionedRateLimiter<string> turns = PartitionedRateLimiter.Create<string, string>(key =>
        RateLimitPartition.GetConcurrencyLimiter(key, _ => new() { PermitLimit = 1, QueueLimit = 40 })
    );

    public async Task<bool> Opens(HttpContext http, string lockName, string? hash, string password)
    {
        var key = $"{http.Connection.RemoteIpAddress} {Secret.Hash(lockName)}";
        using var turn = await turns.AcquireAsync(key, cancellationToken: http.RequestAborted);
        if (!turn.IsAcquired)
            throw new Refusal("Too many attempts. Wait a moment.", HttpStatusCode.TooManyRequests);

        var failed = failures.Get<int>(key);
        if (failed >= FreeTries)
        {
            var seconds = Math.Min(FirstDelaySeconds * Math.Pow(2, failed - FreeTries), LongestDelaySeconds);
            await Task.Delay(TimeSpan.FromSeconds(seconds), http.RequestAborted);
        }

        var right = passwords.Matches(hash, password) && password != barred;
        failures.Set(key, right ? 0 : failed + 1, Memory);
        return right;
    }

    public void Dispose()
    {
        turns.Dispose();
        failures.Dispose();
    }
}
