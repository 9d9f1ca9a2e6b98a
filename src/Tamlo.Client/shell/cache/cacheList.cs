namespace Tamlo.Client;

/// <summary>One request for files, and how far it has got.</summary>
public sealed class cacheList(IReadOnlyList<string> links)
{
    /// <summary>The addresses that were not cached when it was made.</summary>
    public IReadOnlyList<string> links { get; } = links;

    internal int FileReached { get; set; } = 1;
    internal Transfer? Transfer { get; set; }

    /// <summary>Whether the user has agreed to content bundles too, which count as one more element.</summary>
    internal bool CountsBundles { get; set; }

    /// <summary>Whether a file that is nowhere to be had is passed over. A host that is in trouble still fails it.</summary>
    internal bool SkipsMissing { get; set; }

    internal string? Failure { get; set; }
}
