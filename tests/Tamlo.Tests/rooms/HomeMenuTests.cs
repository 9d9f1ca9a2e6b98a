/*
 * Uses the home menu as a signed-in user while web, a Mishaps, sits between the client and the
 * service. Passing web.Between at sign-in puts it there; from then on it counts requests by path
 * and answers those that contain the part last given to Answer, until End. It holds one answer at
 * a time, so a second Answer replaces the first. The tests use this to supply lists, make requests
 * fail and prove how often the client asked.
 */
using System.Net;
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class HomeMenuTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the counts start at
    /// zero.
    /// </summary>
    private readonly Mishaps web = new();

    [Fact]
    public void Works_are_paged_and_searched_without_the_hidden_ones()
    {
        using var school = new School();
        // Work 2 is the hidden one, which leaves 13: six on the first page, six on the second and
        // 14 alone on the third.
        var works = Enumerable
            .Range(1, 14)
            .Select(number => new SimpleTP
            {
                Titre = $"Work {number:00}",
                Etat = number == 2 ? "0" : "1",
                Image = number == 1 ? "nowhere" : null,
                Date = $"2024-03-{number:00} 10:00:00",
            });
        // Has to be set before the sign-in, which already fetches the list.
        web.Answer("/tps/getAll", HttpStatusCode.OK, WebJson.Write(new { success = true, data = works }));
        var user = school.SignIn("learner", adjust: web.Between);
        string Shown() =>
            string.Join(' ', user.Texts.Where(text => text.StartsWith("Work ")).Select(text => text[5..]));

        Assert.Equal("01 03 04 05 06 07", Shown());
        Assert.Equal(["01-03-2024"], user.Texts.Where(text => text.EndsWith("2024")));
        // Two clicks reach the last page; the call straight to the loader then tries to go past it
        // and must change nothing.
        user.Click("Next page").Click("Next page").Do(user.The<TPSLoader>().NextPage);
        Assert.Equal("14", Shown());

        // Case is ignored, and work 01 does not match because a 0 follows its space. The field is
        // emptied after the search.
        user.Type("Search", "wORK 1").Press(Key.Enter);
        Assert.Equal(("10 11 12 13 14", ""), (Shown(), user.Find<TextField>("Search").Text));
        user.Click("Search").Press(Key.Enter);
        // An empty search brings back the full list, at the page where it was left.
        Assert.Equal("14", Shown());
    }

    [Fact]
    public void The_tiles_work_again_after_a_work_a_password_and_any_failure()
    {
        using var school = new School();
        var user = school.SignIn("learner", adjust: web.Between);
        user.OpenWork("Molecules").WaitFor("Water and methane").Click("Back");

        web.Answer("/scenes/getAll", HttpStatusCode.NotFound, """{"error":"It is gone."}""");
        // The reason stays, however long the learner takes to read it, until they do something.
        user.Click("Molecules").WaitFor("It is gone.").Pass(10);
        // One request opened the work and one failed. Ten seconds of waiting must not add a third,
        // which would show that the client retries and might wipe the message.
        Assert.Equal((2, true), (web.Count("/scenes/getAll"), user.Sees("It is gone.")));

        web.Answer("/scenes/getAll", HttpStatusCode.BadGateway);
        user.Click("Molecules").WaitFor("Failed to get scenes!");
        web.End();
        // Nothing is clicked after the failure, so the client must have asked again by itself.
        user.WaitFor("Water and methane").Click("Back");

        user.Click("Geometry test").Click("Cancel");
        // The scenes of the work opened earlier must not show up under this one.
        Assert.False(user.OpenWork("Geometry test", Service.Password).Sees("Water and methane"));
        user.Click("Join");
        user.SkipCountdown().WaitForRoom(SceneKeys.General);
    }

    [Fact]
    public void An_expired_login_leads_back_to_the_form()
    {
        using var school = new School();
        var user = school.SignIn("learner", adjust: web.Between);
        // Spoils the token only after a good sign-in, so the next request is the first to be
        // refused.
        user.The<UserData>().token = "expired";
        user.Click("Reload").WaitFor("Your login has expired").Pass(5);
        // The list was fetched at sign-in and by Reload; a refused login is not tried again.
        Assert.Equal(2, web.Count("/tps/getAll"));

        user.Click("Log in again");
        user.WaitForScene("LoginScene").LogIn("learner").WaitForScene(SceneKeys.Home).WaitFor("Molecules");
    }

    [Fact]
    public void Every_space_gets_a_tile_which_works_only_on_its_platforms()
    {
        using var school = new School();
        TamloSpaceDLC[] offered =
        [
            new()
            {
                title = "Broken picture",
                image = $"{school.Service.Url}/none.png",
                adrUrlPc = "pc",
                adrUrlVr = "vr",
            },
            new() { title = "No picture", adrUrlMobile = "mobile" },
        ];
        web.Answer("/spaces/getAll", HttpStatusCode.OK, WebJson.Write(offered));
        var user = school.SignIn("learner", adjust: web.Between);
        var list = user.The<TamloSpaceManager>();
        list.mySpaces = [new("Built in", SceneKeys.General, null, isDlc: false, null)];
        // Searching hides tiles, so only active ones count. A tile's name holds its title and its
        // platforms.
        string[] Tiles() => [.. list.tamloSpaceContent.Children.Where(tile => tile.Active).Select(tile => tile.Name)];

        user.Click("Spaces").WaitFor("Broken picture");
        Assert.Equal(["Built in All platforms", "Broken picture Quest/Rift/PC", "No picture Mobile"], Tiles());
        Assert.False(user.Find<Button>("No picture").IsUsable);

        // Without Enter, the search waits: all three tiles are still there after 1.8 s, and one is
        // left 3 s later.
        user.Type("Search", "buil").Pass(1.8f);
        Assert.Equal(3, Tiles().Length);
        user.Pass(3);
        Assert.Single(Tiles());
        Assert.Equal("Built in", user.EnterSpace("Built in").Network.Room!.Properties[RoomManager.RoomNameKey]);
    }

    [Fact]
    public void A_failed_catalog_or_download_says_so_and_an_entry_without_a_tile_fetches_both()
    {
        using var site = new SpaceSite();
        var user = site.School.SignIn("learner", device.VR, web.Between);
        web.Answer(Catalog.FileName, HttpStatusCode.NotFound);
        user.Click("Spaces").WaitFor("Garden").Click("Garden").WaitFor("The catalog could not be fetched").Click("OK");
        // Replaces the answer for the catalog, which can now be fetched, so that only the download
        // fails.
        web.Answer(".bundle", HttpStatusCode.NotFound);
        user.Click("Lobby").WaitFor("Scene [Lobby]").Click("Download").WaitFor("The download failed").Click("OK");
        web.End();

        // Names the destination by hand and starts it without a tile, so neither the catalog nor
        // the bundle has been fetched beforehand.
        var next = user.The<SceneData>();
        (next.SceneToLoadName, next.RoomToJoinName) = ("GardenScene", "Garden");
        user.Do(user.Add(new RoomJoinNetwork()).startTamloSpaceDirectly);
        Assert.Contains(user.WaitForRoom("GardenScene").App.Scenes.Loaded, scene => scene.Name == SceneKeys.SpaceBase);
    }
}
