using Tamlo.Client;

namespace Tamlo.Tests;

public sealed partial class School
{
    /// <summary>A client whose player stands in a real room scene, with no work in it and none of the menus before it.</summary>
    public Attendee Visit(string user, device kind = device.PC, string scene = "GeneralScene", string? avatar = null) =>
        Arrive(user, kind, scene, avatar).WaitForAvatars();

    /// <summary>The same, up to the moment when the scene has loaded.</summary>
    public Attendee Arrive(string user, device kind = device.PC, string scene = "GeneralScene", string? avatar = null)
    {
        var account = Account(user);
        var attendee = StartWithContent(kind).Connect(account);
        var (app, network) = (attendee.App, attendee.Network);
        // The room asks the web service for its events as soon as it is built.
        attendee.Do(() => (UserData.Instance.username, UserData.Instance.avatarLink) = (user, avatar ?? ""));
        attendee.Do(() => UserData.Instance.token = account.Token ?? "");
        attendee.Do(() => TPSaver.Instance.sceneID = TPSaver.NoScene);
        attendee.Do(() => SceneData.instance.sceneName = scene);

        using var pause = network.Pause();
        attendee.Do(() => network.CreateRoom("Room", new() { ["RoomName"] = scene }));
        attendee.Until(() => network.InRoom);
        attendee.Await(() => app.Bundles.LoadScene(scene));
        return attendee;
    }

    /// <summary>A client with the lasting services and the real catalog, in an empty scene.</summary>
    public Attendee StartWithContent(device kind = device.PC)
    {
        var attendee = StartEmpty(platform => platform with { Device = kind }).WithServices();
        var bundles = attendee.App.Bundles;
        attendee.Await(async () => await bundles.UpdateCatalogs(await bundles.CheckForUpdates()));
        return attendee;
    }
}
