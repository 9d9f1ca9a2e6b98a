/*
 * Checks the client's file cache and the pictures and sounds loaded with ApiConnection, all
 * against a StandInSite that counts requests. The site outlives the rigs started on it, so a
 * second rig sees the files and index the first one left, as after a restart of the client. Unless
 * a test sets another answer, the site replies to a path with the path itself as text, which lets
 * file contents and sizes be checked. Results and errors go into the shared list heard.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class FileCacheTests : IDisposable
{
    private readonly StandInSite site = new();
    private readonly List<object?> heard = [];

    private static CacheSystem Cache => CacheSystem.Instance;
    private string Folder => Path.Combine(site.DataFolder, "objects");

    public void Dispose() => site.Dispose();

    [Fact]
    public void Every_address_gets_a_file_of_its_own_inside_the_folder_and_is_fetched_once()
    {
        // Chosen to collide or to escape the folder: one name in two directories, dots in a query,
        // encoded slashes, the name of the cache's own index, and a path without a file name.
        string[] paths = ["/a/x.glb", "/b/x.glb", "/a/x.glb?v=../../2", "/..%2F..%5Cout.glb", "/objects.json", "/a/"];
        // The empty address and the bare "/" are added for this run only. Neither may cause a
        // request, as the count of requests below equals the number of paths.
        using (var first = site.Start())
            first.Finish(() => Download(["", "/", .. paths]));

        // A second start on the same data folder has to find the files through the index, so the
        // number of requests doesn't grow.
        using var rig = site.Start();
        rig.Finish(() => Download(paths));

        Assert.Equal(["done", "done"], heard);
        Assert.Equal(paths.Length, site.Requests.Count);
        var files = rig.Do(() => paths.Select(path => Cache.isFileExists(site.Address + path)!).ToArray());
        // Each file holds the path it was fetched from, which shows that no two addresses share a
        // file.
        Assert.Equal(paths, files.Select(File.ReadAllText));
        Assert.All(files, file => Assert.Equal(Folder, Path.GetDirectoryName(file)));
        // The first four keep their extension, even the third, where a query follows it.
        Assert.All(files[..4], file => Assert.EndsWith(".glb", file));
        Assert.Equal(
            $$"""{"link":"http://school.test/a/x.glb","clientName":"{{Path.GetFileName(files[0])}}"}""",
            File.ReadLines(Path.Combine(Folder, "objects.json")).First()
        );
    }

    [Fact]
    public void A_torn_index_line_a_lost_file_and_a_new_local_port_cost_nothing_but_the_lost_file()
    {
        site.Address = "http://127.0.0.1:5000";
        using (var first = site.Start())
        {
            first.Finish(() => Download("/files/kept.glb", "/files/lost.glb"));
            // Deletes the file but leaves its line in the index, so the cache must notice that the
            // file is missing.
            File.Delete(first.Do(() => Cache.isFileExists($"{site.Address}/files/lost.glb"))!);
        }
        // Adds half a line without an end, as an interrupted write would leave it. Lines before
        // it, and those added later, must still be read.
        File.AppendAllText(Path.Combine(Folder, "objects.json"), """{"link":"http://127""");
        site.Requests.Clear();

        // Starts twice, on two further ports. The first start fetches the new and the lost file,
        // and the second must find everything, including what was written after the torn line.
        foreach (var port in new[] { 5001, 5002 })
        {
            site.Address = $"http://127.0.0.1:{port}";
            using var rig = site.Start();
            rig.Finish(() => Download("/files/new.glb", "/files/kept.glb", "/files/lost.glb"));
            // Only a change of the local port is overlooked. The same path on another host is
            // another file.
            Assert.False(rig.Do(() => Cache.doesModelExist("http://elsewhere.test/files/kept.glb")));
        }

        Assert.Equal(["/files/new.glb", "/files/lost.glb"], site.Fetched);
    }

    [Fact]
    public void Queued_requests_keep_their_order_and_their_own_callbacks_whatever_becomes_of_those_before()
    {
        using var rig = site.Start();
        // Takes the one active place, so the four requests begun after it wait in the queue.
        var abandoned = rig.Begin(() => Download("/abandoned", "/never"));
        var withdrawn = rig.Begin(() => Download("/withdrawn"));
        foreach (var name in new[] { "missing", "one", "two" })
            rig.Begin(() =>
                Cache.DownloadObject(
                    [$"{site.Address}/{name}"],
                    heard.Add,
                    error => heard.Add($"{name}: {error}"),
                    datatosend: name
                )
            );
        Assert.Equal(4, rig.Do(() => Cache.myQueue.Count));

        // One request is stopped while it waits and one while it runs. Neither may block those
        // behind it.
        rig.Do(withdrawn.Stop);
        rig.Do(abandoned.Stop);
        rig.Pass(1.5f);

        Assert.Equal(["missing: Failed to load file missing", "one", "two"], heard);
        // The running download may have reached the site before it was stopped, so it is left out.
        // "/never" and "/withdrawn" must not have been asked for at all.
        Assert.Equal(["/missing", "/one", "/two"], site.Fetched.Except(["/abandoned"]));
        Assert.False(rig.Do(() => Cache.isDownloading));
    }

    [Fact]
    public void A_download_outside_the_queue_reports_its_progress_and_lets_go_of_its_addresses_when_it_fails()
    {
        using var rig = site.Start();
        string[] addresses = [$"{site.Address}/one", $"{site.Address}/missing"];

        rig.Begin(() => Cache.DownloadWithoutQueue([.. addresses], heard.Add, heard.Add, heard.Add));
        // The addresses count as being downloaded as soon as the call has begun, and must be
        // released on failure too, as the empty list at the end shows.
        Assert.True(rig.Do(() => Cache.isAlreadyDownloading(addresses[0])));
        rig.Pass(2);

        Assert.Contains(heard, line => $"{line}".StartsWith("Downloading files (2/2) "));
        Assert.Equal("Failed to load file missing", heard[^1]);
        Assert.Empty(rig.Do(() => Cache.downloadsList));
    }

    [Theory]
    [InlineData(true, "done")]
    [InlineData(false, "Download denied")]
    public void Nothing_is_fetched_until_the_user_agrees(bool agrees, string outcome)
    {
        using var rig = site.Start();
        var (cache, panel, question) = (rig.Do(() => Cache), Node("Panel").Inactive(), new Label());
        (cache.additionObjectsToDownload, cache.downloadTxt) = (panel, question);

        rig.Begin(() =>
            Cache.DownloadObject([$"{site.Address}/123456789"], heard.Add, heard.Add, showAcceptanceUi: true, "done")
        );
        rig.Pass(2);
        Assert.True(panel.Active);
        // The site would answer with the ten characters of "/123456789", hence 10 B. The size is
        // known before the user agrees, although nothing has been fetched yet.
        Assert.Equal("Tamlo will need your permission to download additional files(10 B)", question.Text);
        Assert.Empty(site.Fetched);
        // Agreeing leads to one fetch and the caller's "done", denying to an error and no fetch.
        // The panel closes in both cases.
        rig.Do(agrees ? cache.OnAcceptBtn : cache.OnDenyBtn);
        rig.Pass(2);

        Assert.Equal([outcome], heard);
        Assert.Equal((false, agrees), (panel.Active, site.Fetched.Length == 1));
    }

    [Fact]
    public void Pictures_share_one_download_fall_back_when_they_fail_and_never_arrive_in_place_of_a_later_one()
    {
        var answer = site.Answer;
        // Only good.png is a real picture. Other paths keep the usual answer, so text.png arrives
        // but can't be read as an image.
        site.Answer = path =>
            path == "/good.png" ? new() { Content = new ByteArrayContent(Texture.Blank(3, 2).ToPng()) } : answer(path);
        using var rig = site.Start();
        var api = rig.Do(() => ApiConnection.Instance);
        // One pixel wide, to tell it from the good picture, which is three wide.
        api.defaultImage = Texture.Blank(1, 1);
        var (shown, broken, reused, sprite, unfound) = (
            new Image(),
            new Image(),
            new Image(),
            new Sprite(),
            new Sprite()
        );
        var spinner = Node("Spinner").Inactive();

        api.getCachedImage($"{site.Address}/good.png", shown, spinner);
        api.getCachedImage($"{site.Address}/text.png", broken);
        // The same image is asked for the good picture and then for an empty address. The later
        // request wins, so the picture arriving afterwards must not replace the default.
        api.getCachedImage($"{site.Address}/good.png", reused);
        api.getCachedImage("", reused);
        api.getCachedImage($"{site.Address}/good.png", () => heard.Add("good"), sprite);
        api.getCachedImage($"{site.Address}/missing.png", () => heard.Add("missing"), unfound);
        Assert.True(spinner.Active);
        rig.Pass(0.2f);

        Assert.Equal((3, false), (shown.Texture!.Width, spinner.Active));
        // The same texture object, not an equal one: the picture is downloaded and decoded once
        // for all who asked.
        Assert.Same(shown.Texture, sprite.Picture);
        Assert.All([broken, reused], image => Assert.Same(api.defaultImage, image.Texture));
        // The callback comes after a failure as well, so a caller waiting for it isn't left
        // hanging.
        Assert.Equal(["good", "missing"], heard);
        Assert.Single(site.Fetched, "/good.png");
    }

    [Fact]
    public void A_sound_comes_from_the_web_or_the_cache_and_from_nowhere_else()
    {
        var tone = Path.Combine(AppContext.BaseDirectory, "engine/sound/tone.ogg");
        // Even the 404 answer carries a playable sound, so only the status can tell the client
        // that loading failed.
        site.Answer = path =>
            new(path == "/tone" ? System.Net.HttpStatusCode.OK : System.Net.HttpStatusCode.NotFound)
            {
                Content = new ByteArrayContent(File.ReadAllBytes(tone)),
            };
        using var rig = site.Start();
        var address = $"{site.Address}/tone";
        void Load(string link) =>
            rig.Finish(() =>
                ApiConnection.Instance.getAudioFromLink(link, new(), (_, _, read, _) => heard.Add(read), heard.Add)
            );

        // The first load reads from the web. Once the address is in the cache, the same call must
        // read the cached file instead, as the addresses heard show.
        Load(address);
        rig.Finish(() => Cache.DownloadObject([address], null, Assert.Fail));
        Load(address);
        Assert.Equal([address, $"file://{rig.Do(() => Cache.isFileExists(address))}"], heard);

        heard.Clear();
        // The last two links point to a sound that exists and can be played, but lies outside the
        // cache. Local files must be refused however they are written.
        foreach (var link in new[] { $"{site.Address}/missing", "", tone, $"file://{tone}" })
            Load(link);
        Assert.Equal(Enumerable.Repeat("Failed to load audio", 4), heard);
    }

    /// <summary>
    /// An empty path stays an empty address instead of becoming the site's root, which "/" stands
    /// for. Success hands "done" to the same list that takes errors.
    /// </summary>
    private IEnumerable<Wait> Download(params string[] paths) =>
        Cache.DownloadObject(
            paths.Select(path => new TitledAddress(path == "" ? "" : site.Address + path)),
            heard.Add,
            heard.Add,
            datatosend: "done"
        );
}
