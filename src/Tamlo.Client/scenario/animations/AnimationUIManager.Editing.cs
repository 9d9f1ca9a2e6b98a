namespace Tamlo.Client;

// Animations are made and deleted for everybody at once. Their steps stay on this client until they are saved.
public sealed partial class AnimationUIManager
{
    private const int ShortestName = 3;

    public TextField nameField = null!;

    /// <summary>Controls that are greyed out until an animation is chosen.</summary>
    public List<Widget> NeedAnimation = [];

    /// <summary>Those that need a step too.</summary>
    public List<Widget> NeedStep = [];

    public SceneObject UnsavedNote = null!;

    /// <summary>The panel may move on to another object before this one is saved.</summary>
    private readonly HashSet<AnimationSystem> unsaved = [];

    public bool isEdited => anim is not null && unsaved.Contains(anim);

    public bool CheckField() => nameField.Text.Length >= ShortestName;

    public void OnClickCreateAnimation()
    {
        if (!CheckField() || anim is not { } system)
            return;
        var isFirst = system.animations.Count == 0;
        system.pv.Call(To.All.AtOnce(), system.RPC_CreateAnimation, nameField.Text, Identity.Draw());
        if (isFirst)
            HaveOthersFetch(system);
        ListAnimationsToDropDown();
        ChooseNamed(animationsDropDown);
    }

    public void OnClickCreateStep()
    {
        if (!CheckField() || animationsDropDown.Chosen is null)
            return;
        Edit(anim, system => system.RPC_CreateStep(ChosenAnimation, nameField.Text));
        ChooseNamed(stepsDropDown);
    }

    public void OnClickChangeStepStartPosition() =>
        Edit(
            Ready,
            system => system.RPC_SetStepStartPosition(ChosenAnimation, ChosenStep, PoseOf(system)),
            "Start pose set"
        );

    public void OnClickChangeStepEndPosition() =>
        Edit(
            Ready,
            system => system.RPC_SetStepEndPosition(ChosenAnimation, ChosenStep, PoseOf(system)),
            "End pose set"
        );

    public void OnClickLoop() => Edit(Ready, system => system.RPC_SetAnimationLoop(ChosenAnimation, loopToggle.IsOn));

    public void OnClickDeleteStep() => Edit(Ready, system => system.RPC_DeleteStep(ChosenAnimation, ChosenStep));

    public void OnClickDeleteAnimation() =>
        Edit(
            animationsDropDown.Chosen is null ? null : anim,
            system =>
            {
                // Late joiners must still hear of its other animations.
                if (system.animations.Count == 1 && system.Object.Get<RuntimeMadeObject>() is { } placed)
                    placed.View.Withdraw(placed.RPC_SetObjectHaveAnimation);
                system.pv.Call(To.All, system.RPC_DeleteAnimation, ChosenAnimation);
            }
        );

    public void SaveToApi()
    {
        if (anim is not { } system || !isEdited)
        {
            Log.Info("Nothing edited not saving");
            return;
        }
        MarkEdited(system, false);
        if (system.Object.Get<RuntimeMadeObject>() is not { } placed)
            return;
        var record = placed.NewAnimationRecord();
        record.animations = system.animations;
        // The service runs the request, so that closing the panel does not end it.
        var api = ApiConnection.Instance;
        api.Run(
            api.ApiPostFormData<TPAnimation>(
                "/animations/saveAnimationObject",
                record,
                _ => OnSaveAnimation(system),
                error => OnFailSaveAnimation(system, error),
                UserData.Instance.token
            )
        );
    }

    private static string PoseOf(AnimationSystem system) => WebJson.Write(new AnimationTransform(system.Object));

    private static void Say(string text, bool isError = false) =>
        ActionsOnObjectManager.Instance?.showMessage(text, isError);

    /// <summary>Buffered, because the record that a late joiner has may be from before it had any animation.</summary>
    private static void HaveOthersFetch(AnimationSystem system)
    {
        if (system.Object.Get<RuntimeMadeObject>() is { objectApiID.Length: > 0 } placed)
            placed.View.Call(To.LatestForOthers, placed.RPC_SetObjectHaveAnimation);
    }

    private static void OnSaveAnimation(AnimationSystem system)
    {
        if (!system.Exists())
            return;
        HaveOthersFetch(system);
        Say("Animations saved");
    }

    private void OnFailSaveAnimation(AnimationSystem system, string error)
    {
        Log.Error(error);
        if (!system.Exists())
            return;
        MarkEdited(system, true);
        Say($"The animations were not saved: {error}", isError: true);
    }

    private void Edit(AnimationSystem? system, Action<AnimationSystem> change, string confirmation = "")
    {
        if (system is null)
            return;
        change(system);
        MarkEdited(system, true);
        ListStepsToDropDown();
        Say(confirmation);
    }

    /// <summary>Turns to what has just been made, and frees the field for the next name.</summary>
    private void ChooseNamed(Dropdown dropdown)
    {
        dropdown.Value = FindDropDownIndexByValue(dropdown, nameField.Text);
        nameField.Text = "";
    }

    private void MarkEdited(AnimationSystem system, bool edited)
    {
        if (edited)
            unsaved.Add(system);
        else
            unsaved.Remove(system);
        ShowWhetherEdited();
    }

    private void ShowWhetherEdited() => UnsavedNote.Active = isEdited;
}
