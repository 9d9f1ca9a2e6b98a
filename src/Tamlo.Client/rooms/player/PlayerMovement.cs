namespace Tamlo.Client;

/// <summary>Where everything finds the local player: their camera, their animator, and what they may do just now.</summary>
public sealed class PlayerMovement : Component
{
    public const string Status = "Status";
    public const int Standing = 0;
    public const int Walking = 7;
    public const int Seated = 9;

    /// <summary>The seat and the vehicle of someone who is in none.</summary>
    public const int None = -999;

    /// <summary>How long before its end an emote's number is taken back, so that no copy starts it again.</summary>
    private const float EmoteMargin = 0.5f;

    /// <summary>Someone who has fallen this far below the spawn point has left the world.</summary>
    private const float Abyss = 60;

    public bool isInVehicle;

    /// <summary>0 is the driver's.</summary>
    public int seatNumber = None;
    public int vehicleId = None;
    public IVehicle? vehicle;
    public bool canStopAnimation;

    /// <summary>Off while a panel owns the controls, so that nothing is offered on contact.</summary>
    public bool canToggleAction = true;
    public bool canMove = true;
    public bool canRotate = true;
    public Camera mainCamera = null!;
    public Animator anim = null!;

    private (int Status, double Since) shown;

    public static PlayerMovement? Instance => Slot.Of<PlayerMovement>();

    public NetworkView pv => field ??= Object.Require<NetworkView>();
    public CharacterCollider controller => field ??= Object.Require<CharacterCollider>();
    public AdminstratedPlayer admp => field ??= Object.Require<AdminstratedPlayer>();
    public PlayerNetworkSetup networkSetup => field ??= Object.Require<PlayerNetworkSetup>();

    /// <summary>Only the local player has one.</summary>
    public RigidBody? rb => Object.Get<RigidBody>();

    /// <summary>Neither a panel nor an administrator holds them still.</summary>
    public bool MayWalk => canMove && !admp.isFrozen;

    public bool IsEmoting => anim.IntOf(Status) is not (Standing or Walking or Seated) || anim.IsOn("isWaving");

    /// <summary>
    /// A driver takes the vehicle along; a passenger gets out first, or they would be sent off still bound to the seat,
    /// and the camera still trailing the vehicle. Someone who lands on another steps aside.
    /// </summary>
    public void changeMyPosition(Vector3 newpos)
    {
        if (isInVehicle && seatNumber == 0 && vehicle.Exists())
        {
            (vehicle.Object.Position, vehicle.Object.Rotation) = (newpos + Axis.Up * 2, Quaternion.Identity);
            vehicle.Object.Get<TransformSync>()?.Jump();
            return;
        }
        if (GetOutThen(() => changeMyPosition(newpos)))
            return;
        MoveTo(newpos);
        networkSetup.KeepClearAfterTeleport();
    }

    /// <summary>Teleports the player to a place, facing the way that it faces, and their camera behind them.</summary>
    public void ArriveAt(SceneObject place)
    {
        if (GetOutThen(() => ArriveAt(place)))
            return;
        changeMyPosition(place.Position);
        if (isInVehicle)
            return;
        if ((place.Forward with { Y = 0 }) is var ahead && ahead.Length() > 0.01f)
            Object.Rotation = Angles.Looking(ahead);
        foreach (var orbit in CameraManager.Instance?.orbits ?? [])
            orbit.LookAhead();
        (networkSetup.inputManager as MousePoses)?.LookAhead();
    }

    /// <summary>
    /// Has a passenger of one's own get out, as the button does, so that every copy sees it, and goes on once they are
    /// out.
    /// </summary>
    /// <returns>Whether there was a vehicle to leave.</returns>
    private bool GetOutThen(Action next)
    {
        if (!isInVehicle || seatNumber == 0 || !pv.IsMine)
            return false;
        if (App.Scenes.All<GetInVehicle>().FirstOrDefault(each => each.vehicle == vehicle) is not { } ride)
            return false;
        ride.OnClickGetIn();
        Run(AfterGettingOut(next));
        return true;
    }

    private IEnumerable<Wait> AfterGettingOut(Action next)
    {
        yield return Wait.Until(() => !isInVehicle);
        next();
    }

    /// <summary>Puts the player somewhere, and no more.</summary>
    internal void MoveTo(Vector3 place)
    {
        // A seat or a vehicle may have switched it off, and then it stays off.
        var wasEnabled = controller.Enabled;
        controller.Enabled = false;
        Object.Position = place;
        controller.Enabled = wasEnabled;
        Object.Get<TransformSync>()?.Jump();
    }

    protected override void OnCreate() => Enabled = pv.IsMine && Slot.Claim(this);

    protected override void OnFrame()
    {
        networkSetup.rigOrigin?.CanMove = MayWalk;
        if (SpawnManager.Instance?.spawnTransform is { } start && Object.Position.Y < start.Position.Y - Abyss)
            ArriveAt(start);
        if (networkSetup.avatarLoaded)
            ShowWalkState();
    }

    /// <summary>Leaves a seat alone, and an emote until it has played once or the player walks off.</summary>
    private void ShowWalkState()
    {
        var status = anim.IntOf(Status);
        if (status != shown.Status)
            shown = (status, Clock.Time);
        if (status == Seated)
            return;

        if (!admp.isFrozen && (controller.Velocity with { Y = 0 }).Length() > 0.1f)
            anim.Set(Status, Walking);
        else if (status == Walking || Clock.Time - shown.Since > Math.Max(EmoteMargin, anim.Length - EmoteMargin))
            anim.Set(Status, Standing);
    }
}
