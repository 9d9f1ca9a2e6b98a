/*
 * Plays the escape room through with two players, then loses it twice by letting the time run out.
 * Wait, SolveTheCrows and SolveTheCrocodile follow the rooms in order, and each starts from where
 * the one before left the players. Actions are done by one player and often checked on another, so
 * that shared state is tested along the way. After each end, Ended compares the place with the
 * poses noted before anything was touched. TurnCrow and Offer hold the two gestures that the
 * puzzles are made of.
 */
using Tamlo.Client;
using static Tamlo.Client.LevelManager;

namespace Tamlo.Tests;

public sealed class EscapeRoomTour : IDisposable
{
    private readonly Tour tour = new(nameof(EscapeRoomTour));

    /// <summary>At 8 frames a second, as on a weak laptop that draws in software.</summary>
    [Fact]
    public void Two_players_win_on_a_slow_machine_with_a_latecomer_start_again_and_lose_on_time()
    {
        using var school = new School();
        var anna = school.EnterSpace("anna", "Escape room");
        var ben = school.EnterSpace("ben", "Escape room").WaitForAvatars();
        // Set once both are inside. From here a drag of 4 frames lasts half a second.
        school.FrameLength = 1 / 8f;
        // Must be noted before the first puzzle, since it is what each ending is measured against.
        var untouched = Poses(anna);
        Wait(anna, ben);
        SolveTheCrows(anna, ben);

        // Joins when the first hall is already solved, so its state must reach a client that saw
        // none of it happen.
        var late = school.EnterSpace("cleo", "Escape room");
        late.Pass(2);
        Assert.True(late.IsAt(Levels.level2));
        // An equal starting time means that the latecomer has the time that is left, and not a
        // fresh clock.
        Assert.Equal(Clock(anna).startingTime, Clock(late).startingTime);
        Assert.Same(Clock(late), late.Levels().leveltwoManager.level2TimerController);
        late.Pass(3);
        Assert.Empty(HallOfCrowsDiffers(anna, late));

        SolveTheCrocodile(anna, ben);
        anna.Walk(1.2f, Key.W).Pass(1);
        // The latecomer is last, so the first two of this array are those who play on after she
        // leaves.
        Attendee[] all = [anna, ben, late];
        Assert.All(all, player => Ended(player, "Congratualiations ,You finished all the levels", untouched));
        tour.Shot(anna, "won-slow");

        late.Leave();
        ben.WalkTo(0, 14.5f).Click("Start the game").Pass(1);
        Assert.True(anna.IsAt(Levels.level1));
        anna.WalkTo(-1.5f, 67.3f);
        // One crow is turned before the time runs out, so that the reset after a loss has
        // something to put back.
        TurnCrow(anna, "KEY");
        Assert.Equal(1, ben.The<CrowsPanelManager>().revealedCrows);
        anna.Until(() => anna.Levels().level == Levels.notStarted, within: 241);
        anna.Pass(1);
        Assert.All(all[..2], player => Ended(player, "You lost due to time ending!", untouched));
        tour.Shot(ben, "13-lost");

        // Lost again, by players who had turned round to look for the way, as players do.
        anna.WalkTo(0, 14.5f).Click("Start the game").Pass(1);
        Assert.True(ben.IsAt(Levels.level1));
        // Both look away while the time runs out. Ended still demands that the message is in view,
        // so a player's last direction must not decide whether it is seen.
        anna.Look(160);
        ben.Look(-120);
        anna.Until(() => anna.Levels().level == Levels.notStarted, within: 241);
        anna.Pass(1);
        Assert.All(all[..2], player => Ended(player, "You lost due to time ending!", untouched));
        tour.Shot(anna, "14-lost-again");
        anna.Look(-160);
        ben.Look(120);

        ben.WalkTo(0, -13).WalkTo(0, -10).Click("Switch camera").Pass(5);
        // The message must have gone by itself after a while, or it would stand in the next game.
        Assert.False(ben.Levels().loseMessage.IsRunning);
        tour.Cover(ben.Look(0, -14), "EscapeRoomScene");
        // The film is put together from pictures saved during this run, so it can be made only
        // after the halls have been played.
        if (Retakes.AreWanted)
            MakeFilm();
    }

    public void Dispose() => tour.Dispose();

    /// <summary>
    /// Single throws unless exactly one timer is running, so each use also checks that no clock of
    /// another level was left on.
    /// </summary>
    private static TimerController Clock(Attendee player) =>
        player.Levels().Object.AllInTree<TimerController>().Single(timer => timer.timeStarted);

    /// <summary>
    /// Notes the things that a new game has to put back, by their path in the tree. Of several with
    /// the same path the first is kept, because a dictionary would throw on the second.
    /// </summary>
    private static Dictionary<string, (Vector3 Position, Quaternion Rotation)> Poses(Attendee player) =>
        player
            .Levels()
            .Object.Tree.Where(thing => thing.Get<ObjectReseter>() is not null || thing.Name is "Door")
            .DistinctBy(thing => thing.Path)
            .ToDictionary(thing => thing.Path, thing => (thing.Position, thing.Rotation));

    private static void Ended(
        Attendee player,
        string message,
        Dictionary<string, (Vector3 Position, Quaternion Rotation)> atFirst
    )
    {
        var board = player.Levels().loseMessage;
        Assert.Equal((message, true), (board.Text, board.IsRunning));
        Assert.True(player.PixelOf(board.Object.Position) is not null, $"{player} does not see the end: {message}");
        Assert.InRange(player.Player.Object.Position.Z, -5, 0);
        // Lists what is not back in its first place, allowing 0.03 of distance and 2 degrees. The
        // waiting room is left out. A thing with no first pose is measured against the zero
        // position, and so is listed unless it lies there.
        var moved =
            from thing in Poses(player)
            let first = atFirst.GetValueOrDefault(thing.Key)
            where !thing.Key.Contains("Waiting room")
            where
                Vector3.Distance(first.Position, thing.Value.Position) > 0.03f
                || Angles.Between(first.Rotation, thing.Value.Rotation) > 2
            select thing.Key;
        Assert.Empty(moved);
        Assert.All(
            player.Levels().Object.AllInTree<LightAnimator>(),
            lamp => Assert.Equal(0, lamp.Object.Require<Light>().Intensity)
        );
    }

    private static void TurnCrow(Attendee player, string word)
    {
        var crow = player.InTemple($"Crow of {word}");
        // The drag goes against the sign of the angle left to turn: a difference of -90 gives a
        // drag of 200, and one of 90 gives -200.
        var way = Math.Sign(Angles.Delta(crow.Euler.Y, -90));
        // A quick drag, of half a second.
        player.Grab(crow).Glide(new(-way * 200, 0), frames: 4).LetGo().Pass(0.8f);
        Assert.True(crow.Require<RotationEvent>().isRevealed, $"{crow} is at {crow.Euler}.");
        // Its word can be read from where it was turned: it is in the picture, and neither the player nor anything else is before it.
        var tablet = crow.Require<RotationEvent>().wordOfColumn.Position;
        var sight = player.App.Stage.MainCamera!.RayThrough(
            player.PixelOf(tablet) ?? throw new($"{crow}'s word is out of sight.")
        );
        // The tablet itself may be what the ray meets, so a hit counts as hiding it only when more
        // than 0.1 nearer. With the tablet 3 away, a hit at 2.95 passes and one at 2.5 fails.
        // Meeting nothing passes too.
        Assert.True(
            player.App.Physics.CastRay(sight) is not { } hit
                || hit.Distance > Vector3.Distance(sight.Origin, tablet) - 0.1f,
            $"{crow}'s word is hidden by {player.App.Physics.CastRay(sight)?.Collider.Object}."
        );
    }

    /// <summary>
    /// Points at a place from where the player stands, at a person's pace, and lets go. What is held comes onto it for
    /// the other players too, and the place takes it, in the hand or once let go.
    /// </summary>
    private static void Offer(Attendee player, SceneObject place, Attendee other, Action? whileHeld = null)
    {
        var held = player.Hand.Held ?? throw new($"{player} holds nothing to put on {place}.");
        var spot = place.AllInTree<Berth>().Single().Object.Position;
        // The spot is taken at the player's own height, so this is distance along the floor. It
        // keeps the walks in this tour honest: neither right on top of the place nor too far to
        // reach.
        Assert.InRange(
            Vector3.Distance(player.Player.Object.Position, spot with { Y = player.Player.Object.Position.Y }),
            2.5f,
            4
        );
        var aim = player.PixelOf(spot) ?? throw new($"{place} is out of sight.");
        // Glide takes a movement and not a target, so the pointer's present position is
        // subtracted.
        player.Glide(aim - player.App.Input.PointerPosition, frames: 4);
        // The other client has its own copy of what is held. It is looked up there by name, next
        // to the place.
        var copy = other.Do(() => other.InTemple(place.Name).Parent!.FindInTree(held.Object.Name))!;
        player.Pass(0.6f);
        Assert.True(
            Vector3.Distance(copy.Position, spot) < 0.3f,
            $"{other} sees {copy} at {copy.Position}, not on {place} at {spot}; its holder at {held.Object.Position}, over {held.Berth}, standing at {player.Player.Object.Position}."
        );
        // Runs before the hand opens, for pictures of the moment when both see the thing in place.
        whileHeld?.Invoke();
        player.Pass(0.3f);
        player.LetGo().Pass(0.5f);
    }

    private static void MakeFilm()
    {
        // Each picture fills 60 frames at 20 a second, which is three seconds, with a slow zoom.
        // The glob takes them in the order of their names, so the numbers in front of the glimpses
        // set the order of the film.
        const string options =
            "-vf scale=2560:-1,zoompan=z=1+on/3000:x=iw/2-iw/zoom/2:y=ih/4-ih/zoom/4:d=60:s=640x360:fps=20 -pix_fmt yuv420p -crf 30";
        var (views, film) = (
            Retakes.PathOf("artifacts/glimpses/*.png"),
            Retakes.PathOf("src/Tamlo.Content/spaces/temple/Film.mp4")
        );
        SkyFilm.Encode(["-pattern_type", "glob", "-i", views, .. options.Split(' '), film], _ => { });
    }

    /// <summary>A picture that the waiting room's film shows too.</summary>
    private void Glimpse(Attendee player, string name)
    {
        tour.Shot(player, name);
        Retakes.SaveView(player, $"artifacts/glimpses/{name}.png", 1280);
    }

    private void Wait(Attendee anna, Attendee ben)
    {
        tour.Shot(anna, "01-forecourt");
        anna.WalkTo(0, 11.5f);
        Assert.False(anna.Sees("Start the game"));
        // Either sign of direction aside, the door leaf must stand well open by the time somebody
        // is near, but not swing past its stop.
        Assert.InRange(Angles.Delta(0, ben.InTemple("Doors").Find("Left")!.Euler.Y), -96, -60);
        tour.Shot(anna, "02-waiting-room");

        ben.WalkTo(0, 0)
            .WalkTo(0, 10)
            .WalkTo(3.4f, 14.6f)
            .Grab(ben.InTemple("Urn"))
            .Glide(new(0, -40), 10)
            .Hold(Key.F)
            .Pass(0.6f);
        // The same particles are read twice: there must be some while F is held, and none two
        // frames after it is released.
        var sand = ben.The<SandEffectControl>().sandParticles!;
        Assert.NotEqual(0, sand.Count);
        tour.Shot(ben, "03-sand");
        ben.Release(Key.F).Step(2);
        Assert.Equal(0, sand.Count);
        ben.LetGo();

        anna.WalkTo(-1.7f, 14.6f).Grab(anna.InTemple("Lever")).Glide(new(0, 100), 20).LetGo();
        // The lever is pulled by its handle, and its effect is read from the casket that it moves.
        Assert.Equal(-3.05f, anna.InTemple("Casket").Position.X, 2);
        anna.WalkTo(-2.6f, 12.2f).Look(-90);
        Assert.True(anna.The<VideoControl>().videoWall!.Active);
        anna.Look(90).WalkTo(0, 14.5f);
        tour.Shot(anna, "04-start");
        // One player clicks, and both must be in the first level with the music on. Four seconds
        // later their clocks must also show the same text.
        anna.Click("Start the game").Pass(4);
        Assert.All(
            [anna, ben],
            player => Assert.True(player.IsAt(Levels.level1) && player.The<PlayerTelePort>().backgroundMusic.IsPlaying)
        );
        Assert.Equal(Clock(anna).timerText.Text, Clock(ben).timerText.Text);
    }

    /// <summary>What of the first hall, as the game left it, is elsewhere for one than for the other.</summary>
    private static string[] HallOfCrowsDiffers(Attendee one, Attendee other)
    {
        string[] things = ["Door", "Ankh", "Ward", "THE", "KEY", "OF", "LIFE", "First", "Then", "A", "N", "K", "H"];
        return
        [
            .. things.Where(name =>
            {
                // Whether a thing is live is compared as well as where it is, because solving the
                // hall switches some off, such as the ward.
                var (mine, theirs) = (Find(one, name), Find(other, name));
                return mine.IsLive != theirs.IsLive
                    || Vector3.Distance(mine.Position, theirs.Position) > 0.05f
                    || Math.Abs(Angles.Delta(mine.Euler.Y, theirs.Euler.Y)) > 2;
            }),
        ];

        // The lookup runs inside the player's own client. A missing name throws, so a misspelt one
        // cannot pass as being equal.
        static SceneObject Find(Attendee player, string name) =>
            player.Do(() => player.InTemple("Hall of crows").FindInTree(name))
            ?? throw new($"No {name} in the hall of crows.");
    }

    private void SolveTheCrows(Attendee anna, Attendee ben)
    {
        ben.WalkTo(2.55f, 67.9f);
        Glimpse(anna, "05-crows");
        anna.WalkTo(-2.55f, 67.9f);
        TurnCrow(anna, "THE");
        TurnCrow(anna, "KEY");
        TurnCrow(ben, "OF");
        // Three of the four words are turned by now and the ward must still hold. It gives way
        // after the fourth.
        Assert.True(anna.InTemple("Ward").Active);
        TurnCrow(ben, "LIFE");
        anna.WalkTo(0, 67);
        tour.Shot(anna, "06-riddle");
        anna.Until(() => !anna.InTemple("Ward").Active, within: 5);

        // Ben is placed to watch the altar, because Offer checks what he sees and the pictures are
        // taken from both sides.
        ben.WalkTo(0.3f, 71).Look(30);
        anna.WalkTo(2.2f, 71.7f).Grab(anna.InTemple("Hall of crows").Find("Ankh")!).Glide(new(0, -50), 4).Wheel(-8);
        Offer(
            anna,
            anna.InTemple("Altar"),
            ben,
            () =>
            {
                tour.Shot(anna, "07-held-as-its-holder-sees-it");
                tour.Shot(ben, "07-held-as-the-other-sees-it");
            }
        );
        ben.Look(-30);
        // The door needs time to swing. Both clients must then show it at 100 degrees before
        // anyone walks through.
        anna.Pass(3.5f);
        Assert.All([anna, ben], player => Assert.Equal(100, player.InTemple("Door").Euler.Y, 1f));
        tour.Shot(anna, "07-door");
        anna.WalkTo(2.2f, 73.6f).WalkTo(0.3f, 74).Walk(1.7f, Key.W).Pass(0.2f);
        ben.WalkTo(2.55f, 73.5f).WalkTo(0.3f, 74).Walk(1.7f, Key.W).Pass(0.2f);
    }

    private void SolveTheCrocodile(Attendee anna, Attendee ben)
    {
        ben.WalkTo(3.5f, 86.5f);
        Glimpse(anna, "08-crocodile");
        anna.WalkTo(-0.7f, 86).Grab(anna.InTemple("Bell")).Glide(new(0, -60), 20);
        // Each shake goes 90 to the left and back, so the hand ends where it began. The loop stops
        // as soon as Ben's client knows of the ringing, and gives up after 20 shakes, when the
        // check of the glow decides.
        for (var shake = 0; shake < 20 && !ben.The<LevelTwoManager>().isBellRang; shake++)
            anna.Glide(new(-90, 0), 8).Glide(new(90, 0), 8);
        anna.LetGo().Pass(1);
        Assert.True(ben.InTemple("Glow").Active);
        Glimpse(anna, "09-rung");

        // Jars and bowls do not share numbers: jar 2 belongs in bowl 3, jar 1 in bowl 1 and jar 3
        // in bowl 2.
        Pour(ben.WalkTo(3.7f, 86.8f), 2, 3, anna);
        Pour(anna.WalkTo(-0.7f, 85.5f).WalkTo(-3.7f, 85.5f).WalkTo(-3.7f, 86.8f), 1, 1, ben);
        ben.WalkTo(3.4f, 89).Grab(ben.InTemple("Oil 3")).Glide(new(0, -50), 4).Wheel(-8);
        Offer(ben.WalkTo(3.4f, 87).WalkTo(0.6f, 87), ben.InTemple("Bowl 2"), anna);
        // Ben fills the last bowl, and the wait is on Anna's level, so the step to level 3 has to
        // reach her as well.
        ben.Until(() => anna.Levels().level == Levels.level3, within: 6);
        ben.Pass(2);
        tour.Shot(ben, "10-turned");
        anna.WalkTo(-3.4f, 89).WalkTo(-3.4f, 93.9f).WalkTo(-1.7f, 93.9f).WalkTo(-1.7f, 95).WalkTo(0, 95).Pass(1);
        tour.Shot(anna, "11-way-out");

        static void Pour(Attendee player, int jar, int bowl, Attendee other)
        {
            var place = player.InTemple($"Bowl {bowl}");
            player.Grab(player.InTemple($"Oil {jar}")).Glide(new(0, -50), 4).Wheel(-8);
            // The jar is in hand before the walk, and the walk ends before Offer measures its
            // distance. The player stands a tenth further out than the bowl: for a bowl at x = 3,
            // at 3.3.
            Offer(player.WalkTo(place.Position.X * 1.1f, 87.5f), place, other);
            Assert.True(place.Require<EnchantedPlaceTrigger>().isFilled);
        }
    }
}
