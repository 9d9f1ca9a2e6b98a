/*
 * Builds text fields, toggles, sliders, dropdowns and on-screen sticks, and styles them by chained
 * calls that return the control. The text fields all start in Field, and they and the dropdowns
 * get their common look from Sunken. Calls chained after that come later and so replace what it
 * set, which is how a text area gets its own height. The event methods come in pairs, one for a
 * method that ignores the new value and one for a method that takes it.
 */
namespace Tamlo.Content;

// Controls that hold a value, and the words that bind them to a method with or without it.
public static partial class Build
{
    public static TextField TextField(string placeholder, bool secret = false) =>
        Field(placeholder, secret ? FieldKind.Secret : FieldKind.Text);

    public static TextField SearchField(string placeholder = "Search") =>
        TextField(placeholder).With(Icon("search", 16).Inked(Theme.Quiet));

    /// <param name="prefix">Stays before the number, as "X" does.</param>
    public static TextField NumberField(string name, string? prefix = null, bool whole = false) =>
        Field(prefix is null ? name : "", whole ? FieldKind.Integer : FieldKind.Decimal)
            .Named(name)
            .Tip(name)
            .With(prefix is null ? null : Quiet(prefix).Lines(1));

    /// <summary>
    /// Height(0) takes back the fixed height that Sunken gave, so the minimum decides: three lines
    /// give 20 + 20 * 3 = 80, of which 20 is the padding above and below.
    /// </summary>
    public static TextField TextArea(string placeholder, int lines = 3) =>
        Field(placeholder, FieldKind.Lines).Height(0).MinHeight(20 + 20 * lines).Padded(Theme.WideGap, 10);

    /// <summary>
    /// The starting state is set while the toggle is made, before a caller can bind OnChange, so it
    /// does not reach the caller's method.
    /// </summary>
    public static Toggle Toggle(string text, bool on = false) =>
        Made(
                text,
                new Toggle
                {
                    IsOn = on,
                    Flow = Flow.Row,
                    Across = Align.Center,
                },
                Text(text).Lines(2)
            )
            .Padded(new Edges(44, 0, 0, 0))
            .MinHeight(28);

    /// <param name="name">Its tooltip.</param>
    public static Slider Slider(string name, float min = 0, float max = 1, float value = 0, float step = 0) =>
        Made(
                name,
                new Slider
                {
                    Min = min,
                    Max = max,
                    Value = value,
                    Step = step,
                }
            )
            .Tip(name)
            .MinHeight(28);

    /// <param name="name">Its tooltip.</param>
    public static Dropdown Dropdown(string name, params IEnumerable<string> options) =>
        Dropdown<Dropdown>(name, options);

    /// <summary>A dropdown of a class of your own.</summary>
    public static T Dropdown<T>(string name, params IEnumerable<string> options)
        where T : Dropdown, new()
    {
        // A pattern for the options, not an option itself, so it has no text and is inactive. It
        // is a child of the list as well as its RowTemplate.
        var row = MenuButton("").Named("Option").MinHeight(34).Filled(Color.Clear, 7).Inactive();
        var list = new DropdownList
        {
            RowTemplate = row,
            EmptyText = "Nothing to choose from",
            HasShadow = true,
            Border = Theme.Line,
        };
        // The list starts inactive, so a new dropdown is closed. The height limit keeps a long
        // list of options from growing past 280.
        Made("Options", list, row).Filled(Theme.Raised).Padded(4).MaxHeight(280).Inactive();
        // The list is both a child of the dropdown and its List. Options are added last, when the
        // dropdown already has its list.
        return Sunken(Made(name, new T { List = list }, list)).Tip(name).Where(it => it.AddOptions(options));
    }

    /// <summary>Starts with nothing chosen, and says so.</summary>
    public static T Placeholder<T>(this T dropdown, string text)
        where T : Dropdown => dropdown.Where(it => (it.Placeholder, it.Value) = (text, -1));

    /// <summary>An on-screen stick that drives an input action.</summary>
    public static Joystick Joystick(string map, string action) =>
        Made(
                action,
                new Joystick
                {
                    Map = map,
                    Action = action,
                    Border = Theme.Text.WithAlpha(0.3f),
                }
            )
            .Size(128, 128)
            .Filled(Theme.Ground.WithAlpha(0.55f), 64);

    /// <summary>
    /// The method's parameters choose the overload: one without any binds here, one that takes a
    /// string binds to the next.
    /// </summary>
    public static TextField OnSubmit(this TextField field, Action method) =>
        field.Where(it => it.Submitted.Bind(method));

    public static TextField OnSubmit(this TextField field, Action<string> method) =>
        field.Where(it => it.Submitted.Bind(method));

    public static TextField OnEditEnd(this TextField field, Action method) =>
        field.Where(it => it.EditEnded.Bind(method));

    public static TextField OnEditEnd(this TextField field, Action<string> method) =>
        field.Where(it => it.EditEnded.Bind(method));

    public static TextField OnChange(this TextField field, Action method) => field.Where(it => it.Changed.Bind(method));

    public static TextField OnChange(this TextField field, Action<string> method) =>
        field.Where(it => it.Changed.Bind(method));

    public static Toggle OnChange(this Toggle toggle, Action method) => toggle.Where(it => it.Changed.Bind(method));

    public static Toggle OnChange(this Toggle toggle, Action<bool> method) =>
        toggle.Where(it => it.Changed.Bind(method));

    public static Slider OnChange(this Slider slider, Action method) => slider.Where(it => it.Changed.Bind(method));

    public static Slider OnChange(this Slider slider, Action<float> method) =>
        slider.Where(it => it.Changed.Bind(method));

    /// <summary>
    /// Generic, so that a dropdown of a derived class keeps its own type through the chain.
    /// </summary>
    public static T OnChange<T>(this T dropdown, Action method)
        where T : Dropdown => dropdown.Where(it => it.Changed.Bind(method));

    public static T OnChange<T>(this T dropdown, Action<int> method)
        where T : Dropdown => dropdown.Where(it => it.Changed.Bind(method));

    /// <summary>
    /// The placeholder also names the object. A number field with a prefix passes an empty one and
    /// sets its name afterwards. The row flow puts an icon or prefix that is added by With on the
    /// same line as the text.
    /// </summary>
    private static TextField Field(string placeholder, FieldKind kind) =>
        Sunken(
            Made(
                placeholder,
                new TextField
                {
                    Placeholder = placeholder,
                    Kind = kind,
                    Flow = Flow.Row,
                    Across = Align.Center,
                    Gap = Theme.Gap,
                }
            )
        );

    /// <summary>
    /// Sets height, padding, fill and border in one place for text fields and dropdowns. It
    /// overwrites these, so call it before any styling that should differ.
    /// </summary>
    private static T Sunken<T>(T control)
        where T : Control =>
        control
            .Height(Theme.ControlHeight)
            .Padded(Theme.WideGap, 0)
            .Filled(Theme.Ground)
            .Where(it => it.Border = Theme.Line);
}
