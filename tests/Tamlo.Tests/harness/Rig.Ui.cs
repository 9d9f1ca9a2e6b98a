namespace Tamlo.Tests;

// The UI, used as a person uses it. A control is named by its text, its tooltip, its placeholder, or the caption before it.
// Where several have one name, `near` is a text in the same row or card.
public partial class Rig
{
    /// <summary>Every text in a canvas that is shown, on the screen or in the world, scrolled out of sight or not.</summary>
    public string[] Texts => [.. ShownWidgets.Select(widget => widget.ShownText).Where(text => text != "")];

    /// <summary>The pointer that reaches world canvases which the camera does not show. It stands for walking up to them.</summary>
    private Pointer Reach => field ??= App.Ui.AddPointer();

    private Widget[] ShownWidgets =>
        Do(() =>
        {
            App.Ui.LayOut();
            return App.Ui.Layers.OfType<Canvas>().SelectMany(canvas => canvas.Tree).Where(IsVisible).ToArray();
        });

    /// <summary>Whether some shown text contains this.</summary>
    public bool Sees(string text) => Texts.Any(shown => shown.Contains(text));

    /// <summary>Steps until some shown text contains this, and otherwise fails with what is shown.</summary>
    public Rig WaitFor(string text, float within = 30)
    {
        for (var end = App.Clock.Time + within; !Sees(text); Step())
            if (App.Clock.Time > end)
                Fail($"'{text}' did not appear within {within} s.");
        return this;
    }

    /// <summary>A shown control, usable or not, to look at its state.</summary>
    public T Find<T>(string name, string? near = null)
        where T : Control => Named<T>(name, near).First();

    public Rig Click(string name, string? near = null) => Click(Reachable<Control>(name, near));

    public Rig Click(Control control)
    {
        if (control is Button button && !(button.Clicked.IsWired || button.Pressed.IsWired))
            Fail($"Nothing is bound to {control}.");
        return Tap(control, () => MiddleOf(control));
    }

    public Rig Hover(string name, string? near = null)
    {
        var control = Reachable<Control>(name, near);
        Approach(control, () => MiddleOf(control));
        return this;
    }

    /// <summary>Replaces what is in a field, and leaves the focus in it: <c>.Press(Key.Enter)</c> submits.</summary>
    public Rig Type(string field, string text, string? near = null) =>
        Click(Reachable<TextField>(field, near))
            .Press(Key.Control, Key.A)
            .Send(text == "" ? Erasing : [new TextEvent(text)]);

    /// <summary>Clicks a toggle unless it already stands that way.</summary>
    public Rig Switch(string toggle, bool on, string? near = null) =>
        Reachable<Toggle>(toggle, near) is var found && found.IsOn == on ? this : Click(found);

    public Rig Choose(string dropdown, string option, string? near = null)
    {
        var found = Reachable<Dropdown>(dropdown, near);
        if (!found.IsOpen)
            Click(found);
        var row = found.List.Children.OfType<Button>().FirstOrDefault(row => row.Text == option);
        return Click(row ?? throw Failure($"'{dropdown}' has no option '{option}'."));
    }

    public Rig Slide(string slider, float value, string? near = null)
    {
        var found = Reachable<Slider>(slider, near);
        return Tap(found, () => found.PointOf(value));
    }

    /// <summary>The pixel of the window at which a point of a widget's canvas, by default its middle, is seen.</summary>
    public Vector2? PixelOf(Widget widget, Vector2? point = null)
    {
        var (canvas, at) = (widget.Canvas!, point ?? MiddleOf(widget));
        var pixel = canvas.InWorld ? App.Stage.MainCamera?.PixelOf(canvas.WorldPointOf(at)) : at * App.Ui.Scale;
        return pixel is { } seen && new Rect(0, 0, Window.Size.X, Window.Size.Y).Contains(seen) ? seen : null;
    }

    /// <summary>The widgets of this kind that are shown, on the screen or in the world.</summary>
    public T[] Shown<T>()
        where T : Widget => [.. ShownWidgets.OfType<T>()];

    /// <summary>The box of the window in which a widget is seen, wherever its canvas is.</summary>
    public Rect ScreenBoxOf(Widget widget)
    {
        var (canvas, area) = (widget.Canvas!, widget.Area.Intersect(widget.Clip));
        Vector2[] corners =
        [
            new(area.X, area.Y),
            new(area.Right, area.Y),
            new(area.X, area.Bottom),
            new(area.Right, area.Bottom),
        ];
        return canvas.InWorld
            ? BoxAround(corners.Select(corner => Do(() => canvas.WorldPointOf(corner))))
            : area with
            {
                X = area.X * App.Ui.Scale,
                Y = area.Y * App.Ui.Scale,
                Width = area.Width * App.Ui.Scale,
                Height = area.Height * App.Ui.Scale,
            };
    }

    /// <summary>The box of the window in which these boxes of the world are seen.</summary>
    public Rect ScreenBoxOf(IEnumerable<Bounds> shown) => BoxAround(shown.SelectMany(ReadingMatter.CornersOf));

    private Rect BoxAround(IEnumerable<Vector3> points)
    {
        var pixels = points.Select(point => Do(() => App.Stage.MainCamera!.PixelOf(point))).OfType<Vector2>().ToArray();
        return pixels is []
            ? default
            : Rect.FromEdges(pixels.Min(p => p.X), pixels.Min(p => p.Y), pixels.Max(p => p.X), pixels.Max(p => p.Y));
    }

    private static InputEvent[] Erasing => [new KeyEvent(Key.Delete, true), new KeyEvent(Key.Delete, false)];

    private void Fail(string why) => throw Failure(why);

    private Exception Failure(string why)
    {
        var tooltips = ShownWidgets
            .OfType<Control>()
            .Where(control => control.Tooltip != "")
            .Select(control => $"[{control.Tooltip}]");
        var shown = Texts.Select(text => text.Length > 80 ? text[..80] : text).Concat(tooltips);
        return Xunit.Sdk.FailException.ForFailure(
            $"{why}\nShown: {string.Join(" | ", shown)}\nThe log ends:\n{string.Join('\n', Logged.TakeLast(8))}"
        );
    }
}
