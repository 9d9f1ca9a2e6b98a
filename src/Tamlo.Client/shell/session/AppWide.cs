namespace Tamlo.Client;

public static class AppWide
{
    /// <summary>The first copy takes the slot and outlives scene changes. A later one destroys its own object.</summary>
    /// <returns>Whether this is the first.</returns>
    public static bool KeepIfFirst<T>(this T copy)
        where T : Component
    {
        var isFirst = Slot.Claim(copy);
        if (isFirst)
            copy.Object.KeepAcrossScenes();
        else
            copy.Object.Destroy();
        return isFirst;
    }
}
