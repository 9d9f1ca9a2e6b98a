namespace Tamlo.Client;

public sealed class RobotAnimator : Component
{
    public const string State = "enable 1";

    public Animator anim = null!;
    public float direction = 1;

    /// <summary>Plays on from where it is: forwards for 1, backwards for -1.</summary>
    public void PlayAnim(int sign)
    {
        anim.Set(nameof(direction), direction = sign);
        anim.Play(State);
    }
}
