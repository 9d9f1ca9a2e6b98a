/*
 * Follows people from the home page into a scene or a downloaded space and back again. The first
 * test brings two clients through a shared waiting room, then sends one of them home and into an
 * offline session. The second covers the download prompt, the first entry and a return visit. Both
 * take their pictures through Shot, which also checks the layout.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class HomeTour : IDisposable
{
    private readonly Tour tour = new(nameof(HomeTour));

    [Fact]
    public void Two_people_pick_a_scene_wait_together_go_in_and_come_home()
    {
        using var school = new School();
        var (teacher, learner) = (school.SignIn("teacher"), school.SignIn("learner"));
        Shot(teacher.WaitFor("Molecules").Hover("The solar system"), "01-works");

        learner.Click("Geometry test").Type("Password", "guess").Click("Unlock");
        Shot(learner.WaitFor("Wrong password!"), "02-password");
        learner.Click("Cancel");

        Shot(teacher.OpenWork("The solar system").Click("Training"), "03-scenes");
        teacher.Click("Join");
        // The teacher has to be waiting first, so that the learner joins a countdown already under
        // way.
        teacher.WaitForScene(SceneKeys.Waiting);
        learner.OpenWork("The solar system").Click("Join");
        learner.WaitForScene(SceneKeys.Waiting).WaitForAvatars().WaitFor("00:03");
        // The two clocks may be a tick apart, so the teacher's may still show the second before.
        Assert.True(teacher.Sees("00:03") || teacher.Sees("00:04"));
        Assert.Matches(@"^Room_The solar system_loading\d{1,4}$", learner.Network.Room!.Name);
        Shot(learner, "04-waiting-room");

        teacher.WaitForScene(SceneKeys.General);
        learner.WaitForScene(SceneKeys.General).WaitForAvatars();
        Assert.Equal(["learner", "teacher"], learner.PlayerNames.Order());
        // Each keeps their own mode in the shared room: the teacher chose Training, the learner
        // chose nothing.
        Assert.True(teacher.Sees(SceneData.TrainingMode) && learner.Sees(SceneData.LearningMode));
        Shot(learner, "05-room");

        learner.Window.Size = new(1024, 600);
        Shot(learner.Leave().WaitFor("Molecules"), "06-small-window");
        Assert.Equal(["teacher"], teacher.PlayerNames);

        learner.OpenWork("The solar system").Click("Offline");
        Shot(learner.WaitForScene(SceneKeys.WaitingAlone), "07-offline");
        // The teacher is still in the online room, so a list with the learner alone shows that the
        // sessions are apart.
        Assert.Equal(["learner"], learner.WaitForScene(SceneKeys.General).WaitForAvatars().PlayerNames);
    }

    [Fact]
    public void A_space_is_downloaded_once_and_entered()
    {
        using var site = new SpaceSite();
        var user = site.School.SignIn("learner");
        Shot(user.Click("Spaces").WaitFor("Garden").WaitFor("Lobby"), "08-spaces");

        user.Click("Lobby").WaitFor("Scene [Lobby] needs additional space of").Click("Not now");
        Shot(user.Click("Garden").WaitFor("Scene [Garden]"), "09-download");
        user.Click("Download");
        user.WaitForRoom("GardenScene");
        Shot(user, "10-space");
        // The comparison includes order, so the space's own scene has to come before the base
        // scene.
        Assert.Equal(["GardenScene", SceneKeys.SpaceBase], user.App.Scenes.Loaded.Select(scene => scene.Name));
        Assert.InRange(Vector3.Distance(SpaceSite.Start, user.Player.Object.Position), 0, 0.1f);
        Assert.Equal(TPSaver.NoScene, user.The<TPSaver>().sceneID);

        Assert.Equal(2, site.School.EnterSpace("teacher", "Garden").WaitForAvatars().PlayerNames.Length);
        // No Download click follows this time, so the room opens only if the first download was
        // kept.
        user.Leave().Click("Spaces").WaitFor("Garden").Click("Garden");
        // Lobby was declined earlier, so it still has to ask.
        user.WaitForRoom("GardenScene")
            .Leave()
            .Click("Spaces")
            .WaitFor("Lobby")
            .Click("Lobby")
            .WaitFor("Scene [Lobby]");
    }

    public void Dispose() => tour.Dispose();

    private void Shot(Rig rig, string name)
    {
        // The steps let the last action show, and the picture comes before the layout check so
        // that it is taken even if the check throws.
        rig.Step(4);
        tour.Shot(rig, name);
        rig.CheckLayout();
    }
}
