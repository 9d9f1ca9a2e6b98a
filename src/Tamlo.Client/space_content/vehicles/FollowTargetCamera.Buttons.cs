/*
 * Chooses and colours the on-screen buttons for the followed vehicle, and works its hook and
 * weapons. Follow sets controllerH and controllerC before it calls ShowButtons, which picks the
 * buttons once per target, while OnFrame calls WorkButtons to handle the key and refresh the
 * labels.
 */
using CarInput = Tamlo.Client.CarController.InputType;

namespace Tamlo.Client;

public sealed partial class FollowTargetCamera
{
    public Button? CargoButton;
    public Button? FireButton;
    public SceneObject JoystickButton = null!;
    public SceneObject GasButton = null!;
    public SceneObject SteeringButton = null!;
    public SceneObject ArrowsButton = null!;

    public Color IdleColor = Color.White;
    public Color ReadyColor = Color.Green;

    /// <summary>Of a hook that is taken, and of weapons that are empty.</summary>
    public Color SpentColor = Color.Red;

    public void Fire()
    {
        // Without a FireButton the key does nothing either, since WorkButtons fires through here.
        if (FireButton is not null && controllerH is { type: HelicopterController.Type.Combat, ammo: > 0 })
            controllerH.Shoot();
    }

    public void UpDn()
    {
        if (CargoButton is null || controllerH is null)
            return;
        if (controllerH.cargo)
            controllerH.Dn();
        else
            controllerH.Up();
    }

    private void ShowButtons()
    {
        // Null when the target isn't a car, and then the car patterns below are all false. A
        // helicopter flown by keyboard gets none of the four driving controls.
        var car = controllerC?.inputType;
        // The models have no input type, and are worked like a helicopter.
        var flies = car is null && controllerH?.inputType != HelicopterController.InputType.Keyboard;
        GasButton.Active = car is CarInput.Steering or CarInput.JoystickWithArrows;
        SteeringButton.Active = car is CarInput.Steering;
        JoystickButton.Active = flies || car is CarInput.Joystick or CarInput.JoystickWithArrows;
        ArrowsButton.Active = flies;
        CargoButton?.Object.Active = controllerH?.type == HelicopterController.Type.Cargo;
        FireButton?.Object.Active = controllerH?.type == HelicopterController.Type.Combat;
    }

    private void WorkButtons()
    {
        if (controllerH is not { Active: true } helicopter)
            return;
        // Handled before the text and colours are set, so that they are read after the press.
        if (VehicleActions.Current.Use.WasPressed)
        {
            Fire();
            UpDn();
        }
        CargoButton?.Text = helicopter.cargo ? "Drop" : "Lift";
        CargoButton?.Fill = ColorOf(isIdle: helicopter.Cargo is null, isSpent: helicopter.cargo);
        FireButton?.Fill = ColorOf(isIdle: helicopter.IsOnGround, isSpent: helicopter.ZeroAmmo);
    }

    /// <summary>
    /// Idle wins over spent: a helicopter on the ground with no ammunition shows IdleColor, and
    /// turns to SpentColor only in the air.
    /// </summary>
    private Color ColorOf(bool isIdle, bool isSpent) =>
        isIdle ? IdleColor
        : isSpent ? SpentColor
        : ReadyColor;
}
