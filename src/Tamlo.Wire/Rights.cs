namespace Tamlo.Wire;

/// <summary>What the service has verified of a player. As a demand, any one of the flags is enough.</summary>
[Flags]
public enum Rights
{
    None = 0,
    Administrator = 1,
    SceneOwner = 2,
    Promoted = 4,

    /// <summary>May change and save the scene.</summary>
    Editors = Administrator | SceneOwner,

    /// <summary>May mute, freeze, promote and ban.</summary>
    Moderators = Administrator | Promoted,
}

public static class RightsExtensions
{
    public static bool Meet(this Rights held, Rights demanded) => demanded == Rights.None || (held & demanded) != 0;
}
