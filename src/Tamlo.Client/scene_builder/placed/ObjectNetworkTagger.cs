namespace Tamlo.Client;

/// <summary>Shows everybody a label above a placed object.</summary>
public sealed class ObjectNetworkTagger : NetworkComponent
{
    /// <summary>Inactive until there is a tag. An object without one gets a plain one.</summary>
    public WorldText? textField;

    public string myTag { get; private set; } = "";

    public bool isTagged() => myTag != "";

    [RemoteCall(Rights.Editors)]
    public void TagObjectRPC(string tag)
    {
        textField ??= Object.AddChild(new("Tag")).Add(new WorldText { FontSize = 1.5f });
        textField.Text = myTag = tag;
        var label = textField.Object;
        var signpost = label.GetOrAdd<Signpost>();
        (signpost.Scale, signpost.FacesViewer) = (0.1f, true);
        (label.LocalPosition, label.Active) = (new(0, 1, 0.5f), true);
    }
}
