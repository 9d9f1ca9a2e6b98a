/*
 * Runs two separate kinds of motion for a placed object. For model clips, GetAnimIfExist picks the
 * animator and its clips, and a remote call starts or stops a routine that plays them in turn. For
 * keyframe animations, another remote call queues the object at the builder, GetAnimation asks the
 * web service for them, and the reply fills the object's AnimationSystem. Success and failure both
 * report back to the builder.
 */
namespace Tamlo.Client;

// The clips that came with its model, and the keyframe animations that the web service keeps for it.
public sealed partial class RuntimeMadeObject
{
    private const float ClipRetryWait = 2;

    private Routine? clipSequence;

    public Animator? myanim { get; private set; }
    public IReadOnlyList<MotionClip> animationClips { get; private set; } = [];

    /// <summary>Its record, or a fetch of its keyframe animations, is still to come.</summary>
    public bool MayGetAnimations => early is not null || Builder?.AnimationsQueue.Contains(this) == true;

    [RemoteCall]
    public void RPC_Set_Object_Animation(bool playing) =>
        Change(() =>
        {
            // Stopping first keeps a repeated start from leaving two sequences driving the same
            // animator.
            StopSequence();
            if (playing)
                clipSequence = Run(PlayClips());
        });

    public void StopSequence()
    {
        clipSequence?.Stop();
        myanim?.Stop();
    }

    [RemoteCall(Rights.Editors)]
    public void RPC_SetObjectHaveAnimation() => Builder?.AddAnimationToQueue(this);

    /// <summary>Fetches its keyframe animations, and reports to the builder either way.</summary>
    public void GetAnimation()
    {
        Run(Steps());

        IEnumerable<Wait> Steps()
        {
            // The request names the object by this id, so it is held back, frame by frame, until
            // there is one.
            while (string.IsNullOrEmpty(objectApiID))
                yield return Wait.Frame;
            yield return Wait.For(
                Api.ApiPostFormData<TPAnimation>(
                    "/animations/get",
                    NewAnimationRecord(),
                    OnGetAnimation,
                    OnFailToGetAnimation,
                    UserData.Instance.token
                )
            );
        }
    }

    public void OnGetAnimation(TPAnimation reply)
    {
        if (Object.Get<AnimationSystem>() is { } system)
            foreach (var fetched in reply.animations ?? [])
            {
                // A name that is already known is reused, so a second reply refreshes its steps
                // and loop flag instead of adding a twin.
                var animation =
                    system.GetAnimationByName(fetched.animationName)
                    ?? system.CreateAnimation(fetched.animationName, fetched.steps, fetched.randomNumber)!;
                (animation.steps, animation.isLoop) = (fetched.steps, fetched.isLoop);
            }
        // Done even without an AnimationSystem or any animations, or the object would stay queued.
        Builder?.RemoveAnimationFromQueue(this);
        Object.Get<AnimationSystem>()?.StartHeldPlay();
    }

    public void OnFailToGetAnimation(string message)
    {
        Log.Error($"OnFailToGetAnimation: Failed to load animation for object {objectApiID}. Error: {message}");
        Builder?.OnAnimationLoadFailed(this);
    }

    /// <summary>It names this object in the open scene, and holds no animations yet.</summary>
    public TPAnimation NewAnimationRecord() =>
        new()
        {
            SceneId = $"{TPSaver.Instance.sceneID}",
            objectid = objectApiID,
            objecttype = objectType,
        };

    private void GetAnimIfExist()
    {
        myanim = Parts
            .Where(part => !part.IsDoomed)
            .Select(part => part.Get<Animator>())
            .FirstOrDefault(animator => animator is { Clips: not [] });
        // Clips of no length are dropped, so this can be empty although an animator was found;
        // PlayClips then ends at once.
        animationClips = [.. myanim?.Clips.Where(clip => clip.Length > 0) ?? []];
        myanim?.Stop();
    }

    private IEnumerable<Wait> PlayClips()
    {
        while (myanim is null)
            yield return Wait.Seconds(ClipRetryWait);
        // The index wraps round: with three clips, next = 3 gives 3 % 3 = 0, the first again.
        for (var next = 0; animationClips.Count > 0; next++)
        {
            myanim!.Play(animationClips[next % animationClips.Count].Name);
            // A missing animator ends this wait too. GetAnimIfExist empties the clip list along
            // with it, so the loop stops before Play is reached.
            yield return Wait.Until(() => myanim?.IsPlaying != true);
        }
    }
}
