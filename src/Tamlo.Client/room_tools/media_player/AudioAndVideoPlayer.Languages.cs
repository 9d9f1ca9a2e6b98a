using static Tamlo.Client.AudioLanguage;

namespace Tamlo.Client;

// Every player hears a recording in the language that they have chosen.
public sealed partial class AudioAndVideoPlayer
{
    public List<AudioLanguage> languagesClips = [];
    public audioLanguage selectedLanguage = audioLanguage.fr;
    public Dropdown? selectLanguageObject;

    /// <summary>Shows the language's picture.</summary>
    public Image? image;

    public void OnChangeLanguage(int selected)
    {
        StopAudioOrVideo();
        if (Enum.TryParse(selectLanguageObject?.Options.ElementAtOrDefault(selected)?.Text, out audioLanguage language))
            selectedLanguage = language;
        ApplyLanguage();
    }

    protected override void OnStart()
    {
        ApplyLanguage();
        if (selectLanguageObject is not { } dropdown)
            return;
        dropdown.ClearOptions();
        dropdown.AddOptions(languagesClips.Select(entry => $"{entry.language}"));
        dropdown.SetSilently(Math.Max(0, languagesClips.FindIndex(entry => entry.language == selectedLanguage)));
        dropdown.Object.Active = languagesClips.Count > 0;
        dropdown.Changed.Add(OnChangeLanguage);
    }

    private void ApplyLanguage()
    {
        if (languagesClips is not [var first, ..])
            return;
        var entry = languagesClips.Find(each => each.language == selectedLanguage);
        if (entry?.img is { } picture)
            image?.Texture = picture;
        audioSource?.Clip = (entry ?? first).audioClip;
    }
}
