using Tamlo.Client;

namespace Tamlo.Tests;

public sealed partial class Attendee
{
    public PlayerMovement Player => Do(() => PlayerMovement.Instance)!;

    public string[] PlayerNames =>
        Do(() => PlayerNetworkSetup.Everyone.Select(each => each.PlayerName_Text.Text).ToArray());

    /// <summary>Who sits on each seat, as this client sees it.</summary>
    public string[] Occupants =>
        Do(() => The<ChairSystem>().chairs.Select(chair => chair.CanSit() ? "" : chair.playerSitting).ToArray());

    /// <summary>This client's copy of somebody's player.</summary>
    public PlayerMovement PlayerOf(string name) =>
        Do(() => PlayerNetworkSetup.Everyone.Single(each => each.owner?.Name == name).mov);

    /// <summary>Waits until everybody in the room is to be seen.</summary>
    public Attendee WaitForAvatars()
    {
        Until(() => PlayerNetworkSetup.Everyone.Count(each => each.avatarLoaded) == (Network.Room?.Players.Count ?? 1));
        Step(2);
        return this;
    }

    /// <summary>Puts the player somewhere, looking along +Z as on arrival.</summary>
    public Attendee StandAt(float x, float z)
    {
        Do(() => Player.changeMyPosition(new(x, 0, z)));
        Step(2);
        return this;
    }

    public Attendee Walk(float seconds, params Key[] keys)
    {
        Array.ForEach(keys, key => Hold(key));
        Pass(seconds);
        Array.ForEach(keys, key => Release(key));
        return this;
    }

    /// <summary>Drags with the right button until the camera, or a VR player's head, has turned by so many degrees, to the right and down.</summary>
    public Attendee Look(float right, float down = 0)
    {
        var orbit = Player.mainCamera.Object.All<CameraOrbit>().SingleOrDefault(each => each.Enabled);
        // Without an orbit, it is a headset's stand-in that turns the head by a fifth of a degree a point.
        var perDegree = orbit is null
            ? new Vector2(5 * Do(() => App.Ui.Scale))
            : new Vector2(1 / orbit.xSpeed, 1 / orbit.ySpeed) * 500;
        var middle = Window.Size / 2;
        PointAt(middle).Hold(Key.MouseRight);
        Send(new PointerMoveEvent(middle, new Vector2(right, down) * perDegree));
        Release(Key.MouseRight);
        return this;
    }
}
