using System.Diagnostics.CodeAnalysis;

namespace Tamlo.Engine;

/// <summary>Anything that is clicked. What it shows are its children.</summary>
public sealed class Button : Control
{
    /// <summary>Marks the open tab, the chosen row, or a switch that is on.</summary>
    public bool IsSelected { get; set; }

    /// <summary>It is hovered and selected with a ring and not a fill, because a picture covers it.</summary>
    public bool IsTile { get; set; }

    public Signal Clicked { get; } = new();

    /// <summary>The text of its first label.</summary>
    [Transient, AllowNull]
    public string Text
    {
        get => Caption?.Text ?? "";
        set => Caption?.Text = value;
    }

    private bool IsAccented => (IsSelected && !IsTile) || Fill == Colors.Accent;
    private Label? Caption => Object.GetInTree<Label>(includeInactive: true);

    private protected override (Color Fill, Color Border, Color? Ink) Look =>
        !IsAccented ? (Reacting(Fill), Border, Ink)
        : IsUsable ? (Reacting(Colors.Accent), Border, Colors.OnAccent)
        // Dark text could not be read on a dimmed accent.
        : (Color.Lerp(Colors.Accent, Colors.Line, 0.4f), Border, Colors.Text);

    protected internal override void OnClick() => Clicked.Raise();

    private protected override void DescribeOverlay(Painter painter)
    {
        if (IsTile && (IsHovered || IsSelected))
            painter.Outline(Area, Radius, Colors.Accent, IsSelected ? 3 : 2);
        if (HasFocus)
            painter.Outline(Area, Radius, IsSelected || IsAccented ? Colors.Text : Colors.Accent, 2);
    }
}
