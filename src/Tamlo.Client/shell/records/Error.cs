namespace Tamlo.Client;

/// <summary>The body of a reply with an error status.</summary>
public sealed class Error
{
    public string? error { get; set; }
}

public sealed class Message
{
    public string? message { get; set; }
}
