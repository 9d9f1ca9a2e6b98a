namespace Tamlo.Client;

/// <summary>What a PC or mobile player does to get about. Keys and on-screen controls drive the same actions.</summary>
public sealed class PlayerActions
{
    public const string Map = "Player";

    public static PlayerActions Current => Slot.Shared<PlayerActions>();

    public InputAction Move { get; } =
        Named(nameof(Move)).BindStick(Key.W, Key.A, Key.S, Key.D).BindStick(Key.Up, Key.Left, Key.Down, Key.Right);

    public InputAction Run { get; } = Named(nameof(Run)).Bind(Key.Shift);
    public InputAction Jump { get; } = Named(nameof(Jump)).Bind(Key.Space);

    /// <summary>While it is held, <see cref="Look"/> turns the camera.</summary>
    public InputAction Orbit { get; } = Named(nameof(Orbit)).Bind(Key.MouseRight);
    public InputAction Look { get; } = Named(nameof(Look)).BindPointerMotion();
    public InputAction Zoom { get; } = Named(nameof(Zoom)).BindWheel();
    public InputAction ZoomIn { get; } = Named(nameof(ZoomIn)).Bind(Key.KeypadPlus);
    public InputAction ZoomOut { get; } = Named(nameof(ZoomOut)).Bind(Key.KeypadMinus);

    private static InputAction Named(string name) => App.Current.Input.Action(Map, name);
}
