/*
 * Builds the widgets of the event editor and stores those that change at run time in fields of the
 * TamloTriggerEventsUiManager it is given; that manager's methods are hooked up here as handlers.
 * Make first gives it the template of a step row, then the form and the clone dialog, and returns
 * one widget for the caller to place. A step row has a TamloEventListUI of its own, and its
 * handlers go to that object and not to the editor.
 */
using Tamlo.Client;
using static Tamlo.Content.EventsPage;

namespace Tamlo.Content;

/// <summary>The event editor, a tab of the edit page.</summary>
public static class EventForm
{
    public static Widget Make(TamloTriggerEventsUiManager editor)
    {
        editor.newEventTemplate = EntryRow();
        // The strings carry no key, only their position, so keep their order and number when a
        // wording changes.
        editor.TriggerHints =
        [
            "Somebody clicks this object.",
            "A player comes close to this object.",
            "A player walks away from this object.",
            "The first step's object is brought to this one.",
            "The first step's object is taken away from this one.",
        ];
        var confirm = PrimaryButton("Create event").Grow().OnClick(editor.NetworkCreateEvent);
        // The button makes its own label, so it is looked up in the finished button to let the
        // manager change the wording.
        editor.addEventBtnTxt = confirm.Object.GetInTree<Label>()!;
        editor.eventsMenu = Column(
                editor.Form = Form(editor),
                Row(
                    confirm,
                    IconButton("copy", "Clone an event").OnClick(editor.ShowCloneMenu),
                    Button("Event list", "zap").OnClick(editor.OnClickShowList)
                )
            )
            .Grow();
        // The menu and the clone dialog share one parent, which starts inactive. The column
        // returned below wraps it and stays active, so eventUI can be switched on and off without
        // touching the widget the caller holds.
        editor.eventUI = Column(editor.eventsMenu, editor.cloneMenu = CloneMenu(editor)).Grow().Inactive().Object;
        return Column(editor.eventUI);
    }

    /// <summary>
    /// Assignments sit inside the arguments, so a widget is stored and placed in one step. Enter in
    /// the new group's field and the check button run the same OnConfirmNewGroup.
    /// </summary>
    private static ScrollList Form(TamloTriggerEventsUiManager editor) =>
        ScrollList(
            "",
            Labeled("Name", editor.eventNameField = TextField("Find the Earth")),
            Labeled("Description", editor.eventDescriptionField = TextField("What the learner has to do")),
            Labeled("Group", editor.groupDropdown = Dropdown("Group").OnChange(editor.OnGroupDropdownChanged)),
            editor.newGroupPanel = Row(
                    editor.newGroupInputField = TextField("Name of the new group")
                        .Grow()
                        .OnSubmit(editor.OnConfirmNewGroup),
                    IconButton("check", "Add the group").Primary().OnClick(editor.OnConfirmNewGroup),
                    IconButton("x", "Cancel").OnClick(editor.CloseNewGroupPanel)
                )
                .Inactive()
                .Object,
            Labeled(
                "Trigger",
                editor.triggerDrop = Dropdown("Trigger")
                    .Placeholder("What sets it off")
                    .OnChange(editor.OnTriggerChanged)
            ),
            // Its two lines are kept while it is empty, so that what is below it stays under the pointer.
            editor.TriggerHint = Quiet().Lines(2).MinHeight(36).Margin(new(84, 0, 0, 0)),
            editor.hideOnStartToggle = Toggle("Hide the steps' objects at the start"),
            Section(
                "Steps, in order",
                editor.eventsContainer = Column().Object,
                ButtonRow(
                        Button("Add action", "plus").OnClick(editor.AddEventUi),
                        Button("Add condition", "split")
                            .Tip("When it is false, the later steps are left out")
                            .OnClick(editor.AddConditionUi)
                    )
                    .Margin(0)
            )
        );

    private static Dialog CloneMenu(TamloTriggerEventsUiManager editor) =>
        Dialog(
                "Clone an event",
                Text("Fills the form from another event, to make a new one for this object.").Inked(Theme.Quiet),
                editor.cloningDropDown = Dropdown<CustomTextDropdown>("Event to clone"),
                ButtonRow(
                    Button("Back").OnClick(editor.ReturnFromCloneMenu),
                    PrimaryButton("Clone").OnClick(editor.OnClickClone)
                )
            )
            .OnCancel(editor.ReturnFromCloneMenu);

    private static SceneObject EntryRow()
    {
        // The component has to exist before the widgets, because their handlers are bound to this
        // very instance. It goes into the column too, which makes it part of the row.
        var row = new TamloEventListUI();
        // The two dropdowns are made ahead of the layout because Searchable needs them finished. A
        // change of kind runs RefreshTargetsList and a change of target runs
        // RefreshAdditionalList, so the refreshing goes down the row.
        row.targeteventsdropdown = Dropdown<CustomTextDropdown>("Target")
            .Placeholder("Choose")
            .OnChange(row.RefreshAdditionalList);
        row.AdditionalField = Dropdown<CustomTextDropdown>("Parent or animation");
        return Column(
                row,
                Row(
                        row.eventNumberField = Strong().Inked(Theme.Accent).Grow(),
                        SmallButton("arrow-up", "Move up").OnClick(row.OnClickUp),
                        SmallButton("arrow-down", "Move down").OnClick(row.OnClickDown),
                        SmallButton("trash-2", "Remove").Inked(Theme.Danger).OnClick(row.OnClickDelete)
                    )
                    .Gap(0),
                Line(
                    Quiet("Kind"),
                    row.eventsdropdown = Dropdown<CustomTextDropdown>("Kind").Grow().OnChange(row.RefreshTargetsList)
                ),
                Searchable(Quiet("Target"), row.targeteventsdropdown, "Find the target"),
                Searchable(row.AdditionalFieldText = Quiet(), row.AdditionalField, "Find the parent or animation"),
                Line(
                    row.AdditionalValueText = Quiet("Value"),
                    row.AdditionalValueInputField = NumberField("Value", whole: true).Grow()
                )
            )
            .Gap(6)
            .Padded(new Edges(10, 4, 10, 10))
            .Filled(Theme.Raised.WithAlpha(0.5f))
            .Object;
    }

    /// <summary>
    /// The fixed caption width of 66 makes the controls start at one left edge, whatever the
    /// caption says.
    /// </summary>
    private static Widget Line(Label caption, params Widget[] controls) => Row([caption.Width(66), .. controls]);

    private static Widget Searchable(Label caption, CustomTextDropdown choice, string tooltip)
    {
        // The search object links the two widgets: it holds the dropdown, and the text field sends
        // it what is typed. Enter in the field closes the dropdown.
        var search = new TextDropdownSearch { field = choice };
        search.inputField = SearchField("Find")
            .Tip(tooltip)
            .Width(96)
            .OnChange(search.OnChangeSearchValue)
            .OnSubmit(choice.Close);
        return Line(caption, choice.With(search).Grow(), search.inputField);
    }
}
