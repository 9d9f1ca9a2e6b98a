/*
 * Walks the file system from the user's profile folder. Typed paths, clicked folders and GoUp all
 * end in Open, which either hides the dialog and raises Picked or starts Browse. Browse reads the
 * folder in the background and then fills the list with copies of RowTemplate. Clicking a file
 * only puts its path in PathField; Select then opens whatever stands there.
 */
namespace Tamlo.Engine;

/// <summary>Lets the user walk through the machine's folders, or type a path, and pick a file.</summary>
public sealed class FilePicker : Dialog
{
    /// <summary>
    /// Limits the rows, not the reading: all wanted entries are read and sorted first, so 501 of
    /// them bring up the notice and 500 do not.
    /// </summary>
    private const int MostRows = 500;

    /// <summary>The kinds that can be picked, such as ".png". With none, all can.</summary>
    public string[] Extensions { get; set; } = [];

    public TextField PathField { get; set; } = null!;
    public ScrollList List { get; set; } = null!;
    public Button RowTemplate { get; set; } = null!;
    public StatusLine Status { get; set; } = null!;

    /// <summary>With the file's full path.</summary>
    public Signal<string> Picked { get; } = new();

    public string Folder { get; private set; } = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    internal override bool CanCancel => true;

    /// <summary>
    /// A root has no parent, so there it lists the root again.
    /// </summary>
    public void GoUp() => Open(Path.GetDirectoryName(Folder) ?? Folder);

    /// <summary>Opens what was clicked or typed.</summary>
    public void Select() => Open(PathField.Text);

    /// <summary>Lists a folder, or picks a file.</summary>
    public void Open(string path)
    {
        // A relative path is taken from the current folder, while a rooted one replaces it.
        path = Path.Combine(Folder, path);
        if (File.Exists(path) && IsWanted(path))
        {
            Hide();
            Picked.Raise(Path.GetFullPath(path));
        }
        else if (Directory.Exists(path))
            Run(() => Browse(Path.TrimEndingDirectorySeparator(Path.GetFullPath(path))));
        else
            Status.ShowError(
                File.Exists(path) ? "That kind of file cannot be used here." : "There is no such file or folder."
            );
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Reads the folder again on each showing, so the list is up to date.
        Open(Folder);
    }

    /// <summary>
    /// Only the last extension counts, with its dot and in any case: "a.tar.GZ" matches ".gz" but
    /// not ".tar.gz".
    /// </summary>
    private bool IsWanted(string file) =>
        Extensions.Length == 0 || Extensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase);

    private async Task Browse(string folder)
    {
        Folder = PathField.Text = folder;
        var entries = await App.InBackground(() => Read(folder));
        // Folder was set before the wait, so a difference means that the user has moved on and
        // this result is stale.
        if (IsDestroyed || Folder != folder)
            return;
        Status.Show(
            entries.Length > MostRows ? $"Only the first {MostRows} are listed. Type a path to reach the rest." : ""
        );
        // Cleared only now, so the old rows stay visible while the folder is read.
        List.Object.DestroyChildren();
        List.ScrollToStart();
        foreach (var entry in entries.Take(MostRows))
        {
            var row = RowTemplate.Object.Instantiate(List.Object).Require<Button>();
            (row.Text, row.Object.Active) = (entry.Name, true);
            row.Object.GetInTree<Icon>()?.Name = entry is DirectoryInfo ? "folder" : "file";
            row.Clicked.Add(entry is DirectoryInfo ? () => Open(entry.FullName) : () => Mark(row, entry.FullName));
        }
    }

    private void Mark(Button row, string file)
    {
        PathField.Text = file;
        foreach (var each in List.Object.Children)
            each.Get<Button>()?.IsSelected = each == row.Object;
    }

    /// <summary>
    /// Runs in the background, so it must not touch widgets.
    /// </summary>
    private FileSystemInfo[] Read(string folder)
    {
        try
        {
            // False sorts before true, which puts folders first. The query is run to its end
            // inside the try, so errors met while enumerating are caught here too.
            return
            [
                .. new DirectoryInfo(folder)
                    .EnumerateFileSystemInfos("*", new EnumerationOptions())
                    .Where(entry => entry is DirectoryInfo || IsWanted(entry.Name))
                    .OrderBy(entry => entry is FileInfo)
                    .ThenBy(entry => entry.Name, StringComparer.OrdinalIgnoreCase),
            ];
        }
        catch (IOException)
        {
            return [];
        }
    }
}
