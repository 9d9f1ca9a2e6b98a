using Tamlo.Server;

namespace Tamlo.Tests;

public class WebAccountTests
{
    [Fact]
    public void A_ticket_names_the_account_and_works_once()
    {
        using var service = new Service();
        var ticket = service.LogIn("learner").Ticket(nickname: "teacher", device: "tablet 7");

        Assert.Equal(new RoomIdentity(2, "learner", false, "tablet 7"), service.Server.RoomAuthority.Redeem(ticket));
        Assert.Null(service.Server.RoomAuthority.Redeem(ticket));
    }
}
