using System.Globalization;

namespace Tamlo.Client;

/// <summary>A placed text.</summary>
public sealed class TextSystem : PlacedPart
{
    /// <summary>The usual size, 38, makes a heading for a classroom.</summary>
    private const float MetresPerSize = 0.008f;
    private const float LargestSize = 2000;

    public WorldText text = null!;

    /// <summary>Kept as large as the words, so that they can be pointed at.</summary>
    public BoxCollider outline = null!;

    /// <summary>As records and the inspector give it.</summary>
    public float FontSize { get; private set; } = 38;

    [RemoteCall(Rights.Editors)]
    public void UpdateTextSize(float size) => Change(() => Show(text.Text, size));

    [RemoteCall(Rights.Editors)]
    public void UpdateTextMessage(string message) => Change(() => Show(message, FontSize));

    /// <summary>The last colour text that changed the colour, as it was sent, and how many have.</summary>
    public string? ColorHeard { get; private set; }

    public int ColorsHeard { get; private set; }

    [RemoteCall(Rights.Editors)]
    public void UpdateTextColor(string html) =>
        Change(() =>
        {
            if (Paint(html))
                (ColorHeard, ColorsHeard) = (html, ColorsHeard + 1);
        });

    internal void Reword(string words) => Show(words, FontSize);

    internal void Read(TPTexte record)
    {
        Paint(record.Couleur);
        Show(record.Text, NumberText.Read(record.Taille) ?? FontSize);
    }

    internal void Write(TPTexte record) =>
        (record.Text, record.Couleur, record.Taille) = (
            text.Text,
            text.Color.ToHtml(),
            FontSize.ToString(CultureInfo.InvariantCulture)
        );

    private bool Paint(string? html)
    {
        if (!Color.TryParseHtml(html, out var color))
            return false;
        text.Color = color;
        return true;
    }

    private void Show(string? words, float size)
    {
        FontSize = size > 0 ? Math.Min(size, LargestSize) : FontSize;
        (text.Text, text.FontSize, text.Object.Name) = (words, FontSize * MetresPerSize, words ?? "");
        if (words is not null)
            Object.Get<RuntimeMadeObject>()?.NameAfterWords(words);
        outline.Size = new(Vector2.Max(text.Size, new(0.2f)), 0.05f);
    }
}
