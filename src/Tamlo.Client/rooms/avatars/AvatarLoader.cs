using System.Text.RegularExpressions;

namespace Tamlo.Client;

/// <summary>Fetches avatars from the avatar service, and from nowhere else: their addresses come from other players.</summary>
public static partial class AvatarLoader
{
    private const float Timeout = 20;

    /// <summary>The model, which goes with its user, or null if it cannot be had. Cancelled if the user goes first.</summary>
    public static async Task<Model?> Load(Component user, string address)
    {
        var (model, error) = await Fetch(user.App, address);
        if (model is not null)
            user.Own(model);
        user.Lifetime.ThrowIfCancellationRequested();
        if (error is not null)
            user.App.Log.Warning($"An avatar could not be loaded. {error}");
        return model;
    }

    private static async Task<(Model? Model, string? Error)> Fetch(App app, string address)
    {
        // Only the path is believed. The service has as many host names as there are ways to reach it.
        if (AvatarPath().Match(address) is not { Success: true } path)
            return (null, "Its address is not one of the avatar service's.");

        using var transfer = app.Http.Send(
            WebCall.Get(app.Platform.ServiceAddress + path.Value) with
            {
                Timeout = Timeout,
            }
        );
        var reply = await transfer.Reply;
        try
        {
            return reply.IsSuccess ? (await Model.ImportAsync(app, reply.Bytes), null) : (null, reply.Error);
        }
        catch (InvalidDataException exception)
        {
            return (null, exception.Message);
        }
    }

    [GeneratedRegex(@"/avatars/[0-9A-Za-z-]{1,100}\.glb\z")]
    private static partial Regex AvatarPath();
}
