/*
 * Plays the escape room as simulated players would, to check its gate, level rules, shared state
 * and messages. Most tests open a School, let one or two attendees enter the space, bring the game
 * to a level through SetLevel, act with pointer, keys or direct moves, let simulated time pass and
 * then read the state. Where two players take part, each has a copy of the room, so a result is
 * looked up through the player who should see it. The dust test needs no room and builds its few
 * nodes in a bare Rig.
 */
using Tamlo.Client;
using static Tamlo.Client.LevelManager;
using static Tamlo.Content.Build;

namespace Tamlo.Tests;

public sealed class EscapeRoomTests
{
    /// <summary>The gate's posts stand at 1.2 to 1.7 m either side of its middle, in front of the doors.</summary>
    [Theory]
    [InlineData(1 / 50f)]
    [InlineData(1 / 8f)]
    public void Whoever_makes_for_the_gate_walks_through_it_without_catching_on_its_posts(float frameLength)
    {
        using var school = new School();
        var anna = school.EnterSpace("anna", "Escape room");
        // Set only after anna has entered, so the walk alone runs at the tested frame length.
        school.FrameLength = frameLength;
        // Each pair is the x where the walk starts, at z 2.5, and the x it aims for 9.5 m further
        // on, at z 12. From -3 to 0 that is a turn of about 17.5 degrees; equal values walk
        // straight ahead, some of them right at a post.
        foreach (
            var (from, to) in new[]
            {
                (-1.5f, -1f),
                (1.5f, 1f),
                (1.4f, 0.5f),
                (1.3f, 1.3f),
                (1.4f, 1.4f),
                (0, 0f),
                (-3f, 0f),
            }
        )
        {
            anna.StandAt(from, 2.5f);
            anna.Look(right: float.RadiansToDegrees(MathF.Atan2(to - from, 9.5f)));
            anna.Hold(Key.W);
            var (me, stalled) = (anna.Player.Object, 0f);
            // Ends once the player is past z 10, or after 8 simulated seconds, so a player who is
            // stuck cannot hang the test.
            for (var time = 0f; time < 8 && me.Position.Z < 10; time += frameLength)
            {
                var before = me.Position;
                anna.Step();
                // Moving less than frameLength metres in one frame means going slower than 1 m/s.
                // Slow frames add up and one faster frame clears the sum, so brushing a post is
                // allowed: at 1/8 s a frame, two slow frames give 0.25 s and pass, a third gives
                // 0.375 s and fails.
                stalled = Vector3.Distance(before, me.Position) < frameLength ? stalled + frameLength : 0;
                Assert.True(stalled < 0.3f, $"Walking from {from} towards {to}, the player catches at {me.Position}.");
            }
            anna.Release(Key.W);
            // Look turns relative to the present heading, so the turn is taken back before the
            // next pair; otherwise the angles would add up.
            anna.Look(right: -float.RadiansToDegrees(MathF.Atan2(to - from, 9.5f)));
            Assert.True(me.Position.Z >= 10, $"Walking from {from} towards {to}, the player stops at {me.Position}.");
        }
    }

    /// <summary>
    /// Plays into level 2, leaves traces there (snakes moved, bell rung, stand turning), loses, and
    /// starts again. The second game must show none of them, neither to anna nor to somebody who
    /// enters later.
    /// </summary>
    [Fact]
    public void Nothing_of_a_lost_game_reaches_the_next_one_or_those_who_join_it()
    {
        using var school = new School();
        var anna = school.EnterSpace("anna", "Escape room");
        var (bell, stand) = (anna.The<BellShaker>(), anna.The<CrocodileStandManager>());
        SetLevel(anna, Levels.level1);
        anna.Do(anna.The<CrowsPanelManager>().MoveSnakes);
        anna.Until(() => !anna.InTemple("Ward").Active, within: 5);
        SetLevel(anna, Levels.level2);

        // On a slow line, several shakes are counted before the first comes back.
        anna.Do(() => anna.Player.changeMyPosition(new(-0.7f, 12.05f, 86)));
        anna.Pass(1);
        // The delay starts only once anna is in place, and ends before the game is restarted, so
        // it affects the shaking alone.
        anna.Line.Delay = 0.3f;
        anna.Grab(bell.Object).Glide(new(0, -60), 20).Pass(1);
        var counts = new List<int>();
        for (var frame = 0; frame < 200; frame++)
        {
            // The offset is -12 pixels for eight frames, then +12 for eight, and so on: frames 0
            // to 7 pull left, 8 to 15 right. The 200 frames make 25 such strokes.
            anna.Glide(new(frame / 8 % 2 * 24 - 12, 0), 1);
            counts.Add(bell.shakeCount);
        }
        anna.LetGo().Pass(1);
        anna.Line.Delay = 0;
        // The counts must already be in ascending order. A late echo that put an older count back
        // would show as a drop, such as 3, 4, 2.
        Assert.Equal(counts.Order(), counts);
        Assert.True(anna.The<LevelTwoManager>().isBellRang);

        anna.Do(stand.ActivateRotatingObject);
        // Going from level 2 to notStarted ends the game as a loss. The two calls after it start a
        // new one without moving the snakes, which is why the ward must stand again below.
        SetLevel(anna, Levels.notStarted);
        SetLevel(anna, Levels.level1);
        SetLevel(anna, Levels.level2);
        // Long enough for something still running from the lost game, such as the turning stand,
        // to show itself in the new one.
        anna.Pass(6);
        Assert.Equal((Levels.level2, false), (anna.Levels().level, stand.rotatedAlready));

        var late = school.EnterSpace("ben", "Escape room");
        late.Pass(2);
        Assert.Equal((0, true), (late.The<BellShaker>().shakeCount, late.InTemple("Ward").Active));
    }

    /// <summary>
    /// Puts the right things in the right places while the game is still in the waiting room. The
    /// altar must not advance the level and the bowl must not count as filled.
    /// </summary>
    [Fact]
    public void Out_of_turn_the_altar_and_the_bowls_do_nothing()
    {
        using var school = new School();
        var anna = school.EnterSpace("anna", "Escape room");
        var (goal, bowl) = (anna.The<ObjectPositionManager>(), anna.InTemple("Bowl 1"));
        SetLevel(anna, Levels.waitingRoom);
        anna.Do(() => goal.objectNeeded.Position = goal.Object.Position + Axis.Up * 0.1f);
        anna.Do(() => anna.InTemple("Oil 1").Position = bowl.Position + Axis.Up * 0.3f);
        anna.Pass(1);
        Assert.Equal(
            (Levels.waitingRoom, false),
            (anna.Levels().level, bowl.Require<EnchantedPlaceTrigger>().isFilled)
        );
    }

    [Fact]
    public void A_jar_set_in_a_bowl_early_fills_it_at_the_bell_and_a_wrong_relic_leaves_the_altar()
    {
        using var school = new School();
        var anna = school.EnterSpace("anna", "Escape room");
        var (altar, scarab) = (anna.InTemple("Altar"), anna.InTemple("Scarab"));
        var (bowl, oil) = (anna.InTemple("Bowl 1"), anna.InTemple("Oil 1"));
        // Read before the scarab is moved, as the place it has to return to.
        var stand = scarab.Position;
        SetLevel(anna, Levels.level1);
        anna.Do(() => scarab.Position = altar.Position + Axis.Up * 0.1f);
        anna.Pass(1);
        Assert.Equal(Levels.level1, anna.Levels().level);
        // The scarab was put on the altar, so being within 5 cm of its first place means it was
        // sent back.
        Near.Equal(stand, scarab.Position, 0.05f);

        SetLevel(anna, Levels.level2);
        anna.Do(() => oil.Position = bowl.Position + Axis.Up * 0.3f);
        anna.Pass(1);
        // The jar already lies in the bowl, but the bell has not rung. The bowl must fill when the
        // bell does, without the jar being moved again, so it has to look at what it already
        // holds.
        Assert.False(bowl.Require<EnchantedPlaceTrigger>().isFilled);
        anna.Do(() => anna.The<LevelTwoManager>().SetBellRang(true));
        anna.Pass(0.5f);
        Assert.True(bowl.Require<EnchantedPlaceTrigger>().isFilled);
    }

    /// <summary>
    /// From where a player stands, a few steps off, pointing at the altar or a bowl brings what is held onto it for
    /// everybody to see, and letting go leaves it there.
    /// </summary>
    [Theory]
    [InlineData(8, "Ankh", "Altar", 3.5f)]
    [InlineData(60, "Ankh", "Altar", 3.5f)]
    [InlineData(8, "Oil 1", "Bowl 1", 3)]
    [InlineData(60, "Oil 1", "Bowl 1", 0.8f)]
    [InlineData(60, "Oil 1", "Bowl 1", 3)]
    [InlineData(8, "Oil 1", "Bowl 1", 6)]
    public void What_is_let_go_while_pointing_at_its_place_goes_there_for_everybody(
        int framesASecond,
        string thing,
        string place,
        float away
    )
    {
        using var school = new School();
        var anna = school.EnterSpace("anna", "Escape room");
        var ben = school.EnterSpace("ben", "Escape room").WaitForAvatars();
        school.FrameLength = 1f / framesASecond;
        SetLevel(anna, Levels.level1);
        anna.Do(anna.The<CrowsPanelManager>().MoveSnakes);
        anna.Until(() => !anna.InTemple("Ward").Active, within: 5);
        // The altar takes the ankh in level 1, which is already set. The bowls need level 2 and a
        // rung bell, so both are arranged for the oil only.
        if (thing != "Ankh")
        {
            SetLevel(anna, Levels.level2);
            Array.ForEach([anna, ben], player => player.Do(() => player.The<LevelTwoManager>().SetBellRang(true)));
        }
        // The same thing as two objects: ben's copy, which he holds, and anna's, which has to
        // follow it. The search starts at the parent of the place, in each player's own room.
        var (held, seen) = (
            ben.InTemple(place).Parent!.FindInTree(thing)!,
            anna.InTemple(place).Parent!.FindInTree(thing)!
        );
        // The berth marks where the place puts what it takes. Single throws unless the place has
        // exactly one.
        var spot = ben.InTemple(place).Require<BoxCollider>().Object.AllInTree<Berth>().Single().Object.Position;
        ben.Do(() => ben.Player.changeMyPosition(held.Position with { Z = held.Position.Z - 1.2f }));
        ben.Pass(1);

        // Frame counts are derived from the rate so that gestures last about equally long: a
        // quarter second is 2 frames at 8 a second and 15 at 60.
        ben.Grab(held).Glide(new(0, -50), framesASecond / 4).Wheel(-8);
        // Stands 0.3 m to the side of the berth and the tested distance before it, so the thing
        // has to cover that distance by pointing alone.
        ben.WalkTo(spot.X - 0.3f, spot.Z - away);
        var aim = ben.PixelOf(spot) ?? throw new($"{place} is out of sight.");
        ben.Glide(aim - ben.App.Input.PointerPosition, framesASecond / 2).Pass(0.5f);

        // The place takes it as soon as it is there, in the hand or not.
        var copies = new[] { (anna, seen), (ben, held) };
        foreach (var (player, copy) in copies)
            Assert.True(
                Vector3.Distance(copy.Position, spot) < 0.3f,
                $"{player} sees {thing} held at {copy.Position}."
            );
        ben.LetGo().Pass(1);
        foreach (var (player, copy) in copies)
        {
            Assert.True(
                Vector3.Distance(copy.Position, spot) < 0.3f,
                $"{player} sees {thing} let go at {copy.Position}."
            );
            // The two places show success differently: the altar by moving the game on to level 2,
            // a bowl by its isFilled. Both players must see it.
            Assert.True(
                thing == "Ankh"
                    ? player.Levels().level == Levels.level2
                    : player.InTemple(place).Require<EnchantedPlaceTrigger>().isFilled,
                $"{place} did not take {thing} for {player}."
            );
        }
    }

    /// <summary>A crow that shows its word is held fast there, so the hand no longer offers to take it.</summary>
    [Fact]
    public void A_crow_that_shows_its_word_offers_no_grip()
    {
        using var school = new School();
        var anna = school.EnterSpace("anna", "Escape room");
        SetLevel(anna, Levels.level1);
        var crow = anna.WalkTo(-2.55f, 67.9f).InTemple("Crow of THE");
        // First shows that the hint and the highlight do appear for a crow that is still free;
        // without this, their absence further down would prove nothing.
        anna.PointAt(crow).Pass(0.2f);
        Assert.Contains(new Hint("Hold click", "Grab"), anna.App.Hints.Current);
        Assert.Contains(crow.AllInTree<MeshRenderer>(), renderer => renderer.IsHighlighted);

        // Turning the crow to -90 degrees about the vertical is what reveals its word.
        anna.Do(() => crow.Euler = crow.Euler with { Y = -90 });
        anna.Pass(0.5f);
        Assert.True(crow.Require<RotationEvent>().isRevealed);
        anna.PointAt(crow).Pass(0.2f);
        Assert.DoesNotContain(anna.App.Hints.Current, hint => hint.Does is "Grab" or "Pull" or "Go closer to take it");
        Assert.DoesNotContain(crow.AllInTree<MeshRenderer>(), renderer => renderer.IsHighlighted);
        // The missing hint is not enough: pressing the button on the crow must leave the hand
        // empty too.
        anna.Hold(Key.MouseLeft).Pass(0.3f);
        Assert.Null(anna.Hand.Held);
        anna.Release(Key.MouseLeft);
    }

    /// <summary>Only a countdown that ran out in a level is a loss; any other end, a repeated one too, is a win.</summary>
    [Fact]
    public void Every_end_of_a_game_shows_its_message_again()
    {
        const string Lost = "You lost due to time ending!";
        const string Won = "Congratualiations ,You finished all the levels";
        using var school = new School();
        var anna = school.EnterSpace("anna", "Escape room");
        // The order matters, as every row starts from the notStarted that the row before it left
        // behind. A row from notStarted therefore ends a game that has already ended.
        var ends = new (Levels From, string Says)[]
        {
            (Levels.level1, Lost),
            (Levels.notStarted, Won),
            (Levels.level2, Lost),
            (Levels.level3, Won),
            (Levels.notStarted, Won),
            (Levels.waitingRoom, Won),
            (Levels.level2, Lost),
        };
        var seen = ends.Select(end =>
            {
                // Skipped for notStarted, so that the level is set to the value it already has and
                // the message must still appear again.
                if (end.From != Levels.notStarted)
                    SetLevel(anna, end.From);
                SetLevel(anna, Levels.notStarted);
                var message = anna.Levels().loseMessage;
                // A message that is not running counts as empty text, so a stale text left from an
                // earlier end cannot pass for a new one.
                return (end.From, message.IsRunning ? message.Text : "");
            })
            .ToArray();
        // ToArray has played all the ends in order before this, so a failure shows the whole
        // sequence and not just the first wrong row.
        Assert.Equal(ends.Select(end => (end.From, end.Says)), seen);
    }

    [Fact]
    public void Whoever_makes_for_the_gate_from_aside_walks_in_as_fast_as_straight_ahead()
    {
        using var school = new School();
        var anna = school.EnterSpace("anna", "Escape room");
        // The walk straight ahead is the measure, so the test holds no walking speed of its own;
        // from the side, 90 percent of it must be exceeded.
        var straight = SpeedThroughTheGate(anna, 0);
        foreach (var x in new[] { -4f, -3f, 3f, 4f })
            Assert.True(SpeedThroughTheGate(anna, x) > straight * 0.9f, $"Coming from {x} m aside, anna is held up.");
    }

    /// <summary>Heads for the middle of the gate from a few metres before it, and walks on into the waiting room.</summary>
    private static float SpeedThroughTheGate(Attendee player, float x)
    {
        var (start, gate, inside) = (new Vector2(x, 2), new Vector2(0, 7.2f), 9f);
        var heading = float.RadiansToDegrees(MathF.Atan2(gate.X - start.X, gate.Y - start.Y));
        player.StandAt(start.X, start.Y).Look(heading);
        player.Hold(Key.W);
        var seconds = 0f;
        // Time is counted in steps of 0.1 s and capped at 10 s. A player who gets stuck thus
        // yields a low speed, 0.7 m/s from straight ahead, rather than an endless loop.
        for (; seconds < 10 && player.Player.Object.Position.Z < inside; seconds += 0.1f)
            player.Pass(0.1f);
        player.Release(Key.W).Pass(0.3f);
        player.Look(-heading);
        // The way is the line to the gate plus the 1.8 m of z beyond it: 7 m from x 0, about 8.4 m
        // from x 4. The start lies before the end line, so seconds is above zero.
        return (Vector2.Distance(start, gate) + inside - gate.Y) / seconds;
    }

    /// <summary>
    /// One hand moving 0.6 in a frame is enough, in either direction. Two hands moving 0.4 each are
    /// not, so their movements are not added together.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0, true)]
    [InlineData(0, -0.6f, true)]
    [InlineData(0.4f, 0.4f, false)]
    public void A_swipe_of_either_hand_raises_dust(float left, float right, bool raises)
    {
        using var rig = new Rig();
        var swipes = new HandGestureController
        {
            leftInteractor = new(),
            rightInteractor = new(),
            dustParticle = new(),
        };
        rig.Add(
            Node(
                "Dust",
                swipes,
                swipes.dustParticle,
                Node("Left", swipes.leftInteractor),
                Node("Right", swipes.rightInteractor)
            )
        );
        // Lets the controller see both hands at rest first, so that the jump below reads as
        // movement within one frame.
        rig.Step(2);

        (swipes.leftInteractor.Object.Position, swipes.rightInteractor.Object.Position) = (
            Axis.Right * left,
            Axis.Right * right
        );
        rig.Step();

        Assert.Equal(raises, swipes.dustParticle.IsEmitting);
    }

    /// <summary>
    /// Sets the level as this player and lets 0.2 s pass, so that callers see the state after the
    /// change has taken effect.
    /// </summary>
    private static void SetLevel(Attendee player, Levels level)
    {
        player.Do(() => player.Levels().SetCurrentLevel(level));
        player.Pass(0.2f);
    }
}
