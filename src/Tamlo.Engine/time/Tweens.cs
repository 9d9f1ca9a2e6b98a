/*
 * Builds tweens that move, turn or scale an object, or feed numbers to a setter. Each hands Tween
 * a factory, called once after any delay, whose result applies every eased share.
 */
namespace Tamlo.Engine;

public static class Tweens
{
    public static Tween MoveTo(this SceneObject target, Vector3 position, float seconds) =>
        target.Change(seconds, () => target.Position, position, Vector3.Lerp, value => target.Position = value);

    /// <summary>Turns the shortest way.</summary>
    public static Tween RotateTo(this SceneObject target, Quaternion rotation, float seconds) =>
        target.Change(seconds, () => target.Rotation, rotation, Quaternion.Slerp, value => target.Rotation = value);

    public static Tween ScaleTo(this SceneObject target, Vector3 scale, float seconds) =>
        target.Change(seconds, () => target.LocalScale, scale, Vector3.Lerp, value => target.LocalScale = value);

    /// <summary>
    /// Shares above 1, as Ease.OutBack gives, overshoot: from 0 to 10, a share of 1.1 sets 11.
    /// </summary>
    public static Tween TweenValue(this Component owner, float from, float to, float seconds, Action<float> set) =>
        new(owner.App, owner, seconds, () => share => set(float.Lerp(from, to, share)));

    private static Tween Change<T>(
        this SceneObject target,
        float seconds,
        Func<T> get,
        T to,
        Func<T, T, float, T> blend,
        Action<T> set
    ) =>
        new(
            target.App,
            target,
            seconds,
            () =>
            {
                // Read at the first applied step, so a delayed tween starts from wherever its
                // target is by then.
                var from = get();
                return share => set(blend(from, to, share));
            }
        );
}
