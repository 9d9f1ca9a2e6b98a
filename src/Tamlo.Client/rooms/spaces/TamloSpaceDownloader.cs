namespace Tamlo.Client;

/// <summary>The texts and buttons of the dialog that asks before a space is downloaded, and shows how far it has got.</summary>
public sealed class TamloSpaceDownloader : Component
{
    public ProgressBar downloadSlider = null!;
    public Label confrimDownloadMessage = null!;
    public Label downloadingMessage = null!;
    public Button startDownloadBtn = null!;
    public Button declineDownloadBtn = null!;

    /// <summary>The size done, the whole size, and the percent.</summary>
    public string updatingString = "Downloaded {2}% ({0}/{1}) ";

    /// <summary>The space's title, and the whole size.</summary>
    public string confirmMessage = "Scene [{0}] needs additional space of {1} \r\nWould you like to download it ?";

    /// <param name="size">In bytes.</param>
    public static string ConvertKilobytesToReadableSize(float size) => ReadableSize.Of(size);

    /// <param name="title">What the user chose, which the first key, the scene's, names only for the catalogs.</param>
    public void SetConfrimDownloadMessage(IReadOnlyList<string> keys, long totalSize, string? title = null) =>
        confrimDownloadMessage.Text = string.Format(
            confirmMessage,
            string.IsNullOrWhiteSpace(title) ? keys[0] : title,
            ConvertKilobytesToReadableSize(totalSize)
        );

    /// <param name="downloadProgress">In percent.</param>
    public void SetPercentage(long totalSize, float downloadProgress)
    {
        downloadSlider.Value = downloadProgress / 100;
        // A key's percent comes only as its bytes do, and the glow shows the wait alive between them.
        downloadSlider.IsWaiting = downloadProgress < 100;
        downloadingMessage.Text = string.Format(
            updatingString,
            ConvertKilobytesToReadableSize(downloadSlider.Value * totalSize),
            ConvertKilobytesToReadableSize(totalSize),
            (int)downloadProgress
        );
    }
}
