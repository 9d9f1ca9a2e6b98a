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

    /// <summary>Drags with the right button until the camera has turned by so many degrees, to the right and down.</summary>
    public Attendee Look(float right, float down = 0)
    {
        var orbit = Player.mainCamera.Object.All<CameraOrbit>().Single(each => each.Enabled);
        var middle = Window.Size / 2;
        PointAt(middle).Hold(Key.MouseRight);
        Send(new PointerMoveEvent(middle, new Vector2(right / orbit.xSpeed, down / orbit.ySpeed) * 500));
        Release(Key.MouseRight);
        return this;
    }
}
