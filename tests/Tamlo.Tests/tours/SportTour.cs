/*
 * Plays one sports-ground lesson from start to end with two simulated users, then adds latecomers.
 * The steps share one School, so their order matters: each station, raised hand or seat is the
 * state the next step starts from. Orders are given on the teacher's client and mostly checked on
 * the learner's, which shows that they crossed between the two.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public class SportTour
{
    [Fact]
    public void Zones_ask_first_and_the_teacher_moves_and_seats_everybody()
    {
        using var school = new School();
        using var tour = new Tour(nameof(SportTour));
        var teacher = school.EnterSpace("teacher", "Sports ground");
        var learner = school.EnterSpace("learner", "Sports ground").WaitForAvatars();
        tour.Shot(teacher.CheckLayout(), "01-plaza");

        learner.StandAt(2.2f, -19.4f).Walk(0.8f, Key.W).WaitFor("Go to the court?");
        tour.Shot(learner.CheckLayout(), "02-popup");
        learner.Click("Cancel");
        // Walking the same stretch again right after Cancel must not ask again. The five seconds
        // that follow come before the next walk, which ends at the other zone and does get its
        // question.
        learner.StandAt(2.2f, -19.4f).Walk(0.8f, Key.W);
        Assert.False(learner.Sees("Go to the court?"));
        learner.StandAt(2.2f, -19.4f).Pass(5);
        learner.Walk(0.8f, Key.W).StandAt(-2.2f, -17.8f).WaitFor("Go to the track?").Click("Go");
        AssertAt("Track", learner);

        learner.Click("Raise hand").Pass(0.8f);
        var seen = teacher.PlayerOf("learner");
        // Both signs of the raised hand are read from the teacher's copy of the learner, so this
        // fails if the gesture stays on the learner's own client.
        Assert.True(
            seen.anim.IsOn("isWaving") && seen.Object.Find(nameof(RaiseHand))!.Require<SoundSource>().IsPlaying
        );
        tour.Shot(learner, "03-raised-hand");
        teacher.Switch("Allow hands", false).Click("Everyone sit").Pass(3);
        Assert.False(seen.anim.IsOn("isWaving") || learner.Sees("Raise hand"));
        Assert.True(learner.The<SittingBtn>().isSitting);
        tour.Shot(learner, "04-grandstand");
        teacher.StandAt(0, 15).Walk(3, Key.W);
        Assert.True(teacher.Player.Object.Position.Y > 0.7f, "The grandstand's steps can be climbed.");
        teacher.StandAt(9, -12).Walk(0.6f, Key.D);
        Assert.True(teacher.App.Scenes.Find("Finish line")!.Require<SoundSource>().IsPlaying);

        teacher.Click("Everyone to the pitch").Click("Everyone to the court").Pass(1.5f);
        AssertAt("Court", learner);
        tour.Shot(learner.Look(right: 70), "05-court");

        teacher.Click("Everyone sit").Pass(1);
        // This user joins after the order to sit was given, so the seat and the hidden hand button
        // must come from state kept for newcomers, not from the click itself.
        var late = school.EnterSpace("late", "Sports ground");
        late.Pass(2);
        Assert.All([learner, late], each => Assert.True(each.The<SittingBtn>().isSitting));
        Assert.False(late.Sees("Raise hand"));
        teacher.Click("Everyone to the pitch").Pass(1.5f);
        AssertAt("Pitch", school.EnterSpace("later", "Sports ground"), after: 2);

        teacher.StandAt(-9, -13).Look(right: 30, down: 4).Wheel(-8).Pass(1);
        teacher.Window.Size = new(1024, 600);
        teacher.Step(2);
        tour.Shot(teacher.CheckLayout(), "06-small-window");
        tour.Cover(teacher, "SportScene");
    }

    /// <summary>
    /// Passes the given time first, then looks up the station by name and accepts any of its child
    /// points within 0.3 of the user. A newcomer needs the extra time to be moved.
    /// </summary>
    private static void AssertAt(string station, Attendee user, float after = 0)
    {
        user.Pass(after);
        var points = user.The<PlayersPositionChanger>().Object.Find(station)!.Children;
        Assert.Contains(points, point => Vector3.Distance(point.Position, user.Player.Object.Position) < 0.3f);
    }
}
