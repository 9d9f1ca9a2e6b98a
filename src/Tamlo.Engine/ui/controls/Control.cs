namespace Tamlo.Engine;

/// <summary>
/// A widget that is operated. A class of your own, such as a web view, overrides the handlers that it needs;
/// positions are in the same points as <see cref="Widget.Area"/>. An override of OnEnable or OnDisable calls the base.
/// </summary>
public abstract class Control : Widget
{
    /// <summary>Shown when the pointer rests on it. It also names a control that has no text.</summary>
    public string Tooltip { get; set; } = "";

    public Signal Pressed { get; } = new();

    /// <summary>Follows every <see cref="Pressed"/>, wherever the pointer has gone by then.</summary>
    public Signal Released { get; } = new();

    public Signal<bool> HoverChanged { get; } = new();
    public Signal Focused { get; } = new();
    public Signal Unfocused { get; } = new();

    public bool IsHovered => Hoverers > 0 && IsUsable;
    public bool IsPressed { get; internal set; }
    public bool HasFocus => IsRunning && App.Ui.Focused == this;

    internal int Hoverers { get; private set; }
    internal virtual bool IsFocusable => true;
    internal override bool CatchesPointer => true;

    /// <summary>Whether a press gives it the focus, and with that every key.</summary>
    protected internal virtual bool TakesTyping => false;

    /// <summary>Whether a drag that begins on it is its own. Other drags scroll the list around it.</summary>
    protected internal virtual bool TakesDrags => false;

    protected internal virtual CursorShape Cursor => CursorShape.Hand;

    /// <summary>Where an input method shows its choices.</summary>
    internal virtual Rect TypingArea => Area;

    public void Focus() => App.Ui.Focus(this);

    internal void Hover(bool entered)
    {
        Hoverers += entered ? 1 : -1;
        if (Hoverers == (entered ? 1 : 0))
            HoverChanged.Raise(entered);
    }

    protected internal virtual void OnPress(Pointer pointer) { }

    /// <summary>The pointer has moved over it, or anywhere while it is pressed.</summary>
    protected internal virtual void OnMove(Pointer pointer) { }

    protected internal virtual void OnRelease(Pointer pointer) { }

    /// <summary>Pressed and let go with the pointer on it, or given Enter or Space.</summary>
    protected internal virtual void OnClick() { }

    /// <returns>Whether it had a use for it. If not, the control around it is asked.</returns>
    protected internal virtual bool OnWheel(Vector2 notches) => false;

    /// <returns>Whether it had a use for it.</returns>
    protected internal virtual bool OnKey(KeyEvent key) => false;

    protected internal virtual void OnText(string text) { }

    /// <summary>What an input method is still putting together.</summary>
    protected internal virtual void OnComposition(string text) { }

    protected internal virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>A colour as it looks under the pointer and when pressed.</summary>
    private protected Color Reacting(Color color)
    {
        if (!IsHovered && !IsPressed)
            return color;
        return color.A > 0
            ? Color.Lerp(color, (IsPressed ? Color.Black : Color.White).WithAlpha(color.A), IsPressed ? 0.2f : 0.11f)
            : Color.White.WithAlpha(IsPressed ? 0.04f : 0.08f);
    }

    private protected override void DescribeOverlay(Painter painter)
    {
        if (HasFocus)
            painter.Outline(Area, Radius, Colors.Accent, 2);
    }
}
