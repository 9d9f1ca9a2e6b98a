namespace Tamlo.Client;

/// <summary>
/// Writes its template into the label or world text beside it, with the moves named for this device (see
/// <see cref="Wording"/>). Signs are packed once for every device, so the choice can only be made here.
/// </summary>
public sealed class Worded : Component
{
    public string Template = "";

    /// <summary>Shows the template, one move, as a key cap does; a key that the device lacks is hidden.</summary>
    public bool IsKey;

    protected override void OnEnable()
    {
        var text = IsKey ? Wording.KeyOf(Template) : Wording.Fill(Template);
        if (IsKey && text == "")
            Object.Active = false;
        if (Object.Get<Label>() is { } label)
            label.Text = text;
        else if (Object.Get<WorldText>() is { } world)
            world.Text = text;
    }
}
