/*
 * Formats a byte count in the largest 1024-based unit it reaches, so 1048576 gives "1.00 MB" and
 * 1023 stays "1023 B".
 */
namespace Tamlo.Client;

public static class ReadableSize
{
    /// <summary>Such as "500 B" or "1.50 KB".</summary>
    public static string Of(double bytes) =>
        bytes switch
        {
            >= 1 << 30 => $"{bytes / (1 << 30):F2} GB",
            >= 1 << 20 => $"{bytes / (1 << 20):F2} MB",
            >= 1 << 10 => $"{bytes / (1 << 10):F2} KB",
            _ => $"{(long)bytes} B",
        };
}
