using System.Security.Cryptography;

namespace Tamlo.Engine;

/// <summary>A video file that travels in a bundle.</summary>
public sealed class VideoClip : Asset
{
    public byte[] Bytes { get; set; } = [];

    /// <summary>A <see cref="VideoPlayer"/> needs a file. This one is named by its content, so it is written once.</summary>
    public Task<string> SaveIn(App app) =>
        app.InBackground(() =>
        {
            var name = Convert.ToHexStringLower(SHA256.HashData(Bytes));
            var path = Path.Combine(app.Platform.DataFolder, "videos", name);
            if (!File.Exists(path))
                SafeFile.Write(path, Bytes);
            return path;
        });
}
