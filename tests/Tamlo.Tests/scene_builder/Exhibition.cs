using Tamlo.Art;
using Tamlo.Client;
using Tamlo.Server;

namespace Tamlo.Tests;

/// <summary>A school with one more work, whose scene a test writes. Its objects are known by their identities.</summary>
internal sealed class Exhibition : IDisposable
{
    public const string Title = "Exhibition";

    /// <param name="lists">The lists of a scene file, with single quotes for double ones.</param>
    /// <param name="film">A real video, for a test that decodes it.</param>
    /// <param name="browser">For a test that shows documents.</param>
    /// <param name="more">Files of its own, beside the usual ones.</param>
    public Exhibition(
        string lists,
        string? film = null,
        Desktop.Chromium? browser = null,
        params (string Name, byte[] Bytes)[] more
    )
    {
        School = new() { PlaysVideo = film is not null, Browser = browser };
        using var tree = new TempFolder();
        var folder = Directory.CreateDirectory(tree[$"{Title}/Hall"]).FullName;
        foreach (var (name, bytes) in Files(film).Concat(more))
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        File.WriteAllText(Path.Combine(folder, "scene.json"), $"{{{lists}}}".Replace('\'', '"'));
        using var administration = new Administration(School.Service.Options);
        administration.Import(tree.Path, "teacher");
    }

    public School School { get; }
    public WebScene Web => WebScene.Of(School.Account("teacher"), Title);

    /// <summary>Where the service keeps one of the work's files.</summary>
    public string AddressOf(string file) =>
        Web.Resources()
            .Where(resource => (string?)resource!["Titre"] == Path.GetFileNameWithoutExtension(file))
            .Select(resource => (string)resource!["Fichier"]!)
            .Single(address => address.EndsWith(Path.GetExtension(file)));

    public Attendee Enter(string user) => School.Enter(user, Title);

    /// <summary>Its scene record comes seconds after the room's objects and all their calls.</summary>
    public Attendee EnterWithSlowService(string user)
    {
        var (refusals, attendee) = (3, default(Attendee));
        HttpResponseMessage? Answer(HttpRequestMessage request) =>
            request.RequestUri!.AbsolutePath.Contains("detailsScene")
            && attendee?.App.Scenes.Active.Name == SceneKeys.General
            && refusals-- > 0
                ? new(System.Net.HttpStatusCode.ServiceUnavailable)
                : null;
        attendee = School.SignIn(
            user,
            adjust: platform => platform with { MakeHttpHandler = () => new Detour(Answer) }
        );
        attendee.Enter(Title);
        Assert.True(refusals < 0);
        return attendee;
    }

    public void Dispose() => School.Dispose();

    private static (string Name, byte[] Bytes)[] Files(string? film) =>
        [
            ("Crate.glb", Glb.Write("Crate", Props.Crate().Shape)),
            ("Hopper.glb", Hopper()),
            ("Broken.glb", [1, 2, 3]),
            ("Sunset.png", Sunset().ToPng()),
            ("Broken.png", [1, 2, 3]),
            ("Tone.ogg", SoundClipTests.FileOf("tone.ogg")),
            ("Broken.ogg", [1, 2, 3]),
            ("Film.mp4", film is null ? [0] : File.ReadAllBytes(film)),
            ("Notes.pdf", [0]),
        ];

    private static byte[] Hopper()
    {
        var ball = new GlbNode("Ball", Shape.Sphere(0.2f));
        GlbClip Hop(string name) => new GlbClip(name).Move(ball, [(0, Vector3.Zero), (0.3f, Axis.Up)]);
        return Glb.Write(ball, Hop("First"), Hop("Second"));
    }

    /// <summary>Its sun is on the left.</summary>
    private static Texture Sunset()
    {
        var picture = Texture.Blank(150, 100);
        for (var i = 0; i < 150 * 100; i++)
        {
            var (y, x) = Math.DivRem(i, 150);
            byte[] pixel =
                y > 70 + 6 * MathF.Sin(x / 14f) ? [40, 90, 80, 255]
                : Vector2.Distance(new(x, y), new(40, 50)) < 14 ? [255, 230, 150, 255]
                : [(byte)(90 + 2 * y), (byte)(90 + y), (byte)(190 - y), 255];
            pixel.CopyTo(picture.Pixels, i * 4);
        }
        return picture;
    }
}

internal static class PlacedObjects
{
    /// <summary>The room as a save would have it.</summary>
    public static TP Snapshot(this Attendee attendee, List<TPAnimation>? animations = null) =>
        attendee.Do(() =>
        {
            TP batch = new();
            foreach (var placed in SceneMaker.Instance!.PlacedObjects.OrderBy(placed => placed.objectApiID))
                ToolsGenerator.Snapshot(placed, batch, animations ?? []);
            return batch;
        });
}
