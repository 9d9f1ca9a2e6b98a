namespace Tamlo.Engine;

/// <summary>Something could not be spoken or understood. The message is fit to show.</summary>
public sealed class SpeechException(string message, Exception? cause = null) : Exception(message, cause);
