/*
 * Shows the animations and steps of the selected object in two dropdowns, and sends its play,
 * stop, pause and resume clicks to the room. Enabling the panel binds it to the object's
 * AnimationSystem, and Follow then ties that system's signals to the methods that redraw the lists
 * and buttons. Disabling it unbinds. What the dropdowns show decides which animation and step a
 * click is about, so they have to be refilled whenever the list changes.
 */
namespace Tamlo.Client;

/// <summary>The editor of the selected object's animations. It is bound to that object while it is shown.</summary>
public sealed partial class AnimationUIManager : Component
{
    public SceneObject animationSystemUI = null!;
    public Dropdown animationsDropDown = null!;
    public Dropdown stepsDropDown = null!;
    public Toggle loopToggle = null!;
    public Button playStepBtn = null!;
    public Button playFullBtn = null!;
    public Button stopBtn = null!;
    public Button pauseBtn = null!;
    public Button resumeBtn = null!;

    public AnimationSystem? anim
    {
        get => field.OrNull();
        private set;
    }

    private string ChosenAnimation => animationsDropDown.Chosen?.Text ?? "";
    private string ChosenStep => stepsDropDown.Chosen?.Text ?? "";

    /// <summary>What has a step to work on.</summary>
    private AnimationSystem? Ready => CheckSelectedAnimations() ? anim : null;

    public static AnimationSystem? GetAnimationSystem() =>
        TransformGizmo.Instance?.mainTargetRoot?.Get<AnimationSystem>();

    /// <summary>
    /// Gives -1 for a null or empty text as well as for one that is not listed. Of two equal texts
    /// it gives the first.
    /// </summary>
    public static int FindDropDownIndexByValue(Dropdown dropdown, string? text) =>
        string.IsNullOrEmpty(text) ? -1 : dropdown.Options.FindIndex(option => option.Text == text);

    /// <summary>
    /// Binding comes first, since all that follows reads anim. With no animated object selected,
    /// the lists and buttons stay as they were.
    /// </summary>
    public void RefreshAnimationWindow()
    {
        Bind(GetAnimationSystem());
        if (anim is null)
            return;
        ListAnimationsToDropDown();
        RefreshButtons();
        ShowWhetherEdited();
    }

    public void CloseMenu() => Bind(null);

    public void ListAnimationsToDropDown()
    {
        Fill(animationsDropDown, anim?.animations.Select(animation => animation.animationName));
        // The chosen animation may have changed with the fill, and the steps on show belong to it.
        ListStepsToDropDown();
    }

    public void ListStepsToDropDown()
    {
        var chosen = anim?.GetAnimationByName(ChosenAnimation);
        Fill(stepsDropDown, chosen?.steps.Select(step => step.stepName));
        // Set silently, because showing the stored flag is not an edit.
        loopToggle.SetSilently(chosen?.isLoop == true);
        foreach (var control in NeedAnimation)
            control.Interactable = chosen is not null;
        foreach (var control in NeedStep)
            control.Interactable = CheckSelectedAnimations();
    }

    public bool CheckSelectedAnimations() => animationsDropDown.Chosen is not null && stepsDropDown.Chosen is not null;

    public void RefreshButtons()
    {
        // Paused is asked first: a paused animation has isPlaying false, and would otherwise be
        // offered as one at rest.
        if (anim is { isPaused: true })
            SetPauseButtons();
        else
            UpdateButtons(anim is { isPlaying: true });
    }

    public void UpdateButtons(bool isPlaying) => ShowButtons(idle: !isPlaying, playing: isPlaying);

    public void SetPauseButtons() => ShowButtons(idle: false, playing: false);

    // A play takes the place of the one before it, or a late joiner would start both.
    public void OnClickPlayStep()
    {
        if (Ready is not { } system)
            return;
        var to = To.Latest.Replacing(system.RPC_PlayAnimation);
        // The steps are listed in the animation's own order, so the dropdown's value serves as the
        // step's index.
        system.pv.Call(to, system.RPC_PlayAnimationStep, ChosenAnimation, stepsDropDown.Value, true);
        // Shown at once, without waiting for the play to begin. StateChanged then sets the buttons
        // through RefreshButtons.
        UpdateButtons(true);
    }

    public void OnClickPlayFull()
    {
        if (Ready is not { } system)
            return;
        system.pv.Call(
            To.Latest.Replacing(system.RPC_PlayAnimationStep),
            system.RPC_PlayAnimation,
            ChosenAnimation,
            false
        );
        UpdateButtons(true);
    }

    /// <summary>
    /// Each client that receives this stops, and one that may do so withdraws the buffered plays,
    /// so that a late joiner does not start them.
    /// </summary>
    public void OnClickStop() => Ready?.pv.Call(To.All, Ready.RPC_StopAnimation);

    /// <summary>
    /// Buffered like the plays, so that a late joiner comes to a paused animation. It takes the
    /// place of an older stop or resume, which would contradict it.
    /// </summary>
    public void OnClickPause() =>
        Ready?.pv.Call(
            To.Latest.Replacing(Ready.RPC_StopAnimation, Ready.RPC_ResumeAnimation),
            Ready.RPC_PauseAnimation
        );

    public void OnClickResume() => Ready?.pv.Call(To.All, Ready.RPC_ResumeAnimation);

    protected override void OnEnable()
    {
        // The panel opens on the editor, even if it was hidden while the file menu was up.
        OnCloseLoadAnimationMenu();
        RefreshAnimationWindow();
    }

    protected override void OnDisable() => CloseMenu();

    /// <summary>Keeps the choice if it is still there, and otherwise takes the first.</summary>
    private static void Fill(Dropdown dropdown, IEnumerable<string>? names)
    {
        // Read before the options are cleared, or the choice would be lost. It is kept by name,
        // not by position: with "walk" chosen from idle and walk, adding "jump" moves the value
        // from 1 to 2.
        var chosen = dropdown.Chosen?.Text;
        dropdown.ClearOptions();
        dropdown.AddOptions(names ?? []);
        // A choice that is gone gives -1, which becomes 0, the first option.
        dropdown.SetSilently(Math.Max(0, FindDropDownIndexByValue(dropdown, chosen)));
    }

    /// <summary>
    /// Follow works on whatever anim is now, so the old system has to be let go before the change
    /// and the new one taken up after it. The other way round, the old one would go on redrawing
    /// this panel.
    /// </summary>
    private void Bind(AnimationSystem? system)
    {
        Follow(false);
        anim = system;
        Follow(true);
    }

    private void Follow(bool follows)
    {
        anim?.onCreateAnimation.Toggle(ListAnimationsToDropDown, follows);
        anim?.onDeleteAnimation.Toggle(ListAnimationsToDropDown, follows);
        anim?.onCreateStep.Toggle(ListStepsToDropDown, follows);
        anim?.StateChanged.Toggle(RefreshButtons, follows);
    }

    /// <summary>
    /// Two flags give three states: idle shows the play buttons, playing shows stop and pause, and
    /// neither means paused and shows resume alone.
    /// </summary>
    private void ShowButtons(bool idle, bool playing)
    {
        playStepBtn.Object.Active = playFullBtn.Object.Active = idle;
        stopBtn.Object.Active = pauseBtn.Object.Active = playing;
        resumeBtn.Object.Active = !idle && !playing;
    }
}
