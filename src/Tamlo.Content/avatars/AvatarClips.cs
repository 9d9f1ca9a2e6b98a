using System.Collections.Frozen;
using System.Collections.Immutable;
using Tamlo.Art;

namespace Tamlo.Content;

/// <summary>The clips that drive every avatar. They are made once, so a bundle holds each of them once.</summary>
public static class AvatarClips
{
    /// <summary>In the order of their numbers, which start at 1.</summary>
    public static readonly ImmutableArray<string> Emotes = ["Wave", "Clap", "Cheer", "Think", "Dance", "Bow"];

    public static FrozenDictionary<string, MotionClip> ByName { get; } =
        Model.Import(Avatar.ToAnimatedGlb(AvatarLook.Default)).Clips.ToFrozenDictionary(clip => clip.Name, Trimmed);

    /// <summary>The clips named by a stem and 0, 1, 2 and so on.</summary>
    public static string[] Variants(string stem) =>
        [.. Enumerable.Range(0, ByName.Count).Select(number => stem + number).TakeWhile(ByName.ContainsKey)];

    /// <summary>The file gives every blend shape a track, though a clip uses few.</summary>
    private static MotionClip Trimmed(MotionClip clip) =>
        new()
        {
            Name = clip.Name,
            Tracks =
            [
                .. clip.Tracks.Where(track => track.Moves != Moves.Shape || track.Values.Any(weight => weight.X != 0)),
            ],
        };
}
