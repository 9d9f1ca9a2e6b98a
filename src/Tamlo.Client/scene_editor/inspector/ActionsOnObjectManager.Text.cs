/*
 * Shows the selected text's words, colour and size, and sends each edit to its TextSystem.
 * SetTextFields fills the fields, and the handlers do nothing while no text is selected.
 */
namespace Tamlo.Client;

public sealed partial class ActionsOnObjectManager
{
    public SceneObject textUI = null!;
    public TextField text_Text = null!;
    public TextField text_Size = null!;
    public TextField text_Color = null!;

    /// <summary>
    /// Compared with the text's ColorsHeard. While the two are equal, the field shows the colour
    /// that the text has now; once they differ, it shows the wording last heard.
    /// </summary>
    private int colorsHeardAtOpening;

    public TextSystem? textSystem
    {
        get => field.OrNull();
        private set;
    }

    public void SetTextUIActive(bool show) => textUI.Active = show;

    public void SetTextFields()
    {
        if (textSystem is null)
            return;
        Fill(text_Text, textSystem.text.Text);
        // A colour sent since the opening is shown as it was written, so "#00FF00" stays so.
        if (textSystem.ColorsHeard != colorsHeardAtOpening && textSystem.ColorHeard is { } heard)
            Fill(text_Color, heard);
        else
            Fill(text_Color, textSystem.text.Color);
        Fill(text_Size, textSystem.FontSize);
    }

    public void OnChangeText(string words)
    {
        if (textSystem is not null)
            Send(textSystem, textSystem.UpdateTextMessage, words);
    }

    public void OnChangeTextSize()
    {
        if (textSystem is not null)
            SendNumber(textSystem, textSystem.UpdateTextSize, text_Size);
    }

    public void OnChangeTextColor()
    {
        if (textSystem is not null)
            SendColor(textSystem, textSystem.UpdateTextColor, text_Color);
    }
}
