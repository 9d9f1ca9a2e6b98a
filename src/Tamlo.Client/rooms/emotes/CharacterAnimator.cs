namespace Tamlo.Client;

/// <summary>Keeps a character on show turning, or playing emotes.</summary>
public sealed class CharacterAnimator : Component
{
    public bool isRotating = true;
    public bool isAnimating;
    public bool restartOnFinish;

    /// <summary>Degrees in a sixtieth of a second, whatever the frame rate.</summary>
    public float rotationSpeed = 20;

    /// <summary>The rest between two emotes, in seconds.</summary>
    public float timeToCheckAnim = 1;

    /// <summary>Its place in its picker's list.</summary>
    public int characterID;
    public int currentAnim;

    public Animator? anim => Object.Get<Animator>();

    public void StartIt()
    {
        if (!isAnimating)
            return;
        playAnim();
        KeepPlaying();
    }

    public void playAnim(int id) => anim?.Set(PlayerMovement.Status, currentAnim = id);

    public void playAnim() => playAnim(App.Random.Next(1, Math.Max(1, anim?.IntOf("AnimationsCount") ?? 0)));

    public void enableRestart()
    {
        restartOnFinish = true;
        playAnim(currentAnim);
        KeepPlaying();
    }

    protected override void OnEnable()
    {
        if (restartOnFinish)
            enableRestart();
    }

    protected override void OnDisable() => StopRoutines();

    protected override void OnFrame()
    {
        if (isRotating)
            Object.LocalEuler += Axis.Up * rotationSpeed * 60 * Clock.Delta;
    }

    private void KeepPlaying()
    {
        StopRoutines();
        if (anim is { } animator)
            Run(Repeat(animator));
    }

    private IEnumerable<Wait> Repeat(Animator animator)
    {
        while (true)
        {
            // Until the animator has seen the new status, it is the rest that has finished.
            yield return Wait.Seconds(timeToCheckAnim);
            yield return Wait.Until(() => animator.HasFinished && !animator.IsFading);
            animator.Set(PlayerMovement.Status, PlayerMovement.Standing);
            yield return Wait.Seconds(timeToCheckAnim);
            if (animator.IntOf(PlayerMovement.Status) != PlayerMovement.Standing)
                continue;
            if (restartOnFinish)
                playAnim(currentAnim);
            else
                playAnim();
        }
    }
}
