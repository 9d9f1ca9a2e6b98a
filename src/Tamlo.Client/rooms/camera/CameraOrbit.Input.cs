namespace Tamlo.Client;

public sealed partial class CameraOrbit
{
    /// <summary>The frame that the speeds are meant for. A drag or a notch does the same at any frame rate.</summary>
    private const float NominalFrame = 0.02f;

    /// <summary>What a pixel of a drag, and a notch of the wheel, count for.</summary>
    private const float MouseStep = 0.1f;

    public float xSpeed = 200;
    public float ySpeed = 200;
    public float zoomRate = 40;

    /// <summary>Without it, turning swings the camera behind the target.</summary>
    public bool allowMouseInputX = true;
    public bool allowMouseInputY = true;

    /// <summary>The stick that turns it on a mobile device.</summary>
    public Joystick? joystick;
    public float mobileJoySitckMultiplier = 2;
    public float mobileZoomMultiplier = 0.01f;

    /// <summary>Two fingers start a pinch only when they are fewer pixels apart than this.</summary>
    public float minDistanceToPinch = 200;

    private bool holdsPointer;
    private bool isPinching;
    private float initialDistance;

    private static bool IsMobile => DeviceManager.Instance.myDevice == device.MOBILE;

    private void Turn()
    {
        var actions = PlayerActions.Current;
        HoldPointer(!IsMobile && actions.Orbit.IsPressed);
        if (holdsPointer)
            TurnBy(actions.Look.Value * new Vector2(MouseStep, -MouseStep) / App.Window.Density);
        else if (IsMobile && joystick is { IsPressed: true, IsRunning: true })
            TurnBy(joystick.Value * mobileJoySitckMultiplier * Clock.Delta / NominalFrame);
        else if (beforeTrailing is not null)
            RotateBehindTarget();
    }

    private void TurnBy(Vector2 input)
    {
        if (allowMouseInputX)
            xDeg += input.X * xSpeed * NominalFrame;
        else
            RotateBehindTarget();
        if (allowMouseInputY)
            yDeg -= input.Y * ySpeed * NominalFrame;
    }

    private void HoldPointer(bool holds)
    {
        if (holds != holdsPointer)
            App.Window.HoldsPointer = holdsPointer = holds;
    }

    private void Zoom()
    {
        var step = PCPlayerUiManager.Instance?.TakeZoomStep() ?? 0;
        var notches = App.Hands is { IsHolding: true } ? 0 : PlayerActions.Current.Zoom.Value.Y;
        var zoom = IsMobile ? Pinch() + step : notches * MouseStep + 2 * step;
        desiredDistance -= zoom * NominalFrame * zoomRate * desiredDistance;
        desiredDistance = Math.Clamp(desiredDistance, minDistance, maxDistance);
    }

    private float Pinch()
    {
        var touches = App.Input.Touches;
        var apart = touches.Count == 2 ? Vector2.Distance(touches.First(), touches.Last()) : 0;
        var spread = isPinching && touches.Count == 2 ? apart - initialDistance : 0;
        isPinching = touches.Count == 2 && (isPinching || apart < minDistanceToPinch);
        initialDistance = apart;
        return spread * mobileZoomMultiplier;
    }
}
