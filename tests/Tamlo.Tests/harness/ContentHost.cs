using System.Collections.Concurrent;
using System.Net;

namespace Tamlo.Tests;

/// <summary>Stands in for the file host: packs what a test gives it, and serves that to the apps it starts.</summary>
public sealed class ContentHost : IDisposable
{
    public const string Address = "http://school.test";

    private readonly TempFolder folder = new();

    public ConcurrentQueue<string> Requested { get; } = [];

    /// <summary>The data folder of every app it starts, so that a second one is the first restarted.</summary>
    public string Device => folder["device"];

    public string Published => folder["site/content"];

    public ContentHost Publish(params Packable[] contents) => Publish("content", contents);

    public ContentHost Publish(string path, params Packable[] contents)
    {
        Packer.Pack(folder[$"site/{path}"], contents);
        return this;
    }

    /// <summary>An app that has brought its catalog up to date.</summary>
    public Rig Start()
    {
        var rig = new Rig(platform =>
            platform with
            {
                ServiceAddress = Address,
                DataFolder = Device,
                MakeHttpHandler = () => new StandInHttp(Answer),
            }
        );
        rig.Await(async () =>
        {
            var changed = await rig.App.Bundles.CheckForUpdates();
            foreach (var catalog in changed)
                await rig.App.Bundles.ClearOutdated(catalog);
            await rig.App.Bundles.UpdateCatalogs(changed);
        });
        return rig;
    }

    public void Dispose() => folder.Dispose();

    private async Task<HttpResponseMessage> Answer(HttpRequestMessage request, CancellationToken cancellation)
    {
        var path = folder[$"site{request.RequestUri!.AbsolutePath}"];
        Requested.Enqueue(Path.GetFileName(path));
        return File.Exists(path)
            ? new() { Content = new ByteArrayContent(await File.ReadAllBytesAsync(path, cancellation)) }
            : new(HttpStatusCode.NotFound);
    }
}
