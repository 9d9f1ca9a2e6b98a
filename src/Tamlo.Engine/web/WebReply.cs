using System.Text;

namespace Tamlo.Engine;

/// <summary>How an HTTP request ended, well or badly.</summary>
public sealed record WebReply
{
    /// <summary>0 when no reply came, or only a part of one.</summary>
    public int Status { get; init; }

    /// <summary>What went wrong, in words for the user; null on success.</summary>
    public string? Error { get; init; }

    public byte[] Bytes { get; init; } = [];

    /// <summary>The length that the reply announced, which is all there is to the reply to a HEAD request.</summary>
    public long? ContentLength { get; init; }

    public bool IsSuccess => Error is null;
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
