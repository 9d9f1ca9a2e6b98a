using System.Security.Cryptography;
using System.Text;

namespace Tamlo.Server;

internal static class Secret
{
    /// <summary>128 random bits, as 32 characters that are safe in a path.</summary>
    public static string New() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    public static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
