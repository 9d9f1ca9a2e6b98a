/*
 * Composes tabs, pagers and dialogs out of simpler controls and binds their buttons to methods of
 * the component in charge. That component is made first, because the buttons need it to bind to.
 * Its parts are then assigned to its properties in the same expressions that make them its
 * children. Both kinds of tabs end in Switching, and the dialogs end in Shaded. Callers hear of
 * the outcome through the event methods.
 */
namespace Tamlo.Content;

// Several controls that work as one.
public static partial class Build
{
    /// <summary>A row of tabs, the first of them open. The pages go wherever you put them.</summary>
    public static Tabs Tabs(params (string Title, Widget? Page)[] tabs) =>
        Switching(Flow.Row, tabs.Select(tab => (Button(tab.Title).Padded(Theme.Gap, 0).Grow(), tab.Page)));

    /// <summary>The same as a column with icons, for the side of a large panel.</summary>
    public static Tabs SideTabs(params (string Title, string Icon, Widget? Page)[] tabs) =>
        Switching(
            Flow.Column,
            tabs.Select(tab =>
                (MenuButton(tab.Title, tab.Icon).Where(it => it.Object.GetInTree<Label>()!.Bold()), tab.Page)
            )
        );

    /// <summary>Give it methods if its owner turns the pages itself.</summary>
    public static Pager Pager(Action? previous = null, Action? next = null)
    {
        var pager = new Pager
        {
            Flow = Flow.Row,
            Along = Align.Center,
            Across = Align.Center,
            Gap = Theme.Gap,
        };
        // The arrows and caption are made as arguments, so the pager holds all three by the time
        // its object is put together.
        return Made(
            "Pager",
            pager,
            pager.Previous = Arrow("chevron-left", "Previous page", -1, previous),
            pager.Caption = Quiet("1 / 1").Centered().MinWidth(48),
            pager.Next = Arrow("chevron-right", "Next page", 1, next)
        );

        Button Arrow(string icon, string name, int step, Action? turn)
        {
            // Both arrows start disabled, in keeping with the caption "1 / 1", where there is no
            // page to turn to.
            var arrow = IconButton(icon, name).Disabled();
            // Without a method, a click calls TurnBy with -1 or 1. A given method takes the place
            // of TurnBy for that arrow alone, so one arrow can be the owner's and the other the
            // pager's.
            return turn is null ? arrow.OnClick(pager.TurnBy, step) : arrow.OnClick(turn);
        }
    }

    /// <summary>A card over a shade, hidden until its object is made active.</summary>
    public static Dialog Dialog(string title, params IEnumerable<Piece> pieces) =>
        Shaded(new Dialog(), Card(title, pieces));

    /// <summary>The buttons at the foot of a dialog or form, equally wide.</summary>
    public static Widget ButtonRow(params Button[] buttons) =>
        Row([.. buttons.Select(button => button.Grow())]).Margin(new(0, 4, 0, 0));

    /// <param name="confirm">The text of the button that says yes.</param>
    /// <param name="danger">Whether saying yes loses something.</param>
    public static ConfirmDialog ConfirmDialog(string title, string message, string confirm, bool danger = false)
    {
        var dialog = new ConfirmDialog();
        var yes = danger ? DangerButton(confirm) : PrimaryButton(confirm);
        // The buttons call the dialog and not the caller, who binds to its events with OnConfirm
        // and OnCancel.
        var buttons = ButtonRow(Button("Cancel").OnClick(dialog.Cancel), yes.OnClick(dialog.Confirm));
        return Shaded(dialog, Card(title, dialog.Message = Text(message).Inked(Theme.Quiet), buttons));
    }

    public static FilePicker FilePicker(string title, params string[] extensions)
    {
        var picker = new FilePicker { Extensions = extensions };
        // The row template sits in the card but is inactive, so it takes no part as an entry.
        var card = Card(
            title,
            Row(
                IconButton("arrow-up", "Parent folder").OnClick(picker.GoUp),
                picker.PathField = TextField("Path").Grow().OnSubmit(picker.Open)
            ),
            picker.List = ScrollList("There is nothing to pick in this folder.").Gap(0),
            picker.RowTemplate = MenuButton("", "file").Named("Entry").Inactive(),
            Row(
                picker.Status = StatusLine().Grow(),
                Button("Cancel").OnClick(picker.Cancel),
                PrimaryButton("Select").OnClick(picker.Select)
            )
        );
        // Replaces the width of 400 that Card sets. With the height fixed, the list, which grows,
        // takes what the other rows leave.
        return Shaded(picker, card.Size(600, 520));
    }

    /// <summary>
    /// The first tab is selected before the tabs are returned, so that selection does not reach a
    /// method bound here.
    /// </summary>
    public static Tabs OnChange(this Tabs tabs, Action<int> method) => tabs.Where(it => it.Changed.Bind(method));

    public static Pager OnTurn(this Pager pager, Action<int> method) => pager.Where(it => it.Turned.Bind(method));

    public static ConfirmDialog OnConfirm(this ConfirmDialog dialog, Action method) =>
        dialog.Where(it => it.Confirmed.Bind(method));

    public static FilePicker OnPick(this FilePicker picker, Action<string> method) =>
        picker.Where(it => it.Picked.Bind(method));

    public static T OnCancel<T>(this T dialog, Action method)
        where T : Dialog => dialog.Where(it => it.Cancelled.Bind(method));

    /// <summary>
    /// Entries are made lazily, so go through them once: a second pass would build a second set of
    /// buttons.
    /// </summary>
    private static Tabs Switching(Flow flow, IEnumerable<(Button Button, Widget? Page)> entries)
    {
        var tabs = Made("Tabs", new Tabs { Flow = flow, Gap = Theme.Gap });
        foreach (var (button, page) in entries)
        {
            // Buttons.Count is read before this button is added, so it is the button's own index:
            // 0 for the first, 1 for the second. Adding it first would make each tab select the
            // next one.
            tabs.With(button.OnClick(tabs.Select, tabs.Buttons.Count));
            tabs.Buttons.Add(button);
            // A tab without a page still adds a null, which keeps Pages and Buttons in step by
            // index.
            tabs.Pages.Add(page?.Object);
        }
        tabs.Select(0);
        return tabs;
    }

    private static T Shaded<T>(T dialog, Widget card)
        where T : Dialog
    {
        (dialog.Flow, dialog.Across, dialog.Fill) = (Flow.Stack, Align.Center, Theme.Shade);
        // The dialog takes its object's name from the card, which Card names after the title.
        return Made(card.Object.Name, dialog, card).Padded(Theme.ScreenMargin).Inactive();
    }
}
