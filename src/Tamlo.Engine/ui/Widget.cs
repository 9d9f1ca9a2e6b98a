namespace Tamlo.Engine;

/// <summary>
/// A box in a <see cref="Engine.Canvas"/> that arranges the widgets on the objects below its own, in their order. An
/// object carries at most one. Lengths are in points.
/// </summary>
public partial class Widget : Component
{
    /// <summary>0 leaves it to the content.</summary>
    public float Width
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>0 leaves it to the content.</summary>
    public float Height
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 MinSize
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 MaxSize
    {
        get;
        set => Change(ref field, value);
    } = new(float.MaxValue);

    /// <summary>Its share of the room left in its row or column, unless it is given a length there.</summary>
    public float Grow
    {
        get;
        set => Change(ref field, value);
    }

    public Align AlignX
    {
        get;
        set => Change(ref field, value);
    }

    public Align AlignY
    {
        get;
        set => Change(ref field, value);
    }

    public Edges Margin
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>It takes no room, and is aligned within the whole of its parent.</summary>
    public bool Floats
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Moves it from where the layout put it.</summary>
    public Vector2 Offset
    {
        get;
        set => Change(ref field, value);
    }

    public Flow Flow
    {
        get;
        set => Change(ref field, value);
    }

    public Edges Padding
    {
        get;
        set => Change(ref field, value);
    }

    public float Gap
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children go along its row or column when there is room to spare.</summary>
    public Align Along
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children go in the other direction, or in a stack in both.</summary>
    public Align Across
    {
        get;
        set => Change(ref field, value);
    } = Align.Stretch;

    /// <summary>A grid's cells to a row.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>Whether what sticks out of it is hidden.</summary>
    public bool Clips
    {
        get;
        set => Change(ref field, value);
    }

    public Color Fill { get; set; }
    public Color Border { get; set; }
    public float Radius { get; set; }
    public bool HasShadow { get; set; }

    /// <summary>The colour of the text and icons in it. Without one it is the parent's.</summary>
    public Color? Ink { get; set; }

    /// <summary>Of it and all in it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>When off, every control in it is dimmed and does nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer goes through it and all in it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The canvas that last laid it out.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>Where it is in its canvas, as of the end of the last frame.</summary>
    public Rect Area { get; private set; }

    /// <summary>Whether neither it nor anything around it has been made uninteractable.</summary>
    public bool IsUsable => Interactable && (this is Dialog || Parent is not { IsUsable: false });

    internal Widget? Parent { get; private set; }
    internal List<Widget> Children { get; } = [];

    /// <summary>The part of the canvas that its ancestors let it show in.</summary>
    internal Rect Clip { get; private set; }

    internal IEnumerable<Widget> Tree => Children.SelectMany(child => child.Tree).Prepend(this);

    internal IEnumerable<Widget> Lineage
    {
        get
        {
            for (var each = this; each is not null; each = each.Parent)
                yield return each;
        }
    }

    /// <summary>It and its ancestors, as far as the canvas or the dialog or list that it is lifted with.</summary>
    internal IEnumerable<Widget> LineageInLayer =>
        IsLifted || Parent is null ? [this] : Parent.LineageInLayer.Prepend(this);

    /// <summary>The words that it shows itself, apart from its children's.</summary>
    internal virtual string ShownText => "";

    internal virtual bool CatchesPointer => Fill.A > 0;

    /// <summary>Whether it is placed, drawn and hit above the rest of its canvas, however deep it lies.</summary>
    internal virtual bool IsLifted => false;

    private protected bool IsInScene => IsAttached && Object.Scene is not null;

    /// <summary>The topmost widget in it that stops a pointer at this point.</summary>
    internal Widget? HitTest(Vector2 point)
    {
        if (!BlocksPointer || Opacity <= 0 || !Clip.Contains(point))
            return null;
        for (var i = Children.Count - 1; i >= 0; i--)
            if (!Children[i].IsLifted && Children[i].HitTest(point) is { } hit)
                return hit;
        return CatchesPointer && Area.Contains(point) ? this : null;
    }

    protected override void OnEnable() => Invalidate();

    protected override void OnDisable() => Invalidate();

    protected internal override void OnParentChanged() => Invalidate();

    protected internal override void OnChildrenChanged() => Invalidate();

    /// <summary>Sets something that the layout depends on.</summary>
    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Invalidate();
    }

    /// <summary>Sets a value and tells of it, unless the widget is still being built, copied or unpacked.</summary>
    private protected void Announce<T>(ref T current, T value, Signal<T> changed)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return;
        current = value;
        if (IsInScene)
            changed.Raise(value);
    }

    private protected void Invalidate()
    {
        for (var at = IsAttached ? Object : null; at is not null; at = at.Parent)
            at.Get<Widget>()?.ForgetMeasures();
    }
}
