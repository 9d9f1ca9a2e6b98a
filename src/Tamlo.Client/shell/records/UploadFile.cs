namespace Tamlo.Client;

/// <summary>One file of a multipart form.</summary>
public sealed class UploadFile
{
    public string? fieldName { get; set; }
    public string? fileName { get; set; }
    public string? mimeType { get; set; }
    public byte[]? bytes { get; set; }
}
