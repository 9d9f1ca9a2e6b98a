namespace Tamlo.Client;

public static class Retry
{
    private const float SecondsBetween = 1;

    /// <summary>
    /// Runs an attempt until one ends without having called the action that it is handed. Only one is ever under way;
    /// the first repeat follows at once, and later ones after a second.
    /// </summary>
    /// <param name="onFailure">Told what each failed attempt said.</param>
    /// <param name="onRefused">If given, an attempt that the web service turns down is the last, and is told here.</param>
    public static IEnumerable<Wait> UntilDone(
        Func<Action<string>, IEnumerable<Wait>> attempt,
        Action<string>? onFailure = null,
        Action<string>? onRefused = null
    )
    {
        for (var isFirst = true; ; isFirst = false)
        {
            string? failure = null;
            yield return Wait.For(attempt(error => failure ??= error ?? ""));
            if (failure is null)
                yield break;
            if (onRefused is not null && ApiConnection.Instance.WasRefused)
            {
                onRefused(failure);
                yield break;
            }
            onFailure?.Invoke(failure);
            if (!isFirst)
                yield return Wait.Seconds(SecondsBetween);
        }
    }
}
