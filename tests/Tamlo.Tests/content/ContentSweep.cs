/*
 * Loads each scene or template listed by the catalogs in the content folder, lets it run for a few
 * seconds and checks that nothing stays behind. The theory finds the catalog files and hands their
 * keys one by one to Sweep, which compares an inventory taken before the load with one taken after
 * it. Problems are gathered and asserted at the end, so one bad key does not hide the others.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

/// <summary>Whatever the service offers is swept, the spaces' catalogs too. Every signed-in test runs the start scene.</summary>
public class ContentSweep
{
    private const float Seconds = 3;

    [Theory]
    [InlineData(ContentKind.Scene)]
    [InlineData(ContentKind.Template)]
    public void Everything_loads_runs_and_leaves_nothing_behind(ContentKind kind)
    {
        using var school = new School();
        var content = school.Service.Options.ContentFolder;
        var user = school.SignIn("teacher");
        List<string> problems = [];
        foreach (var file in Directory.GetFiles(content, Catalog.FileName, SearchOption.AllDirectories))
        {
            // On Windows the relative path has backslashes, which a URL does not take: `a\b` is
            // asked for as `/content/a/b`.
            var address = $"{school.Service.Url}/content/{Path.GetRelativePath(content, file).Replace('\\', '/')}";
            foreach (var key in Catalog.Parse(address, File.ReadAllBytes(file)).KeysOf(kind))
            {
                if (Record.Exception(() => Sweep(user, address, key, kind)) is not { } problem)
                    continue;
                problems.Add($"{key}: {problem.Message}");
                // A failed sweep may stop before it has emptied the scene or removed its catalog,
                // which would falsify the next key's stock, so a fresh attendee takes over.
                user.Kill();
                user = school.SignIn("teacher");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n\n", problems));
    }

    private static void Sweep(Attendee user, string catalogAddress, string key, ContentKind kind)
    {
        var bundles = user.App.Bundles;
        var before = EmptyAndTakeStock(user);
        var catalog = user.Await(() => bundles.AddCatalog(catalogAddress));
        if (kind == ContentKind.Scene)
            user.Await(() => bundles.LoadScene(key));
        else
        {
            // The template is disposed when this block ends, so its copy has to run on without it.
            using var template = user.Await(() => bundles.LoadTemplate(key));
            user.Add(user.Do(template.Make));
        }
        user.Pass(Seconds);
        var twice = user.App.Scenes.Objects.Where(each => each.All<Grabbable>().Count() > 1).Select(each => each.Path);
        Assert.True(!twice.Any(), $"Held by two grips, whose hints and berths disagree: {string.Join(", ", twice)}");

        var after = EmptyAndTakeStock(user);
        bundles.RemoveCatalog(catalog);
        // SequenceEqual also fails on a changed order or a missing entry, while the message lists
        // only what is new.
        Assert.True(before.SequenceEqual(after), $"Left behind: {string.Join(", ", after.Except(before))}");
    }

    private static string[] EmptyAndTakeStock(Attendee user)
    {
        var app = user.App;
        user.Do(user.The<NetworkBundleSpawner>().ClearAll);
        user.Do(() => app.Scenes.Open("Empty", [Viewpoint()]));
        user.Pass(Seconds);
        return
        [
            .. app.Scenes.Objects.Select(each => each.Path),
            $"{app.Bundles.LoadedCount} bundles",
            $"{app.Stage.Renderers.Count} renderers",
            $"{app.Stage.Cameras.Count} cameras",
            $"{app.Stage.Lights.Count} lights",
            $"{app.Stage.Overlays.Count} overlays",
            $"{app.Ui.Canvases.Count} canvases",
            $"{app.Animators.Count} animators",
        ];
    }
}
