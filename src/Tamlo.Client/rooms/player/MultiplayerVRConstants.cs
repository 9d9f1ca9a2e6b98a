namespace Tamlo.Client;

public static class MultiplayerVRConstants
{
    /// <summary>The player property that holds the index of the built-in avatar.</summary>
    public const string AVATAR_SELECTION_NUMBER = "Avatar_Selection_Number";
}
