namespace Tamlo.Engine;

/// <summary>
/// Something the user can do, such as "Move", apart from how they do it. Its value is a vector; a button is 1 along X.
/// </summary>
public sealed class InputAction
{
    private readonly Dictionary<Key, Vector2> keys = [];
    private readonly HashSet<Key> held = [];
    private bool followsWheel;
    private bool followsPointer;
    private Vector2 driven;
    private Vector2 moved;

    internal InputAction(string map, string name) => (Map, Name) = (map, name);

    public string Map { get; }
    public string Name { get; }
    public IReadOnlyCollection<Key> Keys => keys.Keys;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Evaluate();
        }
    } = true;

    public Vector2 Value { get; private set; }
    public bool IsPressed => Value != Vector2.Zero;

    /// <summary>Whether it began in this frame, even if it has ended again.</summary>
    public bool WasPressed { get; private set; }

    public bool WasReleased { get; private set; }

    /// <summary>Its value left zero.</summary>
    public Signal Started { get; } = new();

    /// <summary>Its value changed to something other than zero.</summary>
    public Signal<Vector2> Performed { get; } = new();

    /// <summary>Its value returned to zero.</summary>
    public Signal Canceled { get; } = new();

    public InputAction Bind(Key key) => Bind(key, Vector2.UnitX);

    public InputAction Bind(Key key, Vector2 value)
    {
        keys[key] = value;
        return this;
    }

    public InputAction BindStick(Key up, Key left, Key down, Key right) =>
        Bind(up, Vector2.UnitY).Bind(left, -Vector2.UnitX).Bind(down, -Vector2.UnitY).Bind(right, Vector2.UnitX);

    /// <summary>Its value is the notches turned in this frame.</summary>
    public InputAction BindWheel()
    {
        followsWheel = true;
        return this;
    }

    /// <summary>Its value is the pixels moved in this frame.</summary>
    public InputAction BindPointerMotion()
    {
        followsPointer = true;
        return this;
    }

    /// <summary>Holds it at a value, as an on-screen stick or a controller does, until it is driven again.</summary>
    public void Drive(Vector2 value)
    {
        driven = value;
        Evaluate();
    }

    internal void BeginFrame() => (WasPressed, WasReleased, moved) = (false, false, default);

    internal void Handle(InputEvent input)
    {
        switch (input)
        {
            case KeyEvent { IsRepeat: false } key:
                Hold(key.Key, key.IsDown);
                break;
            case PointerButtonEvent button:
                Hold(button.Button, button.IsDown);
                break;
            case PointerMoveEvent move when followsPointer:
                moved += move.Motion;
                break;
            case WheelEvent wheel when followsWheel:
                moved += wheel.Notches;
                break;
            case FocusLostEvent:
                held.Clear();
                break;
        }
    }

    internal void Evaluate()
    {
        var (before, now) = (Value, driven + moved);
        foreach (var key in held)
            now += keys[key];
        Value = now = Enabled ? now : default;

        if (now == Vector2.Zero && before != now)
        {
            WasReleased = true;
            Canceled.Raise();
        }
        else if (now != Vector2.Zero && (before != now || moved != Vector2.Zero))
        {
            if (before == Vector2.Zero)
            {
                WasPressed = true;
                Started.Raise();
            }
            Performed.Raise(now);
        }
    }

    private void Hold(Key key, bool isDown)
    {
        if (keys.ContainsKey(key) && (isDown ? held.Add(key) : held.Remove(key)))
            Evaluate();
    }
}
