namespace Tamlo.Client;

/// <summary>Connects to the room service as the user of <see cref="UserData"/>, with a ticket from the web service.</summary>
public static class RoomConnection
{
    public const string GameVersion = "0.0.0";
    private const string DeviceSetting = "device";

    /// <summary>Unless it fails, the network's <c>EnteredLobby</c> or <c>Disconnected</c> follows.</summary>
    public static IEnumerable<Wait> Connect(Action<string> fail)
    {
        var user = UserData.Instance;
        var request = new { nickname = user.username, device = DeviceId(user.App.Settings) };
        return ApiConnection.Instance.ApiPostFormData<TicketReply>("/rooms/ticket", request, OnReply, Fail, user.token);

        void Fail(string? error) => fail(string.IsNullOrEmpty(error) ? "The service can't be reached." : error);

        void OnReply(TicketReply reply)
        {
            if (
                reply is { success: true, data: { ticket: { } ticket, port: >= 0 and <= ushort.MaxValue and var port } }
            )
                user.App.Network.Connect(ticket, port, GameVersion);
            else
                Fail(reply.error);
        }
    }

    /// <summary>Why a connection ended or never came about, in words for the user.</summary>
    public static string Describe(DisconnectCause cause) =>
        cause switch
        {
            DisconnectCause.Unreachable => "The rooms can't be reached. A firewall may be blocking UDP.",
            DisconnectCause.TimedOut or DisconnectCause.ServiceStopped => "The connection to the rooms was lost.",
            _ => $"The room service refused the connection ({cause}).",
        };

    /// <summary>What a room knows this installation by, whoever signs in on it.</summary>
    private static string DeviceId(SavedSettings settings)
    {
        if (settings.GetText(DeviceSetting) == "")
            settings.Set(DeviceSetting, Guid.NewGuid().ToString("N"));
        return settings.GetText(DeviceSetting);
    }

    private sealed class TicketReply : Envelope<Ticket>;

    private sealed class Ticket
    {
        public string? ticket { get; set; }
        public int port { get; set; }
    }
}
