using Tamlo.Server;

namespace Tamlo.Tests;

/// <summary>The room service against peers that are not our client.</summary>
public class RoomServiceTests
{
    private const int LockedScene = 7;
    private static readonly int SceneView = ViewIds.OfScene(1);

    private readonly RoomService service = new(new Authority());
    private long now;

    [Fact]
    public void A_locked_scenes_room_opens_only_to_those_with_access_and_its_owner_is_stamped()
    {
        ValueTable listing = new() { ["RoomName"] = "Exam", [Protocol.SceneKey] = LockedScene };
        var (stranger, owner) = (new Visitor(this, "stranger"), new Visitor(this, "owner"));

        stranger.Say(new ToService.CreateRoom("first", listing));
        owner.Say(new ToService.CreateRoom("second", listing)).Say(Call("hello"));
        stranger.Say(new ToService.JoinRoom(new() { ["RoomName"] = "Exam" })).Say(new ToService.JoinRoom([]));

        Assert.Equal(3, stranger.Got<ToClient.JoinFailed>().Count(failed => failed.Reason == JoinFailure.Closed));
        Assert.Equal(new Stamp(1, "owner", Rights.SceneOwner, 0), owner.Got<ToClient.Call>().Single().Sender);
    }

    [Fact]
    public void Damaged_messages_cost_at_most_their_senders_connection()
    {
        ValueTable table = new()
        {
            ["text"] = "é",
            ["list"] = new object?[] { 1L, 2f, null, Vector3.One, new[] { 3 } },
        };
        ToService[] samples =
        [
            Call(table),
            new ToService.RaiseEvent(1, table, Audience.All, true),
            new ToService.RemoveEvents(1, table),
            new ToService.SetRoomProperties(table),
            new ToService.SetPlayerProperties(table),
            new ToService.CreateRoom("room", table),
            new ToService.Stream(1, 2, true, [new(SceneView, [1, 2, 3])]),
            new ToService.TransferView(SceneView, 1),
            new ToService.AddView(ViewIds.Of(1, 1), true),
            new ToService.Moderate(1, Moderation.Ban),
            new ToService.Voice(1, [1, 2, 3]),
        ];
        var (bystander, vandal, random) = (Enter("bystander"), Enter("vandal"), new Random(1));

        for (var round = 0; round < 5000; round++, now += 10)
        {
            var bytes = samples[random.Next(samples.Length)].Encode();
            for (var hits = random.Next(3); hits > 0; hits--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            vandal.Send(round % 4 == 0 ? bytes[..random.Next(bytes.Length)] : bytes);
            if (vandal.Cause is not null)
                vandal = Enter("vandal");
        }

        Assert.Null(bystander.Cause);
        Assert.Equal("still here", bystander.Say(Call("still here")).Got<ToClient.Call>().Last().Arguments[0]);
        Assert.Single(Enter("late").Got<ToClient.CaughtUp>());
    }

    [Theory]
    [InlineData("calls")]
    [InlineData("bytes")]
    [InlineData("joins")]
    public void A_flood_ends_its_senders_connection(string kind)
    {
        var (bystander, flooder) = (Enter("bystander"), Enter("flooder"));
        var (burst, most) = kind switch
        {
            "calls" => (new ToService[] { Call("") }, 20_000),
            "bytes" => ([Call(new byte[200_000])], 50),
            _ => ([new ToService.LeaveRoom(), new ToService.JoinRoom([])], 50),
        };

        for (var i = 0; i < most; i++)
            Array.ForEach(burst, message => flooder.Say(message));

        Assert.Equal((DisconnectCause.Flooding, null), (flooder.Cause, bystander.Cause));
        Assert.NotEmpty(bystander.Got<ToClient.PlayerLeft>());
    }

    [Fact]
    public void A_full_buffer_is_reported_leaves_room_for_others_and_is_freed_by_withdrawing()
    {
        var (hoarder, other) = (Enter("hoarder"), Enter("other"));
        var large = Call(new byte[250_000]);
        var fitting = RoomBudget.BytesPerPlayer / 250_000;

        for (var i = 0; i <= fitting; i++, now += 1000)
            hoarder.Say(large);
        other.Say(large);
        Assert.Equal(fitting + 1, Enter("late").Got<ToClient.Call>().Count());
        hoarder.Say(new ToService.Withdraw(SceneView, large.Name, null)).Say(large);

        Assert.Equal(RefusalReason.RoomMemoryFull, hoarder.Got<ToClient.Refused>().Single().Reason);
        Assert.Single(Enter("later").Got<ToClient.Call>());
    }

    [Fact]
    public void Guests_hold_a_small_share_and_only_so_many_come_in_at_once()
    {
        var (guest, member) = (Enter("guest"), Enter("member"));
        var large = Call(new byte[250_000]);
        for (var i = 0; i < RoomBudget.BytesPerPlayer / 250_000; i++, now += 1000)
            member.Say(large);
        for (var i = 0; i <= RoomBudget.BytesPerGuest / 250_000; i++, now += 1000)
            guest.Say(large);
        Assert.Empty(member.Got<ToClient.Refused>());
        Assert.Equal(RefusalReason.RoomMemoryFull, guest.Got<ToClient.Refused>().Single().Reason);

        var guests = Enumerable
            .Range(1, RoomService.MaxGuestsAtOnce - 1)
            .Select(i => new Visitor(this, $"guest {i}"))
            .ToList();
        Assert.All(guests, each => Assert.Null(each.Cause));
        Assert.Equal(DisconnectCause.TicketRefused, new Visitor(this, "guest more").Cause);
        Assert.Null(Enter("another member").Cause);
        guests[0].Leave();
        Assert.Null(new Visitor(this, "guest again").Cause);
    }

    private static ToService.Call Call(object argument) =>
        new(SceneView, "Say", [argument], Audience.All, true, Rights.None, null, []);

    private Visitor Enter(string name) =>
        new Visitor(this, name).Say(new ToService.CreateRoom("Lab", new() { ["RoomName"] = "Lab" }));

    private sealed class Authority : IRoomAuthority
    {
        /// <summary>A ticket is its holder's name; a guest's says so.</summary>
        public RoomIdentity Redeem(string ticket) =>
            new(ticket.StartsWith("guest") ? null : ticket.GetHashCode(), ticket, false, ticket);

        public SceneAccess AccessTo(int sceneId, RoomIdentity identity) =>
            identity.Name == "owner" ? SceneAccess.Owner : SceneAccess.Closed;
    }

    private sealed class Visitor : IPeerLink
    {
        private readonly List<byte[]> received = [];
        private readonly RoomServiceTests test;
        private readonly Peer peer;

        public Visitor(RoomServiceTests test, string name)
        {
            this.test = test;
            peer = test.service.Connect(this, new ToService.Hello(Protocol.Revision, "", name).Encode(), test.now)!;
        }

        public DisconnectCause? Cause { get; private set; }

        /// <summary>A message that a client could not read would end that client's connection.</summary>
        public IEnumerable<T> Got<T>() =>
            received.Select(bytes => Assert.IsAssignableFrom<ToClient>(Codec.Decode<ToClient>(bytes))).OfType<T>();

        public Visitor Say(ToService message) => Send(message.Encode());

        public void Leave() => test.service.Disconnect(peer);

        public Visitor Send(byte[] bytes)
        {
            test.service.Receive(peer, bytes, test.now);
            return this;
        }

        void IPeerLink.Send(byte[] message, bool reliable) => received.Add(message);

        void IPeerLink.Close(DisconnectCause cause) => Cause = cause;
    }
}
