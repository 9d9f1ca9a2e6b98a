namespace Tamlo.Client;

public static class ReadableSize
{
    /// <summary>Such as "500 B" or "1.50 KB", with a space that no line breaks at between the number and its unit.</summary>
    public static string Of(double bytes) =>
        bytes switch
        {
            >= 1 << 30 => $"{bytes / (1 << 30):F2}\u00A0GB",
            >= 1 << 20 => $"{bytes / (1 << 20):F2}\u00A0MB",
            >= 1 << 10 => $"{bytes / (1 << 10):F2}\u00A0KB",
            _ => $"{(long)bytes}\u00A0B",
        };
}
