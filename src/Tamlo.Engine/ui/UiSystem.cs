namespace Tamlo.Engine;

/// <summary>An app's UI: its canvases, its pointers and its focus. It lays out every frame, and paints only when asked.</summary>
public sealed partial class UiSystem
{
    /// <summary>Every window has at least this many points.</summary>
    private static readonly Vector2 SmallestScreen = new(1024, 600);
    private static readonly Vector2 UsualScreen = new(1280, 720);

    private readonly App app;
    private readonly ScreenSurface screen;
    private readonly TooltipBubble tooltip = new();

    internal UiSystem(App app)
    {
        this.app = app;
        screen = new(app.Stage);
        Mouse = AddPointer();
        app.Input.Intercept = Take;
    }

    /// <summary>Pixels to a point on the screen. The UI grows with a large window, though a little slower.</summary>
    public float Scale
    {
        get
        {
            var (usual, smallest) = (app.Window.Size / UsualScreen, app.Window.Size / SmallestScreen);
            var wanted = Math.Max(app.Window.Density, 0.25f + 0.75f * Math.Min(usual.X, usual.Y));
            return Math.Max(0.25f, MathF.Floor(8 * Math.Min(wanted, Math.Min(smallest.X, smallest.Y))) / 8);
        }
    }

    internal List<Canvas> Canvases { get; } = [];
    internal List<WorldSurface> WorldSurfaces { get; } = [];
    internal Rect ScreenArea => new Rect(0, 0, app.Window.Size.X, app.Window.Size.Y).Scaled(1 / Scale);
    internal double Now => app.Clock.Time;

    /// <summary>How many times any pixels have been painted.</summary>
    internal int Repaints { get; set; }

    /// <summary>From the bottom up. Among canvases of one order, dialogs and open lists are above them all.</summary>
    internal List<Widget> ScreenLayers { get; private set; } = [];

    /// <summary>The screen's layers, then those of the canvases in the world.</summary>
    internal IEnumerable<Widget> Layers =>
        ScreenLayers.Concat(Canvases.Where(canvas => canvas.InWorld).SelectMany(canvas => canvas.Layers));

    /// <summary>Brings every widget's area up to date now, without waiting for the end of the frame.</summary>
    public void LayOut()
    {
        var hasChanged = false;
        foreach (var canvas in Canvases)
            hasChanged |= canvas.LayOut();
        if (hasChanged)
            ScreenLayers =
            [
                .. Canvases
                    .Where(canvas => !canvas.InWorld)
                    .SelectMany(canvas => canvas.Layers)
                    .OrderBy(layer => (layer.Canvas!.Order, layer.IsLifted)),
            ];
    }

    /// <summary>Brings the UI's textures up to date. Whoever draws the app calls it first; an app that is not drawn has none.</summary>
    public void Paint()
    {
        using var _ = app.Enter();
        LayOut();
        if (screen.Update(app.Window.Size, Scale, painter => Describe(ScreenLayers, painter)))
            Repaints++;
        WorldSurfaces.ForEach(surface => surface.Prepare());
    }

    internal void Step()
    {
        LayOut();
        StepFocus();
        StepPointers();
        LayOut();
    }

    /// <summary>Whether a panel of another screen canvas, or a dialog or open list, lies over some of a widget.</summary>
    internal bool IsUnderPanel(Widget widget) =>
        widget.Canvas is { InWorld: false } own
        && ScreenLayers
            .Where(layer => layer != own)
            .SelectMany(BoxesOf)
            .Any(box => !box.Intersect(widget.Area).IsEmpty);

    /// <summary>
    /// Whether a panel that stays on the screen, such as a toolbar, hides what the world shows at a pixel of the
    /// window. A dialog, which is closed before one goes on, does not count.
    /// </summary>
    public bool IsUnderPanel(Vector2 pixel) =>
        ScreenLayers.Where(layer => layer is not Dialog).SelectMany(BoxesOf).Any(box => box.Contains(pixel / Scale));

    /// <summary>The areas of the other screen canvases that are panels in themselves, such as the tablet.</summary>
    internal IEnumerable<Rect> PanelsBeside(Canvas canvas) =>
        ScreenLayers
            .OfType<Canvas>()
            .Where(other => other != canvas && other is { CatchesPointer: true, Opacity: > 0 })
            .Where(other => other.Area.Size != ScreenArea.Size)
            .Select(other => other.Area);

    /// <summary>The solid boxes of a layer: itself, or the first widgets down from a bare canvas that are filled.</summary>
    private static IEnumerable<Rect> BoxesOf(Widget layer) =>
        layer.Opacity <= 0 || !layer.BlocksPointer ? []
        : layer.CatchesPointer ? [layer.Area]
        : layer.Children.Where(child => !child.IsLifted).SelectMany(BoxesOf);

    internal void Describe(List<Widget> layers, Painter painter)
    {
        layers.ForEach(painter.Layer);
        if (TooltipAmong(layers) is { } control)
            tooltip.Describe(control, layers, painter, layers == ScreenLayers ? OnScreenFor(control) : null);
    }

    /// <summary>The control whose tooltip is shown, and where, in the points of the screen if it is shown there.</summary>
    internal (Control Control, Rect Bubble, TooltipBubble.OnScreen? OnScreen)? ShownTooltip()
    {
        LayOut();
        foreach (
            var layers in Canvases.Where(canvas => canvas.InWorld).Select(canvas => canvas.Layers).Prepend(ScreenLayers)
        )
            if (TooltipAmong(layers) is { } control)
            {
                var onScreen = layers == ScreenLayers ? OnScreenFor(control) : null;
                return (control, tooltip.Lay(control, layers, onScreen).Bubble, onScreen);
            }
        return null;
    }

    /// <summary>
    /// The mouse's tooltips of controls in the world are shown on the screen, which has room beside a small canvas, such
    /// as a device's screen; those of a hand's ray are shown in its canvas.
    /// </summary>
    private TooltipBubble.OnScreen? OnScreenFor(Control control) =>
        control.Canvas is { InWorld: true } canvas && app.Stage.MainCamera is { } eye
            ? new(ScreenArea, area => SeenOnScreen(canvas, eye, area), ThingSeen(canvas, eye))
            : null;

    /// <summary>
    /// Where the thing that a canvas in the world belongs to is seen, such as a device round its screen, whose wells and
    /// lid are what one works on; none where it fills much of the view, as a room does.
    /// </summary>
    private Rect? ThingSeen(Canvas canvas, Camera eye)
    {
        if (canvas.Object.Parent is not { } thing)
            return null;
        var shapes = thing
            .AllInTree<Renderer>()
            .Where(renderer => !renderer.Object.IsWithin(canvas.Object))
            .Select(renderer => renderer.Bounds)
            .ToArray();
        if (shapes is [])
            return null;
        var bounds = shapes.Aggregate((all, each) => all.Including(each));
        var corners = Enumerable
            .Range(0, 8)
            .Select(i => new Vector3(
                (i & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
            ))
            .Select(corner => eye.PixelOf(corner) / Scale)
            .ToArray();
        if (corners.Any(corner => corner is null))
            return null;
        var seen = Rect.FromEdges(
            corners.Min(c => c!.Value.X),
            corners.Min(c => c!.Value.Y),
            corners.Max(c => c!.Value.X),
            corners.Max(c => c!.Value.Y)
        );
        var screenArea = ScreenArea;
        return seen.Width * seen.Height < screenArea.Width * screenArea.Height / 4 ? seen : null;
    }

    private Rect SeenOnScreen(Canvas canvas, Camera eye, Rect area)
    {
        var corners = new[]
        {
            area.Position,
            new(area.Right, area.Y),
            new(area.X, area.Bottom),
            area.Position + area.Size,
        }
            .Select(corner => eye.PixelOf(canvas.WorldPointOf(corner)) is { } pixel ? pixel / Scale : (Vector2?)null)
            .OfType<Vector2>()
            .ToArray();
        return corners is []
            ? default
            : Rect.FromEdges(
                corners.Min(c => c.X),
                corners.Min(c => c.Y),
                corners.Max(c => c.X),
                corners.Max(c => c.Y)
            );
    }

    private Control? TooltipAmong(List<Widget> layers) =>
        Pointers
            .Find(pointer =>
                TooltipBubble.IsDue(pointer, Now)
                && (
                    pointer == Mouse && pointer.Hovered!.Canvas!.InWorld
                        ? layers == ScreenLayers
                        : layers.Contains(pointer.Hovered!.Canvas!)
                )
            )
            ?.Hovered;
}
