using Tamlo.Content;

namespace Tamlo.Tests;

/// <summary>A school whose service offers two downloadable spaces, "Garden" and "Lobby", and no others.</summary>
public sealed class SpaceSite : IDisposable
{
    private readonly TempFolder content = new();

    public SpaceSite()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content")))
            File.Copy(file, content[Path.GetFileName(file)]);
        new Space("GardenScene", "Garden", "", () => [Terrace.Make(), Spawner().Object.At(Start)]).Publish(
            content.Path
        );
        new Space("LobbyScene", "Lobby", "", () => [Node("Floor", new BoxCollider())]).Publish(content.Path);
        School = new(options => options with { ContentFolder = content.Path });
    }

    /// <summary>Where the garden's players appear.</summary>
    public static Vector3 Start => new(0.5f, 0, -1);

    public School School { get; }

    public void Dispose()
    {
        School.Dispose();
        content.Dispose();
    }
}
