/*
 * Starts a randomly drawn clip on the frame after the source falls silent, so the same song may
 * come twice running.
 */
namespace Tamlo.Client;

/// <summary>Plays its songs without end, in no order.</summary>
public sealed class SDK_Poesie_AudioBirds : Component
{
    public SoundSource m_AudioSource = null!;
    public List<SoundClip> m_AudioClips = [];

    protected override void OnFrame()
    {
        if (m_AudioSource.IsPlaying || m_AudioClips.Count == 0)
            return;
        m_AudioSource.Clip = m_AudioClips[App.Random.Next(m_AudioClips.Count)];
        m_AudioSource.Play();
    }
}
