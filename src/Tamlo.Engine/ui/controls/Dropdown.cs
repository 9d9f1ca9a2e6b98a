namespace Tamlo.Engine;

/// <summary>One of a dropdown's choices. A class derived from it can carry what the choice stands for.</summary>
public class DropdownOption
{
    public string Text { get; set; } = "";
}

/// <summary>Shows one of several options, and the list of all of them when it is clicked.</summary>
public class Dropdown : Control
{
    private const float Chevron = 16;

    private readonly Typesetter typesetter = new();
    private int index;

    /// <summary>Changes show at once, except in a list that is open: open it again.</summary>
    public List<DropdownOption> Options { get; set; } = [];

    /// <summary>Shown while nothing is chosen.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>The place of the chosen option, or -1. Setting it raises <see cref="Changed"/> too.</summary>
    public int Value
    {
        get => index;
        set => Announce(ref index, IsInScene ? Limited(value) : value, Changed);
    }

    public DropdownList List { get; set; } = null!;

    public Signal<int> Changed { get; } = new();

    public DropdownOption? Chosen => Options.ElementAtOrDefault(index);
    public bool IsOpen => List.IsRunning;

    internal override string ShownText => Chosen?.Text ?? Placeholder;

    private int NoChoice => Placeholder == "" ? 0 : -1;

    private protected override (Color Fill, Color Border, Color? Ink) Look =>
        (Reacting(Fill), IsOpen ? Colors.Accent : Border, Ink);

    public void SetSilently(int value) => index = Limited(value);

    public void AddOptions(IEnumerable<string> texts) =>
        Options.AddRange(texts.Select(text => new DropdownOption { Text = text }));

    /// <summary>Afterwards nothing is chosen if it has a placeholder, and otherwise the first option to come.</summary>
    public virtual void ClearOptions()
    {
        Options.Clear();
        index = NoChoice;
    }

    public void Open()
    {
        App.Ui.OpenDropdown?.Close();
        List.Show(this);
    }

    public void Close() => List.Object.Active = false;

    protected internal override void OnClick()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    protected internal override bool OnKey(KeyEvent key)
    {
        if (key.Key is not (Key.Up or Key.Down))
            return false;
        Value = Math.Max(0, Value + (key.Key == Key.Up ? -1 : 1));
        if (IsOpen)
            Open();
        return true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private protected override Extent ContentWidths() => new(56, 150);

    private protected override void DescribeContent(Painter painter)
    {
        var room = Inner with { Width = Inner.Width - Chevron - 4 };
        var caption = typesetter.Set(ShownText, new(15), room.Width, maxLines: 1);
        painter.Text(caption, room, Align.Start, Align.Center, Chosen is null ? Colors.Quiet : null);
        painter.Icon(
            IsOpen ? "chevron-up" : "chevron-down",
            new(Inner.Right - Chevron / 2, Inner.Center.Y),
            Chevron,
            Colors.Quiet
        );
    }

    private int Limited(int value) => Math.Max(NoChoice, Math.Min(value, Options.Count - 1));
}
