/*
 * Keeps an object's list of animations and makes the edits to it, raising a signal after each
 * creation, added step or deletion so that a panel can list anew. Callers name an animation by its
 * name or its index; both end in At, which gives null for what is not there, and the methods pass
 * that null over. Names are unique, which CreateAnimation sees to. The playback, the room's calls
 * and the files all work on this same list.
 */
namespace Tamlo.Client;

/// <summary>The keyframe animations of an object. What names no animation or step of it does nothing.</summary>
public sealed partial class AnimationSystem : NetworkComponent
{
    /// <summary>Ordered by name.</summary>
    public List<CustomAnimation> animations { get; private set; } = [];

    public Signal onCreateAnimation { get; } = new();
    public Signal onCreateStep { get; } = new();
    public Signal onDeleteAnimation { get; } = new();

    /// <summary>One has been deleted, so that a save must send even an empty list.</summary>
    public bool HasDeleted { get; private set; }

    public NetworkView pv => View;

    /// <summary>
    /// Writes to the log when the name is taken, so GetAnimationByName is the one for a silent
    /// lookup.
    /// </summary>
    public bool DoesNameExist(string name)
    {
        var exists = GetAnimationByName(name) is not null;
        if (exists)
            Log.Info("Animation name already exists!");
        return exists;
    }

    public CustomAnimation? GetAnimationByName(string name) => At(GetAnimationIndexByName(name));

    /// <summary>
    /// Gives -1 for an unknown name, which At turns into null. The comparison heeds case, unlike
    /// the sort order, so "Walk" and "walk" can stand side by side. An index holds only until the
    /// next creation or deletion, which may shift the others.
    /// </summary>
    public int GetAnimationIndexByName(string name) => animations.FindIndex(each => each.animationName == name);

    public CustomAnimation? CreateAnimation(string name, string id) => CreateAnimation(name, [], id);

    public CustomAnimation? CreateAnimation(string name, Step step, string id) => CreateAnimation(name, [step], id);

    /// <returns>Null if it has one of that name already.</returns>
    public CustomAnimation? CreateAnimation(string name, List<Step> steps, string id)
    {
        if (DoesNameExist(name))
            return null;
        CustomAnimation animation = new(Object, name, steps, id);
        // The sorted result is a new list that replaces the old one, so do not hold on to the
        // property's value. Ignoring case puts "Jump" between "idle" and "walk", where an ordinal
        // sort would put it first.
        animations =
        [
            .. animations
                .Append(animation)
                .OrderBy(each => each.animationName, StringComparer.CurrentCultureIgnoreCase),
        ];
        // Raised once the new list is in place, because listeners read it straight away.
        onCreateAnimation.Raise();
        return animation;
    }

    public void AddStepToAnimationByName(string name, Step step) =>
        NoteStep(GetAnimationByName(name)?.CreateStep(step));

    public void AddStepToAnimationByName(string name, string stepName) =>
        NoteStep(GetAnimationByName(name)?.CreateStep(stepName));

    public void AddStepToAnimationByName(
        string name,
        string stepName,
        AnimationTransform start,
        AnimationTransform end
    ) => NoteStep(GetAnimationByName(name)?.CreateStep(stepName, start, end));

    public void AddStepToAnimationByName(string name, string stepName, SceneObject start, SceneObject end) =>
        NoteStep(GetAnimationByName(name)?.CreateStep(stepName, start, end));

    public void DeleteStepByName(string name, string stepName)
    {
        var animation = GetAnimationByName(name);
        // Stopped before its steps change, so that it is not playing over the list being altered.
        // This happens even if no step has that name.
        animation?.Stop();
        if (animation?.FindStep(stepName) is { } step)
            animation.steps.Remove(step);
    }

    public void SetAnimationLoop(string name, bool loop) => SetAnimationLoop(GetAnimationByName(name), loop);

    public void SetAnimationLoop(CustomAnimation? animation, bool loop) => animation?.SetLoop(loop);

    public bool GetAnimationLoop(string name) => GetAnimationLoop(GetAnimationByName(name));

    /// <summary>
    /// Comparing with true makes a missing animation count as not looping.
    /// </summary>
    public bool GetAnimationLoop(CustomAnimation? animation) => animation?.IsLoop() == true;

    public void DeleteAnimation(string name) => DeleteAnimation(GetAnimationIndexByName(name));

    public void DeleteAnimation(int index)
    {
        if (At(index) is not { } animation)
            return;
        // Stopped while it is still in the list, so that it does not play on once nobody can find
        // it by name.
        animation.Stop();
        // Removed as an object, not by index: whatever listens to the stop may have changed the
        // list, and the index could then mean another animation.
        animations.Remove(animation);
        HasDeleted = true;
        onDeleteAnimation.Raise();
    }

    private CustomAnimation? At(int index) => animations.ElementAtOrDefault(index);

    /// <summary>
    /// Null means that there was no such animation, and false that it did not add the step. Neither
    /// is announced, so listeners do not list anew for nothing.
    /// </summary>
    private void NoteStep(bool? isAdded)
    {
        if (isAdded == true)
            onCreateStep.Raise();
    }
}
