namespace Tamlo.Client;

/// <summary>The paint station's panel: it switches the tool, and takes a colour from a palette or as a typed code.</summary>
public sealed class PaintActivator : Component
{
    public SceneObject colorsPalette = null!;
    public Widget selectedColorImage = null!;
    public Widget CustomColorImage = null!;
    public TextField customColorField = null!;

    private static PaintInstanceManager? Paint => PaintInstanceManager.Instance;

    public void ChangePaintStatus()
    {
        if (Paint is { painter: var painter })
            painter.Active = colorsPalette.Active = !painter.Active;
    }

    public void ChangeColor(Color color) => Paint?.ChangeColor(color);

    public void ChangeColor(string color)
    {
        if (Paint is not null && Color.TryParseHtml(color, out var chosen))
            ChangeColor(selectedColorImage.Fill = chosen);
    }

    /// <summary>Only a preview: the paint changes with <see cref="HandleChangeCustomColor"/>.</summary>
    public void HandleCustomField()
    {
        if (
            Paint is not null
            && customColorField.Text is { Length: 7 } and ['#', ..]
            && Color.TryParseHtml(customColorField.Text, out var typed)
        )
            CustomColorImage.Fill = typed;
    }

    public void HandleChangeCustomColor() => ChangeColor(CustomColorImage.Fill);
}
