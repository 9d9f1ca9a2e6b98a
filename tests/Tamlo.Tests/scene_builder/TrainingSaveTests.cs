/*
 * Checks that a training save restores a scene after the app restarts, even from a damaged file
 * and after the scene has changed. The one test moves six objects as a learner, saves, spoils the
 * file, restarts and loads, while a teacher in the same room deletes or hides the objects. Results
 * are read on the teacher's client and compared with the learner's and a late joiner's, so the
 * load has to reach everyone.
 */
using System.Text.RegularExpressions;
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class TrainingSaveTests
{
    [Fact]
    public void A_save_survives_a_restart_a_torn_line_and_a_senseless_number_and_brings_every_object_back_once()
    {
        const string Still = "'gravity':false,'kinematic':true";
        using var hall = new Exhibition(
            $$"""
            'Documents':[
                {'randomNumber':'1','Fichier':'Crate.glb',{{Still}}},
                {'randomNumber':'2','Fichier':'Crate.glb','Scale':[2,2,2],{{Still}}},
                {'randomNumber':'3','Fichier':'Notes.pdf',{{Still}}}],
            'Textes':[{'randomNumber':'4','Text':'Welcome',{{Still}}}],
            'Cameras':[{'randomNumber':'5','Nom':'Overhead',{{Still}}}]
            """
        );
        hall.Web.Save(
            $"'Documents':[{{'randomNumber':'6','Added':'1','Type':'UnityObject','Description':'{SceneMaker.ModelTemplate}',{Still}}}]"
        );
        string[] all = ["1", "2", "3", "4", "5", "6"];
        // Gives each object a place of its own: 1 goes to (-2, 2, 4) and 6 to (3, 2, 4).
        Vector3 PlaceOf(string identity) => new(int.Parse(identity) - 3, 2, 4);

        var learner = hall.School.Enter("learner", Exhibition.Title, mode: "Training");
        Assert.False(learner.The<TrainingModeLoading>().Object.Active);
        learner.Click("Save training").WaitFor("Training saved.");
        foreach (var identity in all)
            learner.Move(identity, PlaceOf(identity));
        learner.Click("Save training").WaitFor("Training saved.");
        Assert.True(learner.The<TrainingModeLoading>().Object.Active);

        var file = Assert.Single(Directory.GetFiles(Path.Combine(learner.App.Platform.DataFolder, "TrainingSaves")));
        var lines = File.ReadAllLines(file);
        // One line per object after two saves shows that the second replaced the first.
        Assert.Equal(all.Length, lines.Length);
        // Puts the first 40 characters of a real line in front as the torn one, and gives the full
        // lines a rotation of 3e38, which still fits in a float.
        File.WriteAllLines(
            file,
            [lines[0][..40], .. lines.Select(line => Regex.Replace(line, "\"ry\":[^,]+", "\"ry\":3e38"))]
        );
        learner = hall.School.Restart(learner.Leave()).WaitForScene("LoginScene").LogIn("learner");
        var teacher = hall.Enter("teacher");
        learner.WaitForScene(SceneKeys.Home).Enter(Exhibition.Title, mode: "Training");
        // Objects 2 to 6 are deleted and 1 is only deactivated, so loading must both spawn anew
        // and switch back on.
        foreach (var identity in all[1..])
            teacher.Do(teacher.Placed(identity).OnClickDelete);
        teacher.Do(() => teacher.Placed("1").SetNetworkActive(false));
        teacher.Pass(1);

        // The second click asks for the same load again, which must not disturb what the first
        // restored.
        learner.Click("Load training").Click("Load training").Pass(3);

        Assert.All(all, identity => Near.Equal(PlaceOf(identity), teacher.Placed(identity).Object.Position));
        Assert.All(
            teacher.Builder.PlacedObjects,
            placed => Assert.True(placed is { Object.Active: true, HasFailed: false })
        );
        Near.Equal(new(2), teacher.Placed("2").Object.Scale);
        teacher.AgreesWith(learner);
        teacher.AgreesWith(hall.Enter("anna"));
    }
}
