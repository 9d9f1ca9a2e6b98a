namespace Tamlo.Engine;

/// <summary>Content could not be packed, fetched or read. The message is fit to show.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
