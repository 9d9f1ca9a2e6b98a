namespace Tamlo.Client;

/// <summary>Gives the toggle on its object an icon, and perhaps a remark, for each of its states. Sprites are icon names.</summary>
public sealed class TogglesSpriteUpdater : Component
{
    public Icon toggleGraphic = null!;
    public string enabledSprite = "";
    public string disabledSprite = "";
    public Label? textMessage;
    public string enabledText = "";
    public string disabledText = "";

    public Toggle myToggle => field ??= Object.Require<Toggle>();

    public void updateSprites()
    {
        toggleGraphic.Name = myToggle.IsOn ? enabledSprite : disabledSprite;
        textMessage?.Text = myToggle.IsOn ? enabledText : disabledText;
    }

    protected override void OnEnable() => updateSprites();
}
