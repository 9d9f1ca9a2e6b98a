/*
 * Builds the tablet's events page: a tab with the events, a tab with the tasks, and a footer to
 * start, load and save. AddTo is the entry: it gives the panel its three row templates, then
 * builds the tabs, whose methods store their widgets in the panel as they go, and last registers
 * the page with the tablet. From there the panel's handlers take over. Mind the names: the panel's
 * tasksList fields belong to the All events tab, and its eventsList fields to the Tasks tab.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The tablet's page of events and tasks.</summary>
public static class EventsPage
{
    public static void AddTo(Tablet tablet, TamloEventsScenariosUiManager panel)
    {
        (panel.groupHeaderTemplate, panel.tasksListElement, panel.eventsListElement) = (Group(), EventRow(), TaskRow());
        // These are needed twice: by Tabs, which ties them to its buttons, and by the page column,
        // which lays them out.
        var (events, tasks) = (Events(panel), Tasks(panel));
        var tabs = Tabs(("All events", events), ("Tasks", tasks));
        // Buttons follow the order given to Tabs, so 0 is All events and 1 is Tasks; if the tabs
        // are swapped, the badges must be swapped too.
        tabs.Buttons[0].With(panel.totalEventsCountText = Count());
        tabs.Buttons[1].With(panel.TaskCount = Count());
        panel.confirmMenu = ConfirmDialog("Confirm", "", "Confirm");
        // The first label in the dialog is taken as its title. The search includes inactive
        // objects, as it could otherwise miss a dialog that is hidden.
        panel.alertTitle = panel.confirmMenu.Object.GetInTree<Label>(includeInactive: true)!;

        var page = Column(
            tabs,
            events.Grow(),
            tasks.Grow(),
            panel.Status = StatusLine().Lines(3),
            Footer(panel),
            panel.confirmMenu
        );
        panel.Page = tablet.Manager.eventsUi = page.Object;
        tablet.App("Events", "zap", page, open: tablet.Manager.ShowEvents).With(new TabletteMenuNotAllowed());
    }

    /// <summary>For a row with several.</summary>
    public static Button SmallButton(string icon, string tooltip) =>
        IconButton(icon, tooltip).Flat().MinHeight(0).Size(32, 32).Where(it => it.Object.GetInTree<Icon>()!.Size = 17);

    private static Label Count() => Badge("0").Filled(Theme.Ground).Inked(Theme.Text);

    /// <summary>
    /// The time field takes digits alone, six at most, so it reaches 999999 seconds and has no sign
    /// or fraction. It starts at 30.
    /// </summary>
    private static Widget Events(TamloEventsScenariosUiManager panel) =>
        Column(
            Row(
                    panel.tasksSearchField = SearchField().Grow().OnChange(panel.FilterTasksList),
                    panel.loadingSpinner = Spinner(20).Inactive().Object,
                    IconButton("refresh-cw", "Refresh").OnClick(panel.OnClickRefreshUI),
                    panel.launchAllGroupsBtn = IconButton("play", "Arm all events").OnClick(panel.LaunchAllGroups),
                    panel.stopAllGroupsBtn = IconButton("square", "Disarm all events").OnClick(panel.StopAllGroups)
                )
                .Gap(6),
            panel.tasksListContent = ScrollList(
                "No events here. To make one, edit an object (press E on it, or use the Object list) and open its Events tab."
            ).Object,
            Row(
                Icon("timer").Inked(Theme.Warning),
                Column(Text("Seconds for the next task"), Quiet("0 gives it no time limit")).Gap(0).Grow(),
                panel.timeField = NumberField("Seconds")
                    .Width(96)
                    .Where(it => (it.Kind, it.MaxLength, it.Text) = (FieldKind.Digits, 6, "30"))
            )
        );

    private static Widget Tasks(TamloEventsScenariosUiManager panel) =>
        Column(
            Quiet("Once started, everybody does these one after the other."),
            panel.eventsListContent = ScrollList("No tasks yet. Under All events, click Add as task on an event.")
                .Gap(6)
                .Object
        );

    private static Widget Footer(TamloEventsScenariosUiManager panel)
    {
        // One button both starts and stops, with OnClickStartOrStop behind it. The panel therefore
        // needs its label and icon, which are looked up in the finished button.
        var start = panel.startEventsBtn = PrimaryButton("Start tasks", "play")
            .Grow()
            .OnClick(panel.OnClickStartOrStop);
        (panel.startBtnTxt, panel.StartIcon) = (start.Object.GetInTree<Label>()!, start.Object.GetInTree<Icon>()!);
        // The info button passes true to its handler and starts inactive. saveBtn is the row
        // around Load and Save, so switching it off takes both away.
        return Row(
            start,
            panel.showInfoBtn = IconButton("info", "Show the task")
                .OnClick(panel.OnClickShowInfoMenu, true)
                .Inactive()
                .Object,
            panel.saveBtn = Row(
                Button("Load", "folder-open").OnClick(panel.OnClickLoadConfirm),
                Button("Save", "save").OnClick(panel.OnClickSaveConfirm)
            ).Object
        );
    }

    private static SceneObject Group()
    {
        // The group's name is itself the button that folds it; its icon and label are looked up so
        // that the component can change them. The rows belong in eventsContainer, a column apart
        // from the header, so it can be hidden while the header stays.
        var group = new EventGroupHeaderUI();
        var name = MenuButton("", "chevron-up")
            .Tip("Fold or unfold")
            .MinHeight(32)
            .Padded(4, 0)
            .Grow()
            .OnClick(group.ToggleCollapse);
        (group.arrowSprite, group.groupNameText) = (
            name.Object.GetInTree<Icon>()!,
            name.Object.GetInTree<Label>()!.Sized(14).Bold()
        );
        return Column(
                group,
                Row(
                        name,
                        group.playAllButton = SmallButton("play", "Arm this group").OnClick(group.LaunchGroupUI),
                        group.stopAllButton = SmallButton("square", "Disarm this group").OnClick(group.StopGroupUI)
                    )
                    .Gap(0)
                    .Inked(Theme.Quiet),
                group.eventsContainer = Column().Gap(6).Object
            )
            .Gap(2)
            .Object;
    }

    private static SceneObject EventRow()
    {
        // Play is shown and stop is hidden, so a fresh row reads as disarmed. Here removebtn
        // deletes the event, whereas in TaskRow the same field unlists it.
        var row = new TasksListElement();
        return Entry(
            row,
            [
                row.playbtn = SmallButton("play", "Arm it: it then works every time").OnClick(row.OnClickPlayBtn),
                row.stopbtn = SmallButton("square", "Disarm it")
                    .Inked(Theme.Warning)
                    .OnClick(row.OnClickStopBtn)
                    .Inactive(),
                row.editBtn = SmallButton("pencil", "Edit").OnClick(row.OnClickEditEvent),
                row.removebtn = SmallButton("trash-2", "Delete").Inked(Theme.Danger).OnClick(row.OnClickDeleteTask),
            ],
            row.addbtn = Button("Add as task")
                .MinHeight(28)
                .Padded(10, 0)
                .Filled(Theme.Line, 8)
                .OnClick(row.OnClickListTask)
                .Where(it => it.Object.GetInTree<Label>()!.Sized(Theme.SmallText)),
            cornerRoom: 104
        );
    }

    private static SceneObject TaskRow()
    {
        // Uses the same component as EventRow but fills other fields: stepUp, stepDown and
        // TimeLimit are set here, while playbtn, stopbtn, editBtn and addbtn are not. Code in
        // TasksListElement that touches them must allow for the row it is on.
        var row = new TasksListElement();
        // cornerRoom is the right margin that keeps the two lower lines of text clear of the
        // corner control: 72 for the small time label here, 104 for the wider button in EventRow.
        return Entry(
            row,
            [
                row.stepUp = SmallButton("arrow-up", "Earlier").OnClick(row.OnClickStepUpEvent),
                row.stepDown = SmallButton("arrow-down", "Later").OnClick(row.OnClickStepDownEvent),
                row.removebtn = SmallButton("list-x", "Unlist").Inked(Theme.Danger).OnClick(row.OnClickUnlistTask),
            ],
            Row(Icon("timer", 16), row.TimeLimit = Strong().Sized(14).Lines(1))
                .Gap(4)
                .Padded(6, 0)
                .Inked(Theme.Warning),
            cornerRoom: 72
        );
    }

    /// <summary>
    /// One of many hundreds, so it is kept to few widgets: the corner control is pinned over the foot of the row, whose
    /// two lines of text leave it room.
    /// </summary>
    private static SceneObject Entry(TasksListElement row, Button[] buttons, Widget corner, float cornerRoom) =>
        Column(
                row,
                Row([
                        row.number = Count().Margin(new(0, 0, Theme.Gap, 0)),
                        row.taskName = Strong().Lines(1).Grow(),
                        .. buttons,
                    ])
                    .Gap(0),
                row.description = Text().Sized(Theme.SmallText).Lines(1).Margin(new(0, 0, cornerRoom, 0)),
                Row(
                        row.trigger = Text().Sized(12).Lines(1),
                        Icon("arrow-right", 12),
                        row.action = Text().Sized(12).Lines(1)
                    )
                    .Gap(4)
                    .Margin(new(0, 1, cornerRoom, 0))
                    .Inked(Theme.Quiet),
                corner.Anchored(Align.End, Align.End).Margin(new(0, 0, 6, 10))
            )
            .Gap(0)
            .Padded(new Edges(10, 4, 6, 8))
            .Filled(Theme.Raised.WithAlpha(0.5f))
            .Where(it => it.Clips = true)
            .Object;
}
