/*
 * Holds a text and two indices into it, Caret and Anchor, with the selection between them. MoveTo
 * keeps both within the text, and drops the selection unless it is told to extend it. Replace
 * records the old text and caret before it changes them, and Undo takes the latest record back.
 * Before and After only work out a place and move nothing.
 */
using System.Globalization;

namespace Tamlo.Engine;

/// <summary>A text with a caret, a selection and a past. It moves by whole characters, accents and all.</summary>
internal sealed class TextEditor
{
    private const int UndoDepth = 100;
    private readonly List<(string Text, int Caret)> past = [];

    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays while the caret moves.</summary>
    public int Anchor { get; private set; }

    public int From => Math.Min(Caret, Anchor);
    public int To => Math.Max(Caret, Anchor);
    public bool HasSelection => Caret != Anchor;

    public void Reset(string text)
    {
        past.Clear();
        Text = text;
        MoveTo(text.Length);
    }

    public void MoveTo(int index, bool selects = false)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!selects)
            Anchor = Caret;
    }

    public void Select(int from, int to)
    {
        MoveTo(from);
        MoveTo(to, selects: true);
    }

    public void SelectWord()
    {
        var (from, to) = (Caret, Caret);
        while (from > 0 && IsInWord(from - 1))
            from--;
        while (to < Text.Length && IsInWord(to))
            to++;
        // In "one, two" with the caret at 1 this selects 0 to 3; with no word on either side of
        // the caret the selection is empty.
        Select(from, to);
    }

    public string Replaced(string selection) => Text[..From] + selection + Text[To..];

    public void Replace(string selection)
    {
        if (past.Count == UndoDepth)
            past.RemoveAt(0);
        past.Add((Text, Caret));
        (Text, var caret) = (Replaced(selection), From + selection.Length);
        // Comes after Text is set, since MoveTo clamps to the new length.
        MoveTo(caret);
    }

    public void Undo()
    {
        if (past is not [.., var last])
            return;
        past.RemoveAt(past.Count - 1);
        Text = last.Text;
        MoveTo(last.Caret);
    }

    /// <summary>The place one character or one word before the caret.</summary>
    public int Before(bool byWord)
    {
        var at = Caret;
        // The starts ascend, so the last one below the caret is the character before it; at 0
        // there is none, and the default is 0 as well.
        if (!byWord)
            return StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < at);
        // Blanks and punctuation are passed first, then the word: in "one, two" from 5 to 3, then
        // to 0.
        while (at > 0 && !IsInWord(at - 1))
            at--;
        while (at > 0 && IsInWord(at - 1))
            at--;
        return at;
    }

    public int After(bool byWord)
    {
        var at = Caret;
        if (!byWord)
            return at + StringInfo.GetNextTextElementLength(Text, at);
        while (at < Text.Length && !IsInWord(at))
            at++;
        while (at < Text.Length && IsInWord(at))
            at++;
        return at;
    }

    private bool IsInWord(int index) => !char.IsWhiteSpace(Text[index]) && !char.IsPunctuation(Text[index]);
}
