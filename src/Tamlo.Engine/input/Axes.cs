namespace Tamlo.Engine;

/// <summary>The named axes that vehicles are steered by, each from -1 to 1, on the keys and on the screen.</summary>
public sealed class Axes
{
    public const string Horizontal = nameof(Horizontal);
    public const string Vertical = nameof(Vertical);
    public const string Power = nameof(Power);
    public const string Jump = nameof(Jump);

    /// <summary>What a <see cref="Joystick"/> drives to give the first two.</summary>
    public static readonly ActionName Stick = OnScreen(nameof(Stick));

    private readonly App app = App.Current;

    private readonly Dictionary<string, InputAction> keyed = new()
    {
        [Horizontal] = Between(Horizontal, Key.A, Key.D).Bind(Key.Left, -Vector2.UnitX).Bind(Key.Right),
        [Vertical] = Between(Vertical, Key.S, Key.W).Bind(Key.Down, -Vector2.UnitX).Bind(Key.Up),
        [Power] = Between(Power, Key.C, Key.Space),
        [Jump] = Named(Jump).Bind(Key.Space),
    };

    public static Axes Current => Slot.Shared<Axes>();

    public bool Has(string axis) => keyed.ContainsKey(axis);

    public float OfKeys(string axis) => Math.Clamp(keyed.GetValueOrDefault(axis)?.Value.X ?? 0, -1, 1);

    public float OfScreen(string axis)
    {
        var stick = axis switch
        {
            Horizontal => Stick.In(app).Value.X,
            Vertical => Stick.In(app).Value.Y,
            _ => 0,
        };
        return Math.Clamp(stick + OnScreen(axis).In(app).Value.X, -1, 1);
    }

    /// <summary>The keys work beside the controls on the screen.</summary>
    public float OfEither(string axis) => Math.Clamp(OfKeys(axis) + OfScreen(axis), -1, 1);

    internal static ActionName OnScreen(string axis) => new("Screen axes", axis);

    private static InputAction Named(string axis) => App.Current.Input.Action(nameof(Axes), axis);

    private static InputAction Between(string axis, Key less, Key more) =>
        Named(axis).Bind(less, -Vector2.UnitX).Bind(more);
}
