/*
 * Runs two separate sessions as a teacher: one turns the wheel over the event list and then shows
 * and dismisses a tooltip, the other points a VR hand at a key of the chat keyboard. Both find a
 * control's pixel, move the pointer there and then read the UI's own state, so the pictures only
 * illustrate what the assertions prove.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed partial class FeedbackTour
{
    [Fact]
    public void The_events_list_scrolls_with_the_wheel_and_a_tooltip_goes_with_the_pointer()
    {
        using var school = new School();
        var teacher = school.Enter("teacher", "The solar system").WaitForAvatars();
        teacher.Edit("Globe").Click("Events");
        teacher
            .DescribeEvent("Find the Earth", "Click the Earth")
            .AddEntry("ShowObject", "Globe")
            .Click("Create event")
            .Pass(0.3f);

        teacher.Click("Event list").Pass(0.5f);
        var list = teacher.Do(() =>
            teacher.The<TamloEventsScenariosUiManager>().tasksListContent.Require<ScrollList>()
        );
        // With nothing to scroll, the check after the wheel would fail for a misleading reason, so
        // this one comes first.
        Assert.True(list.Range > 0, "Five events fit without scrolling.");
        teacher.PointAt(teacher.PixelOf(list)!.Value).Wheel(-3).Pass(0.2f);
        Assert.True(list.Scroll > 0);
        // The bar's gutter leaves the longest trigger and action names their ellipsis.
        teacher.CheckLayout(allowsEllipsis: true);
        tour.Shot(teacher, "lists-events-after-a-turn-of-the-wheel");

        teacher.Click("Edit", near: "Find the Earth");
        teacher.Pass(0.3f);
        teacher.Hover("Kind").Pass(0.6f);
        Assert.Equal("Kind", teacher.Do(teacher.App.Ui.ShownTooltip)?.Control.Tooltip);
        teacher.CheckLayout();
        tour.Shot(teacher, "lists-tooltip-over-the-event-form");
        // The pointer is moved off the field and then reported as gone from the window, after
        // which no tooltip may remain.
        teacher.PointAt(new Vector2(8, 8)).Send(new PointerLeftEvent()).Pass(0.6f);
        Assert.Null(teacher.Do(teacher.App.Ui.ShownTooltip));
        tour.Shot(teacher, "lists-event-form-once-the-pointer-has-left");
    }

    [Fact]
    public void The_vr_keyboard_with_the_hand_on_enter()
    {
        using var school = new School();
        var user = school.Enter("teacher", "The solar system", device.VR).WaitForAvatars();
        user.Click("Open the chat").Click("Message");
        var enter = user.DrawnKey("Enter");
        user.PointAt(user.PixelOf(enter)!.Value).Pass(0.5f);
        // The beam may hit a widget inside the key, so the hit is traced up its lineage to the
        // nearest button.
        Assert.Equal(
            enter,
            user.Do(() => user.Hand.Object.Require<HandBeam>().UiHit?.Widget.Lineage.OfType<Button>().First())
        );
        tour.Shot(user, "lists-vr-keyboard-with-the-hand-on-enter");
    }
}
