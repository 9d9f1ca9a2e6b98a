namespace Tamlo.Wire;

/// <summary>The numbers and names on which the room service and its clients agree.</summary>
public static class Protocol
{
    public const int Revision = 1;
    public const int MaxPlayers = 20;
    public const int MaxMessageBytes = 256 * 1024;
    public const int MaxStateBytes = 800;
    public const int MaxVoiceBytes = 800;

    /// <summary>The silence after which either side gives the other up.</summary>
    public const int TimeoutMilliseconds = 10_000;

    /// <summary>The most packets that one message may be cut into.</summary>
    public const int MaxFragments = 1024;

    /// <summary>The room property that ties a room to a scene of the web service: the scene's id, an integer.</summary>
    public const string SceneKey = "SceneId";

    /// <summary>
    /// An event that holds a view id under this key is about that view. Only a player who may delete the view can raise
    /// it or take it out of the cache, and it leaves the cache with the view.
    /// </summary>
    public const string ViewKey = "networkviewid";
}
