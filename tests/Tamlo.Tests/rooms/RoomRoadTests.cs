/*
 * Follows users on their way from home into a room and back, through the menus, the waiting room
 * and the downloads, when all goes well and when something fails. A School supplies the service
 * and the clients, and Mishaps gives chosen requests a failing answer until End is called. Only
 * clients signed in with web.Between are subject to it. Tests of a failure mostly finish by
 * entering the work again, which shows that the user was left with a usable home.
 */
using System.Net;
using Tamlo.Client;
using Tamlo.Server;

namespace Tamlo.Tests;

public sealed class RoomRoadTests : IDisposable
{
    private const string Work = "The solar system";

    private readonly School school = new();
    private readonly Mishaps web = new();

    public void Dispose() => school.Dispose();

    [Fact]
    public void Scenes_of_one_title_have_a_room_each_and_the_21st_player_gets_a_second()
    {
        using var source = new TempFolder();
        Directory.CreateDirectory(source[$"Copy/{Work}"]);
        // The administration is disposed before anyone signs in, so the import is finished by the
        // time the teacher looks for the work.
        using (var administration = new Administration(school.Service.Options))
            administration.Import(source.Path, "teacher");
        var teacher = school.Enter("teacher", Work);
        var first = teacher.Network.Room!;
        Assert.True(first.Me.Rights.HasFlag(Rights.SceneOwner));

        var other = school.Enter("learner", "Copy");
        // The scene imported into the folder "Copy" bears the same title, yet the learner must get
        // another room: rooms go by scene, not by title.
        Assert.Equal(Work, other.Network.Room!.Properties[RoomManager.RoomNameKey]);
        Assert.Single(first.Players);

        ValueTable sameScene = new() { [Protocol.SceneKey] = first.Properties[Protocol.SceneKey] };
        // Counting starts at 1 because the teacher already holds a place, so the loop adds one
        // client fewer than the maximum and fills the room exactly.
        for (var i = 1; i < Protocol.MaxPlayers; i++)
        {
            var extra = school.StartEmpty().Connect(school.Account($"extra{i}"));
            extra.Do(() => extra.Network.JoinRoom(sameScene));
        }
        teacher.Until(() => first.Players.Count == Protocol.MaxPlayers);
        var second = other.Leave().Enter(Work).Network.Room!;
        // The scene is the same but the newcomer is alone there, so a second room was opened for
        // it.
        Assert.True(second.Properties.Matches(sameScene));
        Assert.Single(second.Players);
    }

    [Fact]
    public void A_space_opens_in_seconds_with_its_build_shown_and_is_left_for_the_list_it_came_from()
    {
        var learner = school.SignIn("learner");
        var screen = learner.The<LoadingBlackScreen>();
        var key = learner.BeginToEnterSpace("Museum");
        var (began, shown) = (learner.App.Clock.Time, new List<float>());
        learner.Until(() =>
        {
            // Values are noted only while the bar can be seen, so whatever it holds before it is
            // shown doesn't count.
            if (screen.progressBar!.Opacity > 0)
                shown.Add(screen.progressBar.Value);
            return learner.App.Scenes.Active.Name == key && !screen.isLoading;
        });
        Assert.InRange(learner.App.Clock.Time - began, 0, 5);
        // The list equals itself when sorted, so the bar never ran backwards.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal((0.25f, 1f), (shown[0], shown[^1]));

        learner.WaitForRoom(key).Leave();
        Assert.True(learner.Sees("Garage") && !learner.Sees(Work));
        learner.Enter(Work).Leave();
        Assert.True(learner.Sees(Work) && !learner.Sees("Garage"));
    }

    [Fact]
    public void A_locked_works_room_wants_its_password_and_coming_back_undoes_no_mute_or_ban()
    {
        var teacher = school.SignIn("teacher").Enter("Geometry test", password: Service.Password);
        var room = teacher.Network.Room!;
        var intruder = school.StartEmpty().Connect(school.Account("anna"));
        var scene = room.Properties.Get<int>(Protocol.SceneKey);
        Assert.Equal(JoinFailure.Closed, intruder.TryJoin("Geometry test", sceneId: scene));
        // Another room name for the same scene is refused too, so the lock can't be passed by
        // inventing a title.
        Assert.Equal(JoinFailure.Closed, intruder.TryJoin("A room of my own", sceneId: scene));

        var learner = school.SignIn("learner").Enter("Geometry test", password: Service.Password);
        // The teacher entered first and has index 0, which leaves index 1 to the learner, here and
        // after each return.
        Assert.Equal(Rights.None, room.Players[1].Rights);
        teacher.Do(() => teacher.Network.Moderate(room.Players[1], Moderation.Mute));
        // The learner leaves and comes back as a new player, so a mute kept only on the old one
        // would be lost here.
        learner.Leave().Enter("Geometry test", password: Service.Password).Press(Key.V);
        Assert.False(learner.The<MainSceneUI>().micUnmute.Interactable);
        Assert.Empty(learner.Microphones.InUse);

        teacher.Do(() => teacher.Network.Moderate(room.Players[1], Moderation.Ban));
        learner.WaitForScene(SceneKeys.Home).WaitFor(AdminstratedPlayer.BanAlert).Click("OK");

        // Even with the right password a banned learner is sent home again, and the room is left
        // with the teacher alone.
        learner.OpenWork("Geometry test", Service.Password).Click("Join");
        learner.SkipCountdown().WaitForScene(SceneKeys.Home).WaitFor(AdminstratedPlayer.BanAlert);
        Assert.Single(room.Players);
    }

    /// <summary>
    /// The JSON body is the same in each row. Its error text is shown for the scene details and the
    /// ticket, while a failed model or bundle is reported in the client's own words.
    /// </summary>
    [Theory]
    [InlineData("/scenes/detailsScene", HttpStatusCode.Forbidden, "It is locked.")]
    [InlineData(".glb", HttpStatusCode.BadGateway, "Failed to load file Sun. " + LoadingManager.WhatNow)]
    [InlineData("/rooms/ticket", HttpStatusCode.BadGateway, "It is locked.")]
    [InlineData(".bundle", HttpStatusCode.NotFound, "Failed to load LoadingScene.")]
    public void A_failure_on_the_way_ends_in_an_alert_at_a_usable_home(string path, HttpStatusCode status, string alert)
    {
        var user = school.SignIn("learner", adjust: web.Between).OpenWork(Work);
        // With the waiting room's bundle still in the cache it would not be requested, and the row
        // for ".bundle" would have nothing to fail.
        user.Await(() => user.App.Bundles.ClearCache([SceneKeys.Waiting]));
        user.Do(user.Network.Disconnect);
        web.Answer(path, status, """{"success":false,"error":"It is locked."}""");

        user.Click("Join").WaitFor(alert);
        user.WaitForScene(SceneKeys.Home);
        // The count for "/" must stand still for five seconds, so nothing goes on trying in the
        // background once the user is home.
        var asked = web.Count("/");
        user.Pass(5);
        Assert.False(user.Network.InRoom || user.Network.IsPaused);
        Assert.Equal(asked, web.Count("/"));

        web.End();
        user.Click("OK");
        user.Enter(Work);
    }

    [Fact]
    public void A_space_whose_download_fails_is_named_in_the_alert()
    {
        var user = school.SignIn("learner", adjust: web.Between);
        web.Answer(".bundle", HttpStatusCode.NotFound);
        user.Click("Spaces").WaitFor("Museum").Click("Museum");
        // The space may ask before it downloads or fail at once, and the test accepts both ways to
        // the same alert.
        user.Until(() => user.Sees("Download this space?") || user.Sees("could not be opened"));
        if (user.Sees("Download this space?"))
            user.Click("Download");
        user.WaitFor("The space “Museum” could not be opened. ");
        Assert.Contains(user.Texts, text => text.EndsWith(" Check the connection, then try again."));
    }

    [Theory]
    [InlineData(SceneKeys.Home)]
    [InlineData(SceneKeys.Waiting)]
    [InlineData(SceneKeys.General)]
    public void A_lost_connection_sends_the_user_home(string during)
    {
        var user = school.SignIn("learner").OpenWork(Work);
        // For the first row the line is cut before "Join" is clicked, so joining itself meets the
        // dead connection; in the others it is cut on reaching the scene.
        if (during == SceneKeys.Home)
            user.Line.Cut();
        user.Click("Join");
        user.WaitForScene(during).Line.Cut();

        user.WaitFor("The connection to the rooms was lost.");
        user.WaitForScene(SceneKeys.Home).Line.Mend();
        // The alert is left open well after the line is mended, to show that the wait does no harm
        // to entering again.
        user.Pass(12);
        user.Click("OK");
        user.Enter(Work);
    }

    [Theory]
    [InlineData("Return home")]
    [InlineData("Go home")]
    public void Someone_who_turns_back_leaves_the_waiting_room_and_a_slow_download_outlasts_the_countdown(string button)
    {
        var (slow, quitter) = (school.SignIn("teacher", adjust: web.Between), school.SignIn("learner"));
        // The failing answer stands until End, so the teacher's loading can't finish while the
        // countdown runs out.
        web.Answer("/scenes/detailsScene", HttpStatusCode.BadGateway);
        slow.OpenWork(Work).Click("Join");
        quitter.OpenWork(Work).Click("Join");
        quitter.WaitForScene(SceneKeys.Waiting).Pass(3);
        Assert.Equal(2, slow.Network.Room!.Players.Count);

        quitter.Click(button);
        quitter.WaitForScene(SceneKeys.Home);
        Assert.Equal(["teacher"], slow.PlayerNames);

        slow.WaitFor("00:00").Pass(3);
        Assert.True(slow.Sees("Checking files...") && slow.Sees("TIP: "));
        web.End();
        slow.Until(() => LoadingManager.Instance is { isLoading: false });
        // Avatars are .glb files as well and may be fetched on entering the room, so they are
        // taken off to leave the work's own models.
        int Models() => web.Count(".glb") - web.Count("/avatars/");
        var fetched = Models();
        slow.WaitForRoom(SceneKeys.General);
        // The models were loaded during the wait, and entering the room must not fetch them a
        // second time.
        Assert.Equal(fetched, Models());
        Assert.Equal(SceneKeys.Home, quitter.App.Scenes.Active.Name);
    }
}
