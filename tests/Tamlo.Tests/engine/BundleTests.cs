/*
 * Follows content from scene objects through packing, publishing and download to loading, caching
 * and release. Tests publish Packables on a ContentHost, start a rig from it and load by key, with
 * small helpers for bundles that carry just a title or a mesh. The host also exposes the published
 * folder, the device's files and the requests made, so that tests can damage files and count
 * downloads. The tests of broken input go below that and hand bytes straight to Catalog.Parse or
 * BundleReader.
 */
using System.Text;

namespace Tamlo.Tests;

public sealed class BundleTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts with its own
    /// host.
    /// </summary>
    private readonly ContentHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_scene_comes_back_with_its_values_references_bindings_and_templates()
    {
        using var rig = host.Publish(Packable.Scene("Stage", Stage)).Start();

        var scene = rig.Await(() => rig.App.Bundles.LoadScene("Stage"));

        var (first, second) = (scene.Roots[0].Require<Exhibit>(), scene.Roots[1].Require<Exhibit>());
        Assert.Equal(2, scene.Roots.Count);
        Assert.Equal(("Exit", new Vector3(1, 2, 3)), (first.Object.Tag, first.Object.Position));
        Assert.Same(second, first.Neighbour);
        Assert.Equal([new("Écorché", Color.White, 3), new("Globe", Color.Black, null)], first.Captions);
        Assert.Equal([0.5f, 2], first.Sizes["small"]);
        // The template hangs outside the scene that refers to it, so it comes back as an object
        // without a scene.
        Assert.Equal((null, "Row"), (first.RowTemplate!.Scene, first.RowTemplate.Name));
        Assert.Null(first.Scratch);

        // One raise tests both bindings: the first passes the raised text on to Second's title,
        // the other has its own fixed argument, true, and switches on the Lamp, which was packed
        // inactive.
        rig.Do(() => first.Renamed.Raise("Moon"));
        Assert.Equal("Moon", second.Title);
        Assert.True(scene.Roots[1].Find("Lamp")!.IsLive);

        static SceneObject[] Stage()
        {
            var (second, lamp) = (new Exhibit(), Node("Lamp").Inactive());
            var first = new Exhibit
            {
                Neighbour = second,
                Captions = [new("Écorché", Color.White, 3), new("Globe", Color.Black, null)],
                Sizes = { ["small"] = [0.5f, 2] },
                RowTemplate = Node("Row"),
                Scratch = new(),
            };
            first.Renamed.Bind(second.Rename);
            first.Renamed.Bind(lamp.SetActive, true);
            return [Node("First", first).At(1, 2, 3).Tagged("Exit"), Node("Second", second, lamp)];
        }
    }

    [Fact]
    public void Packing_reports_every_problem_with_its_path()
    {
        var lambda = new Exhibit();
        // Two mistakes on two objects: a lambda as a listener, and null in a field that is not
        // nullable. Packing must go on after the first, so that one exception lists both, a line
        // each, with the object's path and the member's name.
        lambda.Renamed.Bind(() => lambda.Title = "");
        SceneObject[] hall = [Node("Hall", Node("Left", lambda), Node("Right", new Exhibit { Title = null! }))];

        var refusal = Assert.Throws<ContentException>(() => host.Publish(Packable.Scene("Museum", () => hall)));

        Assert.Collection(
            refusal.Message.Split('\n'),
            line => Assert.Matches("^Museum: .*Hall/Left, Renamed: .*lambda", line),
            line => Assert.Matches("^Museum: .*Hall/Right, Title: .*required", line)
        );
    }

    [Fact]
    public void What_keys_share_is_downloaded_once_and_freed_with_its_last_user()
    {
        var mesh = NoisyMesh();
        using var rig = host.Publish(Showing("A", mesh), Showing("B", mesh)).Start();
        var bundles = rig.App.Bundles;
        // A already brings the shared mesh, so adding B may cost only B's own small part.
        Assert.InRange(bundles.DownloadSize("A", "B") - bundles.DownloadSize("A"), 1, 1000);

        var (a, b) = (rig.Await(() => bundles.LoadTemplate("A")), rig.Await(() => bundles.LoadTemplate("B")));
        var (first, second) = (rig.Add(a.Make()), rig.Add(b.Make()));
        var loaded = first.Require<MeshRenderer>().Mesh!;
        Assert.Equal(mesh.Positions, loaded.Positions);
        Assert.Same(loaded, second.Require<MeshRenderer>().Mesh);
        // Equal counts of requests and of distinct requests mean that nothing was fetched twice.
        Assert.Equal((0, host.Requested.Count), (bundles.DownloadSize("A", "B"), host.Requested.Distinct().Count()));

        // The objects made from the templates still use the mesh, so disposing the templates must
        // not free it. Destruction happens at the end of a frame, hence a step before each check.
        a.Dispose();
        b.Dispose();
        first.Destroy();
        rig.Step();
        Assert.False(loaded.IsDisposed);
        second.Destroy();
        rig.Step();
        Assert.Equal((true, 0), (loaded.IsDisposed, bundles.LoadedCount));
    }

    [Fact]
    public void An_object_kept_across_scenes_keeps_its_assets()
    {
        var scene = Packable.Scene(
            "First",
            () => [Node("Root", Node("Kept", new MeshRenderer { Mesh = NoisyMesh() }))]
        );
        using var rig = host.Publish(scene, Packable.Scene("Second", () => [Node("Other")])).Start();
        var kept = rig.Await(() => rig.App.Bundles.LoadScene("First")).Roots[0].Children[0];
        var mesh = kept.Require<MeshRenderer>().Mesh!;
        // Kept is a child of Root. Keeping it must save it, and the mesh it shows, when the second
        // scene replaces the first.
        rig.Do(kept.KeepAcrossScenes);

        rig.Await(() => rig.App.Bundles.LoadScene("Second"));
        Assert.False(mesh.IsDisposed);

        kept.Destroy();
        rig.Step();
        Assert.True(mesh.IsDisposed);
    }

    [Fact]
    public void After_an_update_only_the_changed_bundle_is_fetched_and_the_old_one_is_gone()
    {
        // The first rig is disposed before the second starts, like an app that is closed and
        // opened again. The cache on the host's device outlasts it.
        using (var first = host.Publish(Titled("Same", "1"), Titled("Changed", "1")).Start())
            first.Await(() => first.App.Bundles.Download(["Same", "Changed"]));

        using var second = host.Publish(Titled("Same", "1"), Titled("Changed", "2")).Start();

        Assert.Equal(0, second.App.Bundles.DownloadSize("Same"));
        // The one file left is Same: the old Changed has been removed and the new one is not
        // fetched until TitleOf loads it below.
        Assert.Single(CachedFiles);
        Assert.Equal("2", TitleOf(second, "Changed"));
        Assert.Empty(second.Await(second.App.Bundles.CheckForUpdates));
    }

    [Fact]
    public void A_further_catalog_adds_its_keys_until_it_is_removed()
    {
        using var rig = host.Publish(Titled("Own", "main"))
            .Publish("lab", Titled("Own", "lab"), Titled("Lab", "lab"))
            .Start();

        var catalog = rig.Await(() => rig.App.Bundles.AddCatalog($"{ContentHost.Address}/lab/{Catalog.FileName}"));
        // Both catalogs offer Own, and the app's first one wins. Lab comes only from the added
        // catalog, so its key fails once that is removed.
        Assert.Equal(("main", "lab"), (TitleOf(rig, "Own"), TitleOf(rig, "Lab")));

        rig.App.Bundles.RemoveCatalog(catalog);
        Assert.Throws<ContentException>(() => TitleOf(rig, "Lab"));
    }

    [Fact]
    public void A_bundle_damaged_in_the_cache_is_fetched_again_and_one_damaged_at_its_source_is_not_kept()
    {
        using var rig = host.Publish(Titled("Key", "sound")).Start();
        rig.Await(() => rig.App.Bundles.Download(["Key"]));
        Damage(CachedFiles.Single());
        Assert.Equal("sound", TitleOf(rig, "Key"));

        // With a good copy in the cache, the damaged source would not be asked for at all.
        rig.Await(rig.App.Bundles.ClearCache);
        Damage(Directory.GetFiles(host.Published, "*.bundle").Single());
        Assert.Contains("damaged", Assert.Throws<ContentException>(() => TitleOf(rig, "Key")).Message);
        Assert.Empty(CachedFiles);

        // Reversing the bytes keeps the length, so the size alone cannot give the damage away.
        static void Damage(string path) => File.WriteAllBytes(path, [.. File.ReadAllBytes(path).Reverse()]);
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("null")]
    [InlineData("""{"A": null}""")]
    [InlineData("""{"A": {"kind": "Scene", "bundles": []}}""")]
    [InlineData("""{"A": {"kind": "Scene", "bundles": [{"hash": "../../settings.json", "size": 5}]}}""")]
    [InlineData("""{"A": {"kind": "Scene", "bundles": [{"hash": "HASH", "size": 99999999999}]}}""")]
    public void A_broken_catalog_is_refused(string json)
    {
        // Gives the last row a hash of 64 hexadecimal digits, which leaves its size, too large for
        // an int, as the thing to refuse.
        var bytes = Encoding.UTF8.GetBytes(json.Replace("HASH", new('a', 64)));
        Assert.Throws<ContentException>(() => Catalog.Parse(ContentHost.Address, bytes));
    }

    /// <summary>
    /// The names are those of real types, two from the engine and one from the runtime library, so
    /// a check that the type exists would not be enough.
    /// </summary>
    [Theory]
    [InlineData("Tamlo.Engine:Tamlo.Engine.Material")]
    [InlineData("Tamlo.Engine:Tamlo.Engine.InputHub")]
    [InlineData("System.Runtime:System.Text.Encoder")]
    public void A_bundle_that_names_anything_but_a_component_is_refused(string impostor)
    {
        var sections = new BundleWriter(new Dictionary<Asset, AssetHome>()).Write([Node("A", new Exhibit())], []);
        // Latin-1 turns each byte into one character and back, so binary data can be edited as
        // text without changing the bytes around it. A type's name is stored behind its length,
        // and both are swapped together, or the reader would lose its place before it came to
        // judge the type.
        var texts = Encoding.Latin1.GetString(sections[0].ToArray());
        var honest = BundleFormat.NameOf(typeof(Exhibit));
        texts = texts.Replace($"{(char)honest.Length}{honest}", $"{(char)impostor.Length}{impostor}");
        sections[0] = new(Encoding.Latin1.GetBytes(texts));

        var refusal = Assert.Throws<ContentException>(() => Read(BundleFormat.Compress(sections)));

        Assert.Contains($"{impostor} is not a Component", refusal.Message);
    }

    [Fact]
    public void Any_damage_inside_a_bundle_is_either_harmless_or_refused()
    {
        // Captions, a template and a binding with an argument give the loop below varied data to
        // damage.
        var exhibit = new Exhibit { Captions = [new("A", Color.White, 1)], RowTemplate = Node("Row", new Light()) };
        exhibit.Renamed.Bind(exhibit.Rename, "B");
        var sections = new BundleWriter(new Dictionary<Asset, AssetHome>()).Write([Node("A", exhibit)], []);
        var sound = sections.SelectMany(section => section.ToArray()).ToArray();

        // Each round first cuts the data off before byte i, from nothing at all up to one byte
        // short, and that must be refused. Then it puts three other bytes in place of byte i. The
        // result may happen to be readable, but if reading fails, it must be with a
        // ContentException. Compressing after the damage lets it reach the reader instead of
        // stopping at decompression.
        for (var i = 0; i < sound.Length; i++)
        {
            Assert.Throws<ContentException>(() => Read(BundleFormat.Compress(new MemoryStream(sound[..i]))));
            var flipped = BundleFormat.Compress(
                new MemoryStream([.. sound[..i], 0xFF, 0xFF, 0x7F, .. sound[(i + 1)..]])
            );
            Assert.True(Record.Exception(() => Read(flipped)) is null or ContentException);
        }
    }

    /// <summary>
    /// Lists the folder anew at each use, so it shows the cache as it is at that moment.
    /// </summary>
    private string[] CachedFiles => Directory.GetFiles(Path.Combine(host.Device, "bundles"));

    private static Unpacked Read(byte[] bundle) => BundleReader.Read(bundle, new Dictionary<string, Unpacked>());

    private static Packable Titled(string key, string title) =>
        Packable.Template(key, () => Node(key, new Exhibit { Title = title }));

    private static Packable Showing(string key, Mesh mesh) =>
        Packable.Template(key, () => Node(key, new MeshRenderer { Mesh = mesh }));

    /// <summary>
    /// Reads the title from an object made for the purpose and leaves nothing behind: the template
    /// is disposed on return, and the object goes at the end of the frame, so its title can still
    /// be read here. A key that cannot be loaded ends in a ContentException.
    /// </summary>
    private static string TitleOf(Rig rig, string key)
    {
        using var template = rig.Await(() => rig.App.Bundles.LoadTemplate(key));
        return rig.Add(template.Make()).Where(each => each.Destroy()).Require<Exhibit>().Title;
    }

    private static Mesh NoisyMesh()
    {
        // Random numbers compress badly, which keeps the mesh far above the 1000 bytes allowed for
        // a bundle without it. The fixed seed gives the same mesh each time.
        var random = new Random(1);
        return new() { Positions = [.. Enumerable.Range(0, 3000).Select(_ => new Vector3(random.NextSingle()))] };
    }

    public sealed record Caption(string Text, Color Color, int? Size);

    /// <summary>
    /// Has a member for each kind of data that the tests send through a bundle: text, references
    /// inside and outside the scene, records, a dictionary and a signal. Neighbour and RowTemplate
    /// may be null, but packing refuses a null Title.
    /// </summary>
    public sealed class Exhibit : Component
    {
        public string Title = "";
        public Exhibit? Neighbour;
        public SceneObject? RowTemplate;
        public List<Caption> Captions = [];
        public Dictionary<string, float[]> Sizes = [];

        /// <summary>
        /// Left out of the bundle: Stage fills it, and the loaded exhibit has null.
        /// </summary>
        [Transient]
        public StringBuilder? Scratch;

        public Signal<string> Renamed { get; } = new();

        public void Rename(string title) => Title = title;
    }
}
