namespace Tamlo.Client;

// The cargo hook and the weapons.
public sealed partial class HelicopterController
{
    public const string CargoTag = "Cargo";

    /// <summary>The muzzles.</summary>
    public List<SceneObject> Weapons = [];

    public SceneObject? Bullet;
    public int ammo;

    /// <summary>What a cargo is attached to.</summary>
    public SceneObject? Player;

    /// <summary>The hook, a metre above the cargo.</summary>
    public SceneObject? TriggerCargo;

    /// <summary>Shown while no cargo hangs.</summary>
    public SceneObject? SetCargo;

    /// <summary>What hangs from the hook, or else what it would take.</summary>
    public SceneObject? Cargo
    {
        get => field.OrNull();
        set;
    }

    private CargoJoint? joint;

    public bool cargo => joint.Exists();
    public bool ZeroAmmo => ammo == 0;

    public void Up()
    {
        if (cargo || Cargo is not { } load || Player is null || TriggerCargo is null || !CanBeLifted(load))
            return;
        joint = load.Add(new CargoJoint());
        joint.Hang(Player, TriggerCargo.Position - Axis.Up);
        SetCargo?.Active = false;
    }

    public void Dn()
    {
        SetCargo?.Active = true;
        if (!cargo)
            return;
        // It hangs through everything, so after a landing it is underground.
        if (Cargo!.Position.Y < pointToGround.Y)
            Cargo.Position = pointToGround + Object.Right * 4;
        joint!.Destroy();
        (joint, Cargo) = (null, null);
    }

    public void Shoot()
    {
        if (IsOnGround || Bullet is null)
            return;
        Log.Info("Fire");
        foreach (var muzzle in Weapons.Take(ammo))
        {
            Bullet.Instantiate(muzzle.Position, muzzle.Rotation);
            ammo--;
        }
    }

    /// <summary>Not only on entering: it may have been there before the pilot was, or have just been dropped.</summary>
    protected override void OnOverlapping(Overlap overlap)
    {
        if (type == Type.Cargo && isDriver && Cargo is null && LoadOf(overlap) is { } load && CanBeLifted(load))
            Cargo = load;
    }

    protected override void OnOverlapEnded(Overlap overlap)
    {
        if (!cargo && LoadOf(overlap) == Cargo)
            Cargo = null;
    }

    private static SceneObject? LoadOf(Overlap overlap) =>
        overlap.Other is { IsTrigger: false, IsDestroyed: false } solid ? solid.Body?.Object ?? solid.Object : null;

    /// <summary>A car's driver owns it, and would take it straight back.</summary>
    private static bool CanBeLifted(SceneObject load) =>
        load.Tag == CargoTag || load.Get<CarController>() is { HasDriver: false };
}
