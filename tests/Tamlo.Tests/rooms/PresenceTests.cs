/*
 * Checks how players appear to one another in a room: where they stand, what avatar, tag, arm and
 * key legend is drawn, and what an administrator's measures do. A School hosts the room and the
 * clients, which are driven by keys, pointer and clicks. Most tests act in one client, let
 * simulated time pass, and then read the player's counterpart in another through PlayerOf. Several
 * bring in a further client at the end, because a late joiner gets the state without having seen
 * the changes.
 */
using Tamlo.Art;
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class PresenceTests : IDisposable
{
    private readonly School school = new();

    public void Dispose() => school.Dispose();

    [Fact]
    public void When_the_masters_process_dies_its_avatar_goes_and_the_others_go_on()
    {
        var (teacher, ines, malik) = (school.Visit("teacher"), school.Visit("ines"), school.Visit("malik"));
        Assert.True(teacher.Network.IsMaster);

        teacher.Kill();
        // The wait is the protocol's timeout in seconds plus one, so that the others have had time
        // to give up on the silent connection.
        school.Pass(Protocol.TimeoutMilliseconds / 1000f + 1);

        Assert.True(ines.Network.IsMaster);
        Assert.Equal(["ines", "malik"], malik.PlayerNames.Order());
        Assert.False(ines.Sees("teacher"));
        // Moving and comparing positions shows that the room still relays under its new master,
        // and the visit of a third pupil that it still admits people.
        ines.Walk(0.5f, Key.W).Pass(1);
        Near.Equal(ines.Player.Object.Position, malik.PlayerOf("ines").Object.Position);
        Assert.Equal(["ines", "malik", "noor"], school.Visit("noor").PlayerNames.Order());
    }

    [Fact]
    public void Twenty_who_arrive_together_each_get_a_free_place_on_the_floor()
    {
        var everyone = Enumerable.Range(1, Protocol.MaxPlayers).Select(n => school.Arrive($"pupil{n}")).ToArray();
        // Waiting on the last to arrive, then half a second more, lets the places settle before
        // they are compared.
        everyone[^1].WaitForAvatars().Pass(0.5f);

        var places = everyone.Select(each => each.Player.Object.Position).ToArray();
        foreach (var attendee in everyone)
        {
            var place = attendee.Player.Object.Position;
            Near.Equal(attendee.The<SpawnManager>().spawnTransform.Position, place, within: 0.02f);
            // The list includes the attendee's own place at distance 0, so exactly one match means
            // that nobody else is within 0.8.
            Assert.Single(places, other => Vector3.Distance(other, place) < 0.8f);
        }
    }

    [Fact]
    public void A_newcomer_steps_aside_from_someone_on_their_spot_but_never_later_on()
    {
        // Both are put on the origin. Ines came first and keeps it, while malik, the newcomer,
        // moves 1.5 along X.
        var (ines, malik) = (school.Visit("ines").StandAt(0, 0), school.Visit("malik").StandAt(0, 0));
        school.Pass(1);
        Near.Equal(Vector3.Zero, ines.Player.Object.Position, within: 0.02f);
        Near.Equal(new(1.5f, 0, 0), malik.Player.Object.Position, within: 0.02f);

        // By now malik's time for stepping aside has run out, so ines can walk onto his spot
        // without pushing him off.
        school.Pass(4);
        ines.StandAt(1.5f, 0).Pass(1);
        Near.Equal(new(1.5f, 0, 0), malik.Player.Object.Position, within: 0.02f);
    }

    /// <summary>
    /// Each client has a chemistry bench of its own, framed from its one spot: a late comer is not put aside. Whoever is
    /// at theirs is seen at nobody else's, nor in the menu, and sees nobody there, name tags and all.
    /// </summary>
    [Fact]
    public void At_a_bench_of_ones_own_a_late_comer_stays_on_the_spot_that_sees_it_whole_and_works_alone()
    {
        Attendee[] both = [school.EnterSpace("ines", "Chemistry lab"), school.EnterSpace("malik", "Chemistry lab")];
        var lena = school.EnterSpace("lena", "Chemistry lab").WaitForAvatars();
        foreach (var each in both)
        {
            each.Click("Tutoriels").Click("Tutoriel n°1");
            each.WaitForRoom("Tutoriel").Pass(4);
        }
        school.Pass(4);

        foreach (var each in both)
        {
            // Each client compares with its own spawn point, since the bench is framed from there
            // and a step aside would spoil the view.
            var station = each.The<SpawnManager>().spawnTransform.Position;
            var at = each.Player.Object.Position;
            Assert.True(
                Vector3.Distance(station, at) < 0.05f,
                $"{each.Network.Nickname} is at {at}, the bench's spot {station}."
            );
        }
        // The pairs form a ring, so each of the three is once the viewer and once the one who must
        // not be seen.
        foreach (var (viewer, seen) in new[] { (both[0], "malik"), (both[1], "lena"), (lena, "ines") })
        {
            var other = viewer.PlayerOf(seen).Object.Require<PlayerNetworkSetup>();
            Assert.False(other.Skin!.Enabled, $"{viewer.Network.Nickname} sees {seen}.");
            Assert.Equal(0, other.avatarUI.Require<Widget>().Opacity);
        }
        Assert.True(lena.Do(() => lena.PlayerOf("malik").Object.Require<PlayerNetworkSetup>().IsElsewhere));
    }

    /// <summary>
    /// Only the path decides. The first address names a host that can't be resolved, yet its preset
    /// is loaded, so it must have come from the school's service. The second has no avatar path,
    /// the third climbs out of the avatars folder, and the fourth names an avatar that doesn't
    /// exist; these three end in the default.
    /// </summary>
    [Theory]
    [InlineData("http://elsewhere.invalid/avatars/{0}.glb", true)]
    [InlineData("http://elsewhere.invalid/tracker.glb", false)]
    [InlineData("/avatars/../files/{0}.glb", false)]
    [InlineData("/avatars/nobody.glb", false)]
    public void An_avatar_comes_from_our_own_service_or_else_is_the_default(string address, bool isOwn)
    {
        var ines = school.Visit("ines", avatar: string.Format(address, AvatarLook.Presets[1].Id));

        var seen = school.Visit("malik").PlayerOf("ines").networkSetup;

        var fallback = seen.DefaultAvatar.GetInTree<MeshRenderer>()!.Mesh;
        // A mesh that differs from the default's shows that the asked for avatar was loaded; the
        // next line expects a logged failure in just the opposite cases.
        Assert.Equal(isOwn, seen.Skin!.Mesh != fallback);
        Assert.Equal(!isOwn, ines.Logged.Any(line => line.StartsWith("An avatar could not be loaded")));
    }

    [Fact]
    public void Players_sent_to_one_place_together_or_onto_others_there_stand_apart()
    {
        Attendee[] all = [school.Visit("ines"), school.Visit("malik"), school.Visit("noor")];
        var place = new Vector3(1, 0, 2);
        // The time for stepping aside on arrival passes first, so that what follows comes from the
        // moves alone.
        school.Pass(4);
        // Two are sent in the same instant and the third two seconds later, which covers both
        // arriving together and arriving onto others.
        foreach (var each in all[..2])
            each.Do(() => each.Player.changeMyPosition(place));
        school.Pass(2);
        all[2].Do(() => all[2].Player.changeMyPosition(place));
        school.Pass(2);

        var stands = all.Select(each => each.Player.Object.Position).ToArray();
        foreach (var (each, at) in all.Zip(stands))
        {
            Assert.Single(stands, other => Vector3.Distance(other, at) < 0.8f);
            // Standing apart is not enough: stepping aside must also leave them within 2 of where
            // they were sent.
            Assert.True(Vector3.Distance(place, at) < 2, $"{each.Network.Nickname} is at {at}.");
        }

        // Somebody who joined earlier comes onto one who is still settling there: only the one who came later moves.
        var next = new Vector3(1, 0, -1.5f);
        all[2].Do(() => all[2].Player.changeMyPosition(next));
        school.Pass(1);
        // Ines, who joined first, arrives a second after noor, who joined last. Noor has to stay
        // within 0.05 of the spot, so it is the order of arrival there that counts, not the order
        // of joining.
        all[0].Do(() => all[0].Player.changeMyPosition(next));
        school.Pass(2);
        var (first, later) = (all[2].Player.Object.Position, all[0].Player.Object.Position);
        Assert.True(Vector3.Distance(first, next) < 0.05f, $"The first is at {first}, the later at {later}.");
        Assert.InRange(Vector3.Distance(later, next), 1.2f, 2);
    }

    /// <summary>The two who step aside both find the same side free at first, and one of them must go on.</summary>
    [Fact]
    public void Three_sent_to_one_place_at_once_over_a_slow_line_stand_apart()
    {
        Attendee[] all = [school.Visit("ines"), school.Visit("malik"), school.Visit("noor")];
        school.Pass(4);
        var place = new Vector3(1, 0, 2);
        foreach (var each in all)
        {
            // With this delay each client picks its place before it hears where the others went,
            // so two can pick the same one and have to sort it out afterwards.
            each.Line.Delay = 0.1f;
            each.Do(() => each.Player.changeMyPosition(place));
        }
        school.Pass(4);

        var stands = all.Select(each => each.Player.Object.Position).ToArray();
        foreach (var at in stands)
            Assert.Single(stands, other => Vector3.Distance(other, at) < 0.8f);
    }

    [Fact]
    public void A_name_tag_sits_just_above_its_head_near_and_far_in_its_players_view_and_a_late_joiners()
    {
        // Walking towards the camera shows one's own tag.
        var ines = school.Visit("ines").StandAt(0, 0).Walk(0.6f, Key.S);
        ines.Pass(0.5f);
        TagIsOverHead(ines, ines.Player);

        var malik = school.Visit("malik");
        // The camera's distance changes how the tag is drawn, so it is checked from z = -3, -5.5
        // and -10.5.
        foreach (var away in new[] { 1.5f, 4, 9 })
        {
            malik.StandAt(0.3f, -away - 1.5f);
            TagIsOverHead(malik, malik.PlayerOf("ines"));
        }
    }

    /// <summary>The foot of the tag, as this client draws it, is a hand's breadth over the crown and in line with it.</summary>
    private static void TagIsOverHead(Attendee viewer, PlayerMovement named) =>
        viewer.Do(() =>
        {
            var setup = named.networkSetup;
            var tag = setup.avatarUI.Require<Canvas>();
            // The tag's placement depends on the camera that looks at it, so the matrix is taken
            // for the viewer's camera and inside the viewer's own client.
            var drawn = tag.PointsToWorld(viewer.Player.mainCamera);
            var foot = Vector3.Transform(new Vector3(tag.Bounds.Center.X, tag.Bounds.Bottom, 0), drawn);
            // The crown is taken as 0.25 above the head's own position, because that position lies
            // inside the head.
            var crown = setup.head!.Position + Axis.Up * 0.25f;
            Assert.InRange(foot.Y - crown.Y, 0.03f, 0.2f);
            // Height is left out here: only X and Z are compared, so this checks that the tag is
            // in line with the head and the range above checks the gap.
            Assert.InRange(Vector2.Distance(new(foot.X, foot.Z), new(crown.X, crown.Z)), 0, 0.12f);
        });

    [Fact]
    public void A_late_joiner_sees_where_a_vr_player_looks_and_a_freeze_stops_them()
    {
        var ines = school.Visit("ines", device.VR, avatar: $"/avatars/{AvatarLook.Presets[1].Id}.glb");
        // Dragging with the right button from x = 640 to 900 turns the view to the right. The walk
        // that follows goes where the player looks, which is why X grows beyond 0.5; without the
        // turn it would stay near 0.
        ines.StandAt(0, 0)
            .PointAt(new Vector2(640, 360))
            .Hold(Key.MouseRight)
            .PointAt(new Vector2(900, 400))
            .Release(Key.MouseRight);
        ines.Walk(0.5f, Key.W).Pass(1);

        // The teacher joins after the turn and the walk, so the pose must come with the player's
        // state and not from movements seen on the way.
        var teacher = school.Visit("teacher");
        school.Pass(1);

        var (own, seen) = (ines.Player.networkSetup.rigOrigin!, teacher.PlayerOf("ines").networkSetup);
        Assert.True(own.Object.Position.X > 0.5f);
        Near.Equal(own.RightHand.Object.Position, seen.rigOrigin!.RightHand.Object.Position, within: 0.01f);
        Near.Equal(own.Head.Object.Forward, seen.head!.Forward, within: 0.05f);
        // The VR player brings a rig with a head into the teacher's scene, and it must not take
        // over the teacher's camera.
        Assert.Same(teacher.Player.mainCamera, teacher.App.Stage.MainCamera);

        teacher.Click("Administration").Click("Freeze", near: "ines").Pass(0.2f);
        // The position is noted only after the freeze has had time to arrive; the walk must then
        // change nothing at all, hence the exact comparison.
        var frozenAt = own.Object.Position;
        ines.Walk(0.5f, Key.W);
        Assert.Equal(frozenAt, own.Object.Position);
    }

    [Fact]
    public void Others_see_a_vr_players_fist_and_wave_but_never_their_own_grip_on_it()
    {
        var (ines, teacher) = (school.Visit("ines", device.VR), school.Visit("teacher"));
        school.Pass(1);
        var body = teacher.PlayerOf("ines").networkSetup.model!;
        // Degrees by which the joint of the right index finger is bent, read from the teacher's
        // copy of ines.
        float Curl() => Angles.Between(body.FindInTree("RightIndex2")!.LocalRotation, Quaternion.Identity);
        var open = Curl();

        // The teacher presses first: a button held in the viewing client must not close the hand
        // of somebody else's avatar there.
        teacher.PointAt(new Vector2(640, 200)).Hold(Key.MouseLeft).Pass(0.3f);
        Assert.Equal(open, Curl(), 1f);
        ines.PointAt(new Vector2(640, 200)).Hold(Key.MouseLeft).Pass(0.3f);
        Assert.True(Curl() > open + 30);

        ines.Release(Key.MouseLeft).Click("Emotes").Click("Wave").Pass(1.4f);
        // The point is in the body's own space, so the check holds wherever ines stands and
        // whichever way she faces. It is taken 1.4 seconds into the wave, while the hand is
        // raised.
        Near.Equal(body.ToWorld(new(0.38f, 1.47f, 0.19f)), body.FindInTree("RightHand")!.Position, within: 0.15f);
        ines.Pass(4);
        // Once the wave is over the hand must be back on its tracking target, or the emote would
        // have kept hold of the arm.
        Near.Equal(body.Require<BodyIk>().RightHand.Position, body.FindInTree("RightHand")!.Position, within: 0.05f);
    }

    [Fact]
    public void A_vr_players_arm_reaches_where_they_point_for_everybody_and_a_late_joiner()
    {
        var (ines, teacher) = (school.Visit("ines", device.VR), school.Visit("teacher"));
        var own = ines.Player.networkSetup.model!.FindInTree("RightHand")!;
        var seen = teacher.PlayerOf("ines").networkSetup.model!.FindInTree("RightHand")!;

        // The middle of the view gives the reference that the four pointers near the edges, up,
        // down, right and left, are measured against.
        ines.PointAt(new Vector2(640, 360)).Pass(1);
        var ahead = own.Position;
        foreach (var pointer in new Vector2[] { new(640, 40), new(640, 690), new(1250, 360), new(30, 360) })
        {
            ines.PointAt(pointer).Pass(1);
            Assert.True(Vector3.Distance(ahead, own.Position) > 0.12f, $"The hand stayed put for {pointer}");
            Near.Equal(own.Position, seen.Position, within: 0.01f);
        }

        // The pointer rests after the loop, so the late joiner can only match if the last hand
        // position is handed over on joining.
        var late = school.Visit("malik").PlayerOf("ines").networkSetup.model!.FindInTree("RightHand")!;
        Near.Equal(own.Position, late.Position, within: 0.01f);
    }

    [Fact]
    public void The_key_legend_comes_back_whenever_what_a_learner_may_do_changes()
    {
        var (teacher, learner) = (school.Visit("teacher"), school.Visit("learner"));
        // Sixteen seconds of walking are enough for the legend to go, which is needed before each
        // change: otherwise its return would prove nothing.
        learner.Walk(16, Key.W);
        Assert.False(learner.Sees("W A S D"));

        teacher.Click("Administration").Click("Freeze", near: "learner").Pass(0.3f);
        // A frozen learner can still look around but not walk, so the legend returns with only the
        // part that still works.
        Assert.True(learner.Sees("Right drag") && !learner.Sees("W A S D"));
        learner.Walk(16, Key.W);
        teacher.Click("Unfreeze").Pass(0.3f);
        Assert.True(learner.Sees("W A S D"));

        learner.Walk(16, Key.S);
        teacher.Click("Promote", near: "learner").Pass(0.3f);
        Assert.True(learner.Sees("W A S D") && learner.Sees("Right drag"));
    }

    [Theory]
    [InlineData("Freeze", "Unfreeze", "An administrator has frozen you.", "Jump")]
    [InlineData("Mute", "Unmute", "An administrator has muted you.", "Microphone")]
    public void A_learner_is_told_of_a_freeze_or_a_mute_and_offered_the_keys_it_stops_once_it_is_lifted(
        string measure,
        string lift,
        string notice,
        string stopped
    )
    {
        var (teacher, learner) = (school.Visit("teacher"), school.Visit("learner"));
        // The starting state is checked first, so that the notice and the missing key hint below
        // are known to come from the measure.
        Assert.True(!learner.Sees(notice) && learner.Sees(stopped));

        teacher.Click("Administration").Click(measure, near: "learner").Pass(0.3f);
        // Pressing the microphone key must neither clear the notice nor bring back the hint while
        // the measure lasts.
        learner.Press(Key.V).Pass(0.3f);
        Assert.True(learner.Sees(notice) && !learner.Sees(stopped));

        teacher.Click(lift, near: "learner").Pass(0.3f);
        Assert.True(!learner.Sees(notice) && learner.Sees(stopped));
    }

    [Fact]
    public void A_learner_who_skips_the_hidden_button_can_do_nothing_to_anybody()
    {
        var (ines, malik) = (school.Visit("ines"), school.Visit("malik"));
        // This is ines as malik's client knows her. Calling the requests on her directly passes by
        // the hidden administration button, so the refusal can't rest on the button alone.
        var victim = malik.PlayerOf("ines").admp;

        victim.AskToFreeze(true);
        victim.AskToMute(true);
        victim.AskToBan();
        malik.Player.admp.AskToPromote(true);
        // The requests get time to travel, or the checks would pass merely because nothing had
        // arrived yet.
        school.Pass(0.5f);

        Assert.True(ines.Player.admp is { isFrozen: false, isMuted: false } && ines.Network.InRoom);
        Assert.False(malik.Player.admp.isAdmin || malik.The<AdminstrateRoom>().adminstrationBtn.Active);
    }

    [Fact]
    public void A_late_joiner_gets_the_last_voice_range_that_was_over_a_metre()
    {
        var ines = school.Visit("ines");
        var changer = ines.Add(new PlayerAudioRangeChanger());
        // The ranges are set in the order 5, 9, 1. The last is not over a metre, so 9 is the one
        // that malik, who comes afterwards, must be given.
        ines.Do(() => Array.ForEach([5f, 9f, 1f], changer.ChangeAudioSourceRange));

        Assert.Equal(9, school.Visit("malik").PlayerOf("ines").networkSetup.avatarAudioSource!.Range);
    }

    [Theory]
    [InlineData(device.PC)]
    [InlineData(device.VR)]
    public void In_a_space_the_player_waits_for_the_ground_and_comes_back_from_falling_off_it(device kind)
    {
        var ines = school.Visit("ines", kind, "TamloSpaceGeneralScene");
        school.Pass(2);
        // Nothing lies under the player yet, and in two seconds they must not have fallen at all.
        Assert.Equal(0, ines.Player.Object.Position.Y);

        // The box is 1 high and centred at -0.5, so its top is at 0, level with the waiting
        // player. It reaches 4 from the middle, and the walk leads over that edge.
        ines.Add(Node("Island", new BoxCollider { Size = new(8, 1, 8) }).At(0, -0.5f, 0));
        ines.Walk(3.5f, Key.W);
        Assert.True(ines.Player.Object.Position.Y < -0.5f);
        ines.Until(() => ines.Player.controller.IsGrounded, within: 5);
    }

    /// <summary>
    /// The last value is how the path of the chosen player's bundle must begin. The offline flag is
    /// set to the opposite of the download flag, so each row tries just one of the two.
    /// </summary>
    [Theory]
    [InlineData(device.PC, false, "PC/Player")]
    [InlineData(device.VR, false, "PC/VRPlayer")]
    [InlineData(device.PC, true, "initPlayer/")]
    public void Without_a_room_there_is_still_a_player_with_an_avatar(device kind, bool isDownload, string key)
    {
        var alone = school.StartWithContent(kind);
        alone.Add(Spawner().Where(it => (it.isOffline, it.isDownloadScene) = (!isDownload, isDownload)).Object);

        alone.WaitForAvatars();

        Assert.StartsWith(key, alone.Player.Object.Require<NetworkBundlePath>().bundlesPath);
        Assert.Same(alone.Player.mainCamera, alone.App.Stage.MainCamera);
        alone.Pass(0.5f);
        // Not every avatar has a body with tracked arms, so the hand is compared only where there
        // is one.
        if (alone.Player.networkSetup.bodyIk is { } body)
            Near.Equal(body.RightHand.Position, body.Object.FindInTree("RightHand")!.Position, within: 0.05f);
    }
}
