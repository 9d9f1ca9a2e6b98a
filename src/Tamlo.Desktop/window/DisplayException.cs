namespace Tamlo.Desktop;

/// <summary>This machine cannot show the window. The message is one line, written for the user.</summary>
public sealed class DisplayException(string message) : Exception(message);
