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

    private static InputEvent[] Erasing => [new KeyEvent(Key.Delete, true), new KeyEvent(Key.Delete, false)];

    private static bool IsVisible(Widget widget) => widget.Lineage.All(each => each.Opacity > 0);

    private static Vector2 MiddleOf(Widget widget) => widget.Area.Intersect(widget.Clip).Center;

    private static IEnumerable<string> NamesOf(Control control)
    {
        var caption = control is not Engine.Button && control.Parent?.Children[0] is Label first ? first.ShownText : "";
        var inside = control.Tree.Where(each => each.Lineage.OfType<Control>().First() == control);
        var placeholder = (control as TextField)?.Placeholder ?? (control as Dropdown)?.Placeholder ?? "";
        return
        [
            control.Tooltip,
            placeholder,
            .. inside.Select(each => each.ShownText),
            control.Parent?.Flow == Flow.Row ? caption : "",
        ];
    }

    private T[] Named<T>(string name, string? near)
        where T : Control
    {
        var named = ShownWidgets
            .OfType<T>()
            .Where(control => control is not Engine.ScrollList && NamesOf(control).Contains(name));
        if (near is not null)
            named =
                named.Where(control => StepsTo(control) >= 0).GroupBy(StepsTo).MinBy(group => group.Key)
                ?? Enumerable.Empty<T>();
        return named.ToArray() is [_, ..] found
            ? found
            : throw Failure($"No {typeof(T).Name} '{name}' is shown{(near is null ? "" : $" near '{near}'")}.");

        int StepsTo(T control) =>
            control.Lineage.ToList().FindIndex(around => around.Tree.Any(each => each.ShownText == near));
    }

    /// <summary>Of the controls with one name: a usable one, a button before a field, and one that nothing covers.</summary>
    private T Reachable<T>(string name, string? near)
        where T : Control =>
        Named<T>(name, near)
            .OrderBy(control => (!control.IsUsable, control is TextField, !Do(() => IsInSight(control))))
            .First();

    private bool IsInSight(Control control)
    {
        var list = control.LineageInLayer.OfType<ScrollList>().LastOrDefault();
        var pixel = PixelOf(list ?? control);
        return pixel is not null
            && App.Ui.Pick(pixel, App.Ui.RayThrough(pixel))?.Widget.Lineage.Contains(list ?? control) == true;
    }

    private Rig Tap(Control control, Func<Vector2> point)
    {
        if (!control.IsUsable)
            Fail($"{control} is disabled.");
        if (Approach(control, point) != Reach)
            return Press(Key.MouseLeft);
        Do(() => Reach.Press());
        Step();
        Do(Reach.Release);
        Do(() => Reach.Aim(null));
        Step();
        return this;
    }

    /// <summary>Scrolls a control into view and puts a pointer on it.</summary>
    private Pointer Approach(Control control, Func<Vector2> point)
    {
        if (!ShownWidgets.Contains(control))
            Fail($"{control} is not shown.");
        var lists = control.LineageInLayer.Skip(1).OfType<ScrollList>().Reverse().ToArray();
        foreach (var (list, target) in lists.Zip([.. lists.Skip(1), control]))
            WheelTo(list, target);

        var pointer = Aim(control, point());
        if (pointer.Hovered != control)
            Fail(
                $"{control} is covered or out of sight: the pointer is on {pointer.Hit?.Widget.ToString() ?? "nothing"}."
            );
        return pointer;
    }

    private void WheelTo(ScrollList list, Widget target)
    {
        var view = list.Area;
        if (target.Area.Y >= view.Y - 1 && target.Area.Bottom <= view.Bottom + 1)
            return;
        var pointer = Aim(list, MiddleOf(list) with { X = view.Right - 2 });
        var notches = (view.Center.Y - target.Area.Center.Y) / Engine.ScrollList.WheelStep;
        if (pointer == Reach)
            Do(() => Reach.Scroll(new(0, notches)));
        Send(pointer == Reach ? [] : [new WheelEvent(new(0, notches))]);
    }

    private Pointer Aim(Widget widget, Vector2 point)
    {
        var canvas = widget.Canvas!;
        var pixel = PixelOf(widget, point);
        var isInSight = Do(() => App.Ui.Pick(pixel, App.Ui.RayThrough(pixel)))?.Widget.Canvas == canvas;
        if (!canvas.InWorld || isInSight || App.Ui.ScreenLayers.OfType<Dialog>().Any())
        {
            PointAt(pixel ?? new(-1));
            return App.Ui.Mouse;
        }

        var (target, forward) = (
            canvas.WorldPointOf(point),
            canvas.FacesViewer ? App.Stage.MainCamera!.Object.Forward : canvas.Object.Forward
        );
        Do(() => Reach.Aim(new Ray(target - forward * 0.3f, forward)));
        return Reach;
    }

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
