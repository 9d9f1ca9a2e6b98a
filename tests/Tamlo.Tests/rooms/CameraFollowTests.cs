/*
 * Checks where the camera stands, and what it shows, after resets, seats, drags and walks along
 * walls. Each test opens its own School, moves its visitors by keys and mouse, and then compares
 * positions in the clients' scenes. Where the frame rate matters, school.FrameLength is changed
 * after arrival, so the same movement is cut into coarse or fine steps. IsBehind is the common
 * measure for the third-person view, while the wall tests cast lines and rays through the client's
 * physics.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class CameraFollowTests
{
    [Theory]
    [InlineData(8, device.PC)]
    [InlineData(60, device.PC)]
    [InlineData(60, device.VR)]
    public void After_a_reset_a_spawn_switch_and_a_seat_the_camera_is_behind_its_player_at_any_frame_rate(
        int framesPerSecond,
        device kind
    )
    {
        using var school = new School();
        var teacher = school.Visit("teacher", kind, "SportScene");
        // A step lasts 0.125 s at 8 frames a second and about 0.017 s at 60. Anything smoothed by
        // frame instead of by time would come out differently.
        school.FrameLength = 1f / framesPerSecond;

        // Takes player and camera well away from the spawn point's place and heading, so that the
        // reset has something to undo.
        teacher.Walk(2, Key.W, Key.A).Look(right: 120, down: 70).Walk(1, Key.S);
        // Only one step follows the click, so the camera has to be in place at once and cannot
        // glide there.
        teacher.Click("Reset position").Step();
        var spawn = teacher.The<SpawnManager>().spawnTransform;
        if (kind == device.VR)
        {
            // A headset's wearer has no camera behind them: their head looks the way the place does.
            var ahead = (spawn.Forward with { Y = 0 }).Unit();
            Near.Equal(ahead, teacher.Player.Object.Forward, within: 0.02f);
            Near.Equal(ahead, (teacher.Player.mainCamera.Object.Forward with { Y = 0 }).Unit(), within: 0.02f);
            return;
        }
        IsBehind(teacher, spawn);

        teacher.Walk(1, Key.D, Key.S);
        teacher.Do(() => teacher.The<PlayersPositionChanger>().ChangePlayerPosition("Court"));
        teacher.Pass(1.5f);
        // Single also demands that exactly one entry is named Court.
        var court = teacher.Do(() =>
            teacher.The<PlayersPositionChanger>().scenesSpawnPoints.Single(each => each.sceneName == "Court")
        );
        // Any of the court's points will do, as the test does not fix which one is picked.
        Assert.Contains(
            court.spawnPositionsParent.Children,
            point => Vector3.Distance(point.Position, teacher.Player.Object.Position) < 0.02f
        );
        // Measured against the player, not the point, so this proves the camera's place behind
        // them but not their heading on the court.
        IsBehind(teacher, teacher.Player.Object);

        var chair = teacher.The<ChairSystem>().chairs[0].Object;
        // The view is turned by -60 first, so that sitting down has to bring the camera round.
        teacher.Look(right: -60).Do(() => teacher.Player.changeMyPosition(chair.Position + chair.Right * 0.55f));
        teacher.WaitFor("Sit down").Click("Sit down").Pass(0.5f);
        // This chair's sitter faces along its Right axis, the side from which the player came up
        // to it.
        Near.Equal(chair.Right, teacher.Player.Object.Forward, within: 0.02f);
        IsBehind(teacher, teacher.Player.Object);
    }

    /// <summary>
    /// Another's copy of a player who resets goes to the spawn point at once, rather than glide across the room, and
    /// the avatar in it keeps up with its owner's in the same time at any frame rate.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(50)]
    public void Others_see_a_reset_at_once_and_an_avatar_keep_up_at_any_frame_rate(int framesPerSecond)
    {
        using var school = new School();
        var teacher = school.Enter("teacher", "Empty classroom");
        var learner = school.Enter("learner", "Empty classroom").WaitForAvatars();
        school.FrameLength = 1f / framesPerSecond;
        var (me, copy) = (teacher.Player.Object, learner.PlayerOf("teacher").Object);
        teacher.Walk(2, Key.W, Key.D);
        // Gives the learner's copy time to catch up, so that the old place is the same for both
        // when it is noted.
        school.Pass(1);
        var away = me.Position;

        teacher.Click("Reset position");
        // The two places must lie well apart; otherwise a copy gliding between them could stay
        // within 0.2 of one or the other and go unnoticed.
        Assert.True(Vector3.Distance(away, me.Position) > 2);
        for (var time = 0f; time < 1; time += school.FrameLength)
        {
            school.Step();
            // Compared after every step, so a single frame spent halfway across the room fails.
            var (seen, there) = (learner.Do(() => copy.Position), me.Position);
            Assert.True(
                Vector3.Distance(seen, away) < 0.2f || Vector3.Distance(seen, there) < 0.2f,
                $"The copy is at {seen}, between {away} and {there}."
            );
        }

        var (avatar, its) = (
            teacher.Player.networkSetup.AvatarParent,
            learner.Do(() => copy.Require<PlayerNetworkSetup>().AvatarParent)
        );
        // Moves the avatar inside its player, which stays put, so only the smoothing of the local
        // offset and turn is measured.
        teacher.Do(() => (avatar.LocalPosition, avatar.LocalRotation) = (new(0, 0, 0.4f), Angles.Euler(0, 90, 0)));
        // Adds up simulated seconds until the copy is within 0.01, giving up at 3. At 8 frames a
        // second, four steps make 0.5 and pass the limit of 0.6 below, while five make 0.625 and
        // fail.
        var took = 0f;
        for (
            ;
            took < 3 && learner.Do(() => Vector3.Distance(its.LocalPosition, avatar.LocalPosition)) > 0.01f;
            took += school.FrameLength
        )
            school.Step();
        Assert.InRange(took, 0, 0.6f);
        Near.Equal(avatar.Forward, learner.Do(() => its.Forward), within: 0.02f);
    }

    [Fact]
    public void A_passenger_who_resets_their_position_gets_out_and_has_the_camera_behind_them_again()
    {
        using var school = new School();
        var teacher = school.Enter("teacher", "Empty classroom");
        var learner = school.Enter("learner", "Empty classroom").WaitForAvatars();
        teacher.StandAt(0, -2).SpawnBuiltIn("Objects", "Car");
        teacher.Do(() => EnvEditor.Instance!.quitEditMode());
        teacher.Move("Car", new(0, 0.5f, 1.5f)).Pass(5);
        // The order decides the seats: the teacher gets in first and takes the first one, which
        // leaves the learner a passenger's.
        teacher.GetInto("Car");
        learner.GetInto("Car").Pass(1);

        learner.Click("Reset position").Pass(1);
        var me = learner.Player;
        Assert.False(me.isInVehicle);
        Assert.Null(me.Object.Parent);
        // Read at the teacher's client, so the seat must have been freed for the others too and
        // not only for the learner. The driver keeps theirs.
        Assert.Equal(["teacher", ""], teacher.SeatsOf("Car")[..2]);
        IsBehind(learner, learner.The<SpawnManager>().spawnTransform);
        Assert.True(
            Vector3.Distance(me.Object.Position, learner.The<SpawnManager>().spawnTransform.Position) < 1.6f,
            $"The passenger is at {me.Object.Position}."
        );

        var before = me.Object.Position;
        // Covering more than 1.5 in a second shows that the keys move the player again after the
        // ride.
        learner.Walk(1, Key.W);
        Assert.True(Vector3.Distance(before, me.Object.Position) > 1.5f);
        IsBehind(learner, me.Object);
    }

    /// <summary>
    /// Chooses how the test below sets up its view: as it is on arrival, after a click on Switch
    /// camera, or in the tutorial room of the chemistry lab.
    /// </summary>
    public enum View
    {
        ThirdPerson,
        FirstPerson,
        Bench,
    }

    /// <summary>
    /// Over one's shoulder the floor ahead and one's avatar stay in sight; through one's own eyes, in a room or at the
    /// chemistry bench with its narrower view, one can look level and well down.
    /// </summary>
    [Theory]
    [InlineData(View.ThirdPerson)]
    [InlineData(View.FirstPerson)]
    [InlineData(View.Bench)]
    public void However_far_the_view_is_dragged_it_keeps_the_floor_ahead_and_the_player_in_sight(View view)
    {
        using var school = new School();
        var ines = view == View.Bench ? school.EnterSpace("ines", "Chemistry lab") : school.Visit("ines").StandAt(0, 0);
        if (view == View.Bench)
        {
            ines.Click("Tutoriels").Click("Tutoriel n°1");
            ines.WaitForRoom("Tutoriel").Pass(3);
        }
        if (view == View.FirstPerson)
            ines.Click("Switch camera").Step(2);
        var camera = ines.Player.mainCamera;
        // The camera may carry several orbits, but exactly one must be enabled; it is the one that
        // the drags turn.
        var orbit = camera.Object.All<CameraOrbit>().Single(each => each.Enabled);
        // The bench must be in first person without the test switching to it.
        Assert.Equal(view != View.ThirdPerson, ines.Do(() => CameraManager.Instance!.isFps));
        var pitches = new List<float>();

        // The drags add up, so the vertical ones stand at 200, 0 and 120 before any limit on the
        // pitch applies. Walking between them changes what is around the camera.
        foreach (var (right, down, walk) in new[] { (0f, 200f, Key.W), (40f, -200f, Key.S), (-90f, 120f, Key.S) })
        {
            ines.Look(right, down);
            if (view != View.Bench)
                ines.Walk(0.4f, walk);
            ines.Step();
            pitches.Add(orbit.yDeg);
            // Through one's own eyes there is no avatar to keep in sight, so only the range of
            // pitches counts, after the loop.
            if (view != View.ThirdPerson)
                continue;
            // Looks for a point 1.2 above the player's feet and one on the floor 4 ahead, along
            // the camera's heading without its tilt.
            var seen = ines.Do(() =>
                (
                    Player: camera.PixelOf(ines.Player.Object.Position + Axis.Up * 1.2f),
                    Floor: camera.PixelOf(
                        ines.Player.Object.Position + (camera.Object.Forward with { Y = 0 }).Unit() * 4
                    )
                )
            );
            Assert.True(
                IsInView(ines, seen.Floor),
                $"After a drag by {down} the floor ahead is at {seen.Floor}, camera {camera.Object.Position} pitch {camera.Object.Euler.X} player {ines.Player.Object.Position} window {ines.Window.Size}"
            );
            Assert.True(IsInView(ines, seen.Player), $"After a drag by {down} the player is at {seen.Player}.");
        }
        if (view != View.ThirdPerson)
            Assert.True(
                pitches.Min() <= 0 && pitches.Max() >= 60,
                $"The pitch went only through {string.Join(", ", pitches)}."
            );
    }

    /// <summary>Every room with windows, the lesson's in each of its surroundings that has walls.</summary>
    public static TheoryData<string, string?> WalledRooms =>
        new()
        {
            { Places.Lesson, null },
            { Places.Lesson, "Hall" },
            { "School", null },
            { "Physics lab", null },
            { "Museum", null },
            { "Poetry room", null },
            { "Chemistry lab", null },
        };

    [Theory]
    [MemberData(nameof(WalledRooms))]
    public void Backed_up_against_any_wall_with_the_view_zoomed_out_the_camera_stays_on_the_players_side_of_it(
        string place,
        string? surroundings
    )
    {
        using var school = new School();
        var anna = school.SignIn("anna").GoTo(place);
        if (surroundings is not null)
            anna.Do(() => anna.The<EnvironementSelector>().SelectEnvironementEvent(surroundings));
        anna.Pass(1);
        var (me, view) = (anna.Player, anna.Player.mainCamera.Object);
        var orbit = view.All<CameraOrbit>().Single(each => each.Enabled);

        for (var heading = 0; heading < 360; heading += 45)
        {
            // Starts each heading from the spawn point, so the turns of 0, 45 and so on up to 315
            // do not add up.
            anna.Click("Reset position").Step();
            anna.Look(right: heading).Wheel(-6);
            // Four seconds of walking backwards press the player's back to a wall, with the
            // zoomed-out camera wanting to be behind it.
            anna.Walk(4, Key.S).Pass(0.5f);
            // These turns do add up, to 0, 35 and -35 from the heading, so the camera also swings
            // along the wall.
            foreach (var turn in new[] { 0f, 35, -70 })
            {
                anna.Look(right: turn).Pass(0.3f);
                // The point that the camera circles. It is on the player's side, so an obstacle on
                // the line from here to the camera means that the camera is beyond it.
                var pivot = orbit.target!.Position + Axis.Up * orbit.targetHeight;
                var wall = anna.Do(() =>
                    anna.App.Physics.CastLine(pivot, view.Position, me.controller.Obstacles, except: me.Object)
                );
                Assert.True(
                    wall is null,
                    $"From {me.Object.Position}, heading {heading}{turn:+0;-0}, the camera at {view.Position} is beyond {wall?.Collider.Object.Name} at {wall?.Point}."
                );
            }
        }
    }

    /// <summary>Walking along the classroom's windows, looking along them, the camera keeps a step into the room.</summary>
    [Theory]
    [InlineData(60)]
    [InlineData(4)]
    public void Alongside_a_wall_of_windows_the_camera_keeps_a_step_into_the_room(int framesPerSecond)
    {
        using var school = new School();
        var anna = school.Enter("teacher", "Empty classroom");
        school.FrameLength = 1f / framesPerSecond;
        var (me, view) = (anna.Player, anna.Player.mainCamera.Object);
        anna.Walk(8, Key.A).Pass(0.5f);
        // Makes sure that the walk ended at the wall. Its normal along Right means that the later
        // rays along -Right measure the straight distance to it.
        var wall = anna.Do(() => anna.App.Physics.CastRay(new(me.Object.Position + Axis.Up, -Axis.Right), 1))!;
        Near.Equal(Axis.Right, wall.Value.Normal, within: 0.01f);

        // Holding A along with W keeps the player against the wall. The turns add up, so the last
        // walk is still made with the view at -20.
        foreach (var (walk, turn) in new[] { (0f, 0f), (2, 0), (1, -20), (1, 0) })
        {
            anna.Walk(walk, Key.W, Key.A).Look(right: turn).Pass(0.3f);
            var beside = anna.Do(() =>
                anna.App.Physics.CastRay(new(view.Position, -Axis.Right), 2, me.controller.Obstacles)
            );
            // A ray that hits nothing within 2 fails as well, because the pattern needs a hit; a
            // camera beyond the wall cannot pass that way.
            Assert.True(
                beside is { Distance: > 0.55f },
                $"The camera at {view.Position} is {beside?.Distance} from {beside?.Collider.Object.Name}; the player is at {me.Object.Position}."
            );
        }
    }

    /// <summary>
    /// A null pixel counts as out of view, and the window's edges count as in view.
    /// </summary>
    private static bool IsInView(Attendee user, Vector2? pixel) =>
        pixel is { } at && at.X >= 0 && at.Y >= 0 && at.X <= user.Window.Size.X && at.Y <= user.Window.Size.Y;

    /// <summary>The player faces the way that the place does, and the camera looks over their shoulder along it.</summary>
    private static void IsBehind(Attendee player, SceneObject place)
    {
        var (me, view) = (player.Player.Object, player.Player.mainCamera.Object);
        // Only the level part of the heading counts, so the place must not point straight up or
        // down.
        var ahead = (place.Forward with { Y = 0 }).Unit();
        Near.Equal(ahead, me.Forward, within: 0.02f);
        var fromMe = (view.Position - me.Position) with { Y = 0 };
        // A cosine under -0.99 allows the camera about 8 degrees to either side of straight
        // behind.
        Assert.True(Vector3.Dot(fromMe.Unit(), ahead) < -0.99f, $"The camera is at {fromMe} from its player.");
        Assert.InRange(fromMe.Length(), 2, 4);
        Assert.InRange(view.Euler.X, 0, 30);
    }
}
