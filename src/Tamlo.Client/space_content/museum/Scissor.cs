namespace Tamlo.Client;

/// <summary>
/// Scissors, which cut the ribbon that they are in when their blades have closed. While they are in one, it glows and
/// their trigger says that it cuts, so that a mouse, which can't judge depth, knows when a snip will take.
/// </summary>
public sealed class Scissor : Component
{
    public const string AnimateScissor = "AnimateScissor";

    /// <summary>The kind of the berths along a ribbon, where the blades go.</summary>
    public const string BerthKind = "Ribbon";

    public ActionName button;
    public Animator anim = null!;

    /// <summary>What the trigger does, in a ribbon and elsewhere.</summary>
    public string InRibbonDoes = "Cut";
    public string ElsewhereDoes = "Snip";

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
        Show();
    }

    protected override void OnDisable()
    {
        button.In(App).Performed.Remove(Snip);
        manager?.Reach(this, false);
    }

    protected override void OnOverlapStarted(Overlap overlap)
    {
        if (overlap.Other.Object is not { Tag: CutManager.RibbonTag } ribbon)
            return;
        manager?.Reach(this, false);
        (manager, isInsideRibbon) = (ribbon.Get<CutManager>(), true);
        Show();
    }

    protected override void OnOverlapEnded(Overlap overlap)
    {
        if (overlap.Other.Object.Tag != CutManager.RibbonTag)
            return;
        isInsideRibbon = false;
        Show();
    }

    /// <summary>A ribbon that is already cut has nothing left to cut.</summary>
    private bool CanCut => isInsideRibbon && manager is { meshRenderer.Enabled: true };

    protected override void OnFrame() => Object.Get<Grabbable>()?.TriggerDoes = CanCut ? InRibbonDoes : ElsewhereDoes;

    private void Show() => manager?.Reach(this, isInsideRibbon);

    private void Snip(Vector2 value)
    {
        if (!isInHand)
            return;
        anim.Set(AnimateScissor, 1);
        After(1, CutDelayed);
    }
}
