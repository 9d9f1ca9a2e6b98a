/*
 * Opens each demo work as the teacher, checks that everything in it loads, and takes the work's
 * cover from a camera put at the coordinates in the test data. Loading has to finish first, since
 * the checks, the shot and the cover all look at the scene as it then stands.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class DemoWorksTour
{
    [Theory]
    [InlineData("The solar system", 0.3f, -1.7f)]
    [InlineData("Molecules", 0.4f, -0.7f)]
    [InlineData("Geometry test", -0.3f, -0.2f, Service.Password)]
    [InlineData("Empty classroom", 2.6f, -6.6f)]
    public void A_work_opens_with_all_its_files(string work, float coverX, float coverZ, string? password = null)
    {
        using var school = new School { PlaysVideo = true, Browser = new() };
        using var tour = new Tour(nameof(DemoWorksTour));
        var teacher = school.SignIn("teacher").Enter(work, password: password);
        teacher.Pass(3);
        foreach (var document in teacher.App.Scenes.All<PDFPresenter>().ToList())
            teacher.UntilReally(() => document.IsOpen).UntilDrawn(document.webView);

        var placed = teacher.App.Scenes.All<RuntimeMadeObject>().ToList();
        // Compares the counts first, since an element that was not made at all would slip past the
        // check for failures.
        Assert.Equal(teacher.The<SceneMaker>().myTP!.Elements.Count(), placed.Count);
        Assert.DoesNotContain(placed, each => each.HasFailed);
        Assert.All(teacher.App.Scenes.All<VideoPlayer>(), video => Assert.True(video.Picture.Width > 1, video.Error));
        tour.Shot(teacher, work);

        teacher.Do(() => PlayerMovement.Instance!.Object.Active = false);
        var eye = teacher.Add(Viewpoint(48).At(coverX, 1.75f, coverZ).Facing(0, 1.6f, 4.5f));
        eye.Require<Camera>().Depth = 10;
        teacher.Step();
        Retakes.SaveView(teacher, $"{DemoFilesTour.Tree}/{work}/cover.jpg", width: 640);
    }
}
