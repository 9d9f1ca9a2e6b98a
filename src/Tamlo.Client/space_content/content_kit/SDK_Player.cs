namespace Tamlo.Client;

/// <summary>Tells a space of each player who appears, and gives it the local one.</summary>
public sealed class SDK_Player : Component
{
    public static SDK_Player? Instance => Slot.Of<SDK_Player>();

    /// <summary>Raised with a player's root, local or not, once their avatar has loaded.</summary>
    public Signal<SceneObject> onPlayerSpawn { get; } = new();

    /// <summary>The last player whose avatar loaded, who need not be the local one.</summary>
    public SceneObject? playerObject { get; private set; }

    public Camera? playerCamera { get; private set; }

    public void OnPlayerSpawn(SceneObject player)
    {
        playerObject = player;
        GetCamera();
    }

    public Camera? GetCamera() => PlayerMovement.Instance is { } local ? playerCamera = local.mainCamera : null;

    public SceneObject? GetPlayer() =>
        PlayerMovement.Instance is { } local ? playerObject = playerObject.OrNull() ?? local.Object : null;

    protected override void OnCreate()
    {
        if (!Slot.Claim(this))
            Destroy();
        onPlayerSpawn.Add(OnPlayerSpawn);
    }
}
