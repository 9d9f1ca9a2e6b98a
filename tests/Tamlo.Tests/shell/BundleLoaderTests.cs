/*
 * Checks how the client loads scenes and downloads bundles from a ContentHost that publishes three
 * small scenes, A, B and C. Work is started inside rig.Do and moves on only as rig.Pass lets time
 * go by, so a test can look at the state in between. Publishing again, or moving the published
 * folder away, changes what the next download finds.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class BundleLoaderTests : IDisposable
{
    private readonly ContentHost host = new ContentHost().Publish(Scene("A"), Scene("B"), Scene("C"));
    private readonly List<string> heard = [];

    private static BundleLoader Loader => BundleLoader.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_load_holds_the_room_back_drops_a_second_and_lets_its_callback_add_a_scene()
    {
        using var rig = host.Start().WithServices();
        rig.Do(() => UserData.Instance.token = "kept");

        // Both calls are made before any time passes. C is asked for while A is still loading and
        // is dropped, whereas B is asked for from A's callback, when the loader is free again.
        rig.Do(() =>
        {
            Loader.LoadBundleScene("A", () => Loader.LoadBundleScene("B", () => heard.Add("B"), SceneMode.Additive));
            Loader.LoadBundleScene("C", () => heard.Add("C"));
        });
        // Network messages are held back until loading is over, and let through again afterwards.
        Assert.True(rig.App.Network.IsPaused);
        rig.Pass(1);
        rig.WithServices().Step();

        Assert.Equal(["B"], heard);
        Assert.Equal(["A", "B"], rig.App.Scenes.Loaded.Select(scene => scene.Name));
        Assert.False(rig.App.Network.IsPaused);
        Assert.Equal("kept", rig.Do(() => UserData.Instance.token));
    }

    [Fact]
    public void A_failed_load_or_download_is_not_reported_as_done_and_can_be_tried_again()
    {
        using var rig = host.Start().WithServices();
        List<LoadFailure> failures = [];
        rig.Do(() => Loader.Failed.Add(failures.Add));
        // With the published folder gone, all three requests below fail until it is moved back.
        Directory.Move(host.Published, host.Published + "-away");

        rig.Do(() =>
        {
            Loader.LoadBundleScene("A", () => heard.Add("loaded"));
            Loader.DownloadBundle(["B"], (_, _) => { }, _ => heard.Add("downloaded"));
            CacheSystem.Instance.DownloadBundleWithoutQueue("C", false, () => heard.Add("cached"), heard.Add, null);
        });
        rig.Pass(1);
        // Only the third call has a failure callback of its own. The first two announce their
        // failures through Loader.Failed, which makes the two counted next.
        Assert.StartsWith("The download failed", Assert.Single(heard));
        Assert.Equal((2, false), (failures.Count, rig.App.Network.IsPaused));

        Directory.Move(host.Published + "-away", host.Published);
        rig.Do(() => failures.ForEach(failure => failure.TryAgain()));
        rig.Pass(1);
        // Leaves out the failure heard earlier and sorts the rest, since the order in which the
        // two retries finish doesn't matter.
        Assert.Equal(["downloaded", "loaded"], heard.Skip(1).Order());
    }

    [Fact]
    public void After_a_catalog_update_only_what_changed_is_downloaded_again()
    {
        using var rig = host.Start().WithServices();
        List<string> progressed = [];
        void CheckAndDownload()
        {
            progressed.Clear();
            rig.Do(() =>
                BundleCacheManager.Instance!.CheckForCatalogUpdates(updated => heard.Add($"{updated}"), heard.Add)
            );
            rig.Pass(0.2f);
            rig.Do(() =>
                Loader.DownloadBundle(
                    ["A", "A", "B"],
                    (_, _, key) => progressed.Add(key),
                    keys => heard.Add(string.Concat(keys))
                )
            );
            rig.Pass(0.2f);
        }

        CheckAndDownload();
        Assert.Equal(["A", "B"], progressed.Distinct());
        // A is published again unchanged while B gets another node, so only B may count as
        // updated.
        host.Publish(Scene("A"), Packable.Scene("B", () => [Node("Changed")]));
        CheckAndDownload();

        Assert.Equal(["B"], progressed.Distinct());
        // The finished download names all keys asked for, including those already on the device.
        // What was really fetched shows only in the progress, which names B alone the second time.
        Assert.Equal(["False", "AB", "True", "AB"], heard);
        // Two files for two keys: the earlier version of B must not stay behind.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(host.Device, "bundles")).Length);
    }

    private static Packable Scene(string key) => Packable.Scene(key, () => [Node(key)]);
}
