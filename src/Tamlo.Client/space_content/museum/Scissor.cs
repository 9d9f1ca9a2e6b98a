namespace Tamlo.Client;

/// <summary>Scissors, which cut the ribbon that they are in when their blades have closed.</summary>
public sealed class Scissor : Component
{
    public const string AnimateScissor = "AnimateScissor";

    public ActionName button;
    public Animator anim = null!;

    private CutManager? manager;

    public bool isInHand { get; private set; }
    public bool isInsideRibbon { get; private set; }

    public void OnGrab() => isInHand = true;

    public void OnRelease() => isInHand = false;

    public void CutDelayed()
    {
        anim.Set(AnimateScissor, 0);
        if (isInsideRibbon)
            manager?.OnCut();
    }

    protected override void OnEnable()
    {
        button.In(App).Enabled = true;
        button.In(App).Performed.Add(Snip);
    }

    protected override void OnDisable() => button.In(App).Performed.Remove(Snip);

    protected override void OnOverlapStarted(Overlap overlap)
    {
        if (overlap.Other.Object is { Tag: CutManager.RibbonTag } ribbon)
            (manager, isInsideRibbon) = (ribbon.Get<CutManager>(), true);
    }

    protected override void OnOverlapEnded(Overlap overlap) =>
        isInsideRibbon &= overlap.Other.Object.Tag != CutManager.RibbonTag;

    private void Snip(Vector2 value)
    {
        if (!isInHand)
            return;
        anim.Set(AnimateScissor, 1);
        After(1, CutDelayed);
    }
}
