namespace Tamlo.Art;

internal static class TwoBones
{
    /// <summary>
    /// Folds a hanging limb until its end is at an offset from its root, with its middle joint towards
    /// <paramref name="pole"/>. An elbow folds forward, a knee does not.
    /// </summary>
    public static (Quaternion Upper, float Bend) Reach(
        Vector3 offset,
        Vector3 pole,
        float upper,
        float lower,
        bool foldsForward
    )
    {
        float length = Math.Min(offset.Length(), (upper + lower) * 0.9995f);
        float sign = foldsForward ? 1 : -1;
        var straight = Turn.Aim(-offset, Vector3.Cross(offset, pole) * sign);
        return (straight * Turn.Pitch(sign * Corner(upper, length, lower)), 180 - Corner(upper, lower, length));
    }

    private static float Corner(float side, float other, float opposite) =>
        float.RadiansToDegrees(MathF.Acos((side * side + other * other - opposite * opposite) / (2 * side * other)));
}
