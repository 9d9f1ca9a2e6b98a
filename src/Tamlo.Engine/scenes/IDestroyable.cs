using System.Diagnostics.CodeAnalysis;

namespace Tamlo.Engine;

/// <summary>A scene object or a component: something that references can outlive.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

public static class Destroyables
{
    public static bool Exists([NotNullWhen(true)] this IDestroyable? subject) => subject is { IsDestroyed: false };

    /// <summary>Null for what has been destroyed, so that <c>?.</c> and <c>??</c> can be used on it.</summary>
    public static T? OrNull<T>(this T? subject)
        where T : class, IDestroyable => subject.Exists() ? subject : null;
}
