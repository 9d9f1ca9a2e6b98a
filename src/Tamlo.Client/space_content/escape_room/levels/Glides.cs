namespace Tamlo.Client;

/// <summary>The escape room's movements, as routines, so that a reset can stop them.</summary>
internal static class Glides
{
    /// <summary>Covers a share of what is left in every frame, and so slows down as it arrives.</summary>
    public static IEnumerable<Wait> Approach(this SceneObject thing, Vector3 localTarget, float speed)
    {
        while (Vector3.Distance(thing.LocalPosition, localTarget) > 0.001f)
        {
            thing.LocalPosition = Vector3.Lerp(
                thing.LocalPosition,
                localTarget,
                Math.Min(1, thing.App.Clock.Delta * speed)
            );
            yield return Wait.Frame;
        }
        thing.LocalPosition = localTarget;
    }

    public static IEnumerable<Wait> TurnEvenly(this SceneObject thing, Vector3 euler, float seconds)
    {
        var (from, to) = (thing.Rotation, Angles.Euler(euler));
        return thing.Over(seconds, share => thing.Rotation = Quaternion.Slerp(from, to, share));
    }

    /// <summary>Gives the share of the time that has passed in every frame, and ends with exactly 1.</summary>
    public static IEnumerable<Wait> Over(this SceneObject thing, float seconds, Action<float> show)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += thing.App.Clock.Delta)
        {
            show(elapsed / seconds);
            yield return Wait.Frame;
        }
        show(1);
    }
}
