using System.Text.Json;
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>A ready-made place that the home scene offers.</summary>
/// <param name="Key">Of its scene. It also names its folder, and its picture in covers/.</param>
/// <param name="Make">
/// A downloadable space is added to a scene that has the players and the HUD, and only says where they appear, with
/// <see cref="SpawnPoints"/>. A built-in one brings its own <see cref="RoomFittings"/>.
/// </param>
public sealed record Space(string Key, string Title, string Description, Func<SceneObject[]> Make)
{
    /// <summary>It is in the main catalog and listed by the home scene, in place of having a catalog of its own.</summary>
    public bool IsBuiltIn { get; init; }

    /// <summary>Its templates and further scenes.</summary>
    public IReadOnlyList<Packable> Extras { get; init; } = [];

    public IEnumerable<Packable> Contents => [Packable.Scene(Key, Make), .. Extras];

    /// <summary>A PNG file, or null until a tour has taken one.</summary>
    private byte[]? Cover => Embedded.Read($"covers/{Key}.png");

    /// <summary>Writes a downloadable space where the web service looks for it.</summary>
    public void Publish(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, "spaces", Key);
        Packer.Pack(folder, Contents);
        var about = new
        {
            name = Title,
            description = Description,
            scene = Key,
        };
        File.WriteAllText(Path.Combine(folder, "space.json"), JsonSerializer.Serialize(about));
        if (Cover is { } cover)
            File.WriteAllBytes(Path.Combine(folder, "cover.png"), cover);
    }

    /// <summary>A built-in space's entry in the home list.</summary>
    public TamloSpaceScene Listing() =>
        new(Title, Key, Cover is { } cover ? Picture.Decode(cover) : null, isDlc: false, record: null)
        {
            AdditionalKeys = [.. Extras.Select(extra => extra.Key)],
        };
}
