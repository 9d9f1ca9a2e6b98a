namespace Tamlo.Client;

/// <summary>A cursor over the lines of one of the lab's texts. It passes over blank lines, and takes either line ending.</summary>
public sealed class ProtocolLines(string text, int skip = 0)
{
    private readonly Queue<ProtocolLine> lines = new(
        text.Split('\n')
            .Select((line, index) => new ProtocolLine(index + 1, line.TrimEnd('\r')))
            .Skip(skip)
            .Where(line => !string.IsNullOrWhiteSpace(line.Text))
    );

    /// <summary>The number of the line that was taken last, from 1.</summary>
    public int Number { get; private set; }

    /// <summary>Takes the next line, if there is one and it passes a test.</summary>
    public ProtocolLine? Take(Func<string, bool>? only = null)
    {
        if (!lines.TryPeek(out var next) || only?.Invoke(next.Text) == false)
            return null;
        Number = next.Number;
        return lines.Dequeue();
    }
}

/// <summary>Fields with commas between them. What is missing or malformed throws, with a reason fit for the board.</summary>
public sealed record ProtocolLine(int Number, string Text)
{
    private readonly string[] fields = Text.Split(',');

    public int Count => fields.Length;

    /// <summary>What stands between the first colon and the next.</summary>
    public string AfterColon =>
        Text.Split(':') is [_, var after, ..] ? after : throw new FormatException("il manque les deux-points.");

    public string this[int index] =>
        index < Count ? fields[index] : throw new FormatException($"il manque le champ n°{index + 1}.");

    /// <summary>With a decimal point, whatever the device's language.</summary>
    public static float NumberIn(string text) =>
        NumberText.Read(text) ?? throw new FormatException($"« {text} » n'est pas un nombre.");

    public float NumberAt(int index) => NumberIn(this[index]);
}
