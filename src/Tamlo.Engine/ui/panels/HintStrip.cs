namespace Tamlo.Engine;

/// <summary>
/// Fills its object with a row for each of the app's <see cref="Hints"/>. It is invisible without any, and while a panel
/// of the screen lies over it, whichever is drawn on top: the hints give way to what a person opened.
/// </summary>
public sealed class HintStrip : Component
{
    /// <summary>Its first label takes the key, and is hidden for advice without one; its second, what that does.</summary>
    public SceneObject RowTemplate = null!;

    private Hint[]? shown;

    protected internal override void OnLateFrame()
    {
        var (hints, strip) = (App.Hints.Current.ToArray(), Object.Require<Widget>());
        strip.Opacity = hints is [] || App.Ui.IsUnderPanel(strip) ? 0 : 1;
        if (shown?.SequenceEqual(hints) == true)
            return;
        shown = hints;
        Object.DestroyChildren();
        foreach (var hint in hints)
        {
            var labels = RowTemplate.Instantiate(Object).AllInTree<Label>().ToArray();
            (labels[0].Text, labels[1].Text) = hint;
            labels[0].Object.Active = hint.Key != "";
        }
    }
}
