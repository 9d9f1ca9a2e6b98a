/*
 * Turns one button into a start and stop switch for a Dictation. OnClickRecord runs Switch, which
 * starts a recording if none is held and otherwise transcribes the held one into the
 * ChatBotManager's field. Presses are ignored while the transcript is awaited, and a
 * SpeechException ends up in the assistant's status line.
 */
namespace Tamlo.Client;

/// <summary>Takes a question by dictation: one press starts it, and the next writes it into the assistant's field.</summary>
public sealed class SpeechInputManager : Component
{
    private Dictation? dictation;
    private bool isTranscribing;

    /// <summary>"en" or "fr".</summary>
    [Transient]
    public string Language { get; set; } = "en";

    public bool isRecording => dictation is not null;

    private ChatBotManager Assistant => Object.Require<ChatBotManager>();

    public void OnClickRecord()
    {
        if (!isTranscribing)
            Run(Switch);
    }

    protected override void OnDestroy() => dictation?.Dispose();

    private async Task Switch()
    {
        try
        {
            if (dictation is null)
                Record();
            else
                await Transcribe(dictation);
        }
        catch (SpeechException problem)
        {
            Lifetime.ThrowIfCancellationRequested();
            Assistant.Status.ShowError(problem.Message);
        }
        // Reached after success and after a SpeechException, so the button works again either way.
        isTranscribing = false;
    }

    private void Record()
    {
        dictation = new(App, Language);
        Assistant.onClickRecord();
        Assistant.Status.ShowSuccess("Listening…");
    }

    /// <summary>
    /// The field is emptied before the wait, so isRecording turns false at once and, after a
    /// failure, the next press starts a new recording.
    /// </summary>
    private async Task Transcribe(Dictation recorded)
    {
        (dictation, isTranscribing) = (null, true);
        Assistant.onClickStopRecord();
        Assistant.Status.ShowSuccess("Writing it down…");
        var transcript = await recorded.Transcribe(Lifetime);
        Lifetime.ThrowIfCancellationRequested();
        Assistant.Status.ShowError(transcript == "" ? "No words were heard." : "");
        Assistant.setMessageInField(transcript);
    }
}
