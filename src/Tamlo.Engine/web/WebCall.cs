namespace Tamlo.Engine;

/// <summary>An HTTP request, to be handed to <see cref="Http.Send"/>.</summary>
public sealed record WebCall(HttpMethod Method, string Address)
{
    public HttpContent? Body { get; init; }

    /// <summary>Sent as a bearer token unless it is empty.</summary>
    public string? Token { get; init; }

    public string? Accept { get; init; }

    /// <summary>Seconds of the app's clock for the whole exchange. Without any it fails only when it stalls.</summary>
    public float? Timeout { get; init; }

    /// <summary>A longer reply fails.</summary>
    public long MaxBytes { get; init; } = 64 << 20;

    /// <summary>The file that a successful reply is written to, whole or not at all, instead of being kept in memory.</summary>
    public string? SaveTo { get; init; }

    /// <summary>The SHA-256 that a successful reply must have, in lower-case hexadecimal.</summary>
    public string? Sha256 { get; init; }

    public static WebCall Get(string address) => new(HttpMethod.Get, address);

    public static WebCall Head(string address) => new(HttpMethod.Head, address);

    public static WebCall PostForm(string address, string field, string value) =>
        new(HttpMethod.Post, address) { Body = new FormUrlEncodedContent([new(field, value)]) };
}
