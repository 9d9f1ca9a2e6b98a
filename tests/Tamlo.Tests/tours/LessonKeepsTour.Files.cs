/*
 * Imports a folder with one sound model and two broken ones, then follows the two failures from
 * the import report to the signs in the room and the tablet. The same pair of names must turn up
 * at each stage, for teacher and learner alike. The import has to finish before anybody enters,
 * since it creates the room they enter.
 */
using Tamlo.Art;
using Tamlo.Server;

namespace Tamlo.Tests;

// Files that cannot be opened: the import lists them, and each one's sign in the room says which it is and what to do.
public sealed partial class LessonKeepsTour
{
    [Fact]
    public void An_import_names_its_broken_files_and_so_does_each_ones_sign_in_the_room()
    {
        using var school = new School();
        using var source = new TempFolder();
        // One model serves twice: whole as the control that must load, and halved as the file that
        // is cut short.
        var model = Glb.Write("Crate", Props.Crate().Shape);
        var folder = Directory.CreateDirectory(source["Broken files/Hall"]).FullName;
        File.WriteAllText(Path.Combine(folder, "Broken text.glb"), "Some notes saved under a model's name.");
        File.WriteAllBytes(Path.Combine(folder, "Cut short.glb"), model[..(model.Length / 2)]);
        File.WriteAllBytes(Path.Combine(folder, "Crate.glb"), model);
        File.WriteAllText(
            Path.Combine(folder, "scene.json"),
            """
            {"Documents": [
              {"randomNumber": "10000001", "Fichier": "Broken text.glb", "Position": [-1, 1, 3], "gravity": false},
              {"randomNumber": "10000002", "Fichier": "Cut short.glb", "Position": [0.2, 1, 3], "gravity": false},
              {"randomNumber": "10000003", "Fichier": "Crate.glb", "Position": [1.4, 0.3, 3], "gravity": false}]}
            """
        );
        ImportReport report;
        using (var administration = new Administration(school.Service.Options))
            report = administration.Import(source.Path, "teacher");
        var lines = report.Broken.Select(file => $"Cannot open {file.Path}: {file.Why}.").ToArray();
        File.WriteAllLines(Path.Combine(tour.Folder, "files-01-import-report.txt"), lines);
        // The halving rounds down in both places, so a model of 1,001 bytes would be reported as
        // having 500 of its 1,001. The sound crate must not be listed.
        Assert.Equal(
            [
                "Cannot open Broken files/Hall/Broken text.glb: it is not a glTF model but text.",
                $"Cannot open Broken files/Hall/Cut short.glb: it is cut short: it has {model.Length / 2:N0} of its {model.Length:N0} bytes.",
            ],
            lines
        );

        var teacher = school.Enter("teacher", "Broken files");
        var learner = school.Enter("learner", "Broken files");
        foreach (var user in new[] { teacher, learner })
        {
            user.StandAt(user == teacher ? -0.4f : 0.9f, 1.3f).WaitForAvatars().Pass(1);
            Assert.True(user.Sees("“Broken text” could not be loaded") && user.Sees("“Cut short” could not be loaded"));
            // The `randomNumber` of each scene entry comes back as `objectApiID`. Sorting makes
            // the order of loading irrelevant, and 10000003, the crate, must not be among the
            // failures.
            Assert.Equal(
                ["10000001", "10000002"],
                user.Builder.PlacedObjects.Where(placed => placed.HasFailed)
                    .Select(placed => placed.objectApiID!)
                    .Order()
            );
        }
        tour.Shot(teacher.CheckLayout(), "files-02-each-sign-names-its-file");
        tour.Shot(learner, "files-03-a-learner-sees-the-same-signs");

        teacher.OpenApp("Toolbox").WaitFor("2 files could not be loaded: “Broken text” and “Cut short”.");
        tour.Shot(teacher.CheckLayout(), "files-04-the-tablet-names-both");
    }
}
