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

    internal override void PlaceAbove(Rect canvas)
    {
        Radius = Canvas!.InWorld ? Canvas.Radius : 0;
        base.PlaceAbove(canvas);
    }
}
