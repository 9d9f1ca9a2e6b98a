using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;

namespace Tamlo.Server;

/// <summary>Where the service listens, and so which of its addresses everybody can use.</summary>
internal sealed class Listening
{
    private readonly Uri? publicUrl;
    private readonly BindingAddress? outward;

    public Listening(ServerOptions options)
    {
        publicUrl = options.PublicUrl;
        outward = options.Urls.Split(';').Select(Parse).ToList().Find(binding => !IsLoopback(binding.Host));
    }

    /// <summary>No other machine can reach it.</summary>
    public bool IsPrivate => publicUrl is null && outward is null;

    public static IPEndPoint EndPointOf(string url)
    {
        var binding = Parse(url);
        return new(AddressOf(binding.Host), binding.Port);
    }

    public static string FromThisMachine(string url) =>
        Parse(url) is var binding && IsAny(AddressOf(binding.Host))
            ? $"{binding.Scheme}://127.0.0.1:{binding.Port}"
            : url;

    public static string OriginOf(HttpRequest request) => $"{request.Scheme}://{request.Host}";

    /// <summary>
    /// What addresses in a reply begin with. Players pass them on to each other, so a teacher who came in by loopback
    /// is given the ones that the class uses.
    /// </summary>
    public string SharedOrigin(HttpRequest request)
    {
        if (publicUrl is not null)
            return publicUrl.AbsoluteUri.TrimEnd('/');
        if (outward is null || !IsLoopback(request.Host.Host))
            return OriginOf(request);

        var address = AddressOf(outward.Host);
        if ((IsAny(address) ? NetworkAddress() : address) is not { } reachable)
            return OriginOf(request);
        var port = outward.Port == 0 ? request.HttpContext.Connection.LocalPort : outward.Port;
        return $"{outward.Scheme}://{new IPEndPoint(reachable, port)}";
    }

    private static BindingAddress Parse(string url)
    {
        try
        {
            return BindingAddress.Parse(url.Trim());
        }
        catch (FormatException)
        {
            throw new Refusal($"'{url}' is not an address to listen on, such as http://0.0.0.0:5080.");
        }
    }

    /// <summary>As Kestrel reads a host: any name but localhost means every interface.</summary>
    private static IPAddress AddressOf(string host) =>
        IPAddress.TryParse(host, out var address) ? address
        : host.Equals("localhost", StringComparison.OrdinalIgnoreCase) ? IPAddress.Loopback
        : IPAddress.Any;

    private static bool IsLoopback(string host) => IPAddress.IsLoopback(AddressOf(host));

    private static bool IsAny(IPAddress address) => address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any);

    private static IPAddress? NetworkAddress() =>
        NetworkInterface
            .GetAllNetworkInterfaces()
            .Where(card => card.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown)
            .Select(card => card.GetIPProperties())
            .OrderByDescending(card => card.GatewayAddresses.Count > 0)
            .SelectMany(card => card.UnicastAddresses, (_, unicast) => unicast.Address)
            .FirstOrDefault(address =>
                address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(address)
            );
}
