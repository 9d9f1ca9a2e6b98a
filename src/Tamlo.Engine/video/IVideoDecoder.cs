namespace Tamlo.Engine;

/// <summary>
/// Turns a local video file into raw pictures and samples. It is called off the main thread, and says what is wrong with
/// an <see cref="InvalidDataException"/> whose message is fit to show.
/// </summary>
public interface IVideoDecoder
{
    const int SampleRate = 48000;
    const int Channels = 2;

    Task<Footage> Examine(string file, CancellationToken cancellation);

    /// <summary>RGBA pictures of the footage's size and rate, from some seconds in. Disposing it ends the work.</summary>
    Stream OpenPictures(Footage footage, double from);

    /// <summary>16-bit samples, from some seconds in.</summary>
    Stream OpenSound(Footage footage, double from);
}

/// <summary>A video file as its decoder will deliver it.</summary>
/// <param name="Length">In seconds; 0 if the file does not say.</param>
public sealed record Footage(string File, int Width, int Height, double FrameRate, double Length, bool HasSound);
