namespace Tamlo.Client;

/// <summary>How a VR player gets about in a space. It must be created after the <see cref="SDK_Player"/>.</summary>
public sealed class SDK_PlayerSetup : Component
{
    public enum VrRotationType
    {
        Continous,
        Turn,
    }

    public HeadTracking trackingType;
    public bool canLocomotionMove = true;
    public bool canLocomotionRotate = true;
    public VrRotationType locomotionRotationType;

    /// <summary>In metres a second.</summary>
    public float VRPlayerSpeed = 1.5f;

    /// <summary>In degrees: a second, or a step.</summary>
    public float VRPlayerRotateSpeed = 80;

    public bool canTeleport = true;

    /// <summary>Acts once, at the first spawn for which the local player is there, whoever it names.</summary>
    public void Setup(SceneObject player)
    {
        if (PlayerNetworkSetup.Instance is not { } local)
            return;
        SDK_Player.Instance?.onPlayerSpawn.Remove(Setup);
        local.rigOrigin?.Tracking = trackingType;
        if (local.locoMotion is not { } ways)
            return;

        var (move, snap, turn) = (ways.Require<SmoothMove>(), ways.Require<SnapTurn>(), ways.Require<SmoothTurn>());
        move.Speed = VRPlayerSpeed;
        move.Enabled &= canLocomotionMove;
        var snaps = locomotionRotationType == VrRotationType.Turn;
        (snap.Enabled, turn.Enabled) = (snaps && canLocomotionRotate, !snaps && canLocomotionRotate);
        if (snaps)
            snap.Angle = VRPlayerRotateSpeed;
        else
            turn.Speed = VRPlayerRotateSpeed;
        ways.Require<Teleport>().Enabled &= canTeleport;
    }

    protected override void OnCreate() => SDK_Player.Instance?.onPlayerSpawn.Add(Setup);
}
