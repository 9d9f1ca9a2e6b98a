namespace Tamlo.Engine;

/// <summary>A video's pictures from one place on. The next one waits in a spare buffer, so showing it copies nothing.</summary>
internal sealed class PictureTrack(App app, IVideoDecoder decoder, Footage footage, double from)
    : Track(app, () => decoder.OpenPictures(footage, from))
{
    /// <summary>A machine that falls this many seconds behind does better to jump than to catch up.</summary>
    private const double LongestLag = 3;

    private byte[] spare = GC.AllocateUninitializedArray<byte>(footage.Width * footage.Height * 4);
    private long delivered;
    private bool isOneWaiting;
    private double? startLag;

    public bool HasDelivered => delivered > 0;

    /// <summary>The time at which the last picture read is to give way.</summary>
    public double Reach => from + delivered / footage.FrameRate;

    /// <summary>
    /// Behind by more than it was when its first picture came. A track opened while the time runs starts as late as its
    /// decoder was slow to start, and catches up by passing pictures over; opened again, it would only start as late.
    /// </summary>
    public bool IsFarBehind(double time)
    {
        if (!IsReady || IsReading || HasEnded)
            return false;
        startLag ??= Math.Max(0, time - Reach);
        return time - Reach > LongestLag + startLag;
    }

    /// <summary>Shows the waiting picture once it is due.</summary>
    public void Show(Texture texture, double time)
    {
        if (!isOneWaiting || NumberAt(time) < delivered - 1)
            return;
        isOneWaiting = false;
        var shown = texture.Pixels;
        (texture.Width, texture.Height, texture.Pixels) = (footage.Width, footage.Height, spare);
        texture.MarkChanged();
        spare = shown.Length == spare.Length ? shown : GC.AllocateUninitializedArray<byte>(spare.Length);
    }

    /// <summary>Asks for the picture of a coming time, passing over those before it.</summary>
    public void Fetch(double time)
    {
        if (!isOneWaiting && !IsReading && !HasEnded)
            Read(spare, (int)Math.Clamp(NumberAt(time) + 1 - delivered, 1, Math.Ceiling(footage.FrameRate)));
    }

    protected override void OnRead(long bytes)
    {
        delivered += bytes / spare.Length;
        isOneWaiting = bytes % spare.Length == 0;
    }

    private long NumberAt(double time) => (long)((time - from) * footage.FrameRate + 0.01);
}
