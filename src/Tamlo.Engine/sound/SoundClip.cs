namespace Tamlo.Engine;

/// <summary>A sound, held whole as 16-bit samples.</summary>
public sealed class SoundClip : Asset
{
    public int SampleRate { get; set; } = 44100;
    public bool IsStereo { get; set; }

    /// <summary>In stereo, left and right by turns.</summary>
    public short[] Samples { get; set; } = [];

    /// <summary>In seconds.</summary>
    public float Length => SampleRate > 0 ? (float)Frames / SampleRate : 0;

    internal int Frames => Samples.Length / (IsStereo ? 2 : 1);

    /// <summary>Reads a WAV, MP3 or Ogg Vorbis file, told apart by its bytes. Needs no app.</summary>
    /// <exception cref="InvalidDataException">It is none of those, is damaged or is too long.</exception>
    public static SoundClip Decode(byte[] file) => SoundDecoder.Decode(file);

    /// <summary>A text, read aloud by <see cref="Platform.Synthesizer"/> off the main thread.</summary>
    /// <exception cref="SpeechException"/>
    public static Task<SoundClip> SpeakAsync(App app, string text, SpeechVoice voice, CancellationToken cancellation) =>
        app.InBackground(() => app.Platform.Synthesizer.Speak(text, voice, cancellation));
}
