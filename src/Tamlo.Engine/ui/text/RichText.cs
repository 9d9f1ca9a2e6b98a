using System.Text;
using System.Text.RegularExpressions;

namespace Tamlo.Engine;

/// <summary>Markup for labels that ask for it: <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c> and <c>&lt;color=#RRGGBB&gt;</c>.</summary>
public static partial class RichText
{
    /// <summary>Makes what a user typed safe to put between tags.</summary>
    public static string Escape(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;");

    /// <summary>The text without its tags, and the places where its style changes. What is no tag of ours is text.</summary>
    internal static (string Text, List<(int Start, TextStyle Style)> Spans) Parse(string markup, TextStyle plain)
    {
        var text = new StringBuilder();
        List<(int, TextStyle)> spans = [(0, plain)];
        Stack<Color?> inks = [];
        var (style, read) = (plain, 0);
        foreach (Match tag in Tags().Matches(markup))
        {
            text.Append(Unescape(markup[read..tag.Index]));
            read = tag.Index + tag.Length;
            style = tag.Value switch
            {
                "<b>" or "</b>" => style with { IsBold = tag.Value == "<b>" || plain.IsBold },
                "<i>" or "</i>" => style with { IsItalic = tag.Value == "<i>" || plain.IsItalic },
                "</color>" => style with { Ink = inks.TryPop(out var outer) ? outer : null },
                _ => Colored(tag.Groups["color"].Value),
            };
            spans.Add((text.Length, style));
        }
        return (text.Append(Unescape(markup[read..])).ToString(), spans);

        TextStyle Colored(string html)
        {
            inks.Push(style.Ink);
            return Color.TryParseHtml(html, out var ink) ? style with { Ink = ink } : style;
        }
    }

    private static string Unescape(string text) => text.Replace("&lt;", "<").Replace("&amp;", "&");

    [GeneratedRegex(@"</?[bi]>|</color>|<color=(?<color>#?\w{1,20})>")]
    private static partial Regex Tags();
}
