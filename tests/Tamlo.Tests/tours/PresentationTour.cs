/*
 * Follows one document through a lesson: the learner and a late joiner must see the teacher's
 * page, zoom and scroll lock, and the learner may read on alone once the lock is off. Then the
 * browser is killed and a bad address is opened, to see what the learner is told. Pages are
 * compared as pictures: Drawn waits for a finished page and returns its picture, and Difference
 * measures how far two are apart.
 */
using System.Diagnostics;
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class PresentationTour : IDisposable
{
    private const string Lesson = "The solar system";
    private const string Document = "Document page";
    private const string Overflow = "viewerContainer.style.overflow";

    private readonly Tour tour = new(nameof(PresentationTour));

    [Fact]
    public void A_learner_and_a_late_joiner_see_the_page_that_the_teacher_shows()
    {
        using var school = new School { Browser = new() };
        // The first in the room owns the document, and the teacher has to take it.
        var learner = Seat(school.Enter("learner", Lesson), -1.9f);
        var teacher = Seat(school.Enter("teacher", Lesson), -0.2f);
        Drawn(learner, "1 / 5");
        // ToArray keeps a copy, so that pages drawn later cannot change what the first page looked
        // like.
        var first = learner.Page(Document).Picture.Pixels.ToArray();
        teacher.UntilReally(() => teacher.Sees("1 / 5"));
        tour.Shot(learner, "01-first-page");

        teacher.Click("Next page").WaitFor("2 / 5");
        teacher.Edit("Meet the planets");
        tour.Shot(teacher.Click("Next slide").WaitFor("3 / 5"), "02-inspector");
        teacher.StopEditing().Click("Zoom the page in").Switch("Scroll lock", true);
        learner.UntilPage(learner.Page(Document), Overflow, "hidden");
        var shown = Drawn(teacher, "3 / 5");
        // The first half makes sure that the teacher's picture has left page one; otherwise a
        // learner who had not followed could agree with it.
        learner.UntilReally(() => Difference(first, shown.Pixels) > 3 && Agrees(learner));
        Assert.False(learner.Find<Engine.Button>("Next page").IsUsable);
        tour.Shot(teacher, "03-teacher");

        var late = Seat(school.Enter("ines", Lesson), -2.7f);
        // Compared before the window changes size, as pictures of unequal size count as 255 apart.
        late.UntilReally(() => Agrees(late));
        late.UntilPage(late.Page(Document), Overflow, "hidden");
        late.Window.Size = new(1024, 600);
        late.Click("Full screen").UntilReally(() => late.Page(Document).Picture.Width == 1024);
        Drawn(late, "3 / 5");
        late.CheckLayout();
        tour.Shot(late, "04-late-joiner-full-screen");
        late.Click("Leave full screen");

        teacher.Switch("Scroll lock", false).Click("Zoom the page out");
        learner.UntilPage(learner.Page(Document), Overflow, "auto");
        // A notch at a time, each once the page has drawn: on a busy machine the page may still be laying out.
        var page = learner.Page(Document);
        learner.ClickIn(page, 0.5f, 0.3f);
        for (var notches = 0; !learner.Sees("4 / 5"); notches++)
        {
            // Gives up after 40 notches, and also when the wheel has skipped past page 4.
            Assert.True(notches < 40 && !learner.Sees("5 / 5"), "The learner's wheel did not turn to the next page.");
            learner.Wheel(-1).UntilDrawn(page);
        }
        // The learner's own reading must not turn the teacher's page.
        Assert.True(teacher.Sees("3 / 5"));

        Process.GetProcessById(school.Browser.ProcessId!.Value).Kill();
        learner.UntilReally(() => learner.Sees("The browser has stopped."));
        tour.Shot(learner, "05-browser-died");
        // The learner had read on to page 4, but the reopened document comes back at the teacher's
        // page.
        Drawn(learner.Click("Try again"), "3 / 5");

        // An address that would end the script's string, for a file that is no PDF.
        learner.Do(() => learner.The<PDFPresenter>().SetLink($"{school.Service.Url}/?'+(window.broken=1)+'\\"));
        learner.UntilReally(() => learner.Sees("The document could not be opened."));
        // For a name that does not exist, typeof gives "undefined" and does not throw, so this
        // shows that the assignment in the address never ran.
        learner.UntilPage(learner.Page(Document), "typeof broken", "undefined");

        bool Agrees(Rig user) => Difference(shown.Pixels, user.Page(Document).Picture.Pixels) < 0.5;
    }

    public void Dispose() => tour.Dispose();

    private static Attendee Seat(Attendee user, float x) => user.StandAt(x, 4.4f);

    private static Texture Drawn(Rig user, string page)
    {
        var view = user.Page(Document);
        user.UntilReally(() => user.Sees(page));
        // The viewer counts pages from 1 and its page views from 0, so on page 3 this asks for
        // view 2. The label can change before the page is painted, so it is not enough to wait for
        // that.
        user.UntilPage(
            view,
            "PDFViewerApplication.pdfViewer.getPageView(PDFViewerApplication.page - 1).renderingState",
            "3"
        );
        user.UntilDrawn(view);
        return view.Picture;
    }

    /// <summary>On average, out of 255.</summary>
    private static double Difference(byte[] one, byte[] other)
    {
        // Pictures of unequal size cannot be compared byte by byte, so they get the greatest
        // difference there is.
        if (one.Length != other.Length)
            return 255;
        // A long, because an int could overflow from 8,421,505 bytes on, at 255 each. Two empty
        // pictures give 0 / 0, which is not a number and so passes neither comparison in the test.
        var sum = 0L;
        for (var i = 0; i < one.Length; i++)
            sum += Math.Abs(one[i] - other[i]);
        return (double)sum / one.Length;
    }
}
