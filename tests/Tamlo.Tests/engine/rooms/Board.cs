/*
 * Gives the room tests a networked component whose remote calls leave a trace, as a list of lines
 * or as a table of cells, that can be compared between clients.
 */
namespace Tamlo.Tests;

/// <summary>Something shared that notes the calls it gets.</summary>
public sealed class Board : NetworkComponent
{
    private readonly List<string> heard = [];
    /// <summary>
    /// Sorted, so two boards with equal cells give the same Cells text in whatever order they were
    /// filled.
    /// </summary>
    private readonly SortedDictionary<string, int> cells = [];

    public IReadOnlyList<string> Heard => heard;
    public string Cells => string.Join(' ', cells);

    public static SceneObject Make(string name = "Board") =>
        Node(name, new NetworkView(), new Board(), new TransformSync { IncludesScale = true });

    [RemoteCall]
    public void Say(string text) => heard.Add(text);

    /// <summary>
    /// Adds a line and clears nothing, so the earlier lines stay in Heard.
    /// </summary>
    [RemoteCall]
    public void Wipe() => heard.Add("wipe");

    [RemoteCall]
    public void Fill(string cell, int value) => cells[cell] = value;

    [RemoteCall]
    public void Empty(string cell) => cells.Remove(cell);

    [RemoteCall]
    public void Paint(Color color, DayOfWeek day, string? note) => heard.Add($"{color.ToHtml()} {day} {note}");

    [RemoteCall(Rights.Moderators)]
    public void Decree(string text) => heard.Add($"{Sender.Name} decrees {text}");

    /// <summary>
    /// Carries no RemoteCall attribute, which lets a test check that a call by this name is
    /// refused.
    /// </summary>
    public void Unmarked() => heard.Add("unmarked");
}
