namespace Tamlo.Engine;

/// <summary>What kind of thing an object is to cameras and casts. An object has one; a mask is any set of them.</summary>
[Flags]
public enum Layer
{
    None = 0,
    Default = 1 << 0,
    UI = 1 << 1,
    Player = 1 << 2,

    /// <summary>Seen only by a camera of its own, such as an avatar's preview.</summary>
    Preview = 1 << 3,

    /// <summary>Passed through by casts that do not ask for it.</summary>
    IgnoreCasts = 1 << 4,

    /// <summary>Placed objects and their parts.</summary>
    Grabbable = 1 << 5,

    /// <summary>The parts of a built-in avatar, which its wearer's camera can leave out.</summary>
    AvatarHead = 1 << 6,
    AvatarBody = 1 << 7,

    /// <summary>Markers and names that only the map's camera sees.</summary>
    Map = 1 << 8,
    All = ~0,
}
