using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Tamlo.Engine;

public enum FieldKind
{
    Text,
    Secret,
    Digits,
    Integer,
    Decimal,

    /// <summary>Enter begins a new line, and submits only with Ctrl.</summary>
    Lines,
}

/// <summary>Text that the user edits. Its children, such as an icon, stand before the text.</summary>
public sealed partial class TextField : Control
{
    private readonly TextEditor editor = new();

    /// <summary>Setting it raises <see cref="Changed"/> too.</summary>
    [AllowNull]
    public string Text
    {
        get => editor.Text;
        set => Edit(() => SetSilently(value));
    }

    /// <summary>Shown while it is empty. It also names the field.</summary>
    public string Placeholder { get; set; } = "";

    public FieldKind Kind { get; set; }

    /// <summary>The most that can be typed. 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Marks it in the colour of errors.</summary>
    public bool IsInvalid { get; set; }

    public Signal<string> Changed { get; } = new();

    /// <summary>Enter was pressed. The field has given up the focus by then, and a listener may give it back.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>It lost the focus, by Enter or otherwise.</summary>
    public Signal<string> EditEnded { get; } = new();

    protected internal override bool TakesTyping => true;
    protected internal override bool TakesDrags => true;
    protected internal override CursorShape Cursor => CursorShape.Text;

    public void SetSilently(string? text)
    {
        if (Text != (text ?? ""))
            editor.Reset(text ?? "");
    }

    /// <summary>Types in place of the selection, as a keyboard would. What the field's kind forbids is refused.</summary>
    public void Type(string typed)
    {
        typed = typed.ReplaceLineEndings(Kind == FieldKind.Lines ? "\n" : " ");
        var room = MaxLength > 0 ? Math.Max(0, MaxLength - editor.Replaced("").Length) : typed.Length;
        if (room < typed.Length)
            typed = typed[..(char.IsLowSurrogate(typed[room]) ? Math.Max(0, room - 1) : room)];
        if (Kind == FieldKind.Decimal)
            typed = typed.Replace(',', '.');
        if (typed != "" && Allows(editor.Replaced(typed)))
            Edit(() => editor.Replace(typed));
    }

    protected internal override void OnText(string text)
    {
        composition = "";
        Type(text);
    }

    protected internal override void OnComposition(string text) => composition = text;

    protected internal override void OnFocusChanged(bool hasFocus)
    {
        (composition, lastTouched) = ("", Clock.Time);
        if (!hasFocus)
            EditEnded.Raise(Text);
        else if (Kind != FieldKind.Lines)
            editor.Select(0, Text.Length);
    }

    protected internal override void OnPress(Pointer pointer)
    {
        Edit(() => editor.MoveTo(IndexAt(pointer.Point), selects: App.Input.IsHeld(Key.Shift)));
        if (pointer.Clicks > 2 || (pointer.Clicks == 2 && Kind == FieldKind.Secret))
            editor.Select(0, Text.Length);
        else if (pointer.Clicks == 2)
            editor.SelectWord();
    }

    protected internal override void OnMove(Pointer pointer)
    {
        if (pointer.Pressed == this && pointer.Clicks == 1)
            Edit(() => editor.MoveTo(IndexAt(pointer.Point), selects: true));
    }

    private bool Allows(string text) =>
        Kind switch
        {
            FieldKind.Digits => text.All(char.IsAsciiDigit),
            FieldKind.Integer => IntegerSoFar().IsMatch(text),
            FieldKind.Decimal => DecimalSoFar().IsMatch(text),
            _ => true,
        };

    private void Edit(Action change)
    {
        var before = Text;
        change();
        if (!IsInScene)
            return;
        (lastTouched, followsCaret) = (Clock.Time, true);
        if (Text != before)
            Changed.Raise(Text);
    }

    [GeneratedRegex("^-?[0-9]*$")]
    private static partial Regex IntegerSoFar();

    // A small number that code put in the field may have an exponent.
    [GeneratedRegex(@"^-?[0-9]*(\.[0-9]*)?(E[-+][0-9]*)?$")]
    private static partial Regex DecimalSoFar();
}
