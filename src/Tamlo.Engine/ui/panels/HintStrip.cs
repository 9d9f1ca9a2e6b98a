namespace Tamlo.Engine;

/// <summary>Fills its object with a row for each of the app's <see cref="Hints"/>, and is invisible without any.</summary>
public sealed class HintStrip : Component
{
    /// <summary>Its first label takes the key, and is hidden for advice without one; its second, what that does.</summary>
    public SceneObject RowTemplate = null!;

    private Hint[]? shown;

    protected internal override void OnLateFrame()
    {
        var hints = App.Hints.Current.ToArray();
        if (shown?.SequenceEqual(hints) == true)
            return;
        shown = hints;
        Object.Require<Widget>().Opacity = hints is [] ? 0 : 1;
        Object.DestroyChildren();
        foreach (var hint in hints)
        {
            var labels = RowTemplate.Instantiate(Object).AllInTree<Label>().ToArray();
            (labels[0].Text, labels[1].Text) = hint;
            labels[0].Object.Active = hint.Key != "";
        }
    }
}
