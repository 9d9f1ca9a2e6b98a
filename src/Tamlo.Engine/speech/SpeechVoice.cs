namespace Tamlo.Engine;

/// <summary>A voice by the name of its model, which begins with the language, and a speaker of that model.</summary>
public readonly record struct SpeechVoice(string Model, int Speaker = 0)
{
    public static SpeechVoice EnglishWoman => new("en-us-amy-medium");
    public static SpeechVoice EnglishMan => new("en-us-ryan-high");
    public static SpeechVoice FrenchWoman => new("fr-fr-siwis-medium");
    public static SpeechVoice FrenchMan => new("fr-fr-upmc-medium", 1);
}
