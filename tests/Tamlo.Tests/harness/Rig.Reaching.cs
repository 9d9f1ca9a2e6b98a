/*
 * Turns a name into a control and puts a pointer on it. Named collects the shown matches,
 * Reachable ranks them, and Approach scrolls the surrounding lists before it calls Aim. Aim
 * returns the pointer it moved, and callers compare that with Reach, because the mouse is driven
 * by window input and Reach by direct calls.
 */
namespace Tamlo.Tests;

// Finding a control by its name, and getting a pointer onto it.
public partial class Rig
{
    public static bool IsNamed(Control control, params string[] names) => NamesOf(control).Intersect(names).Any();

    private static bool IsVisible(Widget widget) => widget.Lineage.All(each => each.Opacity > 0);

    /// <summary>
    /// Only the part inside the clip counts: an area from 0 to 100 that is clipped at 40 gives 20,
    /// not 50.
    /// </summary>
    private static Vector2 MiddleOf(Widget widget) => widget.Area.Intersect(widget.Clip).Center;

    private static IEnumerable<string> NamesOf(Control control)
    {
        var caption = control is not Engine.Button && control.Parent?.Children[0] is Label first ? first.ShownText : "";
        // A text belongs to its nearest control, so a button nested in another control does not
        // lend it its name.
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
        // Keeps the controls with the fewest steps up to an ancestor that holds the text. If two
        // rows of a list each have a 'Delete', the one beside the text finds it at step 1, its
        // row, and the other at step 2, the list, so only the first stays.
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
        // A control that is scrolled away can be brought back, so only its outermost list has to
        // be uncovered.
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
        // Outermost first: with list B inside list A, A scrolls to B, then B to the control.
        var lists = control.LineageInLayer.Skip(1).OfType<ScrollList>().Reverse().ToArray();
        foreach (var (list, target) in lists.Zip([.. lists.Skip(1), control]))
            WheelTo(list, target);

        // The point is worked out only now, since scrolling may have moved the control.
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
        // Brings the middles together: a view centred at 200 and a target at 500 give -300 /
        // WheelStep, and negative scrolls down.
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
        // While a dialog is on the screen, Reach is not used, so a world control behind it fails
        // the hover check in Approach.
        if (!canvas.InWorld || isInSight || App.Ui.ScreenLayers.OfType<Dialog>().Any())
        {
            // With no pixel, the mouse goes outside the window, so it does not rest on an earlier
            // target.
            PointAt(pixel ?? new(-1));
            return App.Ui.Mouse;
        }

        var (target, forward) = (
            canvas.WorldPointOf(point),
            canvas.FacesViewer ? App.Stage.MainCamera!.Object.Forward : canvas.Object.Forward
        );
        // Starts 0.3 before the target, so nothing farther in front can block it.
        Do(() => Reach.Aim(new Ray(target - forward * 0.3f, forward)));
        return Reach;
    }
}
