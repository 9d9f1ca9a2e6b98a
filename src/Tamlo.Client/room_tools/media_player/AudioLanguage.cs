namespace Tamlo.Client;

/// <summary>A recording in one language, and the picture that goes with it.</summary>
public sealed class AudioLanguage
{
    public enum audioLanguage
    {
        en,
        fr,
        ar,
        ama,
    }

    public audioLanguage language;
    public SoundClip? audioClip;
    public Texture? img;
}
