namespace Tamlo.Engine;

/// <summary>Covers its whole canvas, wherever in it it lies. On the screen it also keeps the keys to itself.</summary>
public class Dialog : Widget
{
    /// <summary>Escape closes a dialog only if something is bound to this.</summary>
    public Signal Cancelled { get; } = new();

    internal override bool IsLifted => true;
    internal override bool CatchesPointer => true;
    internal virtual bool CanCancel => Cancelled.IsWired;

    public void Show() => Object.Active = true;

    public void Hide() => Object.Active = false;

    public void Cancel()
    {
        Hide();
        Cancelled.Raise();
    }

    internal void Rearrange() => Invalidate();

    /// <summary>
    /// Beside the on-screen keys when its content fits there, else above them; and beside the panels of the screen's
    /// other canvases, such as the tablet that opened it, when it fits there, else over them.
    /// </summary>
    private protected override Rect MakeRoomForChildren()
    {
        var inner = base.MakeRoomForChildren();
        if (Canvas is not { InWorld: false })
            return inner;
        var width = ContentWidths().Natural;
        var height = ContentHeights(Math.Min(width, inner.Width)).Natural;
        if (VirtualKeyboard.Instance?.AreaBeside(this) is { } keys)
        {
            var above = Rect.FromEdges(inner.X, inner.Y, inner.Right, Math.Min(inner.Bottom, keys.Y - Padding.Bottom));
            return Beside(keys) ?? above;
        }
        return App.Ui.PanelsBeside(Canvas).Select(Beside).FirstOrDefault(room => room is not null) ?? inner;

        Rect? Beside(Rect panel) =>
            new[]
            {
                Rect.FromEdges(Math.Max(inner.X, panel.Right + Padding.Left), inner.Y, inner.Right, inner.Bottom),
                Rect.FromEdges(inner.X, inner.Y, Math.Min(inner.Right, panel.X - Padding.Right), inner.Bottom),
            }.FirstOrDefault(room => room.Width >= width && room.Height >= height)
                is { IsEmpty: false } side
                ? side
                : null;
    }

    internal override void PlaceAbove(Rect canvas)
    {
        Radius = Canvas!.InWorld ? Canvas.Radius : 0;
        base.PlaceAbove(canvas);
    }
}
