/*
 * Checks the life of a room from the client's side: matching and joining, properties, the shared
 * clock, the causes of a disconnect, and moderation. Each test drives one or more clients through
 * a School and records the events they raise in a list, whose order is part of the expectation.
 * Several tests leave the queue paused on purpose, to show that joining, voice and disconnects do
 * not wait for it. Moderation goes through Moderate, which also passes the time that a measure
 * needs to take effect.
 */
namespace Tamlo.Tests;

public sealed class RoomTests : IDisposable
{
    private readonly School school = new();

    public void Dispose() => school.Dispose();

    [Fact]
    public void Rooms_match_by_name_and_scene_and_the_21st_player_gets_a_second_one()
    {
        var rooms = Enumerable
            .Range(1, 21)
            .Select(n => school.Join($"pupil{n}", "Lab", sceneId: -55).Network.Room!)
            .ToList();
        var namesake = school.Join("anna", "Lab", sceneId: -56);

        // Twenty-one clients yield two room names: the first room is full at 20 and the last pupil
        // sits alone in the second. DistinctBy keeps the first client's view of each room.
        Assert.Equal([20, 1], rooms.DistinctBy(room => room.Name).Select(room => room.Players.Count));
        Assert.Single(namesake.Network.Room!.Players);
    }

    /// <summary>
    /// The handlers form a loop: entering the lobby tries to join, a failure creates the room, and
    /// leaving leads back to the lobby. They share the table wanted, so changing its RoomName
    /// before LeaveRoom is what sends the client to "Lab" the second time.
    /// </summary>
    [Fact]
    public void A_client_finds_or_creates_a_room_and_can_switch_while_its_queue_is_paused()
    {
        var network = school.StartEmpty().Connect(school.Account("anna")).Network;
        List<string> road = [];
        ValueTable wanted = new() { ["RoomName"] = "Waiting" };
        network.EnteredLobby.Add(() => network.JoinRoom(wanted));
        network.JoinFailed.Add(failure => road.Add($"{failure}"));
        network.JoinFailed.Add(_ => network.CreateRoom($"Room_{wanted["RoomName"]}", wanted));
        network.JoinedRoom.Add(() => road.Add(network.Room!.Name));
        // This pause is not ended. Ben's arrival therefore does not show up in road, yet leaving
        // and joining have to go on.
        network.JoinedRoom.Add(() => network.Pause());
        network.LeftRoom.Add(cause => road.Add($"{cause}"));
        network.PlayerJoined.Add(player => road.Add(player.Name));

        network.JoinRoom(wanted);
        school.Pass(0.5f);
        school.Join("ben", "Waiting");
        school.Join("teacher", "Lab");
        wanted["RoomName"] = "Lab";
        network.LeaveRoom();
        school.Pass(0.5f);

        Assert.Equal(["NoMatch", "Room_Waiting", "Requested", network.Room!.Name], road);
        Assert.Equal(["teacher", "anna"], network.Room.Players.Select(player => player.Name));
    }

    [Fact]
    public void Properties_come_back_to_their_writer_and_a_rooms_listing_stays()
    {
        var teacher = school.Join("teacher", "Lab");
        List<ValueTable> echoes = [];
        teacher.Network.RoomPropertiesChanged.Add(echoes.Add);
        teacher.Network.SetRoomProperties(new() { ["duration"] = 60 });
        // The scene key belongs to the room's listing. Setting it must cause no echo and must not
        // appear among the properties Anna sees.
        teacher.Network.SetRoomProperties(new() { [Protocol.SceneKey] = 1 });

        var anna = school.StartEmpty();
        // Set before connecting, so it has to travel with the join. The hat, set afterwards, must
        // be merged in and not replace the avatar.
        anna.Network.SetOwnProperties(new() { ["avatar"] = 2 });
        anna.Connect(school.Account("anna")).TryJoin("Lab");
        anna.Network.SetOwnProperties(new() { ["hat"] = true });
        school.Pass(0.2f);

        Assert.Equal(["duration"], Assert.Single(echoes).Keys);
        Assert.Equal(new ValueTable { ["RoomName"] = "Lab", ["duration"] = 60 }, anna.Network.Room!.Properties);
        Assert.Equal(new ValueTable { ["avatar"] = 2, ["hat"] = true }, teacher.Network.Room!.Players[1].Properties);
    }

    [Fact]
    public void The_clock_follows_the_service_over_a_slow_line_and_around_the_wrap()
    {
        // Starts 8000 short of the largest int, so the clock wraps to negative numbers during the
        // 800 frames.
        school.Network.Now = int.MaxValue - 8000;
        var anna = school.StartEmpty();
        (anna.Line.Delay, anna.Line.Jitter) = (0.2f, 0.05f);
        anna.Connect(school.Account("anna"));

        for (var (frame, before) = (0, anna.Network.ServerTime); frame < 800; frame++)
        {
            school.Step();
            // Compares by difference, which survives the wrap in unchecked int arithmetic:
            // int.MinValue + 5 minus int.MaxValue - 5 is 11. The lower bound of 0 means the clock
            // may not run backwards.
            Assert.InRange(anna.Network.ServerTime - before, 0, 300);
            before = anna.Network.ServerTime;
        }
        Assert.InRange(anna.Network.ServerTime - (int)school.Network.Now, -30, 30);
    }

    [Fact]
    public void A_used_ticket_and_a_cut_line_are_reported_even_during_a_pause()
    {
        var (anna, ticket) = (school.Join("anna", "Lab"), school.Account("ben").Ticket());
        List<DisconnectCause> causes = [];
        anna.Network.Disconnected.Add(causes.Add);
        anna.Network.Pause();

        anna.Line.Cut();
        anna.Until(() => causes.Count == 1);
        // The line is still cut, so the ticket does not reach the service and remains unused for
        // the next attempt.
        anna.Network.Connect(ticket, 0, "test");
        anna.Until(() => causes.Count == 2);
        anna.Line.Mend();
        anna.Network.Connect(ticket, 0, "test");
        anna.Until(() => anna.Network.IsConnected);
        // The same ticket once more, now used, so the service must refuse it.
        anna.Network.Connect(ticket, 0, "test");
        anna.Until(() => causes.Count == 3);

        Assert.Equal([DisconnectCause.TimedOut, DisconnectCause.Unreachable, DisconnectCause.TicketRefused], causes);
    }

    [Fact]
    public void Only_a_moderator_mutes_and_the_service_drops_the_voice_even_after_a_rejoin()
    {
        var (teacher, anna, ben) = (
            school.Join("teacher", "Lab"),
            school.Join("anna", "Lab"),
            school.Join("ben", "Lab")
        );
        List<byte> heard = [];
        teacher.Network.VoiceReceived += voice => heard.AddRange(voice.Frame);
        teacher.Network.Pause();
        // Reads the variable ben at each call, so after a rejoin it speaks through the new client.
        void BenSays(byte word)
        {
            ben.Network.SendVoice(word, [word]);
            school.Step();
        }

        // Anna is no moderator yet, so her promotion of herself and the mute have no effect and
        // word 1 is heard.
        Moderate(anna, anna, Moderation.Promote);
        Moderate(anna, ben, Moderation.Mute);
        BenSays(1);
        Moderate(teacher, anna, Moderation.Promote);
        Moderate(anna, ben, Moderation.Mute);
        // Ben can't lift his own mute: word 2 is dropped now and again after he rejoins.
        Moderate(ben, ben, Moderation.Unmute);
        BenSays(2);
        ben.Network.LeaveRoom();
        ben = school.Join("ben", "Lab");
        BenSays(2);
        Assert.True(ben.Network.Room!.Me.IsMuted);
        Moderate(anna, ben, Moderation.Unmute);
        // Demoted, Anna can no longer mute, so words 3 and 4 come through, the last after another
        // rejoin.
        Moderate(teacher, anna, Moderation.Demote);
        Moderate(anna, ben, Moderation.Mute);
        BenSays(3);
        ben.Network.LeaveRoom();
        ben = school.Join("ben", "Lab");
        BenSays(4);

        Assert.Equal([1, 3, 4], heard);
    }

    [Fact]
    public void A_ban_expels_and_keeps_the_account_and_the_device_out_of_that_room()
    {
        var (teacher, anna, ben) = (
            school.Join("teacher", "Lab"),
            school.Join("anna", "Lab"),
            school.Join("ben", "Lab")
        );
        LeaveCause? cause = null;
        ben.Network.LeftRoom.Add(given => cause = given);
        // Joins with a chosen account and device, and returns null when the join succeeds.
        JoinFailure? Try(string user, string device, string room)
        {
            var client = school.StartEmpty();
            client.Device = device;
            return client.Connect(school.Account(user)).TryJoin(room);
        }

        Moderate(teacher, anna, Moderation.Promote);
        // Anna is a moderator by now, but the teacher must still be in the room afterwards.
        Moderate(anna, teacher, Moderation.Ban);
        Moderate(anna, ben, Moderation.Ban);

        Assert.Equal(LeaveCause.Banned, cause);
        Assert.Equal(["teacher", "anna"], anna.Network.Room!.Players.Select(player => player.Name));
        // The ban holds for the account on another device and for the device under another
        // account, but not in another room.
        Assert.Equal(JoinFailure.Banned, Try("ben", "another machine", "Lab"));
        Assert.Equal(JoinFailure.Banned, Try("cleo", ben.Device, "Lab"));
        Assert.Null(Try("ben", ben.Device, "Museum"));
    }

    /// <summary>
    /// Both clients must be in a room, as the target is named by its player there. The time passed
    /// lets the measure reach everyone before the next step.
    /// </summary>
    private void Moderate(Attendee by, Attendee whom, Moderation measure)
    {
        by.Network.Moderate(whom.Network.Room!.Me, measure);
        school.Pass(0.2f);
    }
}
