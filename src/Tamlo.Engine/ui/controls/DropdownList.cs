namespace Tamlo.Engine;

/// <summary>A dropdown's open list: under it, or over it where there is more room.</summary>
public sealed class DropdownList : ScrollList
{
    private const float Clearance = 4;
    private Button? toReveal;

    public Button RowTemplate { get; set; } = null!;

    internal override bool IsLifted => true;

    internal void Show(Dropdown dropdown)
    {
        foreach (var old in Object.Children.Where(child => child != RowTemplate.Object).ToArray())
        {
            old.Active = false;
            old.Destroy();
        }

        foreach (var (index, option) in dropdown.Options.Index())
        {
            var row = RowTemplate.Object.Instantiate(Object).Require<Button>();
            (row.Text, row.IsSelected, row.Object.Active) = (option.Text, index == dropdown.Value, true);
            row.Clicked.Add(dropdown.Close);
            row.Clicked.Add(() => dropdown.Value = index);
            toReveal = row.IsSelected ? row : toReveal;
        }
        Object.Active = true;
    }

    internal override void PlaceAbove(Rect canvas)
    {
        var (owner, room) = (Parent!.Area, ((Edges)Clearance).Inside(canvas));
        var width = Math.Min(room.Width, Math.Max(owner.Width, Widths.Natural));
        var x = Math.Max(room.X, Math.Min(owner.X, room.Right - width));
        var below = Rect.FromEdges(x, owner.Bottom + Clearance, x + width, room.Bottom);
        var above = Rect.FromEdges(x, room.Y, x + width, owner.Y - Clearance);
        var (slot, side) =
            below.Height >= Math.Min(above.Height, HeightsAt(width).Natural)
                ? (below, Align.Start)
                : (above, Align.End);
        Place(slot, Align.Stretch, side, canvas);
        if (toReveal is null)
            return;
        Reveal(toReveal);
        toReveal = null;
        Place(slot, Align.Stretch, side, canvas);
    }

    private protected override Extent ContentWidths() => base.ContentWidths().Clamp(0, 360);
}
