using Microsoft.AspNetCore.Http;

namespace Tamlo.Server;

/// <summary>Tells a starting client which version this service speaks to.</summary>
internal static class VersionRoute
{
    private const string Version = "2.6";

    public static void Map(Api api) =>
        api.Open(
            HttpMethods.Get,
            "/tps/update",
            _ =>
                Task.FromResult<object>(
                    new
                    {
                        // False would mean "no information", and the client would not start.
                        isUpdates = true,
                        version = Version,
                        linkMobile = "",
                        linkPc = "",
                        linkVr = "",
                        description = $"This service needs Tamlo {Version}. Ask its operator for that version.",
                    }
                )
        );
}
