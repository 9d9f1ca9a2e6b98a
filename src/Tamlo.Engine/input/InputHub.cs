namespace Tamlo.Engine;

/// <summary>Hands the user's input to the UI first, and what the UI leaves to the named actions.</summary>
public sealed class InputHub
{
    private readonly Queue<InputEvent> queued = new();
    private readonly HashSet<Key> held = [];
    private readonly List<InputAction> actions = [];
    private readonly Dictionary<int, Vector2> touches = [];

    /// <summary>Sees every event before the actions do, and answers true to keep it from them. Releases pass, but for a finger's.</summary>
    public Func<InputEvent, bool>? Intercept { get; set; }

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Like <see cref="PointerPosition"/>, but not following what the UI has taken, such as a thumb on a stick.</summary>
    public Vector2 WorldPointerPosition { get; private set; }

    /// <summary>The mouse is outside the window, and its position is only where it left.</summary>
    public bool IsPointerAway { get; private set; }

    public IReadOnlyList<InputAction> Actions => actions;

    /// <summary>How many times a key, a button or a finger has come down: the person's acts, which a reason waits for.</summary>
    public int Presses { get; private set; }

    /// <summary>Where the fingers are that came down beside the UI.</summary>
    public IReadOnlyCollection<Vector2> Touches => touches.Values;

    /// <summary>Queues an event for the next frame. None is lost, however quick the click.</summary>
    public void Push(InputEvent input) => queued.Enqueue(input);

    /// <summary>Whether a key is physically down, whoever it is meant for. For modifiers; all else uses actions.</summary>
    public bool IsHeld(Key key) => held.Contains(key);

    public InputAction? Find(string map, string name) => actions.Find(each => each.Map == map && each.Name == name);

    /// <summary>The action of that map and name, made if it is new.</summary>
    public InputAction Action(string map, string name)
    {
        if (Find(map, name) is not { } action)
            actions.Add(action = new(map, name));
        return action;
    }

    internal void Dispatch()
    {
        for (var i = 0; i < actions.Count; i++)
            actions[i].BeginFrame();

        while (queued.TryDequeue(out var input))
        {
            Track(input);
            var isTaken = Intercept?.Invoke(input) == true;
            if (!isTaken && PointsAtWorld(input))
                WorldPointerPosition = PointerPosition;
            if (
                isTaken
                && input
                    is not (
                        KeyEvent { IsDown: false }
                        or PointerButtonEvent { IsDown: false, Pointer: 0 }
                        or FocusLostEvent
                    )
            )
                continue;
            TrackTouch(input);
            for (var i = 0; i < actions.Count; i++)
                actions[i].Handle(input);
        }

        for (var i = 0; i < actions.Count; i++)
            actions[i].Evaluate();
    }

    /// <summary>A finger moves to its place before it comes down, when it may yet turn out to be meant for the UI.</summary>
    private bool PointsAtWorld(InputEvent input) =>
        input is PointerButtonEvent
        || (input is PointerMoveEvent move && (move.Pointer == 0 || touches.ContainsKey(move.Pointer)));

    private void Track(InputEvent input)
    {
        switch (input)
        {
            case KeyEvent key:
                Hold(key.Key, key.IsDown);
                Presses += key is { IsDown: true, IsRepeat: false } ? 1 : 0;
                break;
            case PointerButtonEvent button:
                Hold(button.Button, button.IsDown);
                Presses += button.IsDown ? 1 : 0;
                (PointerPosition, IsPointerAway) = (button.Position, false);
                break;
            case PointerMoveEvent move:
                (PointerPosition, IsPointerAway) = (move.Position, false);
                break;
            case PointerLeftEvent:
                IsPointerAway = true;
                break;
            case FocusLostEvent:
                held.Clear();
                break;
        }
    }

    private void TrackTouch(InputEvent input)
    {
        switch (input)
        {
            case PointerButtonEvent { Button: Key.MouseLeft, IsDown: true } down:
                touches[down.Pointer] = down.Position;
                break;
            case PointerButtonEvent { Button: Key.MouseLeft } up:
                touches.Remove(up.Pointer);
                break;
            case PointerMoveEvent move when touches.ContainsKey(move.Pointer):
                touches[move.Pointer] = move.Position;
                break;
            case FocusLostEvent:
                touches.Clear();
                break;
        }
    }

    private void Hold(Key key, bool isDown) => _ = isDown ? held.Add(key) : held.Remove(key);
}
