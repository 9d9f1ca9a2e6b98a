/*
 * Copies a clip's samples into the buffers it is given, mixing stereo down to mono on request, and
 * pads with silence after the end unless it loops.
 */
namespace Tamlo.Engine;

/// <summary>Hands a clip to the device, from some place in it on.</summary>
internal sealed class ClipFeed(SoundClip clip, double from, bool asMono) : ISoundFeed
{
    private readonly short[] source = clip.Samples;
    private readonly int step = clip.IsStereo && asMono ? 2 : 1;
    private readonly int end = clip.Frames * (clip.IsStereo ? 2 : 1);
    /// <summary>
    /// Counts samples, not frames: half a second into a stereo clip at 44100 Hz is 22050 * 2 =
    /// 44100.
    /// </summary>
    private int next = (int)Math.Min(from * clip.SampleRate, clip.Frames) * (clip.IsStereo ? 2 : 1);

    public int SampleRate { get; } = clip.SampleRate;
    public int Channels { get; } = clip.IsStereo && !asMono ? 2 : 1;
    public bool Loops { get; set; }

    public void Read(Span<short> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            if (next >= end && Loops)
                next = 0;
            if (next >= end)
            {
                samples[i..].Clear();
                return;
            }
            // With a step of 1 both terms are the same sample; with 2 they are a frame's pair, so
            // 100 and 300 give 200.
            samples[i] = (short)((source[next] + source[next + step - 1]) / 2);
            next += step;
        }
    }
}
