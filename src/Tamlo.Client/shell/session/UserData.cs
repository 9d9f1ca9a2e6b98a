namespace Tamlo.Client;

/// <summary>Who is logged in.</summary>
public sealed class UserData : Component
{
    public bool isLoggedIn;
    public bool isAdmin;

    /// <summary>The user may edit the open scene, as its owner or as an administrator.</summary>
    public bool isCurrentSceneOwner;

    public string username = "";
    public string token = "";
    public string id = "";
    public string image = "";
    public string avatarLink = "";
    public string refreshToken = "";

    public static UserData Instance => Slot.Require<UserData>();

    /// <summary>In a room, by the room service's word.</summary>
    public bool MayEdit => App.Network.Room?.Me.Rights.Meet(Rights.Editors) ?? (isCurrentSceneOwner || isAdmin);

    public void ClearData()
    {
        isLoggedIn = isAdmin = isCurrentSceneOwner = false;
        username = token = id = image = avatarLink = refreshToken = "";
    }

    protected override void OnCreate() => this.KeepIfFirst();
}
