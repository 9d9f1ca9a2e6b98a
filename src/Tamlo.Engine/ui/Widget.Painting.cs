namespace Tamlo.Engine;

// A widget only says what it looks like now. The surface works out what changed.
public partial class Widget
{
    private const float DimmedOpacity = 0.45f;

    private protected ColorScheme Colors => Canvas!.Scheme;

    /// <summary>The colours of its box and of what is in it.</summary>
    private protected virtual (Color Fill, Color Border, Color? Ink) Look => (Fill, Border, Ink);

    internal void Describe(Painter painter)
    {
        if (Opacity <= 0 || ((Children.Count == 0 || Clips) && !HasShadow && Area.Intersect(Clip).IsEmpty))
            return;
        var outer = painter.State;
        var (fill, border, ink) = Look;
        var dims = this is Control { IsFocusable: true } && !outer.IsDimmed && !IsUsable;
        painter.State = outer with
        {
            Clip = Clip,
            Ink = ink ?? outer.Ink,
            Opacity = outer.Opacity * Math.Min(1, Opacity) * (dims ? DimmedOpacity : 1),
            IsDimmed = outer.IsDimmed || dims,
        };

        if (HasShadow)
            painter.Shadow(Area, Radius);
        painter.Box(Area, Radius, fill);
        painter.Outline(Area, Radius, border);
        if (Clips && Radius > 0)
            painter.State = painter.State with { Frame = (Area, Radius) };
        DescribeContent(painter);
        foreach (var child in Children)
            if (!child.IsLifted)
                child.Describe(painter);
        DescribeOverlay(painter);
        painter.State = outer;
    }

    /// <summary>Between its box and its children.</summary>
    private protected virtual void DescribeContent(Painter painter) { }

    /// <summary>Over its children.</summary>
    private protected virtual void DescribeOverlay(Painter painter) { }
}
