/*
 * Reads the input axes on each physics step and passes them to the car model, or lets the model go
 * when input isn't to be obeyed. It then copies the model's acceleration and revs back, which
 * WriteDrive and ReadDrive exchange and CarSound turns into pitch and volume.
 */
namespace Tamlo.Client;

/// <summary>Hands the driver's input to the car's model.</summary>
public sealed class CarController : IVehicle
{
    public enum InputType
    {
        Steering,
        Joystick,
        JoystickWithArrows,
    }

    public InputType inputType;
    public CarModel controller = null!;

    /// <summary>A hundredth of it is what the pedals on the screen add to the acceleration.</summary>
    public float m_MaxHandbrakeTorque = 100;

    internal override void WriteDrive(List<object?> values) => values.AddRange([AccelInput, Revs]);

    /// <summary>
    /// The order must match WriteDrive. A list of another length is ignored, and the present values
    /// are kept.
    /// </summary>
    internal override void ReadDrive(object?[] values)
    {
        if (values is [var accel, var revs])
            (AccelInput, Revs) = (NumberOr(accel, AccelInput), NumberOr(revs, Revs));
    }

    protected override void OnEnable()
    {
        Hint[] keys =
        [
            new("W", "Accelerate"),
            new("S", "Brake, reverse"),
            new("A D", "Steer"),
            new("Space", "Handbrake"),
        ];
        // Steering has no handbrake in OnPhysicsStep, so the last hint is cut. Keep the handbrake
        // last.
        App.Hints.Show(this, inputType == InputType.Steering ? keys.AsSpan(..^1) : keys);
    }

    protected override void OnPhysicsStep()
    {
        var axes = Axes.Current;
        var acceleration = axes.OfEither(verticalAxis);
        // With the default of 100, a pressed pedal adds 1 or -1, however lightly it is pressed.
        if (inputType != InputType.Joystick)
            acceleration += MathF.Sign(axes.OfScreen(jumpButton)) * m_MaxHandbrakeTorque / 100;
        var handbrake = inputType switch
        {
            InputType.Joystick => axes.OfKeys(Axes.Jump),
            InputType.JoystickWithArrows => axes.OfKeys(Axes.Power),
            _ => 0,
        };
        if (ObeysInput)
            controller.Move(axes.OfEither(horizontalAxis), acceleration, acceleration, handbrake);
        else
            controller.LetGo();
        (AccelInput, Revs) = (controller.AccelInput, controller.Revs);
    }

    protected override void OnDisable() => controller.LetGo();
}
