/*
 * Opens the models library with .glb downloads answered by 404 and checks the message the teacher
 * sees; other requests get null from the Detour and go through, so that browsing still works.
 */
using System.Net;

namespace Tamlo.Tests;

public sealed class LibraryTests
{
    [Fact]
    public void A_library_model_that_fails_to_download_is_named_by_its_title()
    {
        using var school = new School();
        var teacher = school
            .SignIn(
                "teacher",
                adjust: platform =>
                    platform with
                    {
                        MakeHttpHandler = () =>
                            new Detour(request =>
                                request.RequestUri!.AbsolutePath.EndsWith(".glb") ? new(HttpStatusCode.NotFound) : null
                            ),
                    }
            )
            .Enter("Empty classroom");

        teacher.OpenApp("Models library").WaitFor("Show more").Click("Categories").WaitFor("Science");
        teacher.Click("Science").WaitFor("Microscope").Click("Microscope").WaitFor("Failed to load file Microscope");
        // The title must replace the file name in what is shown, not merely stand beside it.
        Assert.DoesNotContain(teacher.Texts, text => text.Contains(".glb"));
    }
}
