/*
 * Plays the lesson's four tasks in order with two clients in one work: the teacher starts them and
 * the learner carries them out. The learner waits for the text of each task before acting on it.
 * Several effects of the learner's actions are checked on the teacher's client, so they must have
 * travelled between the two.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

/// <summary>A learner works through the tasks that come with the demo's lesson.</summary>
public sealed class PlanetTasksTour
{
    [Fact]
    public void A_learner_completes_the_tour_of_the_planets()
    {
        using var tour = new Tour(nameof(PlanetTasksTour));
        using var school = new School();
        var teacher = school.Enter("teacher", "The solar system").StandAt(-2, -2);
        var learner = school.Enter("learner", "The solar system").StandAt(0, 0.5f);
        teacher.Tell(relay => relay.SendStartTasks());

        learner.WaitFor("Find our home").Click(learner.Placed("Globe").Object);
        Assert.True(learner.Sees("Use") && !learner.Sees("Hold click"));
        // The click on the Globe has to bring the Moon round to the side of smaller X within this
        // limit.
        learner.Until(
            () => learner.Placed("Moon").Object.Position.X < learner.Placed("Globe").Object.Position.X,
            within: 1.5f
        );
        learner.WaitFor("Spot the giant").Pass(2);
        learner.Click(learner.Placed("Jupiter").Object).Pass(1.2f);
        learner.CheckLayout();
        tour.Shot(learner, "1-giant");
        Assert.InRange(teacher.Placed("Jupiter").Object.Position.Y, 1, 1.4f);

        learner.WaitFor("Watch the orbits");
        // Standing here is enough to end this task; nothing is clicked.
        learner.StandAt(4.4f, 2.3f).WaitFor("Report back");
        Assert.True(teacher.Placed("Orrery").myanim!.IsPlaying);
        learner.Window.Size = new(1024, 600);
        learner.CheckLayout();
        tour.Shot(learner, "2-orrery");

        learner.Click(learner.Placed("Astronaut").Object).WaitFor("4/4").Pass(1.1f);
        Assert.True(teacher.Placed("Music of the planets").Object.Require<SoundSource>().IsPlaying);
        Assert.False(learner.Sees("Report back"));
    }
}
