namespace Tamlo.Client;

/// <summary>Shows on a name tag whether its player is recording, and whether they are speaking.</summary>
public sealed class HighlightVoice : Component
{
    public Widget micImage = null!;
    public Widget speakerImage = null!;
    public PlayerVoice? voiceView;

    protected override void OnCreate() => micImage.Object.Active = speakerImage.Object.Active = false;

    protected override void OnFrame()
    {
        if (voiceView.OrNull() is { } view)
            (micImage.Object.Active, speakerImage.Object.Active) = (view.IsRecording, view.IsSpeaking);
    }
}
