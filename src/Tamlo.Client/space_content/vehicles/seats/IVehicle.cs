namespace Tamlo.Client;

/// <summary>The controls of a vehicle that the room shares. They are enabled on the driver's client alone.</summary>
public abstract class IVehicle : Component
{
    public int numPassengers = 2;

    /// <summary>For each seat, the label that shows who has it.</summary>
    public List<WorldText> seatsNames = [];

    /// <summary>The controls on the screen of a mobile device.</summary>
    public SceneObject? mobileBTNS;

    public string horizontalAxis = Axes.Horizontal;
    public string verticalAxis = Axes.Vertical;
    public string jumpButton = Axes.Power;

    /// <summary>For each seat, the view of the player in it. The first is the driver's.</summary>
    public List<int?> seatingPlayers { get; } = [];

    /// <summary>This client controls it.</summary>
    [Transient]
    public bool Active { get; set; }

    /// <summary>This client writes its stream.</summary>
    [Transient]
    public bool isDriver { get; set; }

    public float AccelInput { get; protected set; }
    public float Revs { get; protected set; }
    public float _engineForce { get; protected set; }

    public bool HasDriver => seatingPlayers is [not null, ..];
    public bool IsOccupied => seatingPlayers.Exists(seat => seat is not null);

    /// <summary>Whoever an administrator has frozen can't drive off either.</summary>
    protected bool ObeysInput => Active && PlayerMovement.Instance is not { admp.isFrozen: true };

    /// <summary>Adds what the other copies need for their effects.</summary>
    internal abstract void WriteDrive(List<object?> values);

    internal abstract void ReadDrive(object?[] values);

    /// <summary>The driver has gone.</summary>
    internal virtual void SwitchOff() => (AccelInput, Revs, _engineForce, Enabled) = (0, 0, 0, false);

    /// <summary>A peer's number, or what was there before if it is none.</summary>
    protected static float NumberOr(object? value, float before) =>
        value is float number && float.IsFinite(number) ? number : before;
}
