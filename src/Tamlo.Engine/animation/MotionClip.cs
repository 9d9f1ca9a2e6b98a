namespace Tamlo.Engine;

/// <summary>A recorded movement. It finds what it moves by name, so it fits any model with the same bones.</summary>
public sealed class MotionClip : Asset
{
    private float? length;

    public MotionTrack[] Tracks
    {
        get;
        set => (field, length) = (value, null);
    } = [];

    /// <summary>In seconds.</summary>
    public float Length => length ??= Tracks.Select(track => track.Times.LastOrDefault()).Append(0).Max();
}
