/*
 * Builds the voice parts of a room: the recorder and its chat, the sound source at a player's
 * mouth, a dialog for the range, a state label and the signs on a name tag. The methods don't call
 * one another; what Mouth and RangeDialog share is the starting range. Control is made once for a
 * scene, while Mouth and Signs take their place on a player, with one PlayerVoice linking the two
 * there.
 */
using Tamlo.Client;

namespace Tamlo.Content;

public static class Voices
{
    /// <summary>
    /// In metres, going by the slider's end labels. It must stay between 4 and 60, because it is
    /// also the slider's first value.
    /// </summary>
    private const float UsualRange = 25;

    /// <summary>For every scene in which players can talk.</summary>
    public static SceneObject Control()
    {
        // The chat and the manager get this same instance, which is also placed in the scene, so a
        // change by either is seen by both. It starts disabled.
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
                    Range = UsualRange,
                }
            );

    public static Dialog RangeDialog()
    {
        var (changer, done) = (new PlayerAudioRangeChanger(), PrimaryButton("Done"));
        var dialog = Dialog(
            "Voice range",
            changer,
            Paragraph("How far your voice carries: to those beside you, or across a whole space."),
            Row(
                Quiet("4 m"),
                Slider("Range", min: 4, max: 60, UsualRange, step: 1).Grow().OnChange(changer.ChangeAudioSourceRange),
                Quiet("60 m")
            ),
            ButtonRow(done)
        );
        // OnCancel hands back the dialog, so this one line ties both ways out, cancelling and
        // Done, to Hide.
        done.OnClick(dialog.OnCancel(dialog.Hide).Hide);
        return dialog;
    }

    public static Label State() => Quiet().Where(label => label.With(new VoiceDebugUI { voiceState = label }));

    /// <summary>The signs on a player's name tag.</summary>
    public static Piece[] Signs(PlayerVoice voice)
    {
        // The fields of this component are filled while the array below is built: each assignment
        // stores an icon and also yields it as an element. Both icons start inactive.
        var signs = new HighlightVoice { voiceView = voice };
        return
        [
            signs,
            signs.micImage = Icon("mic", 16).Inked(Theme.Accent).Named("Recording").Inactive(),
            signs.speakerImage = Icon("volume-2", 16).Inked(Theme.Accent).Named("Speaking").Inactive(),
        ];
    }
}
