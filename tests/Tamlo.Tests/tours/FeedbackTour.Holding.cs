/*
 * Drives a learner through a chemistry tutorial until a held tube hangs over the thermocycler,
 * then checks that letting go puts it in the well beneath.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed partial class FeedbackTour
{
    [Fact]
    public void A_tube_let_go_just_above_the_thermocycler_goes_into_the_well_below()
    {
        using var school = new School();
        var user = school.EnterSpace("learner", "Chemistry lab");
        user.Click("Tutoriels");
        // The tutorial may sit on a later page of the menu, so the page is turned only when its
        // button isn't in view.
        if (!user.Sees("Tutoriel n°3"))
            user.Click("Tutoriels suivants");
        user.Click("Tutoriel n°3");
        user.WaitForRoom("Tutoriel").Pass(3);
        var (tube, cycler) = (user.Tube("E"), user.The<SDK_Chimie_Thermocycleur>());
        user.Take(tube);
        user.WaitFor("to close the tube").Press(Key.G);
        user.TurnOverAndBack(2);
        user.WaitFor("Point at a well");

        // A hand's breadth above the block, and off to one side of the well.
        var well = cycler.Wells.Children[1];
        // The sideways offset of 0.012 exceeds the 0.005 allowed below, so the release itself has
        // to bring the tube in line.
        var aim = user.PixelOf(well.Position + new Vector3(0.012f, 0.06f, 0))!.Value;
        user.Glide(aim - user.App.Input.PointerPosition, frames: 20).Pass(0.4f);
        tour.Shot(user, "holding-tube-over-the-wells");
        user.LetGo().Pass(0.5f);

        Assert.Contains(tube.Object.Root, cycler.DansLeThermo);
        Near.Equal(well.Position, tube.Object.Root.Find("Middle")!.Position, within: 0.005f);
        user.WaitFor("is in bold");
        tour.Shot(user, "holding-tube-in-the-well");
    }
}
