namespace Tamlo.Client;

/// <summary>Fits the widget on its object to the one around it.</summary>
public sealed class ResizeScrollRectContent : Component
{
    public bool scrollForWidth = true;
    public bool scrollForHeight = true;

    public void ResizeToParent()
    {
        if (Object.Parent?.Get<Widget>() is not { } parent)
            return;
        var own = Object.Require<Widget>();
        (own.AlignX, own.AlignY, own.Offset) = (parent.AlignX, parent.AlignY, Vector2.Zero);
        if (scrollForWidth)
            own.Width = parent.Area.Width - parent.Padding.Width;
        if (scrollForHeight)
            own.Height = parent.Area.Height - parent.Padding.Height;
    }
}
