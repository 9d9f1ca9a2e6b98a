using System.Diagnostics;

namespace Tamlo.Tests;

/// <summary>
/// A service whose process has stopped: its port still takes the requests that it holds, and nothing ever answers them.
/// The rest go to the real service. A rig whose <see cref="Rig.HeldBy"/> it is does not wait for what it holds.
/// </summary>
public sealed class HungService(Func<string, bool> holds)
{
    private readonly Func<string, bool> holds = holds;
    private int held;

    /// <summary>Requests that are waiting for an answer now.</summary>
    public int Held => Volatile.Read(ref held);

    public Platform Equip(Platform platform) => platform with { MakeHttpHandler = () => new Handler(this) };

    private sealed class Handler(HungService service) : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellation
        )
        {
            if (!service.holds(request.RequestUri!.AbsolutePath))
                return await base.SendAsync(request, cancellation);
            Interlocked.Increment(ref service.held);
            try
            {
                await Task.Delay(Timeout.Infinite, cancellation);
                throw new UnreachableException();
            }
            finally
            {
                Interlocked.Decrement(ref service.held);
            }
        }
    }
}
