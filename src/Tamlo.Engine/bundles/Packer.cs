namespace Tamlo.Engine;

/// <summary>A key, and how to make what it delivers.</summary>
public sealed record Packable(string Key, ContentKind Kind, Func<SceneObject[]> Make)
{
    public static Packable Scene(string key, Func<SceneObject[]> roots) => new(key, ContentKind.Scene, roots);

    public static Packable Template(string key, Func<SceneObject> root) =>
        new(key, ContentKind.Template, () => [root()]);
}

/// <summary>
/// Turns scenes and templates into a folder of bundles with their catalog. Each key gets a bundle, and assets that
/// several keys use go into bundles of their own, one for each set of users, so nothing is downloaded twice or in vain.
/// </summary>
public sealed class Packer
{
    private readonly string folder;
    private readonly Dictionary<Asset, AssetHome> homes = new(ReferenceEqualityComparer.Instance);
    private readonly List<BundleFile> shared = [];

    private Packer(string folder) => this.folder = folder;

    /// <summary>Replaces what an earlier run left in the folder. Reports every problem at once.</summary>
    public static void Pack(string folder, IEnumerable<Packable> contents) => new Packer(folder).Pack([.. contents]);

    private void Pack(Packable[] contents)
    {
        var surveys = contents
            .Select(content => (content, Roots: content.Make()))
            .ToArray()
            .AsParallel()
            .AsOrdered()
            .Select(made => Survey.Of(made.content, made.Roots))
            .ToArray();
        string[] problems =
        [
            .. contents
                .CountBy(each => each.Key)
                .Where(key => key.Value > 1)
                .Select(key => $"{key.Key}: listed twice."),
            .. surveys.SelectMany(survey => survey.Problems.Select(problem => $"{survey.Content.Key}: {problem}")),
        ];
        if (problems.Length > 0)
            throw new ContentException(string.Join('\n', problems));

        Directory.CreateDirectory(folder);
        foreach (var old in Directory.GetFiles(folder, "*.bundle"))
            File.Delete(old);
        PackSharedAssets(surveys);
        var entries = surveys.AsParallel().AsOrdered().Select(survey => (survey.Content.Key, PackKey(survey)));
        var path = Path.Combine(folder, Catalog.FileName);
        File.WriteAllBytes(path, new Catalog(path, entries.ToArray().ToDictionary()).ToJson());
    }

    /// <summary>Whoever uses an asset uses what that refers to, so the most widely used are written first.</summary>
    private void PackSharedAssets(Survey[] surveys)
    {
        var groups = surveys
            .SelectMany((survey, user) => survey.Assets.Select(asset => (asset, user)))
            .GroupBy(use => use.asset, use => use.user)
            .Where(users => users.Count() > 1)
            .OrderByDescending(users => users.Count())
            .GroupBy(users => string.Join(',', users), users => users.Key);
        foreach (var assets in groups)
        {
            var bundle = Write([], assets);
            shared.Add(bundle);
            foreach (var (index, asset) in assets.Index())
                homes[asset] = new(bundle, index);
        }
    }

    private CatalogEntry PackKey(Survey survey)
    {
        var needed = survey.Assets.Where(homes.ContainsKey).Select(asset => homes[asset].Bundle);
        return new(survey.Content.Kind, [.. shared.Intersect(needed), Write(survey.Roots, [])]);
    }

    private BundleFile Write(SceneObject[] roots, IEnumerable<Asset> assets)
    {
        var bytes = BundleFormat.Compress(new BundleWriter(homes).Write(roots, assets));
        var bundle = BundleFile.Of(bytes);
        // Two keys may deliver the very same bytes.
        lock (shared)
            File.WriteAllBytes(Path.Combine(folder, bundle.Name), bytes);
        return bundle;
    }

    /// <summary>What a trial run of the writer finds out about a key.</summary>
    private sealed record Survey(
        Packable Content,
        SceneObject[] Roots,
        IReadOnlyList<Asset> Assets,
        List<string> Problems
    )
    {
        public static Survey Of(Packable content, SceneObject[] roots)
        {
            var writer = new BundleWriter(new Dictionary<Asset, AssetHome>());
            writer.Write(roots, []);
            var nested = roots.Where(root => root.Parent is not null).Select(root => $"{root} is not a root.");
            return new(content, roots, writer.Assets, [.. nested, .. writer.Problems]);
        }
    }
}
