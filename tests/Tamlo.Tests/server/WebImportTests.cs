/*
 * Checks the import of a folder of works and what clients can fetch afterwards. Tests fill a
 * temporary source folder through Write; xUnit makes a new instance for each test, so none sees
 * another's files. Three tests import through an Administration that shares the service's options,
 * then read the result back over HTTP with WebScene. The demo test uses the folder as the
 * service's content folder instead, and the last one runs Tamlo.dll in processes of its own that
 * share a data folder.
 */
using System.Diagnostics;
using System.Net;
using System.Text.RegularExpressions;
using Tamlo.Art;
using Tamlo.Server;

namespace Tamlo.Tests;

public sealed class WebImportTests : IDisposable
{
    private readonly TempFolder source = new();

    public void Dispose() => source.Dispose();

    [Fact]
    public void Importing_again_updates_files_and_keeps_ids_and_what_was_saved()
    {
        using var service = new Service();
        using var administration = new Administration(service.Options);
        // The path decides where a file lands: the first folder is the work, the second the scene
        // within it.
        Write("Optics/Bench/Notes.pdf", "first");
        Write("Optics/Bench/Old.png", "");
        Write("Optics/Bench/page.html", "");
        Write(
            "Optics/Bench/scene.json",
            """{"Documents":[{"randomNumber":"7","Fichier":"Notes.pdf","Position":[1,2,3]}],"tasks":[{"eventid":"e"}]}"""
        );
        // The page is the only file passed over; the picture is taken although it is empty, and
        // scene.json is read as the description of the scene.
        Assert.Equal(["Optics/Bench/page.html"], administration.Import(source.Path, "learner").PassedOver);

        var scene = WebScene.Of(service.LogIn("learner"), "Optics");
        var notes = scene.Element("7")!;
        // The title is the file name without its extension and the type comes from the extension.
        // PositionY is the second number of Position, 2, and ScaleX falls to 1.000 because
        // scene.json gives no scale.
        Assert.Equal(
            "Notes PDF 1 2.000 1.000",
            $"{notes["Titre"]} {notes["Type"]} {notes["Added"]} {notes["PositionY"]} {notes["ScaleX"]}"
        );
        Assert.Single(scene.Post("/unitytasks/get", "{'sceneId':'SCENE'}").Ok["tasks"]!.AsArray());
        notes["Titre"] = "Renamed";
        scene.Save($"'Documents':[{notes.ToJsonString()}]");

        // From here the folder differs from what was imported: one file has new bytes, one is
        // gone, and scene.json still knows nothing of the saved title.
        Write("Optics/Bench/Notes.pdf", "second");
        File.Delete(source["Optics/Bench/Old.png"]);
        administration.Import(source.Path, "learner");

        // Single also proves that the deleted picture has left the scene's resources.
        var address = (string)Assert.Single(scene.Resources())!["Fichier"]!;
        // Records compare by value, so this holds only if the work and its scene kept their ids.
        Assert.Equal(scene, WebScene.Of(scene.User, "Optics"));
        Assert.Equal(
            ("Renamed", address),
            ((string?)scene.Element("7")!["Titre"], (string?)scene.Element("7")!["Fichier"])
        );
        // Changed content gets a new address, while the old address goes on serving the old bytes.
        // The saved element follows to the new one, as the comparison before this shows.
        Assert.Equal(
            ("first", "second"),
            (service.Stranger.Fetch((string)notes["Fichier"]!).Text, service.Stranger.Fetch(address).Text)
        );
        // "second" is 6 bytes long, and a HEAD request must report that length without a body.
        Assert.Equal(6, service.Stranger.Send(new(HttpMethod.Head, address)).Length);
        // Both ends of a range count, from zero: bytes 1 to 3 of "second" are "eco".
        Assert.Equal(
            "eco",
            service.Stranger.Send(new(HttpMethod.Get, address) { Headers = { Range = new(1, 3) } }).Text
        );
    }

    [Fact]
    public void A_new_password_shuts_a_work_again_and_a_faulty_import_changes_nothing()
    {
        using var service = new Service();
        using var administration = new Administration(service.Options);
        Write("Exam/Room/Paper.pdf", "");
        Write("Exam/password.txt", "one1\n");
        administration.Import(source.Path, "teacher");
        // The ids are looked up as the teacher, since a learner may not list the scenes of a
        // locked work; only then is the user exchanged.
        var scene = WebScene.Of(service.LogIn("teacher"), "Exam") with { User = service.LogIn("learner") };
        HttpStatusCode Entering() => scene.Post("/scenes/getAll", "{'Id':'WORK'}").Status;
        // The file ends in a line break but the password posted does not, so the break is no part
        // of the password.
        _ = scene.Post("/tps/checkPassword", "{'tpId':'WORK','password':'one1'}").Data;

        // Importing the same password again must not shut out those who already gave it; the OK
        // below depends on that too.
        administration.Import(source.Path, "teacher");
        Write("Exam/password.txt", "two2");
        // The path climbs out of the scene's folder, which makes the import fail. The new password
        // written beside it must then not take effect either.
        Write("Exam/Room/scene.json", """{"Documents":[{"randomNumber":"7","Fichier":"../../secret"}]}""");
        Assert.StartsWith(
            "Exam/Room/scene.json: ",
            Assert.Throws<Refusal>(() => administration.Import(source.Path, "teacher")).Message
        );
        Assert.Equal(HttpStatusCode.OK, Entering());

        File.Delete(source["Exam/Room/scene.json"]);
        administration.Import(source.Path, "teacher");
        // With the faulty file gone the same folder imports, the password becomes two2, and the
        // access won with one1 ends.
        Assert.Equal(HttpStatusCode.Forbidden, Entering());
    }

    [Fact]
    public void An_import_names_each_file_that_cannot_be_opened_and_why_and_takes_it_all_the_same()
    {
        using var service = new Service();
        using var administration = new Administration(service.Options);
        // Why is the exact reason expected in the report, or null for a file that must not be
        // listed. Expected sizes follow from the cut: the model lacks its last 40 bytes. The half
        // film has 16 bytes, but its second box claims 256 after a first one of 8, hence 264.
        var (model, picture) = (Glb.Write("Lens", Shape.Sphere(0.1f)), Texture.Blank(4, 4).ToPng());
        (string Name, byte[] Bytes, string? Why)[] files =
        [
            ("Lens.glb", model, null),
            ("Broken text.glb", "Not a model, only a note."u8.ToArray(), "it is not a glTF model but text"),
            (
                "Cut short.glb",
                model[..^40],
                $"it is cut short: it has {model.Length - 40:N0} of its {model.Length:N0} bytes"
            ),
            ("Empty.glb", [], "the file is empty"),
            ("Sunset.png", picture, null),
            ("Torn.png", picture[..^20], "it is cut short"),
            ("Notes.pdf", "%PDF-1.4 ... %%EOF"u8.ToArray(), null),
            ("Draft.pdf", "%PDF-1.4 ..."u8.ToArray(), "it is cut short"),
            ("Tune.ogg", SoundClipTests.FileOf("tone.ogg"), null),
            ("Film.mp4", [0, 0, 0, 8, .. "ftyp"u8, 0, 0, 0, 8, .. "moov"u8], null),
            (
                "Half a film.mp4",
                [0, 0, 0, 8, .. "ftyp"u8, 0, 0, 1, 0, .. "mdat"u8],
                "it is cut short: it has 16 of its 264 bytes"
            ),
        ];
        foreach (var (name, bytes, _) in files)
            Write($"Optics/Bench/{name}", bytes);

        var report = administration.Import(source.Path, "teacher");

        // Both sides are sorted the same way, so the order in which the import reports files does
        // not matter.
        Assert.Equal(
            files
                .Where(file => file.Why is not null)
                .Select(file => new BrokenFile($"Optics/Bench/{file.Name}", file.Why!))
                .OrderBy(file => file.Path, StringComparer.Ordinal),
            report.Broken.OrderBy(file => file.Path, StringComparer.Ordinal)
        );
        // A scene may place them, and its room shows a sign that names each.
        Assert.Equal(files.Length, WebScene.Of(service.LogIn("teacher"), "Optics").Resources().Count);
        // Nor is a good file taken for a broken one.
        var demo = Server.Demo.Files.Value.Select(file =>
            $"{file.Path}: {FileCheck.Problem(file.Path, new MemoryStream(file.Bytes))}"
        );
        // Each line is the path, a colon and the problem found. It ends in ": " only when there is
        // no problem, and a failure shows the path and the reason.
        Assert.All(demo, file => Assert.EndsWith(": ", file));
    }

    [Fact]
    public void Every_address_that_the_demo_gives_out_can_be_fetched()
    {
        Write("spaces/Escape room/space.json", """{"name":"Escape room","scene":"Escape"}""");
        Write("spaces/Escape room/catalog_0.1.0.json", "{}");
        using var service = new Service(options => options with { ContentFolder = source.Path });
        var teacher = service.LogIn("teacher");
        var space = Assert.Single(teacher.Post("/spaces/getAll", "").Ok.AsArray())!;
        var works = teacher.Get("/tps/getAll").Data.AsArray();
        var scenes = works.Select(work => WebScene.Of(teacher, (string)work!["Titre"]!)).ToList();
        var categories = teacher.Get("/objects/categories").Data.AsArray();
        var models = categories
            .SelectMany(one => teacher.Post("/objects/getAll", new { Id = one!["Id"] }).Data.AsArray())
            .ToList();

        Assert.Equal("Escape", (string?)space["sceneName"]);
        // Id 0 asks for the models of all categories at once, so its count must equal the sum over
        // the single categories.
        Assert.Equal(models.Count, teacher.Post("/objects/getAll", new { Id = "0" }).Data.AsArray().Count);
        var text = string.Concat([
            works,
            categories,
            .. models,
            .. scenes.Select(scene => $"{scene.Page()}{scene.Resources()}"),
        ]);
        // The search below picks up only http addresses, so one left in the tamlo: form would slip
        // through it unchecked.
        Assert.DoesNotContain("tamlo:", text);
        string[] addresses =
        [
            .. Regex.Matches(text, "http://[^\"]+").Select(match => match.Value),
            (string)space["image"]!,
            space["adrUrlPc"] + "catalog_0.1.0.json",
        ];
        // Without this, a pattern that found no addresses in the text would go unnoticed.
        Assert.Contains(addresses, address => address.EndsWith(".glb"));
        // A stranger does the fetching, so these addresses must work without logging in.
        Assert.All(
            addresses.Distinct(),
            address => Assert.Equal(HttpStatusCode.OK, service.Stranger.Fetch(address).Status)
        );
    }

    [Fact]
    public void The_operators_commands_fill_a_service_whose_saves_survive_being_killed()
    {
        using var data = new TempFolder();
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        Directory.CreateDirectory(source["Optics/Bench"]);
        Process Start(params string[] args) =>
            Process.Start(
                new ProcessStartInfo(
                    "dotnet",
                    [Path.Combine(AppContext.BaseDirectory, "Tamlo.dll"), .. args, "--data", data.Path]
                )
                {
                    RedirectStandardInput = true,
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;
        // Runs a command to its end, checks its exit code and returns what it wrote, errors first
        // whatever the real order. The password line goes to each command, though only adding a
        // user and the like have a use for it. Errors are read in the background, because a
        // command that fills one pipe while the test waits on the other would hang both.
        string Run(int expected, params string[] args)
        {
            using var command = Start(args);
            command.StandardInput.WriteLine("her password");
            var errors = command.StandardError.ReadToEndAsync();
            var output = command.StandardOutput.ReadToEnd();
            command.WaitForExit();
            Assert.Equal(expected, command.ExitCode);
            return errors.Result + output;
        }

        Run(0, "user", "add", "ada");
        Write("Optics/Bench/Broken text.glb", "A note");
        // Exit code 3 tells of files that cannot be opened, yet the work and scene are imported
        // and counted. The one broken model is not counted.
        Assert.Equal(
            [
                "Cannot open Optics/Bench/Broken text.glb: it is not a glTF model but text.",
                "Imported works: 1, scenes: 1, models: 0.",
                "But 1 file cannot be opened, as listed above. Rooms show a warning sign in place of it: mend it and import again.",
            ],
            Run(3, "import", source.Path, "--owner", "ada").Split('\n', StringSplitOptions.RemoveEmptyEntries)
        );
        File.Delete(source["Optics/Bench/Broken text.glb"]);
        Run(0, "import", source.Path, "--owner", "ada");
        using var serving = Start("serve", "--urls", "http://127.0.0.1:0");
        var url = "";
        WebScene scene;
        try
        {
            // The address is the last word of the first line the server prints; reading that line
            // also waits until it has got that far.
            url = serving.StandardOutput.ReadLine()!.Split(' ')[^1];
            scene = WebScene.Of(new WebUser(http, () => url).LogIn("ada", "her password"), "Optics");
            // The server is killed right after this reply, with no chance to shut down in order,
            // so the camera must be stored by the time the reply arrives.
            scene.Save("'Cameras':[{'randomNumber':'7'}]");
        }
        finally
        {
            // Runs even when a step above fails, so no server is left behind. Waiting for its end
            // matters, as the next server opens the same data folder.
            serving.Kill();
            serving.WaitForExit();
        }

        using var again = new TamloServer(new(data.Path));
        // The user reads its address from this variable at each request, so the old scene now
        // talks to the new server. It does not log in again, so the login must survive as well.
        url = again.Url;
        Assert.NotNull(scene.Element("7"));
    }

    private void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Takes a path with forward slashes relative to the source folder, creates missing folders and
    /// overwrites a file already there.
    /// </summary>
    private void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(source[path])!);
        File.WriteAllBytes(source[path], bytes);
    }
}
