namespace Tamlo.Engine;

public enum ListSide
{
    /// <summary>
    /// Below where it hides no other control of its form there, and otherwise above, over what comes before the
    /// dropdown rather than what one fills after it; on the side with more room where one side has too little.
    /// </summary>
    Roomier,
    Above,
    Below,
    Left,
    Right,
}

/// <summary>A dropdown's open list.</summary>
public sealed class DropdownList : ScrollList
{
    private const float Clearance = 4;

    /// <summary>The least height that a side must give a long list for it to open there, about three rows.</summary>
    private const float Usable = 120;
    private Button? toReveal;

    public Button RowTemplate { get; set; } = null!;

    /// <summary>Where it opens, seen from its dropdown. It keeps within the canvas, and scrolls if it must.</summary>
    public ListSide Side
    {
        get;
        set => Change(ref field, value);
    }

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
        var (slot, side) = SlotBeside((Dropdown)Parent!, ((Edges)Clearance).Inside(canvas));
        Place(slot, Align.Stretch, side, canvas);
        if (toReveal is null)
            return;
        Reveal(toReveal);
        toReveal = null;
        Place(slot, Align.Stretch, side, canvas);
    }

    private protected override Extent ContentWidths() => base.ContentWidths().Clamp(0, 360);

    private (Rect Slot, Align Vertically) SlotBeside(Dropdown dropdown, Rect room)
    {
        var owner = dropdown.Area;
        var width = Math.Min(room.Width, Math.Max(owner.Width, Widths.Natural));
        var height = Math.Min(room.Height, HeightsAt(width).Natural);
        var left = Side switch
        {
            ListSide.Left => owner.X - Clearance - width,
            ListSide.Right => owner.Right + Clearance,
            _ => owner.X,
        };
        var x = Math.Max(room.X, Math.Min(left, room.Right - width));
        var y = Math.Max(room.Y, Math.Min(owner.Center.Y - height / 2, room.Bottom - height));
        var below = Rect.FromEdges(x, owner.Bottom + Clearance, x + width, room.Bottom);
        var above = Rect.FromEdges(x, room.Y, x + width, owner.Y - Clearance);
        return Side switch
        {
            ListSide.Left or ListSide.Right => (new(x, y, width, height), Align.Start),
            ListSide.Below => (below, Align.Start),
            ListSide.Roomier
                when IsRoomFor(below) && !HidesAControl(below with { Height = Math.Min(height, below.Height) }) => (
                below,
                Align.Start
            ),
            ListSide.Roomier when IsRoomFor(above) => (above, Align.End),
            ListSide.Roomier when below.Height >= above.Height => (below, Align.Start),
            _ => (above, Align.End),
        };

        bool IsRoomFor(Rect side) => side.Height >= Math.Min(height, Usable);

        bool HidesAControl(Rect slot) =>
            dropdown
                .LineageInLayer.Last()
                .Tree.OfType<Control>()
                .Any(control =>
                    control is not ScrollList
                    && control != dropdown
                    && !control.Lineage.Contains(this)
                    && control.Lineage.All(each => each.Opacity > 0)
                    && !control.Area.Intersect(control.Clip).Intersect(slot).IsEmpty
                );
    }
}
