/*
 * Lays out the inspector's animation tab and binds it to one AnimationUIManager. Make creates the
 * page and Assemble puts two views into one column: the editor with its footer, and the file menu,
 * which starts inactive. While the widgets are built, they are stored in the manager's fields, and
 * those that need a chosen animation or step are added to its lists. After that the page object
 * has no work left; the manager's handlers do the rest.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The inspector's tab for keyframe animations, and the file menu that takes its place.</summary>
public sealed class AnimationPage
{
    /// <summary>
    /// In characters, as the name field's upper limit.
    /// </summary>
    private const int LongestName = 60;

    /// <summary>
    /// Every builder below writes into this instance and binds clicks to it, so one page must not
    /// be assembled twice.
    /// </summary>
    private readonly AnimationUIManager ui = new();

    /// <param name="home">The tab that closing turns to.</param>
    public static Widget Make(Tab home) => new AnimationPage().Assemble(home);

    /// <summary>
    /// Each button grows, so those that are shown share the row's width.
    /// </summary>
    private static Widget Even(params Button[] buttons) => Row([.. buttons.Select(button => button.Grow())]);

    /// <summary>
    /// The caption has a fixed width, so that the dropdowns of the animation row and the step row
    /// begin at the same place.
    /// </summary>
    private static Widget Choice(string caption, Widget choice, Widget delete) =>
        Row(Quiet(caption).Width(68), choice.Grow(), delete);

    /// <summary>
    /// The manager goes in as the first child, which makes it part of the tab. The two views are
    /// kept as objects so that it can swap them.
    /// </summary>
    private Widget Assemble(Tab home) =>
        Column(
            ui,
            ui.animationSystemUI = Column(Editor(), Footer(home)).Grow().Object,
            ui.loadAnimationMenu = FileMenu().Grow().Inactive().Object
        );

    /// <summary>
    /// A new control that acts on an animation or a step has to be wrapped in ForAnimation or
    /// ForStep, or the manager won't count it among those that depend on a choice. Of the five play
    /// buttons, pause, stop and resume start inactive, which leaves the two for playing.
    /// </summary>
    private Widget Editor() =>
        ScrollList(
            "",
            Row(
                ui.nameField = TextField("Name (3+ letters)").Grow().Where(it => it.MaxLength = LongestName),
                Button("Animation", "plus")
                    .Named("Add animation")
                    .Tip("Add animation")
                    .OnClick(ui.OnClickCreateAnimation),
                ForAnimation(Button("Step", "plus").Named("Add step").Tip("Add step").OnClick(ui.OnClickCreateStep))
            ),
            Choice(
                "Animation",
                ui.animationsDropDown = Dropdown("Animations").Placeholder("None yet").OnChange(ui.ListStepsToDropDown),
                ForAnimation(IconButton("trash-2", "Delete animation").Danger().OnClick(ui.OnClickDeleteAnimation))
            ),
            Choice(
                "Step",
                ui.stepsDropDown = Dropdown("Steps").Placeholder("None yet"),
                ForStep(IconButton("trash-2", "Delete step").Danger().OnClick(ui.OnClickDeleteStep))
            ),
            ForStep(
                Even(
                        Button("Set start", "circle-dot").OnClick(ui.OnClickChangeStepStartPosition),
                        Button("Set end", "flag").OnClick(ui.OnClickChangeStepEndPosition)
                    )
                    .With(ui.loopToggle = Toggle("Loop").OnChange(ui.OnClickLoop))
            ),
            ForStep(
                Even(
                    ui.playStepBtn = Button("Play step", "step-forward").OnClick(ui.OnClickPlayStep),
                    ui.playFullBtn = Button("Play all", "play").OnClick(ui.OnClickPlayFull),
                    ui.pauseBtn = Button("Pause", "pause").OnClick(ui.OnClickPause).Inactive(),
                    ui.stopBtn = Button("Stop", "square").OnClick(ui.OnClickStop).Inactive(),
                    ui.resumeBtn = Button("Resume", "play").OnClick(ui.OnClickResume).Inactive()
                )
            ),
            Quiet("Place the object in the Object tab, then set that pose as the step's start or end.")
        );

    /// <summary>
    /// The note sits in a row of its own that grows. That row keeps its space when the note is
    /// hidden, so Save and Close stay at the right edge.
    /// </summary>
    private Widget Footer(Tab home) =>
        Row(
            Button("Files", "folder").OnClick(ui.OnOpenLoadAnimationMenu),
            Row(ui.UnsavedNote = Quiet("Not saved").Inked(Theme.Warning).Lines(1).Object).Arranged(Align.End).Grow(),
            PrimaryButton("Save", "save").OnClick(ui.SaveToApi),
            Button("Close").OnClick(home.setTabActive, true)
        );

    /// <summary>
    /// The two load buttons are kept as one row, so the manager can treat them together. The button
    /// at the end belongs to the editor's choice, not to the file dropdown: it keeps the animation
    /// chosen there, and so it is wrapped in ForAnimation although it lies in this menu.
    /// </summary>
    private Widget FileMenu() =>
        Column(
            ScrollList(
                "",
                Section(
                    "Animation files on this device",
                    Row(
                        ui.animationLoadDropDown = Dropdown("File").Placeholder("No files yet").Grow(),
                        ui.deleteAnimationBtn = IconButton("trash-2", "Delete file")
                            .Danger()
                            .OnClick(ui.OnClickDeleteAnimationFile)
                            .Object
                    ),
                    ui.LoadButtons = Even(
                        Button("Load", "folder-open").OnClick(ui.OnClickLoadAnimation),
                        Button("Load here", "locate-fixed").OnClick(ui.OnClickLoadAnimationHere)
                    ),
                    Quiet("Load keeps the places that the file has. Load here starts from where this object is.")
                ),
                Divider(),
                ForAnimation(Button("Keep the chosen animation as a file", "download").OnClick(ui.OnClickSaveAnimation))
            ),
            Row(Button("Back", "arrow-left").OnClick(ui.OnCloseLoadAnimationMenu))
        );

    /// <summary>
    /// Where passes the control to Add and hands the same control back, so registering fits inside
    /// the layout. NeedAnimation gains three controls this way: adding a step, deleting the
    /// animation and keeping it as a file.
    /// </summary>
    private Widget ForAnimation(Widget control) => control.Where(ui.NeedAnimation.Add);

    /// <summary>
    /// Takes single buttons and whole rows alike. NeedStep gains three: the delete button, the row
    /// for start and end with its loop toggle, and the row of play buttons.
    /// </summary>
    private Widget ForStep(Widget control) => control.Where(ui.NeedStep.Add);
}
