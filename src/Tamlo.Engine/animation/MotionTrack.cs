namespace Tamlo.Engine;

public enum Moves
{
    Position,
    Rotation,
    Scale,

    /// <summary>The weight of one blend shape.</summary>
    Shape,
}

/// <summary>How a track gets from one key to the next.</summary>
public enum Between
{
    Linear,
    Step,

    /// <summary>Each key has three values: the slope that arrives, the value itself and the slope that leaves.</summary>
    Cubic,
}

/// <summary>The keys of one local property of one object.</summary>
public sealed record MotionTrack
{
    /// <summary>A child named after its parent and this mark draws a further part of the parent's mesh.</summary>
    internal const string PartMark = " part";

    /// <summary>The object's name. With none, the animator's own object.</summary>
    public string Target { get; init; } = "";

    public Moves Moves { get; init; }
    public string Shape { get; init; } = "";
    public Between Between { get; init; }

    /// <summary>In seconds, rising.</summary>
    public float[] Times { get; init; } = [];

    /// <summary>Vectors, quaternions or, in X, weights.</summary>
    public Vector4[] Values { get; init; } = [];

    internal bool IsWellFormed =>
        Times.Length > 0
        && Values.Length == Times.Length * (Between == Between.Cubic ? 3 : 1)
        && Times.Zip(Times.Skip(1)).All(pair => pair.First <= pair.Second);

    public static MotionTrack Move(string target, params (float Time, Vector3 Position)[] keys) =>
        Of(target, Moves.Position, keys, position => position.AsVector4());

    public static MotionTrack Turn(string target, params (float Time, Quaternion Rotation)[] keys) =>
        Of(target, Moves.Rotation, keys, rotation => rotation.AsVector4());

    internal static Vector4 Mix(Moves moves, Vector4 from, Vector4 to, float amount) =>
        moves == Moves.Rotation
            ? Quaternion.Slerp(from.AsQuaternion(), to.AsQuaternion(), amount).AsVector4()
            : Vector4.Lerp(from, to, amount);

    internal Vector4 At(float time)
    {
        var found = Times.AsSpan().BinarySearch(time);
        var key = found >= 0 ? found : ~found - 1;
        if (found >= 0 || key < 0 || key == Times.Length - 1 || Between == Between.Step)
            return Values[Between == Between.Cubic ? 3 * Math.Max(key, 0) + 1 : Math.Max(key, 0)];

        var span = Times[key + 1] - Times[key];
        var t = (time - Times[key]) / span;
        if (Between != Between.Cubic)
            return Mix(Moves, Values[key], Values[key + 1], t);
        var (from, leaving, arriving, to) = (
            Values[3 * key + 1],
            Values[3 * key + 2],
            Values[3 * key + 3],
            Values[3 * key + 4]
        );
        return Vector4.Lerp(from, to, t * t * (3 - 2 * t)) + span * t * (1 - t) * ((1 - t) * leaving - t * arriving);
    }

    private static MotionTrack Of<T>(
        string target,
        Moves moves,
        (float Time, T Value)[] keys,
        Func<T, Vector4> widen
    ) =>
        new()
        {
            Target = target,
            Moves = moves,
            Times = [.. keys.Select(key => key.Time)],
            Values = [.. keys.Select(key => widen(key.Value))],
        };
}
