/*
 * Takes visitors through the museum in order: the ribbon is cut, a latecomer finds the way open,
 * the exhibits are tried and the pins are bowled over. One client acts while assertions read
 * another client's copy of the ribbon or the lane, which proves that the change was shared. The
 * order matters, because the exhibits and the lane lie beyond the ribbon.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public class MuseumTour
{
    [Fact]
    public void The_ribbon_is_cut_for_all_and_the_lane_resets_for_all()
    {
        using var school = new School();
        using var tour = new Tour(nameof(MuseumTour));
        var teacher = school.EnterSpace("teacher", "Museum");
        var learner = school.EnterSpace("learner", "Museum").WaitForAvatars();
        tour.Shot(teacher.CheckLayout(), "01-forecourt");
        teacher.StandAt(1.2f, -22).Look(right: -4, down: -20).Wheel(-8).Pass(1);
        tour.Cover(teacher, "MuseumScene");
        // Undoes the earlier turn, so the teacher faces the way they arrived before watching the
        // cut.
        teacher.Look(right: 4, down: 20).Wheel(3);

        CutTheRibbon(tour, learner, teacher);
        var late = school.EnterSpace("late", "Museum");
        // The latecomer was not there for the cut, so their ribbon must reach the open state from
        // what they are given on entry. The wait gives it time to settle before `AssertOpen`
        // expects both cloths to be at rest.
        late.Pass(5.2f);
        Assert.All([teacher, learner, late], AssertOpen);
        late.Leave();

        SeeTheExhibits(tour, learner);
        Bowl(tour, learner, teacher);
    }

    private static void CutTheRibbon(Tour tour, Attendee cutter, Attendee watcher)
    {
        // This is the watcher's copy, so the checks below hold only if the cut reaches the other
        // client.
        var ribbon = watcher.The<CutManager>();
        watcher.StandAt(-1.2f, -16.5f);
        cutter.StandAt(1.2f, -18).Pass(0.5f);
        // The first snip is made too far away and must leave the ribbon whole; the second, after
        // walking up to it, must cut it.
        cutter.Grab(cutter.App.Scenes.Find("Scissors")!).Press(Key.F).Pass(1.5f);
        Assert.True(ribbon.meshRenderer.Enabled);

        cutter.Walk(2.1f, Key.W).PointAt(ribbon.Object.Position).Pass(0.5f);
        tour.Shot(cutter, "02-scissors");
        cutter.Press(Key.F).Pass(1.5f);
        Assert.False(ribbon.meshRenderer.Enabled);
        tour.Shot(watcher, "03-cut");
        cutter.LetGo().Pass(2.5f);
        tour.Shot(watcher, "04-open");
        var hanging = ribbon.cloth1.Bounds;
        // The cut half should hang down: its lower edge just above the floor, at most 0.1 up, and
        // its top still held at 1.2 to 1.4.
        Assert.InRange(hanging.Min.Y, 0, 0.1f);
        Assert.InRange(hanging.Max.Y, 1.2f, 1.4f);
    }

    private static void AssertOpen(Attendee visitor)
    {
        var ribbon = visitor.The<CutManager>();
        Assert.False(ribbon.meshRenderer.Enabled || ribbon.cloth1.IsRunning || ribbon.cloth2.IsRunning);
        visitor.StandAt(-0.5f, -13).Walk(1.5f, Key.W);
        // Starting from z = -13, getting past -11.5 shows that nothing bars the way any more.
        Assert.True(visitor.Player.Object.Position.Z > -11.5f);
    }

    private static void SeeTheExhibits(Tour tour, Attendee visitor)
    {
        visitor.StandAt(0.5f, -7.5f).Pass(0.5f);
        tour.Shot(visitor, "05-hall");
        visitor.StandAt(-2.2f, -7.6f).Choose("The tyrannosaur", "The bowling lane").WaitFor("the same ball");
        Assert.False(visitor.Sees("67 million"));
        tour.Shot(visitor.Click("The bowling lane").CheckLayout(), "06-guide");
        visitor.Click("The bowling lane");

        visitor.StandAt(-2.2f, 8).Look(right: -10, down: -12).Pass(0.5f);
        tour.Shot(visitor, "07-paintings");
        visitor.Click("See the picture", near: "Night over the hills").Step();
        tour.Shot(visitor.CheckLayout(), "08-picture");
        var label = visitor.App.Scenes.Find("Night over the hills")!.Require<PlaceholderScript>();
        Assert.True(label.imagePleinEcran.Active);
        // Tries the other way in and out: the button opened the picture and its close button shut
        // it, now a click on the painting opens it and Escape shuts it.
        visitor.Click("Close the picture").Click(label.Object.Find("Painting")!);
        Assert.True(label.imagePleinEcran.Active);
        visitor.Press(Key.Escape);
        Assert.False(label.imagePleinEcran.Active);
        visitor.StandAt(-4.5f, -1).Look(right: -80).Pass(0.5f);
        tour.Shot(visitor, "09-windows");
        visitor.Look(right: 90, down: 12);
    }

    private static void Bowl(Tour tour, Attendee bowler, Attendee master)
    {
        // `lane` is the bowler's copy, which is played on, and `seen` is the master's, which
        // should follow.
        var (lane, seen) = (bowler.The<PinsManager>(), master.The<PinsManager>());
        var ball = lane.ball!;
        master.StandAt(5.2f, 5.5f).Look(right: 8);
        bowler.StandAt(6.3f, -0.2f).Pass(0.5f);
        tour.Shot(bowler, "10-lane");
        // Each throw aims at the first pin still standing on the bowler's side, so the loop ends
        // when none is left. Ten throws are allowed; a pin standing after that fails the test
        // instead of looping for ever.
        for (var throws = 0; lane.pins.Find(pin => !pin.isFallen) is { } standing; throws++)
        {
            Assert.True(throws < 10, "The pins will not fall.");
            bowler.Grab(ball.Object).CarryTo(new(standing.Object.Position.X + 0.05f, 0.6f, 1.2f), within: 0.3f);
            // Kinematic bodies are not moved by forces, so the master's own physics cannot knock
            // pins over differently from the bowler's.
            Assert.All(seen.pins, pin => Assert.True(pin.Object.Require<RigidBody>().IsKinematic));
            bowler.Throw(80).Until(() => ball.Object.Position.Z > 9, within: 4);
            if (throws == 0)
                tour.Shot(master, "11-strike");
            // The ball has to come back by itself before the next turn can grab it.
            bowler.Until(() => IsAtStart(ball), within: 10);
            bowler.Pass(1.2f);
            Assert.Contains(seen.pins, pin => pin.isFallen);
        }

        // The last fall needs a moment to reach the master. Only then does the wait for the reset
        // begin, after which ball and pins must be back in place on both clients.
        master.Until(() => seen.pins.TrueForAll(pin => pin.isFallen), within: 1);
        master.Pass(4);
        Assert.All(
            [lane, seen],
            each => Assert.All<LanePiece>([each.ball!, .. each.pins], piece => Assert.True(IsAtStart(piece)))
        );
        // A pin left frozen after the reset could not be knocked over in the next game.
        Assert.All(lane.pins, pin => Assert.Equal(Freeze.None, pin.Object.Require<RigidBody>().Frozen));
    }

    /// <summary>
    /// Compares position alone, to within 0.02, and says nothing about whether the piece is
    /// upright.
    /// </summary>
    private static bool IsAtStart(LanePiece piece) => Vector3.Distance(piece.Object.Position, piece.startPos) < 0.02f;
}
