namespace Tamlo.Engine;

public sealed partial class Hand
{
    internal const float Range = 30;
    private const int MostTriggersPassed = 4;

    private HandTarget[] noticed = [];
    private Renderer[] lit = [];

    /// <summary>What its ray is on, whether that is a target or not. Null on the UI and while it holds something.</summary>
    public CastHit? Hit { get; private set; }

    /// <summary>The object whose targets it hovers over.</summary>
    public SceneObject? Hovered { get; private set; }

    /// <summary>What a ray of this hand would be on. A trigger counts only for a target that has nothing solid.</summary>
    public CastHit? Look(Ray ray)
    {
        var solid = App.Physics.CastRay(ray, Range, except: Bearer?.Object);
        var (from, end) = (0f, solid?.Distance ?? Range);
        for (var passed = 0; passed < MostTriggersPassed && from < end; passed++)
        {
            var rest = new Ray(ray.At(from), ray.Direction);
            if (
                App.Physics.CastRay(rest, end - from, triggers: true, except: Bearer?.Object)
                is not { Collider.IsTrigger: true } hit
            )
                break;
            if (HandTarget.Behind(hit.Collider)?.AllInTree<Collider>().All(each => each.IsTrigger) == true)
                return hit with { Distance = from + hit.Distance };
            from += hit.Distance + 0.005f;
        }
        return solid;
    }

    internal void Point(Ray? ray)
    {
        Hit = Held is null && ray is { } along ? Look(along) : null;
        var target = Hit is { } hit ? HandTarget.Behind(hit.Collider) : null;
        if (target == Hovered)
        {
            if (target is not null)
                Light(Offers(target));
            return;
        }
        if (Hovered is { } former)
            Leave(former);
        if (target is not null)
            Enter(target);
    }

    private void Enter(SceneObject target)
    {
        (Hovered, noticed) = (target, [.. target.All<HandTarget>().Where(each => each.IsRunning)]);
        lit = [.. target.AllInTree<MeshRenderer>()];
        Light(Offers(target));
        Array.ForEach(noticed, each => each.HoverStarted.Raise(this));
        HoverStarted.Raise(target);
    }

    private void Leave(SceneObject target)
    {
        Hovered = null;
        Light(false);
        Array.ForEach(noticed, each => each.OrNull()?.HoverEnded.Raise(this));
        HoverEnded.Raise(target);
    }

    /// <summary>Whether a hand can do anything with it: a thing held fast by its hinge is not lit, nor offered.</summary>
    private static bool Offers(SceneObject target) =>
        target.All<HandTarget>().Any(each => each.IsRunning && each is not Grabbable { IsStuck: true });

    private void Light(bool on) => Array.ForEach(lit, renderer => renderer.IsHighlighted = on);
}
