namespace Tamlo.Content;

// Canvases, and the boxes that arrange what is in them.
public static partial class Build
{
    /// <summary>A canvas over the whole window. What is in it is centred, unless it is anchored or filling.</summary>
    public static Canvas Screen(string name, params IEnumerable<Piece> pieces) =>
        Made(
            name,
            new Canvas
            {
                Scheme = Theme.Scheme(),
                Flow = Flow.Stack,
                Across = Align.Center,
                Padding = Theme.ScreenMargin,
            },
            pieces
        );

    /// <summary>A panel in the world, as tall as its content. 500 points are a metre, until <see cref="Metres"/> says otherwise.</summary>
    public static Canvas WorldPanel(string name, float width, params IEnumerable<Piece> pieces) =>
        Made(
            name,
            AsPanel(
                new Canvas
                {
                    Scheme = Theme.Scheme(),
                    InWorld = true,
                    Width = width,
                }
            ),
            pieces
        );

    /// <summary>A small pill in the world that faces the viewer and is never in the pointer's way, such as a name tag.</summary>
    public static Canvas WorldTag(string name, params IEnumerable<Piece> pieces) =>
        Made(
            name,
            new Canvas
            {
                Scheme = Theme.Scheme(),
                InWorld = true,
                FacesViewer = true,
                BlocksPointer = false,
                PointsPerMetre = 180,
                MaxSize = new(280, 200),
                Flow = Flow.Row,
                Across = Align.Center,
                Gap = 6,
                Padding = new(12, 4),
                Radius = 14,
                Fill = Theme.Panel.WithAlpha(0.85f),
            },
            pieces
        );

    /// <summary>Says how wide a world panel is in the world.</summary>
    public static Canvas Metres(this Canvas panel, float width) =>
        panel.Where(it => it.PointsPerMetre = it.Width / width);

    public static Canvas Ordered(this Canvas screen, int order) => screen.Where(it => it.Order = order);

    /// <summary>A raised column.</summary>
    public static Widget Panel(params IEnumerable<Piece> pieces) =>
        Made("Panel", AsPanel(new Widget { HasShadow = true }), pieces);

    /// <summary>A panel of a form's width, under a heading.</summary>
    public static Widget Card(string title, params IEnumerable<Piece> pieces) =>
        Panel([Heading(title), .. pieces]).Named(title).Width(400).Padded(24);

    /// <summary>A raised row of buttons or hints, for the edge of the screen.</summary>
    public static Widget Toolbar(params IEnumerable<Piece> pieces) =>
        Row(pieces)
            .Named("Toolbar")
            .Padded(Theme.Gap)
            .Filled(Theme.Panel, Theme.PanelRadius)
            .Where(it => it.HasShadow = true);

    /// <summary>A row that stands out from the panel it is on, for the items of a list.</summary>
    public static Widget ListRow(params IEnumerable<Piece> pieces) =>
        Row(pieces).Padded(Theme.WideGap, 6).MinHeight(Theme.ControlHeight).Filled(Theme.Raised.WithAlpha(0.5f));

    public static Widget Column(params IEnumerable<Piece> pieces) =>
        Made("Column", new Widget { Gap = Theme.Gap }, pieces);

    public static Widget Row(params IEnumerable<Piece> pieces) =>
        Made(
            "Row",
            new Widget
            {
                Flow = Flow.Row,
                Gap = Theme.Gap,
                Across = Align.Center,
            },
            pieces
        );

    public static Widget Grid(int columns, params IEnumerable<Piece> pieces) =>
        Made("Grid", new Widget { Gap = Theme.Gap }, pieces).InColumns(columns);

    public static Widget Stack(params IEnumerable<Piece> pieces) =>
        Made("Stack", new Widget { Flow = Flow.Stack }, pieces);

    /// <summary>A column that takes the room there is, and scrolls. Rows are added straight to its object.</summary>
    public static ScrollList ScrollList(string whenEmpty, params IEnumerable<Piece> pieces) =>
        Made(
            "List",
            new ScrollList
            {
                EmptyText = whenEmpty,
                Gap = Theme.Gap,
                Grow = 1,
            },
            pieces
        );

    /// <summary>Takes the spare room of a row or column.</summary>
    public static Widget Spacer() => Made("Spacer", new Widget { Grow = 1 });

    /// <summary>A line across a column or down a row.</summary>
    public static Widget Divider() =>
        Made(
            "Divider",
            new Widget
            {
                MinSize = new(1),
                Fill = Theme.Line,
                AlignX = Align.Stretch,
                AlignY = Align.Stretch,
            }
        );

    /// <summary>A caption, and controls that share the rest of the row.</summary>
    public static Widget Labeled(string caption, params Widget[] controls) =>
        Row([Quiet(caption).Width(76), .. controls.Select(control => control.Grow())]).Named(caption);

    /// <summary>A column under a small title.</summary>
    public static Widget Section(string title, params IEnumerable<Piece> pieces) =>
        Column([Quiet(title.ToUpperInvariant()), .. pieces]).Named(title).Margin(new(0, 4, 0, 0));

    private static T Made<T>(string name, T widget, params IEnumerable<Piece> pieces)
        where T : Widget
    {
        Node(name, [widget, .. pieces]);
        return widget;
    }

    private static T AsPanel<T>(T widget)
        where T : Widget => widget.Filled(Theme.Panel, Theme.PanelRadius).Padded(Theme.PanelPadding).Gap(Theme.WideGap);
}
