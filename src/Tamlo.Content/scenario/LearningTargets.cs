/*
 * Builds the widgets for learning targets and wires them to three objects it owns: loader for the
 * list, creator for opening the forms and sending the targets, and forms for what is typed.
 * Buttons, List and Over return separate parts of the screen but fill the same three objects, so
 * they belong together on one instance. Over is what puts creator and loader into a node and
 * attaches forms to the dialog, so the handlers set in the other two depend on it as well.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The learning targets' share of the HUD: their buttons, their list, and the forms that cover it.</summary>
public sealed class LearningTargets
{
    /// <summary>
    /// Limits in characters for what is typed: the first for titles and the picture line, the
    /// second for a step's description.
    /// </summary>
    private const int LongestLine = 100;
    private const int LongestDescription = 1000;

    private readonly TargetsCreator creator = new();
    private readonly TargetsUIManager forms = new();
    private readonly TargetsUiLoader loader = new();

    /// <summary>For the upper menu, where they start hidden. They are in no box, which would leave a gap there.</summary>
    public SceneObject Buttons() =>
        Node(
            "Target buttons",
            loader.PanelButton = Hidden("target", "Learning targets", loader.TogglePanel),
            creator.creatingTargetBtn = Hidden("target", "Write a learning target", creator.onClickCreateTarget),
            creator.loadingTargetsBtn = Hidden("send", "Send the learning targets", creator.onClickLoadObjects)
        );

    /// <summary>
    /// The two row templates are bare labels, a strong one for titles and a quiet one for the rest,
    /// and are handed to loader without being put in the panel.
    /// </summary>
    public SceneObject List()
    {
        (loader.titleTemplate, loader.normalObjectTemplate) = (RowOf(Strong().Margin(new(0, 6, 0, 0))), RowOf(Quiet()));
        var header = Row(
            Icon("target").Inked(Theme.Accent),
            Strong("Learning targets").Grow(),
            IconButton("x", "Hide the targets").Flat().Size(28, 28).OnClick(loader.TogglePanel)
        );
        // The panel starts hidden. loader is not inside it, so TogglePanel can still bring it back
        // from the button in the upper menu.
        return loader.Panel = Panel(header, loader.spawnContent = ScrollList("There are no targets.").Gap(2).Object)
            .Named("Targets")
            .Gap(4)
            .Padded(16, 12)
            .Width(300)
            .MaxHeight(300)
            .Inactive()
            .Object;
    }

    /// <summary>The forms have a screen of their own, because the HUD is switched off under them.</summary>
    public SceneObject Over(Canvas hud)
    {
        creator.canvasToDisable = hud;
        creator.targetCreationMenu = Dialog(
                "Learning targets",
                forms.thisGroup = Column(
                    Picker(),
                    forms.targetUI = TargetForm().Inactive().Object,
                    forms.stepsUI = StepForm().Inactive().Object
                ),
                Row(forms.errorMessage = StatusLine().Grow(), Button("Close").OnClick(forms.closeMenu))
            )
            .With(forms)
            .OnCancel(forms.closeMenu)
            .Object;
        var screen = Screen("Target forms", creator.targetCreationMenu).Ordered(5);
        // creator and loader sit beside the screen and not in the dialog, so they stay active when
        // the dialog is switched off.
        return Node("Learning targets", creator, new NetworkView(), loader, screen);
    }

    private static SceneObject Hidden(string icon, string tip, Action action) =>
        IconButton(icon, tip).OnClick(action).Inactive().Object;

    /// <summary>
    /// Add gives back the component it added, so a template is held by its TargetElement, which
    /// knows its own label.
    /// </summary>
    private static TargetElement RowOf(Label label) => label.Object.Add(new TargetElement { myText = label });

    private static TextField Line(string placeholder) => TextField(placeholder).Where(it => it.MaxLength = LongestLine);

    private static TextField Minutes() => NumberField("Minutes").Width(96);

    private Widget Picker()
    {
        var (picker, row) = (forms.myScrollField = new(), new ScrollFieldElement());
        picker.templateToLoad = row;
        // The button is not placed in the column below. The picker knows it through row, which
        // sits on it as a component.
        row.textToWriteIn = MenuButton("", "target").With(row).OnClick(row.onClickElement).Object.GetInTree<Label>()!;
        // One object serves as both the menu that opens and the container for the entries, so
        // entries added while it is closed stay unseen until it opens.
        var list = ScrollList("This device has no targets for this scene yet.").Gap(0).MaxHeight(120).Inactive();
        return Column(
            picker,
            Row(
                Button("Saved targets", "chevron-down").Grow().OnClick(picker.handleListVisibilty),
                Button("Add target", "plus").Grow().OnClick(forms.onClickAddTarget)
            ),
            picker.scrollMenu = picker.listToAddElementsInto = list.Object,
            picker.selectedText = Strong().Lines(1)
        );
    }

    private Widget TargetForm() =>
        Column(
            Row(forms.targetTitle = Line("Target title").Grow(), forms.targetTime = Minutes()),
            forms.StepsSummary = Quiet().Lines(3),
            ButtonRow(
                Button("Add step", "plus").OnClick(forms.onClickAddStep),
                PrimaryButton("Save target").OnClick(forms.onClickSaveTarget)
            )
        );

    private Widget StepForm() =>
        Column(
            Row(forms.stepTitle = Line("Step title").Grow(), forms.stepEstimatedTime = Minutes()),
            forms.stepDescription = TextArea("Description", lines: 2).Where(it => it.MaxLength = LongestDescription),
            forms.stepPicture = Line("Picture (optional)"),
            ButtonRow(
                Button("Discard step").OnClick(forms.onClickDiscardStep),
                PrimaryButton("Save step").OnClick(forms.onClickSaveStep)
            )
        );
}
