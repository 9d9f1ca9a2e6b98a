/*
 * Sets up a throwaway service with a teacher account and one imported scene, for benchmarks to
 * send clients to. Everything lives under one temporary root: the service's data, the lesson's
 * files and a data folder for each client machine. The constructor writes and imports the lesson
 * before the server starts, and Dispose takes it all away again.
 */
using System.Text.Json;
using Tamlo.Art;
using Tamlo.Server;

namespace Tamlo.Benchmarks;

/// <summary>A real service on loopback, with one saved scene of many placed models.</summary>
internal sealed class LessonService : IDisposable
{
    public const string Teacher = "teacher";
    public const string Password = "a benchmark's password";

    /// <summary>
    /// Models share these files in turn: with 500 models, each file is placed 12 or 13 times, and
    /// model 41 uses 1.glb.
    /// </summary>
    private const int Files = 40;

    private readonly string root = Directory.CreateTempSubdirectory("tamlo-lesson").FullName;
    private readonly TamloServer server;
    private readonly ServerOptions options;

    public LessonService(int models)
    {
        options = new ServerOptions(Path.Combine(root, "service")) { PasswordIterations = 1 };
        // The block disposes the administration before the server opens the same data folder.
        using (var administration = new Administration(options))
        {
            administration.AddUser(Teacher, Password, isAdministrator: true);
            administration.Import(WriteLesson(Path.Combine(root, "lessons"), models), Teacher);
        }
        server = new(options);
    }

    public string Url => server.Url;

    public Visitor NewVisitor(string machine, params Visitor[] others) => new(server.Url, FolderOf(machine), others);

    /// <summary>The data folder of a client on a machine of that name.</summary>
    public string FolderOf(string machine) => Path.Combine(root, machine);

    /// <summary>An account with the teacher's password.</summary>
    public void AddLearner(string name)
    {
        // Opened anew for each account, on the options the running server was given.
        using var administration = new Administration(options);
        administration.AddUser(name, Password, isAdministrator: false);
    }

    public void Dispose()
    {
        // The server goes first, since it works in a folder below the root that is deleted next.
        server.Dispose();
        Directory.Delete(root, recursive: true);
    }

    private static string WriteLesson(string folder, int models)
    {
        var scene = Directory.CreateDirectory(Path.Combine(folder, "Work", "Scene")).FullName;
        for (var file = 0; file < Files; file++)
        {
            // Even numbers give chairs and odd ones globes. The globe's number grows with the
            // file, from 0.2025 for file 1 to 0.2975 for file 39, so no two globes are alike.
            var prop = file % 2 == 0 ? Props.Chair(Palette.Bright(file)) : Props.Globe(0.2f + file / 400f);
            File.WriteAllBytes(
                Path.Combine(scene, $"{file}.glb"),
                Glb.Write($"{file}", prop.Shape.Scale(0.4f, 0.4f, 0.4f))
            );
        }
        // Fills layers of 20 by 10 places, half a metre apart, each layer 0.6 above the last.
        // Model 237 is in column 17, row 1 and layer 1, which puts it at (3.5, 1.8, 2).
        var documents = Enumerable
            .Range(0, models)
            .Select(i => new
            {
                randomNumber = $"{10_000_000 + i}",
                Fichier = $"{i % Files}.glb",
                Position = new[] { i % 20 * 0.5f - 5, 1.2f + i / 200 * 0.6f, i / 20 % 10 * 0.5f + 1.5f },
                gravity = false,
            });
        File.WriteAllText(Path.Combine(scene, "scene.json"), JsonSerializer.Serialize(new { Documents = documents }));
        return folder;
    }
}
