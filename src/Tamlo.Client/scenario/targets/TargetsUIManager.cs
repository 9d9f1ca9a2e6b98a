/*
 * Runs the authoring of a target through two forms, of which ShowForm shows one at a time. Saved
 * steps gather as JSON texts in savedSteps until onClickSaveTarget has TargetsCreator join them
 * with the title and time into one text and store it. Both save handlers report just the first
 * problem they meet, and what was typed stays in the form for another try. Closing the menu
 * empties the fields and the list, so the next target starts blank.
 */
namespace Tamlo.Client;

/// <summary>The forms in which a learning target and its steps are written.</summary>
public sealed class TargetsUIManager : Component
{
    private const float LockTime = 1;

    public SceneObject targetUI = null!;
    public TextField targetTitle = null!;
    public TextField targetTime = null!;

    /// <summary>Names the steps that the target has so far.</summary>
    public Label StepsSummary = null!;

    public SceneObject stepsUI = null!;
    public TextField stepTitle = null!;
    public TextField stepDescription = null!;
    public TextField stepPicture = null!;
    public TextField stepEstimatedTime = null!;

    public ScrollField myScrollField = null!;
    public StatusLine errorMessage = null!;

    /// <summary>Locked while an error is fresh.</summary>
    public Widget thisGroup = null!;

    private Routine? cor;

    public static TargetsUIManager? Instance => Slot.Of<TargetsUIManager>();

    /// <summary>As JSON texts.</summary>
    public List<string> savedSteps { get; } = [];

    /// <summary>
    /// Null lets the step be saved. The tests run in order, so with title and time both empty only
    /// the title is reported. The picture is optional.
    /// </summary>
    private string? StepProblem =>
        stepTitle.Text == "" ? "Step title is a mandatory field"
        : stepDescription.Text == "" ? "Step description is a mandatory field"
        : stepEstimatedTime.Text == "" ? "Step time is a mandatory field"
        : null;

    /// <summary>
    /// Without a TargetsCreator the name test compares null with true and passes; onClickSaveTarget
    /// then still refuses, since its save doesn't return true.
    /// </summary>
    private string? TargetProblem =>
        targetTitle.Text == "" ? "Target title is a mandatory field"
        : targetTime.Text == "" ? "Target time is a mandatory field"
        : savedSteps.Count == 0 ? "You have to add at least 1 step"
        : TargetsCreator.Instance?.DoesTargetExist(targetTitle.Text) == true ? "A target with this name already exists"
        : null;

    public void reloadTargets() => myScrollField.loadAllTargets();

    public void enableTargetUI(bool show) => targetUI.Active = show;

    public void enableStepsUI(bool show) => stepsUI.Active = show;

    public void setTargetInfosTexts(string title, string time) => (targetTitle.Text, targetTime.Text) = (title, time);

    /// <summary>It serves as a starting point: its steps are not taken over.</summary>
    public void onSelectTarget(Target target)
    {
        ShowForm(targetUI);
        ClearSteps();
        setTargetInfosTexts(target.title, Target.TimeText(target.time));
    }

    public void onClickAddTarget()
    {
        clearTargetsUI();
        ShowForm(targetUI);
        myScrollField.setSelectedText("New target");
    }

    public void onClickAddStep() => ShowForm(stepsUI);

    /// <summary>
    /// The step is not yet in savedSteps, so emptying its fields on the switch is all that
    /// discarding takes.
    /// </summary>
    public void onClickDiscardStep() => ShowForm(targetUI);

    public void onClickSaveStep()
    {
        // Empty fields are caught first, so the number test only has to report a time that was
        // typed but can't be read.
        if (StepProblem is { } problem)
            showErrorMessage(problem);
        else if (NumberText.Read(stepEstimatedTime.Text) is not { } minutes)
            showErrorMessage("Step time is not a number");
        else
        {
            savedSteps.Add(TargetsCreator.makeStep(stepTitle.Text, stepDescription.Text, minutes, stepPicture.Text));
            SumUpSteps();
            // Has to come after makeStep, because it empties the fields that makeStep is given.
            ShowForm(targetUI);
        }
    }

    public void onClickSaveTarget()
    {
        if (TargetProblem is { } problem)
            showErrorMessage(problem);
        else if (TargetsCreator.makeTarget(targetTitle.Text, targetTime.Text, savedSteps) is not { } json)
            showErrorMessage("Target time is not a number");
        else if (TargetsCreator.Instance?.SaveIntoJson(json) != true)
            showErrorMessage("The target could not be saved on this device");
        else
            closeMenu();
    }

    public void closeMenu()
    {
        clearTargetsUI();
        ShowForm(null);
        Object.Active = false;
        TargetsCreator.Instance?.handleCanvases();
    }

    /// <summary>
    /// The earlier lock is stopped so that it can't unlock the forms too soon: with errors at 0 and
    /// 0.6 seconds they open at 1.6, not at 1.
    /// </summary>
    public void showErrorMessage(string text)
    {
        errorMessage.ShowError(text);
        cor?.Stop();
        cor = Run(LockForms());
    }

    protected override void OnCreate() => Slot.Claim(this);

    /// <summary>
    /// Each showing starts afresh, so neither an old error nor a lock that was still on at closing
    /// carries over.
    /// </summary>
    protected override void OnEnable()
    {
        reloadTargets();
        errorMessage.Clear();
        thisGroup.Interactable = true;
    }

    private void clearTargetsUI()
    {
        myScrollField.resetSelected();
        setTargetInfosTexts("", "");
        ClearSteps();
    }

    private void ClearSteps()
    {
        savedSteps.Clear();
        SumUpSteps();
    }

    private void SumUpSteps()
    {
        // Titles are read back from the stored texts and numbered from 1, so steps Cut and Glue
        // give "1. Cut   2. Glue".
        var steps = TargetsCreator.getStepsFromJson(savedSteps).Select((step, index) => $"{index + 1}. {step.title}");
        StepsSummary.Text = savedSteps.Count == 0 ? "No steps yet" : string.Join("   ", steps);
    }

    /// <summary>The step form is emptied at every turn.</summary>
    private void ShowForm(SceneObject? form)
    {
        // Null matches neither form, which is how closeMenu hides both.
        enableTargetUI(form == targetUI);
        enableStepsUI(form == stepsUI);
        stepTitle.Text = stepDescription.Text = stepPicture.Text = stepEstimatedTime.Text = "";
    }

    private IEnumerable<Wait> LockForms()
    {
        thisGroup.Interactable = false;
        yield return Wait.Seconds(LockTime);
        thisGroup.Interactable = true;
    }
}
