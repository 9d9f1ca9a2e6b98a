namespace Tamlo.Client;

/// <summary>Has something turn to the players in the room, or go with them, for as long as they are there.</summary>
public sealed class SDK_Poesie_SetFollowPlayer : Component
{
    public bool followRotation;
    public GazeFollower? rotConstraint;
    public float rotWeight = 1;

    public bool followPosition;
    public PlaceFollower? posConstraint;
    public float PosWeight = 1;

    public void OnPlayerSpawn(SceneObject? player)
    {
        if (!player.Exists())
            return;
        if (followRotation)
            rotConstraint?.AddSource(player, rotWeight);
        if (followPosition)
            posConstraint?.AddSource(player, PosWeight);
    }

    protected override void OnCreate() => SDK_Player.Instance?.onPlayerSpawn.Add(this, OnPlayerSpawn);
}
