/*
 * Checks where players and cameras end up when movement is hard to get right: a reset on a slow
 * machine, a wall of windows, the post of a gate, and two arrivals at once. Each test opens a
 * school of its own, and sets its FrameLength where long frames matter.
 */
using Tamlo.Client;
using static Tamlo.Client.LevelManager;

namespace Tamlo.Tests;

public sealed partial class PresenceFaultsTour
{
    [Fact]
    public void On_a_slow_machine_the_camera_is_behind_its_player_after_a_reset_and_in_the_room_at_the_window_wall()
    {
        using var school = new School();
        var teacher = school.Enter("teacher", "The solar system").WaitForAvatars();
        var (me, view) = (teacher.Player.Object, teacher.Player.mainCamera.Object);
        // Eight frames a second, so each step moves the player and the camera a long way at once.
        school.FrameLength = 1 / 8f;

        teacher.Walk(2.5f, Key.W, Key.A).Look(right: 140, down: 60).Walk(1, Key.S);
        // One step only: the camera has to be behind the player at once, not after gliding there.
        teacher.Click("Reset position").Step();
        var arrival = teacher.The<SpawnManager>().spawnTransform;
        Near.Equal(arrival.Forward, me.Forward, within: 0.02f);
        // Height is dropped before the direction is made a unit, so only the compass direction
        // counts. A product above 0.99 allows about 8 degrees.
        Assert.True(Vector3.Dot(((me.Position - view.Position) with { Y = 0 }).Unit(), arrival.Forward) > 0.99f);
        tour.Shot(teacher.CheckLayout(), "camera-after-reset");

        // The windows are towards -X: walking up to them, and looking back along them from where they stop.
        school.FrameLength = Rig.FrameTime;
        teacher.StandAt(-5, 0.3f).Look(right: -90).Walk(1.5f, Key.W).Pass(0.5f);
        Assert.InRange(me.Position.X, -6.75f, -6.6f);
        Assert.InRange(view.Position.X, -6.9f, 0);
        tour.Shot(teacher.CheckLayout(), "camera-at-the-window-wall");
        // Turned this far from the windows, the place behind the player is beyond the wall, so the
        // camera has to be held in again.
        teacher.Look(right: 150).Pass(0.5f);
        Assert.InRange(view.Position.X, -6.9f, 0);
        tour.Shot(teacher.CheckLayout(), "camera-along-the-window-wall");
    }

    /// <summary>Straight ahead from where she stands, her shoulder meets the edge of the gate's right post.</summary>
    [Fact]
    public void A_player_who_walks_straight_at_the_edge_of_the_temple_gate_goes_round_it_and_in()
    {
        using var school = new School();
        var anna = school.EnterSpace("anna", "Escape room");
        school.FrameLength = 1 / 8f;
        var me = anna.StandAt(1.35f, 2.5f).Player.Object;

        // The key stays down until she is well inside, so nothing but the post can stop or turn
        // her.
        anna.Hold(Key.W);
        anna.Until(() => me.Position.Z > 7.2f, within: 4);
        tour.Shot(anna.CheckLayout(), "walking-through-the-temple-gate");
        anna.Pass(1);
        anna.Release(Key.W);
        // She set out at x = 1.35 and pressed only W, so the post has moved her at least 0.45 to
        // the side.
        Assert.InRange(me.Position.X, 0.5f, 0.9f);
        Assert.True(me.Position.Z > 9, $"The player is at {me.Position}.");
    }

    [Fact]
    public void Two_players_who_start_the_game_together_arrive_apart()
    {
        using var school = new School();
        var anna = school.EnterSpace("anna", "Escape room");
        var ben = school.EnterSpace("ben", "Escape room").WaitForAvatars();
        anna.WalkTo(0, 14.5f).Click("Start the game").Pass(4);

        Assert.All([anna, ben], player => Assert.True(player.IsAt(Levels.level1)));
        var (hers, his) = (anna.Player.Object.Position, anna.PlayerOf("ben").Object.Position);
        Assert.InRange(Vector3.Distance(hers, his), 0.8f, 3);
        // Ben's own position must agree, or the two would be apart on Anna's screen alone.
        Near.Equal(his, ben.Player.Object.Position, within: 0.1f);
        anna.Look(right: 180).Pass(0.5f);
        tour.Shot(anna.CheckLayout(), "camera-arriving-apart");
    }
}
