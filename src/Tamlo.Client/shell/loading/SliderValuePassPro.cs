namespace Tamlo.Client;

/// <summary>Writes a bar's value into the label on its object, as a whole percentage.</summary>
public sealed class SliderValuePassPro : Component
{
    public void UpdateProgress(float content) => Object.Require<Label>().Text = $"{(int)MathF.Round(content * 100)}%";
}
