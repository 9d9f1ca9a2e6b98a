namespace Tamlo.Client;

/// <summary>A zone that queues its recording on a speaker each time a player walks in.</summary>
public sealed class SDK_Poesie_AudioTriggering : Component
{
    public SDK_Poesie_SpeakerManager speakerManager = null!;

    private SoundSource m_Source => Object.Require<SoundSource>();

    protected override void OnOverlapStarted(Overlap overlap)
    {
        var tag = overlap.Other.Object.Tag;
        Log.Info(tag);
        if (tag == PlayerNetworkSetup.PlayerTag)
            speakerManager.sources.Enqueue(m_Source);
    }
}
