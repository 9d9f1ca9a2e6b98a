/*
 * Checks how seats are shared out among the visitors of one sports scene: who occupies which, who
 * may free one, and who may seat or move others. Most checks compare one user's action with what
 * another user's ChairSystem or body shows, so they let time pass in between. Visit brings a user
 * in and Sit walks them to a chair and uses its button.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class SeatTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test finds seats taken by
    /// another.
    /// </summary>
    private readonly School school = new();

    [Fact]
    public void Every_seat_is_kept_for_late_joiners_and_only_its_occupant_frees_it()
    {
        var (anna, ben) = (Visit("anna"), Visit("ben"));
        Sit(anna, 0);
        Sit(ben, 1);
        var seats = ben.The<ChairSystem>();
        // Ben tries to claim Anna's seat, to free a seat in her name and to free seat -1. None of
        // it may change the list, and the claim must not reach late joiners either.
        ben.Do(() => seats.pv.Call(To.Latest.Under("0"), seats.RPC_EnableSitting, true, 0, "ben"));
        ben.Do(() => seats.pv.Call(To.All, seats.RPC_EnableSitting, false, 2, "anna"));
        ben.Do(() => seats.pv.Call(To.All, seats.RPC_EnableSitting, false, -1, "ben"));
        ben.Pass(0.5f);

        Assert.Equal(["anna", "ben", ""], Visit("late").Occupants[..3]);
        anna.Dispose();
        // Leaving frees Anna's seat, and coming back under the same name doesn't return it to her.
        Assert.Equal(["", "ben", ""], Visit("anna").Occupants[..3]);
    }

    [Fact]
    public void Drawn_seats_end_up_one_each_and_whoever_finds_none_stays_standing()
    {
        var teacher = Visit("teacher");
        Attendee[] learners = [Visit("anna"), Visit("ben"), Visit("cleo"), Visit("dan")];
        // Closing the chairs from index 3 on leaves three seats for four learners, so exactly one
        // must go without.
        foreach (var learner in learners)
            learner.The<ChairSystem>().chairs[3..].ForEach(chair => chair.SetCanSit(false));

        teacher.Do(() => teacher.The<ChairSystem>().MakeEveryoneSit(true));
        teacher.Pass(2);

        var seated = learners.Where(each => each.The<SittingBtn>().isSitting).ToList();
        Assert.Equal(3, seated.Count);
        // The seat each learner believes they have must carry their name in the teacher's list. An
        // entry holds one name, so two learners can't share a seat.
        Assert.All(
            seated,
            each => Assert.Equal(each.Network.Nickname, teacher.Occupants[each.The<ChairSystem>().currentChair])
        );
        // Single also fails unless exactly one learner is left over.
        Assert.True(learners.Except(seated).Single().Player is { canMove: true, controller.Enabled: true });
    }

    [Fact]
    public void Only_a_teacher_has_everyone_sit_down_or_moved()
    {
        var (anna, ben) = (Visit("anna"), Visit("ben"));
        anna.Do(() => anna.The<ChairSystem>().MakeEveryoneSit(true));
        anna.Do(() => anna.The<PlayersPositionChanger>().ChangePlayerPosition("Court"));
        var stands = ben.Do(() => ben.Player.Object.Position);
        ben.Pass(2);
        Assert.False(ben.The<SittingBtn>().isSitting);
        Near.Equal(stands, ben.Player.Object.Position);

        var teacher = Visit("teacher");
        // The same call that did nothing for Anna works for the teacher, so it was her role that
        // stopped it and not the scene.
        teacher.Do(() => teacher.The<ChairSystem>().MakeEveryoneSit(true));
        ben.Pass(2);
        Assert.True(ben.The<SittingBtn>().isSitting);
    }

    [Fact]
    public void The_stand_button_outlives_a_hidden_HUD_and_a_vanished_seat_lets_go_of_the_body()
    {
        var anna = Visit("anna");
        Sit(anna, 0);
        anna.Do(() => MainSceneUI.Instance!.enableAllUI(false, true));
        anna.Step();
        Assert.False(anna.Sees("Stand up"));
        anna.Do(() => MainSceneUI.Instance!.enableAllUI(true, true));
        anna.WaitFor("Stand up", within: 0.1f);

        // Anna is still seated when the chairs vanish, so nothing is left to stand up from. Her
        // movement, controller and unfrozen body must come back without the button.
        anna.Do(anna.The<ChairSystem>().Object.Destroy);
        anna.Step(2);
        Assert.True(anna.Player is { canMove: true, controller.Enabled: true, rb.Frozen: Freeze.None });
    }

    public void Dispose() => school.Dispose();

    private Attendee Visit(string user) => school.Visit(user, scene: "SportScene");

    private static void Sit(Attendee user, int seat)
    {
        var chair = user.The<ChairSystem>().chairs[seat].Object;
        // Standing 0.55 to the chair's right is near enough for its button to appear, yet far
        // enough off that the last check proves she was moved onto it.
        user.Do(() => user.Player.changeMyPosition(chair.Position + chair.Right * 0.55f));
        user.WaitFor("Sit down").Click("Sit down").Pass(0.5f);
        Near.Equal(chair.Position, user.Player.Object.Position);
    }
}
