namespace Tamlo.Client;

/// <summary>Raises dust while either hand swipes sideways. Without hands of its own it watches the local player's.</summary>
public sealed class HandGestureController : Component
{
    public Hand? leftInteractor;
    public Hand? rightInteractor;

    /// <summary>In metres along X, in one frame.</summary>
    public float swipeThreshold = 0.5f;
    public Particles? dustParticle;

    private float? leftX;
    private float? rightX;

    protected override void OnStart() =>
        (leftX, rightX) = (leftInteractor?.Object.Position.X, rightInteractor?.Object.Position.X);

    protected override void OnFrame()
    {
        if (App.Hands?.Active is { } active)
            (active.IsLeft ? ref leftInteractor : ref rightInteractor) ??= active;

        // Both are looked at, so that both places are remembered.
        if (HasSwiped(leftInteractor, ref leftX) | HasSwiped(rightInteractor, ref rightX))
            dustParticle?.Play();
        else
        {
            dustParticle?.Stop();
            dustParticle?.Clear();
        }
    }

    private bool HasSwiped(Hand? hand, ref float? lastX)
    {
        var x = hand.OrNull()?.Object.Position.X;
        (var moved, lastX) = (x - lastX ?? 0, x);
        return Math.Abs(moved) > swipeThreshold;
    }
}
