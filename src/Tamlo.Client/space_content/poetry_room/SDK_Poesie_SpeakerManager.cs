namespace Tamlo.Client;

/// <summary>Plays the recordings that zones hand it, one after another.</summary>
public sealed class SDK_Poesie_SpeakerManager : Component
{
    public SoundSource audioSource = null!;

    public Queue<SoundSource> sources { get; } = [];

    protected override void OnFrame()
    {
        if (audioSource.IsPlaying || !sources.TryDequeue(out var next))
            return;
        audioSource.Clip = next.Clip;
        audioSource.Play();
    }
}
