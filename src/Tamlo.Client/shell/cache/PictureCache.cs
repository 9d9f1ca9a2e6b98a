using System.Runtime.CompilerServices;

namespace Tamlo.Client;

/// <summary>
/// Pictures by address. Their files stay in the device's cache, and each is decoded once for as long as anything shows
/// it. The textures are shared: nobody disposes them.
/// </summary>
internal sealed class PictureCache(App app, FileStore files)
{
    private readonly Dictionary<string, WeakReference<Texture>> decoded = [];
    private readonly Dictionary<string, Task<Texture>> loading = [];

    /// <summary>The address that each element was last asked to show.</summary>
    public ConditionalWeakTable<Component, string?> Wanted { get; } = [];

    /// <summary>Fails with a message if the picture cannot be fetched or read.</summary>
    public async Task<Texture> Get(string link)
    {
        if (decoded.TryGetValue(link, out var known) && known.TryGetTarget(out var texture))
            return texture;
        if (!loading.TryGetValue(link, out var load))
            loading[link] = load = Load(link);
        try
        {
            return await load;
        }
        finally
        {
            loading.Remove(link);
        }
    }

    private async Task<Texture> Load(string link)
    {
        if (files.Find(link) is null && await files.Fetch(link).Error is { } error)
            throw new IOException(error);
        var path = files.Find(link) ?? throw new IOException("The file is gone.");
        var texture = await app.InBackground(() => Picture.Decode(File.ReadAllBytes(path)));
        decoded[link] = new(texture);
        return texture;
    }
}
