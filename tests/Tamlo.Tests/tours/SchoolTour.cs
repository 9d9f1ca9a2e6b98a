/*
 * Plays a school day through simulated clients: a class sits, chats, watches a film, looks at
 * pictures and is moved to another space; web pages are shared on the screens; and a picture in a
 * lesson opens large. Actions are mostly taken on one client and checked on the other, which shows
 * that they crossed the network. Each test makes its own School, because some need video or a
 * browser, while the tour field outlives it and is disposed last.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class SchoolTour : IDisposable
{
    private readonly Tour tour = new(nameof(SchoolTour));

    [Fact]
    public void A_class_sits_chats_watches_and_is_taken_to_another_space()
    {
        using var school = new School { PlaysVideo = true };
        var teacher = school.SignIn("teacher");
        teacher.Click("Spaces").WaitFor("School").WaitFor("Sports ground").Pass(1);
        Shot(teacher, "01-spaces");
        teacher.EnterSpace("School");
        var learner = school.EnterSpace("learner", "School").WaitForAvatars();
        Shot(teacher, "02-teacher");
        // The buttons that command the whole class belong to the teacher and must not appear for a
        // learner.
        Assert.False(learner.Sees("Everyone sit") || learner.Sees("Take everyone"));
        Shot(learner, "02-arrival");

        // The short walk ends within reach of a chair, without which "Sit down" is not offered.
        // The pause lets the change of pose reach the teacher's client, where the next line reads
        // it.
        learner.StandAt(1.08f, -0.8f).Walk(0.5f, Key.W).Click("Sit down").Pass(1.1f);
        Assert.Equal(PlayerMovement.Seated, teacher.PlayerOf("learner").anim.IntOf(PlayerMovement.Status));
        teacher.StandAt(-0.9f, 4.6f).Click("Open the chat").Type("Message", "Welcome! Today we look at the planets.");
        teacher.Press(Key.Enter).Press(Key.Escape).Click("Put the tablet away").Pass(0.5f);
        Shot(learner, "03-seated");
        tour.Cover(learner, "SchoolScene");
        learner.Click("Open the chat").Type("Message", "Is Pluto one?").Click("Send").Pass(0.5f);
        Shot(learner, "04-chat");
        learner.Click("Put the tablet away").Click("Stand up").Pass(0.5f);

        teacher.StandAt(6.6f, -3.6f).Look(right: 90).Click("Play", near: "Round the Sun").Pass(2);
        // The teacher pressed Play and the learner's player is measured. After 2 seconds it may
        // lag by up to 1.5 and lead by 0.1.
        Assert.InRange(learner.The<VideoPlayer>().Time, 0.5, 2.1);
        Shot(teacher, "05-film");

        learner.StandAt(6.8f, 4.2f).Look(right: 90).Pass(0.5f);
        Shot(learner, "06-posters");
        learner.Click(learner.App.Scenes.Find("Sizes")!).Step(2);
        // An upright picture goes to verticalImage; the wide one below goes to horizontalImage.
        Assert.True(learner.The<ViewImageOnClickManager>().verticalImage.IsRunning);
        Shot(learner, "07-viewer");
        learner.Click("Close the picture");
        // A wide picture, in a small window too: its corners clear of the key hints and the toolbar.
        foreach (
            var (size, name) in new (Vector2, string)[]
            {
                (new(1280, 720), "07-wide"),
                (new(1024, 600), "07-wide-small"),
            }
        )
        {
            learner.Window.Size = size;
            learner.Click(learner.App.Scenes.Find("Saturn's rings")!).Step(2);
            Assert.True(learner.The<ViewImageOnClickManager>().horizontalImage.IsRunning);
            Shot(learner, name);
            learner.Click("Close the picture");
        }
        // The loop ends at 1024 by 600, so the size is put back for the pictures that follow.
        learner.Window.Size = new(1280, 720);

        learner.StandAt(-6, -4.6f).Look(right: 90).Click("Next page").Click("Next page").Pass(0.5f);
        var slots = learner.The<PersonalMenuManager>().listOfPositions;
        // The last page has a single item: Single fails if another slot is still active and
        // returns the match, whose id is then compared. The slots are reused from page to page, so
        // slots[0] means another item after "Previous page".
        Assert.Equal(8, Assert.Single(slots, slot => slot.Active).Require<MenuObject>().id);
        learner.Click("Previous page").Click(slots[0]).Step(2);
        Assert.Equal("Atom", learner.The<References>().tableSpawnPositions[0].Children.Single().Name);
        Shot(learner, "08-shelf");

        teacher.StandAt(5.2f, -6.3f).Look(right: 90).Pass(0.5f);
        Shot(teacher.WaitFor("Empty classroom"), "09-learning-spaces");
        teacher.Click("Take everyone", near: "Sports ground");
        learner.WaitFor("Going to Sports ground...");
        learner.WaitForRoom("SportScene").WaitForAvatars();
        Assert.Equal(["learner", "teacher"], learner.PlayerNames.Order());
        Assert.Null(learner.App.Scenes.Find<SceneChanger>());
    }

    [Fact]
    public void A_page_is_shared_on_the_screens_and_typed_into_with_the_drawn_keys()
    {
        // The sizes are relative so that the click further down hits the field at any page size.
        // With a margin of 10% and a height of 20% of the view, it spans about 10% to 30% from the
        // top, and the click at 0.2 lands in its middle.
        using var site = new PageSite(
            """
            <body style="margin: 0; background: #f6efe2; font: 16px sans-serif; text-align: center">
            <input id="answer" style="font: inherit; width: 60%; height: 20vh; margin: 10vh">
            <h1>Which planet is red?</h1>
            <p>Its dust holds iron, which has rusted, and the wind blows it about.</p>
            """
        );
        using var school = new School { Browser = new() };
        var (teacher, learner) = (school.EnterSpace("teacher", "School"), school.EnterSpace("learner", "School"));

        // Two ways of sharing are tested: the teacher uses the button by the left screen, the
        // learner the address field for everybody. Each result is awaited on the other's client.
        teacher.Click("Share", near: "Left screen").Type("Search or type an address", site.Url).Press(Key.Enter);
        var (shared, typed) = (learner.Page("Left screen page"), learner.Page("School screen page"));
        // Browsers expose an element's id as a global variable, so "answer.value" reads the field.
        // An empty answer also shows that the page has loaded.
        learner.UntilReally(() => shared.Address == site.Url).UntilPage(shared, "answer.value", "");

        learner
            .StandAt(0.6f, 4.4f)
            .Look(right: -14, down: -12)
            .Type("Address for everybody", site.Url)
            .Press(Key.Enter);
        learner.UntilReally(() => teacher.Page("School screen page").Address == site.Url);
        learner.UntilPage(typed, "answer.value", "").Click("Keyboard").ClickIn(typed, 0.5f, 0.2f);
        learner.Click("m").Click("a").Click("r").Click("s").UntilPage(typed, "answer.value", "mars");
        Shot(learner.UntilDrawn(typed).UntilDrawn(shared), "shared-page");
        // Larger print, for across the hall.
        learner.UntilPage(typed, "String(innerWidth)", "640");

        // The page's field was being typed into, so Escape comes before W is needed for walking.
        learner.Press(Key.Escape);
        learner.StandAt(1.08f, -0.8f).Walk(0.5f, Key.W).Click("Sit down").Pass(1.1f);
        learner.Click("Switch camera").Pass(0.5f);
        Shot(learner.UntilDrawn(typed), "shared-from-a-seat");
    }

    [Theory]
    [InlineData(device.PC)]
    [InlineData(device.VR)]
    public void A_picture_placed_in_a_lesson_opens_large(device kind)
    {
        using var school = new School();
        var learner = school.Enter("learner", "The solar system", kind).StandAt(-2.2f, 2.6f);
        var viewer = learner.The<ViewImageOnClickManager>();
        var poster = learner.App.Scenes.All<ViewImageOnClick>().First(each => each.Object.Name.Contains("Sizes"));

        learner.Pass(1);
        learner.Click(poster.Object).Pass(0.5f);

        // The viewer must show the very texture that hangs in the lesson, not one that merely
        // looks like it.
        Assert.Same(poster.spriteRenderer!.Picture, viewer.verticalImage.Texture);
        Shot(learner, $"placed-{kind}");
        learner.Click("Close the picture");
        Assert.False(viewer.parent.Active);

        poster.inverseX = true;
        learner.Click(poster.Object);
        var (plain, shown) = (poster.spriteRenderer.Picture!, viewer.verticalImage.Texture!);
        // With inverseX set, the shown picture is mirrored: column 0 of the original must equal
        // the last column shown, and so on across row 400. The picture therefore has to be more
        // than 400 pixels high.
        Assert.All(
            Enumerable.Range(0, plain.Width),
            x => Assert.Equal(plain.PixelAt(x, 400), shown.PixelAt(plain.Width - 1 - x, 400))
        );
    }

    public void Dispose() => tour.Dispose();

    private void Shot(Rig rig, string name) => tour.Shot(rig.CheckLayout(), name);
}
