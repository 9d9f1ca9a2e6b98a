using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tamlo.Engine;

/// <summary>Which colliders touch, from step to step. A pair that is not noted or kept during a step has parted.</summary>
internal sealed class Touches(Log log)
{
    private static readonly ConcurrentDictionary<Type, bool> KindsThatHearLasting = new();

    private readonly Dictionary<(int, int, bool), Touch> all = [];
    private long step;

    private enum News
    {
        Started,
        Lasting,
        Ended,
    }

    public void NoteOverlap(Collider a, Collider b) => Note(new(a, b, default, default, default), isOverlap: true);

    public void NoteCollision(in Collision collision) => Note(collision, isOverlap: false);

    /// <summary>Whether it is of a kind that has its own <see cref="Component.OnOverlapping"/>.</summary>
    public static bool HearsLasting(Component component) =>
        KindsThatHearLasting.GetOrAdd(
            component.GetType(),
            static type => Component.IsOverriddenBy(type, nameof(Component.OnOverlapping), typeof(Overlap))
        );

    /// <summary>Carries on a collision, if there is one.</summary>
    public void Keep(Collider a, Collider b)
    {
        ref var touch = ref CollectionsMarshal.GetValueRefOrNullRef(all, Key(a, b, isOverlap: false));
        if (!Unsafe.IsNullRef(ref touch))
            touch.LastStep = step;
    }

    /// <summary>Ends go first, so that whoever steps from one zone into the next is last told of the new one.</summary>
    public void Report()
    {
        foreach (var (key, touch) in all)
            if (touch.LastStep != step && !touch.IsAtRest && all.Remove(key))
                Tell(touch, News.Ended);
        foreach (var touch in all.Values)
            if (touch.FirstStep == step || touch.IsOverlap)
                Tell(touch, touch.FirstStep == step ? News.Started : News.Lasting);
        step++;
    }

    private static (int, int, bool) Key(Collider a, Collider b, bool isOverlap) =>
        (Math.Min(a.Number, b.Number), Math.Max(a.Number, b.Number), isOverlap);

    private void Note(in Collision at, bool isOverlap)
    {
        ref var touch = ref CollectionsMarshal.GetValueRefOrAddDefault(
            all,
            Key(at.Own, at.Other, isOverlap),
            out var known
        );
        if (!known)
            touch = new(at, at.Own.Carrier!.Object, at.Other.Carrier!.Object, isOverlap, step);
        touch.LastStep = step;
    }

    private void Tell(in Touch touch, News news)
    {
        TellSide(touch.At, touch.OwnBody, touch.IsOverlap, news);
        TellSide(touch.At.Reversed, touch.OtherBody, touch.IsOverlap, news);
    }

    private void TellSide(in Collision at, SceneObject body, bool isOverlap, News news)
    {
        TellObject(at.Own.Object, at, isOverlap, news);
        if (body != at.Own.Object)
            TellObject(body, at, isOverlap, news);
    }

    private void TellObject(SceneObject listener, in Collision at, bool isOverlap, News news)
    {
        if (isOverlap && news == News.Lasting && !listener.HearsLastingOverlaps)
            return;
        for (var i = 0; i < listener.Components.Count; i++)
        {
            var component = listener.Components[i];
            try
            {
                if (news == News.Ended ? component is { IsStarted: true, IsDestroyed: false } : component.IsRunning)
                    Call(component, at, isOverlap, news);
            }
            catch (Exception exception)
            {
                log.Fault(exception, component);
            }
        }
    }

    private static void Call(Component component, in Collision at, bool isOverlap, News news)
    {
        if (!isOverlap && news == News.Started)
            component.OnCollided(at);
        else if (!isOverlap)
            component.OnSeparated(at);
        else if (news == News.Started)
            component.OnOverlapStarted(new(at.Own, at.Other));
        else if (news == News.Lasting)
            component.OnOverlapping(new(at.Own, at.Other));
        else
            component.OnOverlapEnded(new(at.Own, at.Other));
    }

    /// <summary>It remembers the bodies' objects, so that the end reaches those that were told of the start.</summary>
    private record struct Touch(
        Collision At,
        SceneObject OwnBody,
        SceneObject OtherBody,
        bool IsOverlap,
        long FirstStep
    )
    {
        public long LastStep { get; set; }

        /// <summary>Nobody looks at two sleepers, and they go on touching.</summary>
        public readonly bool IsAtRest =>
            !IsOverlap && At is { Own.Carrier.TookPart: false, Other.Carrier.TookPart: false };
    }
}
