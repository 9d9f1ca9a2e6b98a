using Tamlo.Client;

namespace Tamlo.Content;

public static class Voices
{
    /// <summary>For every scene in which players can talk.</summary>
    public static SceneObject Control()
    {
        var recorder = new VoiceRecorder { Enabled = false };
        return Node(
            "Voice",
            recorder,
            new VoiceChat { Recorder = recorder },
            new VoiceRecorderManager { recorder = recorder }
        );
    }

    /// <summary>Where a player's voice comes from. At first it carries across a classroom.</summary>
    public static SoundSource Mouth() =>
        Node("Mouth")
            .At(0, 1.55f, 0)
            .Add(
                new SoundSource
                {
                    SpatialBlend = 1,
                    NearRange = 3,
                    Range = 25,
                }
            );

    /// <summary>The signs on a player's name tag.</summary>
    public static Piece[] Signs(PlayerVoice voice)
    {
        var signs = new HighlightVoice { voiceView = voice };
        return
        [
            signs,
            signs.micImage = Icon("mic", 16).Inked(Theme.Accent).Named("Recording").Inactive(),
            signs.speakerImage = Icon("volume-2", 16).Inked(Theme.Accent).Named("Speaking").Inactive(),
        ];
    }
}
