namespace Tamlo.Client;

/// <summary>The keys of the scenes on the way from home into a room.</summary>
public static class SceneKeys
{
    public const string Home = "HomeScene";

    /// <summary>Where a class gathers while its files download.</summary>
    public const string Waiting = "LoadingScene";

    /// <summary>The same with no company and no countdown, before a space or an offline scene.</summary>
    public const string WaitingAlone = "LoadingScene2";

    public const string General = "GeneralScene";

    /// <summary>What a downloadable space's own scene is added to.</summary>
    public const string SpaceBase = "TamloSpaceGeneralScene";
}
