using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Caching.Memory;
using Tamlo.Art;

namespace Tamlo.Server;

/// <summary>An avatar's id spells out its look, so its model is made when asked for and nothing is stored.</summary>
internal sealed class AvatarFiles : IDisposable
{
    /// <summary>A whole room asks for a newcomer's avatar at once.</summary>
    private readonly MemoryCache recent = new(new MemoryCacheOptions { SizeLimit = 64 });

    public static string AddressOf(AvatarLook look) => Addresses.Own($"/avatars/{look.Id}.glb");

    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapMethods("/avatars/{id}.glb", [HttpMethods.Get, HttpMethods.Head], Send);

    public void Dispose() => recent.Dispose();

    private Task Send(HttpContext http)
    {
        if (!AvatarLook.TryParse((string?)http.Request.RouteValues["id"], out var look))
            throw Refusal.Unknown("avatar");
        var model = recent.GetOrCreate(look, _ => new Lazy<byte[]>(() => Avatar.ToGlb(look)), new() { Size = 1 })!;
        return FileHost.Send(http, model.Value, "model/gltf-binary");
    }
}
